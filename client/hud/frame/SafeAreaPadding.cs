namespace Zarvikon.Game;

/// <summary>Pads a full-screen element so that its content clears notches and system bars.</summary>
internal sealed class SafeAreaPadding(Element element)
{
    private (System.Drawing.RectangleF Area, Vector2 ScreenSize) _applied;

    public void ApplySafeArea(Screen screen)
    {
        var area = screen.SafeArea;
        if ((area, screen.Size) == _applied || screen.Height <= 0 || element.Root is not { } panel)
            return;
        _applied = (area, screen.Size);

        // The safe area's y counts from the bottom.
        float scale = panel.PanelSize.Y / screen.Height;
        element.Style.PaddingTop = (screen.Height - area.Y - area.Height) * scale;
        element.Style.PaddingBottom = area.Y * scale;
        element.Style.PaddingLeft = area.X * scale;
        element.Style.PaddingRight = (screen.Width - area.Right) * scale;
    }
}
