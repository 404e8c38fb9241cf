namespace Zarvikon.Server;

/// <summary>
/// The squads that allies station in a base or a hold. Their marches are the only record: one counts against the room
/// from the moment it sets out.
/// </summary>
public sealed class Garrisons(Realm realm) : AllianceFamily(realm)
{
    /// <summary>Stationed in the host's base, or on their way there. Every base described asks, and it only reads.</summary>
    public List<Detachment> BoundFor(Player host) => BoundFor(WorldMap.RivalSiteId(host.Id), Alliances.PeekOf(host));

    /// <summary>The same for a site that the alliance holds.</summary>
    public List<Detachment> BoundFor(int siteId, Alliance? holder) =>
        holder is not null && Realm.AnyMarchesTo(siteId)
            ? Detachment.Among(Alliances.MembersOf(holder), march => IsReinforcing(march, siteId))
            : [];

    /// <summary>Those that fight if the host's base is attacked now. Only within a turn.</summary>
    public List<Detachment> StationedIn(Player host) => Detachment.Arrived(BoundFor(host), Now);

    public override void DescribeBase(Player player, PlayerBaseInfo info) =>
        info.garrisonRoom = Math.Max(0, RoomIn(player));

    public override void FillWorld(Player player, WorldMessage world) =>
        world.garrison = BoundFor(player)
            .ConvertAll(garrison => new GarrisonInfo
            {
                ownerId = garrison.Owner.Id,
                ownerName = garrison.Owner.Name,
                marchId = garrison.March.id,
                robots = garrison.March.Robots,
                arriveAt = garrison.March.arriveAt,
            });

    /// <summary>
    /// The sender judged by a map that may be a moment old, so a squad that does not fit is turned round.
    /// </summary>
    public override void OnCommand(Player player, GameCommand command, CommandOutcome outcome)
    {
        if (outcome.March is not { kind: MarchKind.Reinforce } march)
            return;

        if (Fits(player, march.siteId))
            Alliances.WeekOf(player).reinforcements++;
        else
            new Detachment(player, march).SendHome();
    }

    public override void OnMemberLeft(Alliance alliance, Player player)
    {
        Detachment.SendHome(Detachment.Among([player], march => march.kind == MarchKind.Reinforce));
        Detachment.SendHome(BoundFor(WorldMap.RivalSiteId(player.Id), alliance));
    }

    private static bool IsReinforcing(March march, int siteId) =>
        march.kind == MarchKind.Reinforce && march.siteId == siteId;

    /// <summary>The sender's own squad is among those counted.</summary>
    private bool Fits(Player sender, int siteId)
    {
        if (Realm.OwnerOf(siteId) is { } host)
            return Alliances.AreAllies(sender, host) && RoomIn(host) >= 0;

        return Realm.Family<Holds>().Describe(siteId) is { allianceId: not 0, room: >= 0 } hold
            && hold.allianceId == Alliances.IdOf(sender);
    }

    /// <summary>Negative while more are sent than fit.</summary>
    public long RoomIn(Player host) => CapacityOf(host) - BoundFor(host).Sum(garrison => garrison.March.Robots);

    /// <summary>Every base on the map shows it, so a game that is put away is not taken out for it.</summary>
    private long CapacityOf(Player host) =>
        host.IsAwake
            ? Rules.GarrisonCapacity(host.Session.Economy.CoreLevel, host.Session.Ally.Levels)
            : Rules.GarrisonCapacity(host.Digest.coreLevel, host.Digest.allianceTech);
}
