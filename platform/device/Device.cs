namespace Zarvikon.Platform;

/// <summary>
/// Everything outside the program but the screen. It is handed to the <see cref="App"/>, which then owns it. As
/// made it is silent and shows no notifications; <see cref="Desktop"/> is the real machine.
/// </summary>
public sealed class Device(DataFolder files) : IDisposable
{
    public DataFolder Files => files;
    public Preferences Preferences => field ??= new Preferences(files);
    public KeyStore KeyStore { get; } = new(files);
    public DeviceFacts Facts { get; init; } = new("Unknown", "Unknown", "en");

    /// <summary>The wall clock and its time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public IAudioOutput AudioOutput { get; init; } = new SilentOutput();
    public INotifier Notifier { get; init; } = new DesktopNotifier("", busAddress: null, TimeProvider.System);

    /// <summary>None on a desktop.</summary>
    public IVibrator? Vibrator { get; init; }

    /// <summary>None on a desktop.</summary>
    public IStore? Store { get; init; }

    /// <exception cref="StartupException">The data folder cannot be used.</exception>
    public static Device Desktop(string programName, TimeProvider clock) =>
        new(new DataFolder(DataFolder.DefaultRoot(programName), clock))
        {
            Facts = DeviceFacts.OfThisMachine(),
            Clock = clock,
            AudioOutput = SoundCard.TryOpen() ?? (IAudioOutput)new SilentOutput(),
            Notifier = new DesktopNotifier(programName, DesktopNotifier.SessionBus, clock),
        };

    public void Dispose()
    {
        (AudioOutput as IDisposable)?.Dispose();
        (Notifier as IDisposable)?.Dispose();
        files.Dispose();
    }
}
