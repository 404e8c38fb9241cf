namespace Zarvikon.Core;

// What only the server decides about a march; the client applies the same change when the order reaches it.
public sealed partial class WorldService
{
    /// <summary>Ends an engaged attack: the survivors turn home with the loot.</summary>
    public EconomyResult ResolveRaid(
        int marchId,
        IEnumerable<UnitStack?>? survivors,
        ResourceBundle loot,
        bool won,
        long at
    )
    {
        if (Engaged(marchId) is not { } march)
            return EconomyResult.InvalidTarget;

        KeepSurvivors(march, survivors);
        march.won = won;
        march.cargo += loot.AtLeastZero();
        LeaveSite(march, SiteOf(march), report: null, at);
        return Done();
    }

    /// <summary>Thins a stationed reinforcement after its host was attacked.</summary>
    public EconomyResult GarrisonHit(int marchId, IEnumerable<UnitStack?>? survivors)
    {
        if (Find(marchId, MarchState.Stationed) is not { } march)
            return EconomyResult.InvalidTarget;

        KeepSurvivors(march, survivors);
        if (march.Robots <= 0)
        {
            Disband(march);
            Returned?.Invoke(march, default);
        }
        return Done();
    }

    /// <summary>Turns a mustering march into an attack on the rally's target.</summary>
    public EconomyResult LaunchRally(int marchId, int targetSiteId, long arriveAt, long homeSeconds, long at)
    {
        if (Find(marchId, MarchState.Mustering) is not { } march)
            return EconomyResult.InvalidTarget;
        if (
            Map.Get(targetSiteId) is not { } target
            || !(target.IsRival || target.IsHold || target.Kind == SiteKind.Beacon)
        )
            return EconomyResult.InvalidTarget;

        march.kind = MarchKind.Attack;
        SetOut(march, target, at);
        march.arriveAt = Math.Max(at, arriveAt);
        march.travelSeconds = Math.Max(0, homeSeconds);
        return Done();
    }

    /// <summary>Orders a march home with what it already carries, even one that the player could not recall.</summary>
    public EconomyResult SendHome(int marchId, long at)
    {
        switch (Find(marchId))
        {
            case null:
                return EconomyResult.InvalidTarget;
            case { state: MarchState.Returning }:
                return EconomyResult.Ok;
            case { state: MarchState.Outbound }:
                return Recall(marchId, at);
            case var march:
                TurnHome(march, at);
                return Done();
        }
    }

    private void KeepSurvivors(March march, IEnumerable<UnitStack?>? survivors)
    {
        march.units = [];
        foreach (var stack in _army.Known(survivors))
            Merge(march.units, stack.unitClass, stack.tier, stack.count);
        march.fought = true;
    }
}
