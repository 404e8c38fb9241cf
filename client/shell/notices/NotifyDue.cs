namespace Zarvikon.Game;

/// <summary>Something that will happen while the player is away. Times are Unix seconds of the device's clock.</summary>
/// <param name="Deadline">From when the notice is pointless; 0 for never.</param>
public readonly record struct NotifyDue(NotifyKind Kind, long At, string Body, long Deadline = 0);

/// <summary>One notification to schedule, at a time of the device's clock.</summary>
public readonly record struct NotifyOut(NotifyKind Kind, long At, string Title, string Body);
