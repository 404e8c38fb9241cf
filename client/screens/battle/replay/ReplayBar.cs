namespace Zarvikon.Game;

/// <summary>One fighter in a replay, with a bar that shrinks as it falls.</summary>
internal sealed class ReplayBar
{
    private const float IconSize = 84;

    /// <summary>Heroes come first and seldom fall: slim rows for them leave the robots' bars in sight.</summary>
    private const float HeroIconSize = 44;

    private readonly long _start;
    private readonly bool _attacker;
    private readonly int _index;
    private readonly Element _fill;
    private readonly Label _count = HudKit.Number("", "zv-r-rrow__count");

    /// <param name="index">The fighter's place in its side's list.</param>
    public ReplayBar(FighterResult result, string name, bool mine, bool attacker, int index)
    {
        (_start, _attacker, _index) = (result.Start, attacker, index);
        _fill = HudKit.Box("zv-r-rrow__fill", ReportParts.SideClass(mine));
        bool hero = result.Fighter.core;
        Root = HudKit
            .Box("zv-r-rrow", hero ? "is-hero" : null)
            .WithChildren(
                ReportParts.FighterIcon(result.Fighter, hero ? HeroIconSize : IconSize),
                HudKit
                    .Box("zv-r-rrow__mid")
                    .WithChildren(
                        HudKit.Text(name, "zv-r-rrow__name"),
                        ZvKit.Row(HudKit.Box("zv-r-rrow__track").WithChildren(_fill), _count)
                    )
            );
    }

    public Element Root { get; }

    public void Show(ReplayStep step)
    {
        long left = (_attacker ? step.Attacker : step.Defender).ElementAtOrDefault(_index);
        HudKit.SetFill(_fill, _start > 0 ? Math.Clamp((double)left / _start, 0, 1) : 0);
        _count.Text = EconomyText.Short(left);
        _fill.SetClass("is-gone", left <= 0);
        Root.SetClass("is-fallen", left <= 0);
    }
}
