namespace Zarvikon.Driver;

/// <summary>
/// Plays the real game as a person does, with time that passes only when told to. Nothing is drawn but the frames
/// that are pictured. Any error that the game logs ends the run with a <see cref="DriverException"/>.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    // Not the test server's: a game that signs up there has to take the server's map in place of its own.
    private const int NewWorldSeed = 7;

    private readonly GameSetup _setup;
    private readonly TemporaryFolder? _temporaryFolder;
    private readonly string _dataFolder;
    private readonly LogWatch _log = new();
    private readonly RecordingOutput _output = new();
    private readonly Lockstep? _lockstep;

    private GameDriver(GameSetup setup)
    {
        _setup = setup;
        _dataFolder = setup.DataFolder ?? (_temporaryFolder = new TemporaryFolder()).Root;
        Clock = setup.Clock ?? new SteppedClock(GameSetup.Noon);
        _lockstep = setup.ServerTraffic is { } traffic ? new Lockstep(this, traffic) : null;
        App = CreateApp();
    }

    /// <summary>A new one after every <see cref="Restart"/>.</summary>
    public App App { get; private set; }

    public SteppedClock Clock { get; }
    public RecordingNotifier Notifier { get; } = new();
    public RecordingVibrator Vibrator { get; } = new();
    public IReadOnlyList<LogEntry> Logged => _log.Entries;

    /// <summary>The names of the clips that were started, oldest first.</summary>
    public List<string> SoundsPlayed { get; } = [];

    /// <summary>Starts the game and runs its first frame.</summary>
    public static GameDriver Start(GameSetup? setup = null)
    {
        var game = new GameDriver(setup ?? new GameSetup());
        try
        {
            game.PrepareDevice();
            game.Launch();
            return game;
        }
        catch
        {
            game.Close();
            throw;
        }
    }

    /// <summary>Quits by way of saving, stays away that long, and starts again on the same data folder.</summary>
    public void Restart(TimeSpan away = default, Action? meanwhile = null)
    {
        if (_lockstep is null)
            Quit();
        else
            _lockstep.Leave(Quit);
        _log.ThrowOnError();
        meanwhile?.Invoke();
        Clock.Advance(away);
        App = CreateApp();
        Launch();
    }

    /// <summary>Calls into the game as its own code would, then runs a frame.</summary>
    public void Do(Action work)
    {
        App.Invoke(work);
        Step();
    }

    /// <summary>Lets an error that holds this text be logged while <paramref name="work"/> runs; it must be.</summary>
    public void ExpectError(string text, Action work)
    {
        int earlier = Logged.Count;
        _log.Expected = text;
        work();
        _log.Expected = null;
        if (!Logged.Skip(earlier).Any(entry => entry.Level == LogLevel.Error && entry.Message.Contains(text)))
            throw new DriverException($"The game logged no error \"{text}\".");
    }

    /// <summary>What is heard while <paramref name="during"/> runs: stereo samples at the mixer's rate.</summary>
    public float[] Record(Action during) => _output.Record(during);

    public void Dispose()
    {
        Close();
        _log.ThrowOnError();
    }

    /// <inheritdoc cref="Lockstep.WaitForDelivery"/>
    internal void WaitForDelivery() => _lockstep?.WaitForDelivery();

    private App CreateApp()
    {
        var device = new Device(new DataFolder(_dataFolder, Clock))
        {
            Facts = _setup.Facts,
            Clock = Clock,
            AudioOutput = _output,
            Notifier = Notifier,
            Vibrator = Vibrator,
            Store = _setup.Store,
        };
        var app = new App(
            device,
            new Screen(_setup.PixelSize.Width, _setup.PixelSize.Height),
            new MemoryTextServices()
        );
        app.Mixer.Started += source => SoundsPlayed.Add(source.Clip!.Name);
        return app;
    }

    private void PrepareDevice()
    {
        if (_setup.Language is { } language)
            App.Device.Preferences.Set(Language.Key, language);
        // The driver plays at half the full frame rate, which the game would point out as a slow device.
        App.Device.Preferences.Set(FramePacer.HintedKey, 1);
        PrepareSave();
        _setup.Prepare?.Invoke(App.Device);
    }

    private void Launch()
    {
        BaseHud.SkipsWelcome = !_setup.Welcome;
        BaseSceneController.NewWorldSeed = NewWorldSeed;
        Do(() => _setup.Launch(App));
    }

    private void Quit()
    {
        App.Dispose();
        CloseGraphics();
    }

    private void Close()
    {
        Quit();
        _log.Dispose();
        _temporaryFolder?.Dispose();
    }
}
