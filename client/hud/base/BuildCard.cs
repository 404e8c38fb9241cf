/*
 * Builds the card's elements once and afterwards changes only their texts, classes and costs.
 * Refresh works out Rank from the rules, the Core level and the counts, and tells BuildBar whether
 * the cards need sorting. The click handler passes the definition on without looking at Rank, so
 * the receiver decides whether building can begin.
 */
namespace Zarvikon.Game;

/// <summary>One building type in the build bar: its picture, price and time, and what stands in its way.</summary>
internal sealed class BuildCard
{
    private readonly Label _count = HudKit.Number("", "zv-bcard__count");
    private readonly Element _costs = HudKit.Box("zv-bcard__costs");
    private readonly Label _time = HudKit.Text("", "zv-bcard__time");
    private readonly Label _note = HudKit.Text("", "zv-bcard__note");

    public BuildCard(BuildingDefinition definition, Action<BuildingDefinition> onPick)
    {
        Def = definition;
        var thumb = HudKit.Thumb(definition.id, "zv-bcard__thumb");
        var clock = HudKit.Icon("timer", "zv-bcard__clock");
        Root = new Element("zv-bcard")
        {
            HudKit.Box("zv-bcard__box").WithChildren(thumb, _count, HudKit.Icon("lock", "zv-bcard__lock")),
            HudKit.Text(L.Data(definition.nameAr), "zv-bcard__name"),
            HudKit.Box("zv-bcard__foot").WithChildren(_costs, ZvKit.Grow(), _time, clock),
            _note,
        }
            .Named("card-" + definition.id)
            .OnClick(() => onPick(definition));
    }

    /// <summary>In the order in which the cards are shown.</summary>
    public enum Standing
    {
        /// <summary>
        /// BuildBar sorts by these values, so their order is the display order. This one is 0, the
        /// default, and so the rank of a card before its first Refresh.
        /// </summary>
        Available,
        AllBuilt,
        Locked,
    }

    public BuildingDefinition Def { get; }
    public Element Root { get; }
    public Standing Rank { get; private set; }

    /// <summary>True when its rank has changed.</summary>
    public bool Refresh(BaseEconomy economy)
    {
        var spec = economy.Rules.Get(Def.id);
        int built = economy.Base.CountOf(Def.id);
        int allowed = economy.AllowedCount(Def.id);
        var previous = Rank;
        // Locked is tested first, so a type that unlocks at Core 3 is Locked at Core 2 even when 0
        // of 0 are built. Once unlocked, 2 of 2 is AllBuilt and 1 of 2 is Available.
        Rank =
            spec is null || economy.CoreLevel < spec.UnlockCoreLevel ? Standing.Locked
            : built >= allowed ? Standing.AllBuilt
            : Standing.Available;

        Root.SetClass("is-locked", Rank == Standing.Locked);
        Root.SetClass("is-unavailable", Rank != Standing.Available);
        Root.SetClass("is-fresh", Rank != Standing.Locked && built == 0);
        _count.Text = $"{built}/{allowed}";
        // Note reads Rank, so it has to come after Rank is set.
        _note.Text = Note(spec, built);
        _note.SetClass("is-quiet", Rank != Standing.Locked);
        HudKit.Show(_note, _note.Text.Length > 0);

        // Without a spec there is no first level, so the time is blank and the costs are the
        // default bundle.
        var first = spec?.Level(1);
        _time.Text = first is null ? "" : EconomyText.Duration(economy.BuildSeconds(first));
        HudKit.FillCosts(_costs, first?.Cost ?? default, economy.Wallet, onlyMark: true);
        return Rank != previous;
    }

    private string Note(BuildingSpec? spec, int built)
    {
        if (Rank == Standing.Locked && spec is { UnlockCoreLevel: var unlock })
            return L.T($"يُفتح عند القلب {unlock}", $"Unlocks at Core {unlock}");
        if (Rank != Standing.AllBuilt || built >= Def.countUnlocks.Length)
            return "";
        // The index is the count already built, so the entry belongs to the next copy. With
        // unlocks at 1, 4 and 8 and one built, the note names Core 4; with three built the list is
        // used up and the note is empty.
        int next = Def.countUnlocks[built];
        return L.T($"التالي عند القلب {next}", $"Next at Core {next}");
    }
}
