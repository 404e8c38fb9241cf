namespace Zarvikon.Core;

/// <summary>
/// What the server's messages lay over one player's map. It changes the results of marches and is never saved, so
/// client and server both keep it by this one rule and lay it on again after every load.
/// </summary>
public sealed record MapOverlays
{
    public static MapOverlays None { get; } = new();

    private WorldMessage World { get; init; } = new();
    private int AllianceId { get; init; }
    private IReadOnlyList<int> Pacts { get; init; } = [];
    private (int Rival, long From, long Until) Duel { get; init; }

    public MapOverlays With(WorldMessage world) => this with { World = world };

    /// <summary>
    /// A change of alliance also ends the duel. A view that changes neither the alliance nor its pacts gives these same
    /// overlays, as a member who is sent one at every hello or new day would otherwise have the map laid again.
    /// </summary>
    public MapOverlays With(AllianceView alliance)
    {
        List<int> pacts = [.. alliance.pacts.Where(pact => pact is { active: true }).Select(pact => pact.allianceId)];
        if (alliance.id == AllianceId && pacts.SequenceEqual(Pacts))
            return this;
        return this with { AllianceId = alliance.id, Pacts = pacts, Duel = alliance.id == AllianceId ? Duel : default };
    }

    /// <summary>The same overlays for a duel of which only the points have changed.</summary>
    public MapOverlays With(DuelMessage duel)
    {
        var rivalry = (duel.theirs?.id ?? 0, duel.combatFrom, duel.combatUntil);
        return rivalry == Duel ? this : this with { Duel = rivalry };
    }

    public void LayOn(WorldService world)
    {
        world.SetPlayers(World.players, AllianceId);
        world.SetHolds(World.holds);
        world.SetLand(World.beacons, Pacts);
        world.SetDuel(Duel.Rival, Duel.From, Duel.Until);
    }
}
