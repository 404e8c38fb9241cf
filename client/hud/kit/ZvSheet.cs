namespace Zarvikon.Game;

/// <summary>The frame of every full screen: a header, a fixed area, a scrolling body and a footer of buttons.</summary>
public sealed class ZvSheet
{
    private const int LongTitle = 16;
    private const int LongerTitle = 21;

    // In the order of building. The references are weak so that a scene's screens can go with it.
    private static readonly List<WeakReference<ZvSheet>> Live = [];

    private readonly Element _header = HudKit.Box("zv-sheet__header");
    private readonly Button _back;
    private Action? _onBack;

    /// <param name="fill">Whether the sheet fills the screen below the wallet or is only as tall as its content.</param>
    public ZvSheet(string title, string? icon, Action? onClose, bool fill = true)
    {
        Title = HudKit.Text(title, "zv-sheet__title");
        Title.TextChanged += text => FitTitle(Title, text);
        FitTitle(Title, title);
        _back = new Button("", GoBack, "zv-close", "zv-back", "hidden")
        {
            HudKit.Box("zv-back__bar"),
            HudKit.Box("zv-back__bar", "zv-back__bar--low"),
        };
        var titleIcon = icon is null ? null : HudKit.Box("zv-sheet__title-icon").WithChildren(HudKit.Icon(icon));
        _header.Add(_back, titleIcon, Title, ZvKit.Grow(), ZvKit.Close(onClose));
        Root = new Element("zv-sheet", fill ? null : "zv-sheet--auto")
        {
            HudKit.Box("zv-sheet__grabber"),
            _header,
            Fixed,
            Body,
            fill ? HudKit.Box("zv-sheet__fade") : null,
            Footer,
        };
        Live.Add(new WeakReference<ZvSheet>(this));
    }

    public Element Root { get; }
    public Label Title { get; }

    /// <summary>Between the header and the body; it does not scroll.</summary>
    public Element Fixed { get; } = HudKit.Box("zv-sheet__fixed");
    public ScrollView Body { get; } = new("zv-sheet__body");
    public Element Footer { get; } = HudKit.Box("zv-sheet__footer", "hidden");

    /// <summary>Lets the last built sheet that is on screen and has a page to go back to do so.</summary>
    public static bool TryBack()
    {
        for (int index = Live.Count - 1; index >= 0; index--)
        {
            if (!Live[index].TryGetTarget(out var sheet))
            {
                Live.RemoveAt(index);
            }
            else if (sheet._onBack is not null && sheet.Root.Root == App.Current.Ui && OnScreen(sheet.Root))
            {
                sheet.GoBack();
                return true;
            }
        }
        return false;
    }

    // Asked every frame while a sheet is docked, so it walks up without allocating.
    public static bool OnScreen(Element element)
    {
        for (Element? each = element; each is not null; each = each.Parent)
        {
            if (HudKit.IsHidden(each) || each.Resolved.Display == Display.None)
                return false;
        }
        return true;
    }

    /// <summary>Marks a long title, which the style sheet then sets smaller.</summary>
    public static void FitTitle(Label title, string? text)
    {
        int length = text?.Length ?? 0;
        title.SetClass("is-long", length is >= LongTitle and < LongerTitle);
        title.SetClass("is-longer", length >= LongerTitle);
    }

    /// <summary>Puts a button into the header, just before the close button.</summary>
    public void AddToHeader(Element button) => _header.Insert(_header.Children.Count - 1, button);

    /// <summary>Puts these into the footer; with none, the footer goes.</summary>
    public void SetAction(params ReadOnlySpan<Element?> buttons)
    {
        Footer.Clear();
        Footer.Add(buttons);
        Footer.SetClass("hidden", Footer.Children.Count == 0);
        Root.SetClass("has-footer", Footer.Children.Count > 0);
    }

    /// <summary>What the back button and the back key do; null on a screen's first page.</summary>
    public void SetBack(Action? onBack)
    {
        _onBack = onBack;
        _back.SetClass("hidden", onBack is null);
    }

    public void Show(bool show) => HudKit.Show(Root, show);

    private void GoBack()
    {
        GameAudio.Play("ui_tap");
        _onBack?.Invoke();
    }
}
