namespace Zarvikon.Server;

/// <summary>Allies muster at one member's base, and set out together against a base, a hold or a beacon.</summary>
public sealed partial class Rallies(Realm realm) : AllianceFamily(realm)
{
    private readonly Documents<Rally> _rallies = realm.Documents<Rally>("rally");
    private readonly Document<IdCounter> _ids = realm.Document<IdCounter>("rally_id");

    public override IEnumerable<Operation> Operations =>
        [ForMembers(AllianceOps.RallyStart, Start), ForMembers(AllianceOps.RallyCancel, Cancel)];

    public override void OnCommand(Player player, GameCommand command, CommandOutcome outcome)
    {
        if (outcome.March is { kind: MarchKind.Rally } sent)
            Enlist(new Detachment(player, sent));
        else if (
            command.kind == CommandKind.Recall
            && player.Session.World.Find(command.id) is { kind: MarchKind.Rally } recalled
        )
            Withdraw(player, recalled.rallyId);
    }

    public override void OnMemberLeft(Alliance alliance, Player player)
    {
        Detachment.SendHome(Detachment.Among([player], march => march.rallyId != 0));
        Forming(alliance).FindAll(rally => rally.leaderId == player.Id).ForEach(Disperse);
    }

    /// <summary>Only to read: a turn that stored every rally it showed would write them all again to compare.</summary>
    public override void FillView(Alliance alliance, AllianceView view) =>
        view.rallies = [.. _rallies.Peeked.Where(rally => IsForming(rally, alliance)).Select(Describe)];

    /// <summary>The leader's own squad follows as a command, once the answer has given the rally's id.</summary>
    private OpResult Start(Seat seat, ClientMessage ask)
    {
        if (!Rules.IsRallyWait(ask.id))
            return OpResult.Refused("bad");
        if (Forming(seat.Alliance).Exists(rally => rally.leaderId == seat.Player.Id))
            return OpResult.Refused("busy");
        if (CheckTarget(seat, ask.target) is { } refusal)
            return OpResult.Refused(refusal);

        var id = _ids.Value.Next();
        _rallies[id] = new Rally
        {
            id = id,
            allianceId = seat.Alliance.id,
            leaderId = seat.Player.Id,
            targetId = ask.target,
            launchAt = Now + ask.id,
        };
        return Published(seat.Alliance, id);
    }

    private OpResult Cancel(Seat seat, ClientMessage ask)
    {
        if (Forming(seat.Alliance).Find(rally => rally.id == ask.id) is not { } rally)
            return OpResult.Refused("not_found");
        if (rally.leaderId != seat.Player.Id && !Rules.CanAccept(seat.Rank))
            return OpResult.Refused("rank");

        Disperse(rally);
        return Published(seat.Alliance);
    }

    /// <summary>
    /// The rally may have left or filled up while the command was on its way; the squad then turns round.
    /// </summary>
    private void Enlist(Detachment squad)
    {
        var alliance = Alliances.Of(squad.Owner);
        if (Forming(alliance).Find(rally => rally.id == squad.March.rallyId) is { } rally && HasPlace(rally, squad))
            Alliances.Publish(alliance);
        else
            squad.SendHome();
    }

    /// <summary>One place is always the leader's.</summary>
    private bool HasPlace(Rally rally, Detachment squad) =>
        squad.Owner.Id == rally.leaderId
            ? squad.March.siteId == WorldMap.OwnBaseId
            : squad.March.siteId == WorldMap.RivalSiteId(rally.leaderId)
                && SquadsOf(rally).Count(other => other.Owner.Id != rally.leaderId) < Rules.rallyMaxMembers;

    private void Withdraw(Player player, int rallyId)
    {
        if (_rallies.Find(rallyId) is not { HasLaunched: false } rally)
            return;

        if (rally.leaderId == player.Id)
            Disperse(rally);
        Alliances.Publish(Alliances.Find(rally.allianceId));
    }

    private void Disperse(Rally rally)
    {
        Detachment.SendHome(SquadsOf(rally));
        _rallies.Remove(rally.id);
    }

    private List<Rally> Forming(Alliance? alliance) => [.. _rallies.Where(rally => IsForming(rally, alliance))];

    private static bool IsForming(Rally rally, Alliance? alliance) =>
        rally.allianceId == alliance?.id && !rally.HasLaunched;

    /// <summary>The leader's first.</summary>
    private List<Detachment> SquadsOf(Rally rally) =>
        [
            .. Detachment
                .Among(Realm.Marching, march => march.rallyId == rally.id)
                .OrderBy(squad => (squad.Owner.Id != rally.leaderId, squad.March.departAt)),
        ];

    private RallyInfo Describe(Rally rally) =>
        new()
        {
            id = rally.id,
            leaderId = rally.leaderId,
            leaderName = Realm.Find(rally.leaderId)?.Name ?? "",
            targetId = rally.targetId,
            targetName = Realm.Find(rally.targetId)?.Name ?? "",
            launchAt = rally.launchAt,
            members = SquadsOf(rally)
                .ConvertAll(squad => new RallyMember
                {
                    playerId = squad.Owner.Id,
                    name = squad.Owner.Name,
                    marchId = squad.March.id,
                    robots = squad.March.Robots,
                    arriveAt = squad.March.arriveAt,
                }),
        };

    /// <summary>Its members are not listed: they are the marches that carry its id.</summary>
    private sealed class Rally
    {
        public int id;
        public int allianceId;
        public long leaderId;

        /// <summary>A player's id, or the negated id of a site.</summary>
        public long targetId;
        public long launchAt;

        /// <summary>0 until it has set out.</summary>
        public long arriveAt;

        public bool HasLaunched => arriveAt != 0;
        public int SiteId => targetId > 0 ? WorldMap.RivalSiteId(targetId) : (int)-targetId;
    }
}
