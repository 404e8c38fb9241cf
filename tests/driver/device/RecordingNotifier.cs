/*
 * Takes the game's notification requests into lists and a settable permission, for a test to read.
 */
namespace Zarvikon.Driver;

/// <summary>A notifier that only remembers what it was asked.</summary>
public sealed class RecordingNotifier : INotifier
{
    public NotificationPermission Permission { get; set; } = NotificationPermission.Allowed;

    /// <summary>What the player answers when asked for permission.</summary>
    public NotificationPermission Answer { get; set; } = NotificationPermission.Allowed;

    public List<NotificationChannel> Channels { get; } = [];
    public List<Notification> Scheduled { get; } = [];
    public List<string> SettingsOpened { get; } = [];

    /// <summary>
    /// The answer is in place before the finished task is returned, and replaces whatever
    /// Permission held.
    /// </summary>
    public Task RequestPermission()
    {
        Permission = Answer;
        return Task.CompletedTask;
    }

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public void OpenSettings(string channelId) => SettingsOpened.Add(channelId);

    public void Schedule(Notification notification) => Scheduled.Add(notification);

    /// <summary>
    /// Channels and opened settings stay on record, so Scheduled holds only what was asked since
    /// the last cancel.
    /// </summary>
    public void CancelAll() => Scheduled.Clear();
}
