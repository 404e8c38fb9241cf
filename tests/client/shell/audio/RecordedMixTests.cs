/*
 * Records the mixer's output while a late-game session runs, and judges it by its samples rather
 * than by which clips were started. StartWithOnly silences the other buses through the stored
 * preferences before the game reads them. Peak tells sound from silence, and Likeness compares a
 * recorded voice with the same clip played through a mixer of its own.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>What comes out of the whole game's mixer, with every bus but one turned down.</summary>
public sealed class RecordedMixTests
{
    private const float Audible = 0.02f;

    [Fact]
    public void The_music_is_heard()
    {
        using var game = StartWithOnly(SoundBus.Music);

        Assert.InRange(Peak(game.Record(() => game.Pass(1))), Audible, 1);
    }

    [Fact]
    public void A_tap_is_heard_out_of_silence()
    {
        using var game = StartWithOnly(SoundBus.Ui);
        game.Tap("Construction");
        // The first tap's own sound has to die away, or the recording below would not be exactly
        // zero.
        game.Pass(1);
        Assert.Equal(0, Peak(game.Record(() => game.Pass(0.5))));

        Assert.InRange(Peak(game.Record(() => game.Tap("Defense"))), Audible, 1);
        Assert.Equal("ui_tap", game.SoundsPlayed[^1]);
    }

    [Fact]
    public void A_finished_batch_is_announced_by_a_voice_that_has_been_through_the_filter()
    {
        using var game = StartWithOnly(SoundBus.Ui);
        // Relies on the late plan having a factory in training; without one, First throws.
        var factory = game.Session.State.Buildings.First(building => building.IsTraining);

        float[] heard = game.Record(() =>
        {
            // The command is given inside the recording, so that the start of the voice is
            // captured.
            game.Do(() => Assert.True(game.Controller.Actions.Do(GameCommand.FinishFactory(factory.id)).Ok));
            game.Pass(1);
        });

        // Which take is spoken may vary, so it is looked up among the sounds played.
        var line = RobotVoice.Takes(RobotVoice.Kind.Ready).Single(take => game.SoundsPlayed.Contains(take.Name));
        // The samples are compared in place, without shifting, so the voice must begin as the
        // recording does. It has to match the filtered take almost exactly and the plain one
        // clearly less.
        Assert.InRange(Likeness(heard, Alone(line, new RobotDsp(Mixer.SampleRate).Process, heard.Length)), 0.99, 1.01);
        Assert.InRange(Likeness(heard, Alone(line, filter: null, heard.Length)), -0.95, 0.95);
    }

    private static GameDriver StartWithOnly(SoundBus heard)
    {
        var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late, Prepare = TurnDownTheRest });
        game.PassSplash();
        game.Pass(2);
        return game;

        void TurnDownTheRest(Device device)
        {
            foreach (var bus in Enum.GetValues<SoundBus>())
                device.Preferences.Set(GameAudio.Key(bus), bus == heard ? 1f : 0f);
        }
    }

    private static float[] Alone(AudioClip line, SampleFilter? filter, int length)
    {
        // A new mixer holds no other source, and the same pitch and length keep the samples in
        // line with the recording.
        var (mixer, samples) = (new Mixer(), new float[length]);
        new AudioSource(mixer)
        {
            Clip = line,
            Pitch = RobotDsp.Pitch,
            Filter = filter,
        }.Play();
        mixer.Mix(samples);
        return samples;
    }

    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    /// <summary>1 for the same wave at any volume.</summary>
    private static double Likeness(float[] one, float[] other)
    {
        // Dividing by both strengths cancels the volume: a wave against its half gives 0.5 / √(1 ×
        // 0.25) = 1. Pure silence gives 0 / 0, which is NaN and falls outside any range.
        return Product(one, other) / Math.Sqrt(Product(one, one) * Product(other, other));

        static double Product(float[] left, float[] right) => left.Zip(right, (a, b) => (double)a * b).Sum();
    }
}
