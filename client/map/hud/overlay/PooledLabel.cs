namespace Zarvikon.Game;

/// <summary>What a label on the map says, and how; a squad's clock has a colour of its own and no colour class.</summary>
internal readonly record struct LabelLook(string Text, string? ColorClass)
{
    /// <summary>Only a level over a nest or a node; every other label names a landmark.</summary>
    public bool Solo { get; init; }
    public bool Cleared { get; init; }
    public bool Selected { get; init; }
    public bool Region { get; init; }
    public bool Rich { get; init; }

    /// <summary>The clock of a squad on its way.</summary>
    public bool March { get; init; }

    /// <summary>The name and the alliance tag that players chose, laid out apart from the words round them.</summary>
    public string? Name { get; init; }
    public string? Tag { get; init; }
}

/// <summary>A label that may stand for another site in every frame.</summary>
internal sealed class PooledLabel
{
    private LabelLook _look;

    public Label Root { get; } = HudKit.Text("", "world-label");

    /// <summary>Moves the label's top left corner to a point of the panel.</summary>
    public void MoveTo(Vector2 point)
    {
        Root.Style.Left = point.X;
        Root.Style.Top = point.Y;
    }

    public void Show(LabelLook look)
    {
        HudKit.Show(Root, true);
        if (look == _look)
            return;
        if (_look.ColorClass is { } oldColor)
            Root.RemoveClass(oldColor);
        _look = look;

        Root.SetText(look.Text, null, HudKit.Isolates(look.Text, look.Name, look.Tag));
        Root.Style.TextDirection = look.Solo ? TextDirection.LeftToRight : Language.Direction;
        if (look.ColorClass is { } color)
            Root.AddClass(color);
        Root.SetClass("latin", look.Solo);
        Root.SetClass("is-landmark", !look.Solo && !look.March);
        Root.SetClass("world-label--march", look.March);
        Root.SetClass("is-cleared", look.Cleared);
        Root.SetClass("is-selected", look.Selected);
        Root.SetClass("is-region", look.Region);
        Root.SetClass("is-rich", look.Rich);
    }
}
