using Tmds.DBus.Protocol;

namespace Zarvikon.Platform;

/// <summary>
/// Notifications through the desktop's notifier. The desktop keeps no schedule, so they are timed here and reach a
/// player who minimised the window, not one who closed it. Permission is denied where no notifier answers.
/// </summary>
public sealed class DesktopNotifier : INotifier, IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(1);

    private readonly string _programName;
    private readonly string? _busAddress;
    private readonly TimeProvider _clock;
    private Task<NotificationService?> _service;
    private CancellationTokenSource _cancelled = new();

    public DesktopNotifier(string programName, string? busAddress, TimeProvider clock)
    {
        _programName = programName;
        _busAddress = busAddress;
        _clock = clock;
        _service = Connect();
    }

    /// <summary>The address of the user's message bus, where there is one.</summary>
    public static string? SessionBus =>
        OperatingSystem.IsLinux() ? Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") : null;

    public NotificationPermission Permission =>
        Service is null ? NotificationPermission.Denied : NotificationPermission.Allowed;

    private NotificationService? Service => _service.IsCompletedSuccessfully ? _service.Result : null;

    /// <summary>A desktop has no prompt: this looks again for a notifier that may have been started since.</summary>
    public Task RequestPermission()
    {
        if (_service.IsCompleted && Service is null)
            _service = Connect();
        return _service;
    }

    /// <summary>A desktop sorts notifications by program, not by channel.</summary>
    public void RegisterChannel(NotificationChannel channel) { }

    /// <summary>Desktops share no settings page. Denied only means that no notifier answered, so it is tried again.</summary>
    public void OpenSettings(string channelId) => RequestPermission();

    public void Schedule(Notification notification)
    {
        if (Service is { } service)
            _ = ShowWhenDue(service, notification, _cancelled.Token);
    }

    public void CancelAll()
    {
        _cancelled.Cancel();
        _cancelled = new CancellationTokenSource();
    }

    public void Dispose()
    {
        _cancelled.Cancel();
        Service?.Dispose();
    }

    private Task<NotificationService?> Connect() =>
        string.IsNullOrEmpty(_busAddress)
            ? Task.FromResult<NotificationService?>(null)
            : Task.Run(() => NotificationService.TryConnect(_busAddress));

    // Never back on the main thread: it runs no frames while the window is minimised.
    private async Task ShowWhenDue(NotificationService service, Notification notification, CancellationToken cancelled)
    {
        try
        {
            // A timer cannot wait much past 49 days, so a far notification waits a day at a time.
            for (
                var wait = notification.At - _clock.GetUtcNow();
                wait > TimeSpan.Zero;
                wait = notification.At - _clock.GetUtcNow()
            )
                await Task.Delay(wait < LongestWait ? wait : LongestWait, _clock, cancelled).ConfigureAwait(false);
            uint id = await service.Show(_programName, notification).ConfigureAwait(false);
            cancelled.Register(() => service.Close(id));
        }
        catch (OperationCanceledException)
        {
            // The player came back in time.
        }
        catch (DBusExceptionBase failure)
        {
            Log.Warning($"A notification could not be shown: {failure.Message}");
        }
    }
}
