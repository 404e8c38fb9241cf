namespace Zarvikon.Platform;

public enum NotificationPermission
{
    NotAsked,
    Allowed,
    Denied,
}

/// <summary>A family of notifications, as the system's settings list it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A message for the player who is away; a tap dismisses it.</summary>
/// <param name="Icon">The name of a built-in picture.</param>
public sealed record Notification(string ChannelId, string Title, string Text, string Icon, DateTimeOffset At);

/// <summary>The system's local notifications.</summary>
public interface INotifier
{
    NotificationPermission Permission { get; }

    /// <summary>Ends when <see cref="Permission"/> is settled.</summary>
    Task RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void OpenSettings(string channelId);

    void Schedule(Notification notification);

    /// <summary>Drops what is scheduled and takes down what is shown.</summary>
    void CancelAll();
}
