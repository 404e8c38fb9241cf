namespace Zarvikon.Game;

/// <summary>The shapes that the map's own panels share.</summary>
internal static class WorldSheet
{
    public static Element TitledCard(string title, string? accent = null) =>
        ZvKit.Card(accent).WithChildren(ZvKit.Label(title));

    /// <summary>Shows a text, or hides the label when there is none.</summary>
    public static void SetNote(Label label, string? text)
    {
        label.Text = text ?? "";
        HudKit.Show(label, text is not null);
    }
}
