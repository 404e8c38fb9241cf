namespace Zarvikon.Driver;

/// <summary>Tells the check of crowding which elements of the game's screens are which, by their style classes.</summary>
public static class ScreenRoles
{
    public static UiRole Of(Element element) =>
        element switch
        {
            _ when element.HasClass("marker__bubble") || element.HasClass("marker__timer") => UiRole.Tag,
            _ when element.HasClass("world-label") => UiRole.Tag,
            _ when element.Name == "toast" || element.HasClass("gain") || element.HasClass("chest-card") =>
                UiRole.Notice,

            // The amount that icons bring into the wallet hangs under its chip a while, so it is judged. The icons
            // themselves are not: each rises where the reward was shown and is inside its chip within a second,
            // standing nowhere, and no curve from the reward to the wallet could miss the frame between them, which
            // each crosses in a blink.
            _ when element.HasClass("st-chip-gain") => UiRole.Flyer,
            _ when element.Parent?.Name is "flyLayer" or "markers" && element.HasClass("res-icon") => UiRole.None,
            _ when element.HasClass("res-chip") || element.Name == "gemsButton" => UiRole.Goal,
            _ when element.HasClass("zv-sheet") || element.HasClass("sheet") => UiRole.Panel,
            _ when element.HasClass("zv-card") && !element.IsClickable => UiRole.Card,

            { Pickable: true } and (Button or { IsClickable: true }) => UiRole.Control,
            Label when element.Classes.Any(name => name.EndsWith("__title", StringComparison.Ordinal)) => UiRole.Title,
            _ => UiRole.None,
        };
}
