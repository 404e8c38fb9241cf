namespace Zarvikon.Game;

/// <summary>
/// In a landscape window a docked sheet whose strip of tabs wants more room than the style sheet gives it widens to
/// show them all, and any sheet narrows to leave a strip of the world beside it; the wallet above it spans it.
/// </summary>
internal sealed class DockedWidth(Element topBar, Func<Element?> docked)
{
    // Panel units of the world that stay in sight beside the widest sheet: room for a building and its marker.
    public const float WorldRoom = 440;

    // Less than this between what the strip needs and what it has is no reason to lay the sheet out again.
    private const float Slack = 1;

    private Element? _sheet;
    private ScrollView? _strip;

    // The sheet's width as the style sheet gives it, read while nothing overrides it.
    private float _styled;

    /// <summary>Runs once a frame, after the layout that showed the sheet.</summary>
    public void Apply()
    {
        var sheet = Docked();
        if (sheet != _sheet)
            Follow(sheet);
        if (sheet is null || sheet.Root is not UiRoot root)
            return;
        // A narrowed sheet whose style sheet now gives it less than the cap, as when a picked thing's detail closes,
        // shows its own width again; one held at the cap keeps the width it was given last.
        if (sheet.Style.Width is null && (sheet.Style.MaxWidth is not { } cap || sheet.Size.X < cap.Value - Slack))
            _styled = sheet.Size.X;
        if (float.IsNaN(_styled) || _styled <= 0)
            return;
        // A sheet that takes the whole window, such as a replay's stage beside its report, stands at no side.
        if (_styled >= root.PanelSize.X - Slack)
        {
            topBar.Style.Width = null;
            return;
        }

        // A strip that the sheet has hidden, as it does offline, keeps the length it last had: it wants no room.
        float wanted = _styled;
        if (_strip is { ViewLength: > 0 } strip && ZvSheet.OnScreen(strip))
            wanted = Math.Max(_styled, sheet.Size.X + strip.ContentLength - strip.ViewLength);
        float width = Math.Min(wanted, root.PanelSize.X - WorldRoom);
        if (Math.Abs(width - _styled) < Slack)
            (sheet.Style.Width, sheet.Style.MaxWidth) = (null, null);
        else if (width < _styled)
            Narrow(sheet, width);
        else if (sheet.Style.Width is not { } now || Math.Abs(now.Value - width) >= Slack)
            (sheet.Style.Width, sheet.Style.MaxWidth) = (width, null);
        topBar.Style.Width = topBar.HasClass("is-tight") ? sheet.Size.X : null;
    }

    // Only a sheet standing at the side of a landscape window: the base's own panels keep the width they have.
    private Element? Docked() =>
        docked() is { } sheet
        && sheet.HasClass("zv-sheet")
        && sheet.Root is UiRoot { IsLandscape: true }
        && ZvSheet.OnScreen(sheet)
            ? sheet
            : null;

    // A cap rather than a width, so that the sheet follows its style sheet below it.
    private static void Narrow(Element sheet, float width)
    {
        sheet.Style.Width = null;
        if (sheet.Style.MaxWidth is not { } now || Math.Abs(now.Value - width) >= Slack)
            sheet.Style.MaxWidth = width;
    }

    private void Follow(Element? sheet)
    {
        if (_sheet is not null)
            (_sheet.Style.Width, _sheet.Style.MaxWidth) = (null, null);
        topBar.Style.Width = null;
        _sheet = sheet;
        _strip = sheet?.FindAll<ScrollView>().FirstOrDefault(each => each.Horizontal);
    }
}
