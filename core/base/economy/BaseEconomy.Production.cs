/*
 * Works out what buildings have produced from the time since producedSince, whenever it is asked
 * for, so nothing has to be added up second by second. Pending only reads; Collect and
 * BankProduction write the result into stored and move producedSince to the same moment, and the
 * two must change together. Pending applies the present bonuses to the whole span, so banking has
 * to come before a rate changes.
 */
namespace Zarvikon.Core;

public sealed partial class BaseEconomy
{
    private const double SecondsPerHour = 3600;

    /// <summary>The building's output per hour, bonuses included.</summary>
    public ResourceBundle ProductionOf(PlacedBuilding? building) =>
        CurrentLevel(building) is { Produces: true } level ? OutputPerHour(level) : default;

    public ResourceBundle BufferCapOf(PlacedBuilding? building) =>
        CurrentLevel(building) is { Produces: true } level ? OutputPerHour(level).Scale(level.BufferHours) : default;

    /// <summary>What the building holds for collection at a time.</summary>
    public ResourceBundle Pending(PlacedBuilding? building, long now)
    {
        if (building is null)
            return default;
        // A building at level 0 has no current level, so it returns its stored amount with no cap
        // applied.
        if (CurrentLevel(building) is not { Produces: true } level)
            return building.stored;

        var perHour = OutputPerHour(level);
        var hours = Math.Max(0, now - building.producedSince) / SecondsPerHour;
        // With 360 energy per hour and 100 stored, 1800 seconds give 100 + 180 = 280, cut to the
        // buffer cap if that is lower.
        return ResourceBundle.Min(building.stored + perHour.Scale(hours), perHour.Scale(level.BufferHours));
    }

    public bool IsBufferFull(PlacedBuilding? building, long now) =>
        CurrentLevel(building) is { Produces: true } && Pending(building, now).Covers(BufferCapOf(building));

    /// <summary>Moves a building's output into the wallet. What does not fit stays in the building.</summary>
    public EconomyResult Collect(int id, long now, out ResourceBundle collected)
    {
        collected = default;
        if (Base.Get(id) is not { } building)
            return EconomyResult.NotFound;
        var pending = Pending(building, now);
        if (pending.IsZero)
            return EconomyResult.NothingToCollect;
        collected = ResourceBundle.Min(pending, Room);
        if (collected.IsZero)
            return EconomyResult.StorageFull;

        Wallet += collected;
        // The remainder becomes the new stored amount, and the clock restarts so that the same
        // hours are not counted twice.
        building.stored = pending - collected;
        building.producedSince = now;
        BuildingChanged?.Invoke(building);
        WalletChanged?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>Settles every building's output at today's rates, before those rates change.</summary>
    public void BankAll(long at)
    {
        foreach (var building in Base.BuildingSpan)
            BankProduction(building, at);
    }

    public void BankProduction(PlacedBuilding building, long at)
    {
        // Moving producedSince back would count the seconds up to it a second time.
        if (at < building.producedSince)
            return;
        building.stored = Pending(building, at);
        building.producedSince = at;
    }

    private ResourceBundle OutputPerHour(LevelSpec level)
    {
        var plain = level.ProductionPerHour;
        return plain with
        {
            energy = Boosted(plain.energy, Stat.EnergyProduction),
            alloy = Boosted(plain.alloy, Stat.AlloyProduction),
            data = Boosted(plain.data, Stat.DataProduction),
        };

        // Rounds down: 270 alloy at +5 % is 283.5, so 283.
        long Boosted(long amount, Stat stat) => amount == 0 ? 0 : (long)Math.Floor((1 + Bonus(stat)) * amount);
    }
}
