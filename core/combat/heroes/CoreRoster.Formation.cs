namespace Zarvikon.Core;

public sealed partial class CoreRoster
{
    /// <summary>The open slots; there is one even without a hall.</summary>
    public int SlotCount => Math.Max(1, Rules.SlotsFor(HallLevel));

    public bool HasFormation => Seated().Any();

    /// <summary>The fighting power of the formation.</summary>
    public double Power => Fighters().Sum(fighter => fighter.Power);

    public static bool IsFront(int slot) => slot < CoreRules.FrontSlots;

    /// <summary>The hero in an open slot, or null.</summary>
    public string? Slot(int slot) => slot is >= 0 and < CoreRules.Slots && slot < SlotCount ? _formation[slot] : null;

    /// <summary>The open slot that holds exactly this id, or -1.</summary>
    public int SlotOf(string? id) => id is null ? -1 : FirstOpenSlotHolding(id);

    /// <summary>The heroes in the open slots, in slot order.</summary>
    public List<CoreSpec> Formation() => [.. Seated().Select(seat => seat.Spec)];

    public int CountOf(Faction faction) => Seated().Count(seat => seat.Spec.Faction == faction);

    /// <summary>Seats a hero. One who is already seated swaps places with whoever holds the slot.</summary>
    public EconomyResult Assign(string? id, int slot)
    {
        if (Owned(id) is not { } hero)
            return EconomyResult.NotFound;
        if (slot < 0 || slot >= SlotCount)
            return EconomyResult.Locked;
        if (Away)
            return EconomyResult.Busy;

        // Go by the record's id: the one asked for may be a retired name of a hero who is already seated.
        var from = SlotOf(hero.id);
        if (from == slot)
            return EconomyResult.Ok;

        if (from >= 0)
            _formation[from] = _formation[slot];
        _formation[slot] = hero.id;
        return Done();
    }

    public EconomyResult Remove(int slot)
    {
        if (slot is < 0 or >= CoreRules.Slots || _formation[slot] is null)
            return EconomyResult.NotFound;
        if (Away)
            return EconomyResult.Busy;

        _formation[slot] = null;
        return Done();
    }

    private void SeatIfRoom(string id)
    {
        var free = FirstOpenSlotHolding(null);
        if (!Away && free >= 0 && SlotOf(id) < 0)
            _formation[free] = id;
    }

    private int FirstOpenSlotHolding(string? id)
    {
        var slot = Array.IndexOf(_formation, id);
        return slot < SlotCount ? slot : -1;
    }

    private IEnumerable<(CoreSpec Spec, int Slot)> Seated()
    {
        var open = Math.Min(_formation.Length, SlotCount);
        for (var slot = 0; slot < open; slot++)
        {
            if (Owns(_formation[slot]) && Get(_formation[slot]) is { } spec)
                yield return (spec, slot);
        }
    }
}
