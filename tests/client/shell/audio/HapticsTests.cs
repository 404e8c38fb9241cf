/*
 * Checks which sounds also make the device vibrate, using the AudioRig as the vibrator. The
 * vibration must not depend on the sound being heard, nor the sound on the vibration.
 */
namespace Zarvikon.Game.Tests;

public sealed class HapticsTests
{
    /// <summary>
    /// A second tap after 0.03 s is too soon to vibrate, one after 0.06 s is not. Ids are matched
    /// by case.
    /// </summary>
    [Theory]
    [InlineData("ui_tap", 0.03, 1)]
    [InlineData("ui_tap", 0.06, 2)]
    [InlineData("UI_TAP", 0.06, 0)]
    [InlineData("hit", 0.06, 0)]
    public void Some_sounds_vibrate_even_when_unheard_but_not_in_quick_succession(string id, double gap, int vibrations)
    {
        // An empty bank leaves no sound to play, so any vibration comes from the id itself.
        using var rig = new AudioRig(bank: _ => new SoundBank([]));
        GameAudio.Play(id);
        rig.Pass(gap);
        GameAudio.Play(id);
        Assert.Equal(vibrations, rig.Vibrations.Count);
    }

    [Fact]
    public void With_the_switch_off_the_sound_plays_alone()
    {
        using var rig = new AudioRig();
        Haptics.On = false;
        GameAudio.Play("ui_error");
        Assert.Empty(rig.Vibrations);
        Assert.Equal(["ui_error"], rig.Started);
    }

    [Fact]
    public void A_vibrator_that_fails_is_not_asked_again_and_costs_no_sound()
    {
        using var rig = new AudioRig { VibratorFails = true };
        GameAudio.Play("victory");
        rig.Pass(1);
        GameAudio.Play("defeat");
        // Single proves that the second sound asked for nothing once the first request had thrown.
        Assert.Equal([new(14, 90), new(60, 0), new(22, 170)], Assert.Single(rig.Vibrations));
        Assert.Equal(["victory", "defeat"], rig.Started);
    }
}
