/*
 * Builds the card of one faction for the list that Refresh puts in the sheet. Card compares its
 * faction with _open: a folded card shows the perks as small tags and unfolds on a click, while
 * the open one shows perk tiles, the heroes and, for a player of another faction, the price of
 * switching. Unfold stores the new faction and calls Refresh, which builds all cards again, so a
 * single card is open at a time.
 */
namespace Zarvikon.Game;

// A faction's card: folded it names the perks, unfolded it also shows the heroes and the price of a change.
public sealed partial class FactionPanel
{
    private const float BadgeSize = 132;

    /// <summary>
    /// The last arm takes every faction other than Titan and Spectre, so a newly added one would
    /// get the research and Artillery text until it has its own arm.
    /// </summary>
    private static string Motto(Faction faction) =>
        faction switch
        {
            Faction.Titan => L.T(
                "حديد لا يلين: خط مواجهة صلب وورشة تعيد كل روبوت إلى المعركة.",
                "Iron that does not bend: a solid front line and a workshop that returns every robot to battle."
            ),
            Faction.Spectre => L.T(
                "سرعة وخفاء: زحوف أسرع ومسيّرات أشد فتكاً.",
                "Speed and stealth: faster marches and deadlier Drones."
            ),
            _ => L.T(
                "العلم سلاح: أبحاث أسرع ومدفعية أدق.",
                "Knowledge is a weapon: faster research and sharper Artillery."
            ),
        };

    /// <summary>
    /// The left-to-right mark comes first so that the plus sign stays in front of its digits inside
    /// Arabic text.
    /// </summary>
    private static string Share(FactionPerk perk) => "\u200E" + CoreText.Plus(perk.Value);

    private static Element PerkTag(FactionPerk perk) =>
        ZvKit.Tag($"{ArmyText.StatName(perk.Stat)} {Share(perk)}", "good");

    private static Element PerkTile(FactionPerk perk) =>
        HudKit
            .Box("zv-faction__perk")
            .WithChildren(
                HudKit.Number(Share(perk), "zv-faction__perk-value"),
                HudKit.Text(ArmyText.StatName(perk.Stat), "zv-faction__perk-name")
            );

    private static Element HeroTile(CoreSpec hero) =>
        HudKit
            .Box("zv-faction__core")
            .WithChildren(
                ReportPanel.CoreBadge(hero.Id, BadgeSize),
                HudKit.Text(CoreText.Name(hero), "zv-faction__core-name")
            );

    private Element Card(Faction faction)
    {
        // Chosen is null until the player joins a faction, and then no card counts as theirs.
        bool mine = faction == Mine.Chosen;
        string color = CoreText.FactionClass(faction);
        // A faction without an entry in the rules gets an empty list, so its card appears without
        // perks instead of failing.
        var perks = Mine.Rules.Perks.GetValueOrDefault(faction, []);
        var name = ZvKit.Row(
            HudKit.Text(CoreText.Faction(faction), "zv-faction__name"),
            mine ? ZvKit.Tag(L.T("فصيلك", "Your faction"), "good") : null
        );
        var words = HudKit.Box("zv-faction__text").WithChildren(name, ZvKit.Hint(Motto(faction)));
        // The colour class of the faction also serves as the name of its icon, so renaming one
        // requires renaming the other.
        var emblem = ZvKit.IconBox(HudKit.Icon(color), "zv-icon-box--large", "zv-faction__emblem");
        var card = ZvKit
            .Card()
            .WithClass("zv-faction__card", color, mine ? "is-mine" : null)
            .WithChildren(ZvKit.Row(emblem, words).WithClass("zv-faction__head"));

        // The tags go into words, which already sits inside the card, so they appear under the
        // motto. Only this branch attaches a click handler.
        if (faction != _open)
        {
            words.Add(HudKit.Box("st-faction__tags").WithChildren([.. perks.Select(PerkTag)]));
            return card.OnClick(() => Unfold(faction));
        }
        // Open, it still takes the touch, which then does nothing.
        card.Pickable = true;
        var heroes = _ctx.Cores.Specs.Where(hero => hero.Faction == faction);
        // The price row needs both conditions: a player without a faction joins for free, and
        // their own faction has nothing to switch to. In both cases null takes its place.
        return card.WithClass("is-open")
            .WithChildren(
                HudKit.Box("zv-faction__perks").WithChildren([.. perks.Select(PerkTile)]),
                HudKit.Text(L.T("أبطال الفصيل", "Faction heroes"), "zv-faction__label"),
                HudKit.Box("zv-faction__cores").WithChildren([.. heroes.Select(HeroTile)]),
                Mine.HasChosen && !mine ? SwitchCost(faction) : null
            );
    }

    /// <summary>
    /// The price is asked for the target faction and set against the wallet as it is when the card
    /// is built, so it is only as fresh as the last Refresh.
    /// </summary>
    private Element SwitchCost(Faction faction) =>
        ZvKit
            .Row(
                ZvKit.Hint(L.T("تكلفة التحويل", "Switch cost")),
                ZvKit.Grow(),
                HudKit.CostList(Mine.CostOf(faction), _ctx.Eco.Wallet)
            )
            .WithClass("zv-faction__cost");

    /// <summary>
    /// _open must change before Refresh, since both the cards and the action button are built from
    /// it.
    /// </summary>
    private void Unfold(Faction faction)
    {
        _open = faction;
        Refresh();
    }
}
