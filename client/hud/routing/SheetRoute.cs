namespace Zarvikon.Game;

/// <summary>How the HUD drives one sheet.</summary>
public sealed record SheetRoute(Element Root)
{
    /// <summary>Prepares the sheet each time it is opened.</summary>
    public Action? Open { get; init; }

    /// <summary>Runs while the sheet is open, whenever the game has changed.</summary>
    public Action? Refresh { get; init; }

    /// <summary>Runs while the sheet is open, five times a second and after each change, with the game's time.</summary>
    public Action<long>? Tick { get; init; }

    /// <summary>Is told whether the sheet is on screen: before <see cref="Open"/>, and at every change.</summary>
    public Action<bool>? SetOpen { get; init; }
}
