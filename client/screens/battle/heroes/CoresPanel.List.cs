/*
 * Draws the collection as a grid of cards, filtered by the role tab and sorted, and supplies the
 * face used both there and on other tabs. Each card opens its hero's page through OpenCore.
 * HeroFace, RoleIcon and Shards are static and take what they need as arguments, which lets code
 * outside the panel's instance use the public ones.
 */
namespace Zarvikon.Game;

// The collection, and the face that stands for a hero on every tab.
public sealed partial class CoresPanel
{
    /// <summary>
    /// Cards in one row of the grid, used here to fill up the last row; the layout of the grid has
    /// to show the same number.
    /// </summary>
    private const int Columns = 4;

    /// <summary>The role that each tab of the filter keeps; the first keeps all.</summary>
    private static readonly CoreRole?[] Sections = [null, CoreRole.Striker, CoreRole.Guardian, CoreRole.Support];

    public static string RoleIcon(CoreRole role) =>
        role switch
        {
            CoreRole.Striker => "attack",
            CoreRole.Guardian => "shield",
            _ => "plus",
        };

    /// <summary>A hero's portrait with its role and progress. It takes its colour from a rarity class above it.</summary>
    public static Element HeroFace(CoreRoster cores, CoreSpec hero)
    {
        string id = hero.Id;
        bool owned = cores.Owns(id);
        var face = HudKit.Box("st-hero__face");
        face.Style.Picture = ReportPanel.CorePortrait(id);
        face.Add(HudKit.Box("st-hero__role").WithChildren(HudKit.Icon(RoleIcon(hero.Role))));
        // The dot marks a hero that can be acted on now: more stars for an owned one, activation
        // for one that is not.
        if ((owned ? cores.CheckStarUp(id) : cores.CheckUnlock(id)) == EconomyResult.Ok)
            face.Add(HudKit.Box("st-hero__dot"));
        // Leaves here, so the formation mark, level and stars below appear for owned heroes only.
        if (!owned)
            return face.WithChildren(HudKit.Icon("lock", "st-hero__lock"), ShardsFoot(cores, hero));

        if (cores.SlotOf(id) >= 0)
            face.Add(HudKit.Text(L.T("في التشكيل", "In formation"), "st-hero__placed"));
        return face.WithChildren(
            HudKit
                .Box("st-hero__foot")
                .WithChildren(
                    HudKit.Number($"Lv {cores.Level(id)}", "st-hero__lv"),
                    HudKit.Number(CoreText.Stars(cores.Stars(id)), "st-hero__stars")
                )
        );
    }

    private static Element ShardsFoot(CoreRoster cores, CoreSpec hero)
    {
        int shards = Shards(cores, hero);
        int cost = cores.UnlockCost(hero);
        // The floor of 1 guards the division: a cost of zero would give the bar infinity, or NaN
        // with no shards. The cast keeps 5 of 20 at 0.25 instead of the 0 of whole-number
        // division.
        return HudKit
            .Box("st-hero__foot", "is-shards")
            .WithChildren(
                HudKit.Number($"{shards} / {cost}", "st-hero__lv"),
                ZvKit.Progress((double)shards / Math.Max(1, cost)).WithClass("st-hero__bar")
            );
    }

    /// <summary>
    /// A hero with no state yet counts as having no shards.
    /// </summary>
    private static int Shards(CoreRoster cores, CoreSpec hero) => cores.State(hero.Id)?.shards ?? 0;

    /// <summary>
    /// The filter is the index of the selected tab, so Sections must keep the order of the labels
    /// given to ZvTabs in the constructor. The null at index 0 matches no role pattern and lets all
    /// heroes through.
    /// </summary>
    private static bool InSection(CoreSpec hero, int filter) => Sections[filter] is not { } role || hero.Role == role;

    private static Label HeroName(CoreSpec hero) => HudKit.Text(CoreText.Name(hero), "st-hero__name");

    private void BuildList()
    {
        var grid = HudKit.Box("st-heroes__grid").AddTo(_body);
        // Owned heroes come first, then higher rarity, then higher level. Heroes equal in all
        // three keep the order of Specs, because the sort is stable.
        grid.AddRange(
            Cores
                .Specs.Where(hero => InSection(hero, _tabs.Selected))
                .OrderByDescending(hero => Cores.Owns(hero.Id))
                .ThenByDescending(hero => hero.Rarity)
                .ThenByDescending(hero => Cores.Level(hero.Id))
                .Select(HeroCard)
        );
        // Fills the last row with blank cards so that it is as wide as the others: 10 heroes get 2
        // blanks, 8 get none, and an empty list stays empty.
        while (grid.Children.Count % Columns != 0)
            grid.Add(HudKit.Box("st-hero", "is-empty"));
    }

    private Element HeroCard(CoreSpec hero) =>
        new Button("", () => OpenCore(hero.Id), "st-hero", CoreText.RarityClass(hero.Rarity))
            .WithClassIf(!Cores.Owns(hero.Id), "is-missing")
            .WithChildren(HeroFace(Cores, hero), HeroName(hero));

    /// <summary>
    /// The sheet's actions while the list is shown. The number of signals is added to the label
    /// only when there are some.
    /// </summary>
    private Element[] ListButtons()
    {
        string signals = Cores.Signals > 0 ? $" ({EconomyText.Short(Cores.Signals)})" : "";
        return
        [
            ZvKit.Primary(L.T("فك التشفير", "Decode") + signals, () => Go(Tab.Decode)),
            ZvKit.Button(FormationTitle, () => Go(Tab.Formation)),
        ];
    }
}
