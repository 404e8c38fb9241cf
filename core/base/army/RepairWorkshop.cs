namespace Zarvikon.Core;

/// <summary>Where wounded robots wait until the player has them all repaired in one order.</summary>
public sealed partial class RepairWorkshop(
    BaseEconomy economy,
    Manufacturing army,
    CombatRules? combat = null,
    string typeId = StarterEconomy.Workshop
)
{
    private readonly BaseEconomy _economy = economy ?? throw new ArgumentNullException(nameof(economy));
    private readonly Manufacturing _army = army ?? throw new ArgumentNullException(nameof(army));
    private readonly UnitCounts _waiting = new();
    private readonly List<UnitStack> _repairing = [];

    public event Action? Changed;

    public CombatRules Combat { get; } = combat ?? new();
    public string TypeId { get; } = typeId;
    public IBonusSource? Bonuses { get; set; }

    public PlacedBuilding? Workshop => _economy.Base.Highest(TypeId) is { level: > 0 } building ? building : null;

    public long Capacity =>
        _economy.CurrentLevel(Workshop) is { } level
            ? (long)Math.Floor((1 + Bonus(Stat.RepairCapacity)) * level.RepairCapacity)
            : 0;

    public IReadOnlyList<UnitStack> Repairing => _repairing;
    public long WaitingTotal => _waiting.Total;
    public long RepairingTotal => Saturating.Sum(_repairing, stack => stack.count);
    public long Used => Saturating.Add(WaitingTotal, RepairingTotal);
    public long Free => Math.Max(0, Capacity - Used);

    public long Waiting(UnitClass unitClass, int tier) => _waiting[unitClass, tier];

    /// <summary>Takes in as many wounded robots as there is room for, highest tiers first, and returns those.</summary>
    public List<UnitStack> Admit(IEnumerable<UnitStack>? wounded, bool ignoreCapacity = false)
    {
        var queue = (wounded ?? [])
            .Where(stack => stack is { count: > 0 })
            .OrderByDescending(stack => stack.tier)
            .ThenBy(stack => stack.unitClass);
        var room = ignoreCapacity ? long.MaxValue : Free;
        List<UnitStack> admitted = [];
        foreach (var stack in queue)
        {
            if (room == 0)
                break;
            var count = Math.Min(stack.count, room);
            _waiting.Add(stack.unitClass, stack.tier, count);
            admitted.Add(new UnitStack(stack.unitClass, stack.tier, count));
            room -= count;
        }

        if (admitted.Count > 0)
            NotifyChanged();
        return admitted;
    }

    /// <summary>The wounded stacks that the last peek at the layout had; never changed once made.</summary>
    private List<UnitStack>? _peeked;

    public void WriteTo(BaseLayout layout) => WriteTo(layout, isPeek: false);

    /// <param name="isPeek">Whether the layout is only to be hashed or written out before the wounded next change.</param>
    public void WriteTo(BaseLayout layout, bool isPeek)
    {
        layout.wounded = isPeek ? _waiting.ToStacks(ref _peeked) : _waiting.ToStacks();
        layout.repairing = _repairing.ConvertAll(stack => stack.Clone());
        layout.repairStart = RepairStart;
        layout.repairEnd = RepairEnd;
    }

    /// <summary>Loads after the army, and delivers a repair that ended while the game was closed.</summary>
    public void Load(BaseLayout? layout, long now)
    {
        _waiting.Clear();
        foreach (var stack in _army.Known(layout?.wounded))
            _waiting.Add(stack.unitClass, stack.tier, stack.count);

        _repairing.Clear();
        _repairing.AddRange(_army.Known(layout?.repairing).Select(stack => stack.Clone()));
        (RepairStart, RepairEnd) = layout is not null && IsRepairing ? (layout.repairStart, layout.repairEnd) : (0, 0);
        Tick(now);
        Changed?.Invoke();
    }

    private double Bonus(Stat stat) => Bonuses?.Bonus(stat) ?? 0;

    private void NotifyChanged()
    {
        Changed?.Invoke();
        _economy.NotifyChanged(Workshop);
    }
}
