/*
 * Makes one card for each buildable definition and files it under the tab whose group lists its
 * type. Show refreshes the cards, and they are sorted again only when a rank has changed.
 * Switching tabs only shows and hides the groups.
 */
namespace Zarvikon.Game;

/// <summary>The cards of everything that can be built, in four tabs.</summary>
internal sealed class BuildBar
{
    private static readonly (LS Title, string[] TypeIds)[] BuildGroups =
    [
        (L.S("الاقتصاد", "Economy"), ["reactor", "refinery", "datahub", "vault"]),
        (L.S("الجيش", "Army"), ["foundry", "hangar", "arsenal", "workshop"]),
        (L.S("الأبحاث والأبطال", "Lab & Heroes"), ["lab", "corehall"]),
        (L.S("الدفاع", "Defense"), ["turret"]),
    ];

    private readonly BaseEconomy _economy;
    private readonly Element _root;
    private readonly ZvTabs _tabs;
    /// <summary>
    /// One box for each entry of BuildGroups at the same index, so a tab's number also finds its
    /// box.
    /// </summary>
    private readonly Element[] _groups = [.. BuildGroups.Select(_ => HudKit.Box("zv-bgroup"))];
    private readonly BuildCard[] _cards;

    public BuildBar(Element layout, HudContext context, Action<BuildingDefinition> onPick)
    {
        _economy = context.Eco;
        _root = layout.Get<Element>("buildBar");
        _tabs = new ZvTabs(ShowGroup, [.. BuildGroups.Select(group => group.Title.ToString())]);
        layout.Get<Element>("buildCards").WithChildren(_tabs.Root.WithClass("st-build__tabs")).Add(_groups);
        _cards = [.. context.Buildings.Buildable.Select(definition => new BuildCard(definition, onPick))];
        // No card has been refreshed yet, so all ranks are equal and the catalogue's order stands.
        SortCards();
        ShowGroup(0);
    }

    public Element Root => _root;

    public void Show(bool show)
    {
        HudKit.Show(_root, show);
        // Cards are not refreshed while the bar is hidden, so they may be out of date until it is
        // shown.
        if (show)
            RefreshCards();
    }

    private void RefreshCards()
    {
        bool ranksChanged = false;
        // The |= operator does not short-circuit, so the cards after the first changed one are
        // refreshed too.
        foreach (var card in _cards)
            ranksChanged |= card.Refresh(_economy);
        if (ranksChanged)
            SortCards();
    }

    public void SelectTabOf(string typeId) => _tabs.Select(TabOf(typeId), notify: true);

    /// <summary>
    /// FindLastIndex gives -1 for a type that no group lists, which Max turns into the first tab;
    /// "corehall" gives 2.
    /// </summary>
    private static int TabOf(string typeId) =>
        Math.Max(0, Array.FindLastIndex(BuildGroups, group => group.TypeIds.Contains(typeId)));

    private void ShowGroup(int tab)
    {
        for (int index = 0; index < _groups.Length; index++)
            HudKit.Show(_groups[index], index == tab);
    }

    // The sort is stable, so cards of one rank keep the catalogue's order.
    private void SortCards()
    {
        foreach (var card in _cards.OrderBy(card => card.Rank))
            _groups[TabOf(card.Def.id)].Add(card.Root);
    }
}
