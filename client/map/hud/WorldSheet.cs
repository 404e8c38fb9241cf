namespace Zarvikon.Game;

/// <summary>The shapes that the map's own panels share.</summary>
internal static class WorldSheet
{
    public static Element TitledCard(string title, string? accent = null) =>
        ZvKit.Card(accent).WithChildren(ZvKit.Label(title));

    /// <summary>Shows a text, or hides the label when there is none.</summary>
    /// <param name="written">Names in the note that players chose, laid out apart from the words round them.</param>
    public static void SetNote(Label label, string? text, params ReadOnlySpan<string?> written)
    {
        label.SetText(text ?? "", null, HudKit.Isolates(text ?? "", written));
        HudKit.Show(label, text is not null);
    }
}
