/*
 * Runs an app whose scene gets a GameAudio node, on a stepped clock, and keeps lists of the clips
 * started and the vibrations asked for. Tests build a rig, call the static audio classes and move
 * time on with Pass. The constructor resets the haptic and voice state that those classes share
 * between tests, so rigs must not overlap.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>An app that holds nothing but the audio player, and a record of what was heard and felt.</summary>
internal sealed class AudioRig : IDisposable, IVibrator
{
    private const double FrameSeconds = 0.01;

    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Sources stay listed after they stop, and one that plays twice is listed twice, hence the
    /// Distinct in Playing.
    /// </summary>
    private readonly List<AudioSource> _sources = [];

    public AudioRig(int hour = 12, bool startScreenFinished = true, Func<ClipLibrary, SoundBank>? bank = null)
    {
        var clock = new SteppedClock(new DateTimeOffset(2030, 1, 1, hour, 0, 0, TimeSpan.Zero));
        var device = new Device(new DataFolder(_folder.Root)) { Clock = clock, Vibrator = this };
        App = new App(device, new Screen(540, 960), new MemoryTextServices());
        App.Mixer.Started += source =>
        {
            _sources.Add(source);
            Started.Add(source.Clip!.Name);
        };
        L.Language = Lang.Arabic;
        Haptics.Reset();
        HeroVoice.Reset();
        RobotVoice.Reset();
        App.Scene.Root.Attach(new GameAudio((bank ?? SoundBank.Standard)(App.Clips), () => startScreenFinished));
        // Two seconds let the opening music settle. Its name is then cleared from Started, but its
        // source stays in _sources, so Music still finds it.
        Pass(2);
        Started.Clear();
    }

    public App App { get; }
    public List<string> Started { get; } = [];
    public List<IReadOnlyList<VibrationStep>> Vibrations { get; } = [];
    /// <summary>
    /// An object initialiser sets this after the constructor has run, so the opening two seconds
    /// are unaffected.
    /// </summary>
    public bool VibratorFails { get; set; }

    /// <summary>The one music track that plays once any cross-fade is over.</summary>
    public AudioSource Music => Assert.Single(Playing("music_"));

    public IEnumerable<AudioSource> Playing(string namePrefix) =>
        _sources
            .Distinct()
            .Where(source => source.IsPlaying && source.Clip!.Name.StartsWith(namePrefix, StringComparison.Ordinal));

    public void Pass(double seconds)
    {
        // 0.3 s makes 30 frames; rounding keeps a small division error from adding another.
        for (int frame = 0; frame < Math.Round(seconds / FrameSeconds); frame++)
            App.RunFrame(FrameSeconds);
    }

    public void Vibrate(IReadOnlyList<VibrationStep> steps)
    {
        // Recorded before the throw, so that a failed request counts too.
        Vibrations.Add(steps);
        if (VibratorFails)
            throw new IOException("The motor is gone.");
    }

    public void Dispose()
    {
        App.Dispose();
        L.Language = Lang.Arabic;
        _folder.Dispose();
    }
}
