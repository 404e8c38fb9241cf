/*
 * Draws the list of VIP levels, one card each, with the state of the level and its perks.
 * LevelCard compares its level with the player's to pick the tag and the style, then leaves the
 * perk rows to Perks, which reads them from the level's spec.
 */
namespace Zarvikon.Game;

public sealed partial class VipPanel
{
    /// <summary>The minutes that anyone may finish for free.</summary>
    private long BaseMinutes => context.Eco.Rules.FreeFinishSeconds / 60;

    /// <summary>
    /// The left-to-right marks on both sides keep the plus and percent signs in place beside the
    /// digits within Arabic text.
    /// </summary>
    private static string Pct(double share) => $"\u200E+{Share.WholePercent(share)}%\u200E";

    private static Element Perk(string icon, string label, Label? value = null) =>
        HudKit
            .Box("st-vip__perk")
            .WithChildren(
                HudKit.Icon(icon),
                HudKit.Text(label, "st-vip__perk-label"),
                value?.WithClass("st-vip__perk-value")
            );

    private Element LevelCard(int level)
    {
        var spec = VipRules.Spec(level);
        // A player at VIP 3 sees levels 1 to 3 as active, 4 as next, and the points needed on each
        // card from 4 up.
        bool reached = Vip.Level >= level;
        var state = reached
            ? ZvKit.Tag(L.T("مفعّل", "Active"), "good")
            : HudKit.Text($"{spec.points:N0}" + L.T(" نقطة", " points"), "st-vip__need");
        return ZvKit
            .Card()
            .WithClass("st-vip__level", reached ? "is-reached" : null, level == Vip.Level + 1 ? "is-next" : null)
            .WithChildren(
                ZvKit.Row(HudKit.Number($"VIP {level}", "st-vip__level-name"), ZvKit.Grow(), state),
                Perks(spec)
            );
    }

    private Element Perks(VipLevelSpec spec)
    {
        // Shows the whole free time, not just what the level adds: a base of 300 seconds is 5
        // minutes, and 4 from the level make 9. Seconds short of a full minute are dropped from
        // the base.
        string freeTime = ArabicCount.Of(BaseMinutes + spec.freeMinutes, ArabicCount.Minute);
        return HudKit
            .Box("st-vip__perks")
            .WithChildren(
                Perk("build", L.T("سرعة البناء", "Construction speed"), HudKit.Number(Pct(spec.build))),
                spec.research > 0
                    ? Perk("research", L.T("سرعة البحث", "Research speed"), HudKit.Number(Pct(spec.research)))
                    : null,
                Perk("timer", L.T("إنهاء مجاني", "Free finish"), HudKit.Text(freeTime)),
                Perk("chest", L.T("صندوق يومي", "Daily chest"))
            );
    }
}
