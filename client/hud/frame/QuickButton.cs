namespace Zarvikon.Game;

/// <summary>A square button with an icon, a count on its corner and a word below.</summary>
internal sealed class QuickButton : Button
{
    private readonly Label _badge = ZvKit.Badge(0);

    public QuickButton(string icon, string caption, Action onClick, params ReadOnlySpan<string?> classes)
        : base("", onClick, "zv-quick")
    {
        AddClass(classes);
        Caption = HudKit.Text(caption, "zv-quick__label");
        Add(HudKit.Box("zv-quick__box").WithChildren(HudKit.Icon(icon), _badge), Caption);
    }

    public Label Caption { get; }

    public int Count
    {
        set => ZvKit.SetBadge(_badge, value);
    }
}
