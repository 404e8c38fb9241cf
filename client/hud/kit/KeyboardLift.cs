namespace Zarvikon.Game;

/// <summary>Lifts the screen just enough to keep the focused field above an on-screen keyboard.</summary>
public static class KeyboardLift
{
    /// <summary>Marks the block that must stay in sight together with the field inside it.</summary>
    public const string GroupClass = "zv-keyboard-group";

    // In panel units.
    private const float Margin = 16;
    private const float RoomBelow = 72;
    private const float TopKeep = 24;
    private const float LeastMove = 0.5f;

    /// <summary>Runs every frame.</summary>
    public static void Apply(Element root)
    {
        if (root.Root is not { } panel)
            return;
        float shift = -(root.Style.Translate?.Y ?? 0);
        float target = FocusedField(panel) is { } field ? LiftFor(field, panel.PanelSize.Y, shift) : 0;
        // Small changes would be jitter, but the return to rest is exact.
        if (Math.Abs(target - shift) < LeastMove && (target != 0 || shift == 0))
            return;
        root.Style.Translate = new Vector2(0, -target);
    }

    /// <summary>The lift that clears the keyboard, but never pushes the field's top off the screen.</summary>
    public static float Shift(float fieldTop, float neededBottom, float panelHeight, float keyboard)
    {
        if (!(panelHeight > 0 && keyboard > 0))
            return 0;
        float need = neededBottom + Margin + keyboard - panelHeight;
        return need > 0 ? Math.Min(need, Math.Max(0, fieldTop - TopKeep)) : 0;
    }

    private static TextField? FocusedField(UiRoot panel) => panel.Focused is { ReadOnly: false } field ? field : null;

    // The boxes are measured where the present lift has put them.
    private static float LiftFor(TextField field, float panelHeight, float shift)
    {
        float bottom = field.Closest(GroupClass)?.WorldBounds.Bottom ?? field.WorldBounds.Bottom + RoomBelow;
        return Shift(field.WorldBounds.Y + shift, bottom + shift, panelHeight, panelHeight * Covered());
    }

    private static float Covered()
    {
        var screen = App.Current.Screen;
        return screen.Height < 1 ? 0 : Math.Clamp(screen.KeyboardHeight / screen.Height, 0, 1);
    }
}
