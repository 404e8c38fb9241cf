namespace Zarvikon.Game;

/// <summary>What a notification is about. Each name is also part of the preference key of its switch.</summary>
public enum NotifyKind
{
    Build,
    Research,
    Train,
    Repair,
    March,
    Shield,
    Invasion,
    Duel,
}
