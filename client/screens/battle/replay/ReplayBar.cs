namespace Zarvikon.Game;

/// <summary>One fighter in a replay, with a bar that shrinks as it falls.</summary>
internal sealed class ReplayBar
{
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
                Icon(result.Fighter),
                HudKit
                    .Box("zv-r-rrow__mid")
                    .WithChildren(
                        HudKit.Text(name, "zv-r-rrow__name"),
                        ZvKit.Row(HudKit.Box("zv-r-rrow__track").WithChildren(_fill), _count)
                    )
            );
    }

    public Element Root { get; }

    // A robot's icon takes its size from the style sheet, which gives a wide window's shorter column smaller rows.
    private static Element Icon(Fighter fighter) =>
        fighter.structure || fighter.core
            ? ReportParts.FighterIcon(fighter, HeroIconSize)
            : new UnitIcon(fighter.unitClass).WithClass("zv-r-rrow__icon");

    public void Show(ReplayStep step)
    {
        long left = (_attacker ? step.Attacker : step.Defender).ElementAtOrDefault(_index);
        HudKit.SetFill(_fill, _start > 0 ? Math.Clamp((double)left / _start, 0, 1) : 0);
        _count.Text = EconomyText.Short(left);
        _fill.SetClass("is-gone", left <= 0);
        Root.SetClass("is-fallen", left <= 0);
    }
}
