namespace Zarvikon.Core;

/// <summary>What the player has researched, and the bonuses it gives.</summary>
public sealed partial class ResearchLab(BaseEconomy economy, ResearchRules rules) : IBonusSource
{
    private readonly BaseEconomy _economy = economy ?? throw new ArgumentNullException(nameof(economy));
    private readonly SortedList<string, int> _levels = new(StringComparer.Ordinal);
    private readonly Dictionary<Stat, double> _bonuses = [];

    public event Action? Changed;

    public ResearchRules Rules { get; } = rules ?? throw new ArgumentNullException(nameof(rules));

    /// <summary>Further sources of research speed.</summary>
    public IBonusSource? Extra { get; set; }

    /// <summary>The bag that duel medals are paid from.</summary>
    public Bag? Medals { get; set; }
    public long MedalsHeld => Medals?.Count(ItemRules.DuelMedal) ?? 0;

    public PlacedBuilding? Lab => _economy.Base.Highest(Rules.LabTypeId);
    public int LabLevel => Lab?.level ?? 0;
    public int TotalLevels => _levels.Values.Sum();

    public static double BonusAt(ResearchNode node, int level) => node.PerLevel * level;

    public int Level(string? id) => id is null ? 0 : _levels.GetValueOrDefault(id);

    public double Bonus(Stat stat) => _bonuses.GetValueOrDefault(stat);

    public bool IsBranchOpen(ResearchBranch branch) => LabLevel > 0 && LabLevel >= Rules.LabLevelFor(branch);

    public List<Requirement> MissingRequirements(ResearchNode? node) =>
        node?.Requires.FindAll(required => Level(required.typeId) < required.level) ?? [];

    /// <summary>The levels that the last peek at the layout had, while they read the same; never changed once made.</summary>
    private List<ResearchLevel>? _peeked;

    public void WriteTo(BaseLayout layout) => WriteTo(layout, isPeek: false);

    /// <param name="isPeek">Whether the layout is only to be hashed or written out before the levels next change.</param>
    public void WriteTo(BaseLayout layout, bool isPeek)
    {
        if (isPeek && _peeked is { } peeked && ReadsAs(peeked))
            layout.research = peeked;
        else
        {
            layout.research = new(_levels.Count);
            foreach (var (id, level) in _levels)
                layout.research.Add(new ResearchLevel(id, level));
            if (isPeek)
                _peeked = layout.research;
        }
        layout.researchId = ActiveId;
        layout.researchStart = ActiveStart;
        layout.researchEnd = ActiveEnd;
    }

    private bool ReadsAs(List<ResearchLevel> levels)
    {
        if (levels.Count != _levels.Count)
            return false;
        var at = 0;
        foreach (var (id, level) in _levels)
        {
            var saved = levels[at++];
            if (saved.level != level || !string.Equals(saved.id, id, StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    /// <summary>Loads after the economy, and completes a research that ended while the game was closed.</summary>
    public void Load(BaseLayout? layout, long now)
    {
        Restore(layout);
        Tick(now);
        Changed?.Invoke();
    }

    /// <summary>Loads without finishing the running research, for a caller that orders it among the upgrades.</summary>
    internal void Restore(BaseLayout? layout)
    {
        _levels.Clear();
        foreach (var saved in layout?.research ?? [])
        {
            if (saved.level > 0 && Rules.Get(saved.id) is { MaxLevel: > 0 } node)
                _levels[node.Id] = Math.Min(saved.level, node.MaxLevel);
        }
        Recompute();

        if (layout is not null && Rules.Get(layout.researchId) is { } active && Level(active.Id) < active.MaxLevel)
            SetActive(active.Id, layout.researchStart, layout.researchEnd);
        else
            ClearActive();
    }

    private void Recompute()
    {
        _bonuses.Clear();
        foreach (var (id, level) in _levels)
        {
            if (Rules.Get(id) is { Stat: not Stat.None } node)
                _bonuses[node.Stat] = Bonus(node.Stat) + BonusAt(node, Math.Min(level, node.MaxLevel));
        }
    }
}
