namespace Zarvikon.Server;

/// <summary>Members ask for help with a building, and each ally can take a little off its timer once.</summary>
public sealed class HelpCalls(Realm realm) : AllianceFamily(realm)
{
    // By player, so that leaving and joining again does not renew a call.
    private readonly Documents<Calls> _calls = realm.PlayerDocuments<Calls>("help");
    private readonly Document<IdCounter> _ids = realm.Document<IdCounter>("help_id");

    public override IEnumerable<Operation> Operations =>
        [
            ForMembers(AllianceOps.AskHelp, Ask),
            ForMembers(AllianceOps.Help, HelpOne),
            ForMembers(AllianceOps.HelpAll, HelpAll),
        ];

    public override void OnCommand(Player player, GameCommand command, CommandOutcome outcome) => DropFinished(player);

    public override void OnTick(Player player) => DropFinished(player);

    public override void FillView(Alliance alliance, AllianceView view) =>
        view.helps = CallsIn(alliance).ConvertAll(found => found.Call.Describe(found.Asker, Rules.helpMax));

    /// <summary>
    /// A call that has had all its help is shown only to its asker, who must not be offered to ask again.
    /// </summary>
    public override void FillOwnView(Seat seat, AllianceView view) =>
        view.helps = view.helps.FindAll(request => request.helps < request.max || request.playerId == seat.Player.Id);

    private OpResult Ask(Seat seat, ClientMessage ask)
    {
        if (seat.Player.Session.Economy.Base.Get(ask.id) is not { } building)
            return OpResult.Refused("not_found");
        if (!building.IsBusy)
            return OpResult.Refused("not_busy");

        var calls = _calls[seat.Player.Id].open;
        if (calls.Exists(call => call.buildingId == building.id))
            return OpResult.Done;

        calls.Add(
            new Call
            {
                id = _ids.Value.Next(),
                buildingId = building.id,
                typeId = building.typeId,
                level = building.level + 1,
                secondsPerHelp = Rules.HelpAmount(building.timerEnd - building.timerStart),
            }
        );
        return Published(seat.Alliance, calls[^1].id);
    }

    private OpResult HelpOne(Seat seat, ClientMessage ask)
    {
        if (CallsIn(seat.Alliance).Find(found => found.Call.id == ask.id) is not ({ } asker, { } call))
            return OpResult.Refused("not_found");

        return TryHelp(seat.Player, asker, call) is { } refusal ? OpResult.Refused(refusal) : Published(seat.Alliance);
    }

    private OpResult HelpAll(Seat seat, ClientMessage ask)
    {
        var helped = false;
        foreach (var (asker, call) in CallsIn(seat.Alliance))
            helped |= TryHelp(seat.Player, asker, call) is null;
        return helped ? Published(seat.Alliance) : OpResult.Refused("nothing");
    }

    /// <returns>Why no help was given, or null.</returns>
    private string? TryHelp(Player helper, Player asker, Call call)
    {
        if (helper == asker)
            return "self";
        if (call.helpers.Contains(helper.Id))
            return "helped";
        if (call.helpers.Count >= Rules.helpMax)
            return "not_found";

        var cut = new GameCommand
        {
            kind = CommandKind.AllianceHelp,
            id = call.buildingId,
            count = call.secondsPerHelp,
        };
        if (!asker.Order(cut).Ok)
            return "done";

        // The calls were only looked at to be listed: taking the asker's makes the turn store the help.
        _ = _calls.Find(asker.Id);
        call.helpers.Add(helper.Id);
        helper.Score(ScoreSource.Help, 1);
        RemoveFinished(asker);
        return null;
    }

    /// <summary>Asked after every command and tick, so a look that finds nothing to drop stores nothing.</summary>
    private void DropFinished(Player player)
    {
        if (_calls.Peek(player.Id) is { } calls && calls.open.Exists(call => !call.IsUnderWay(player.Session)))
        {
            RemoveFinished(player);
            Alliances.Publish(Alliances.Of(player));
        }
    }

    private bool RemoveFinished(Player player) =>
        _calls.Find(player.Id)?.open.RemoveAll(call => !call.IsUnderWay(player.Session)) > 0;

    /// <summary>Only to read: a view of the alliance stores none of the members' calls again.</summary>
    private List<(Player Asker, Call Call)> CallsIn(Alliance alliance) =>
        [
            .. Alliances
                .MembersOf(alliance)
                .SelectMany(member => _calls.Peek(member.Id)?.open ?? [], (member, call) => (member, call))
                .OrderBy(found => found.call.id),
        ];

    private sealed class Calls
    {
        public List<Call> open = [];
    }

    private sealed class Call
    {
        public int id;
        public int buildingId;
        public string typeId = "";

        /// <summary>The level that is being built.</summary>
        public int level;
        public long secondsPerHelp;
        public List<long> helpers = [];

        public bool IsUnderWay(GameSession session) =>
            session.Economy.Base.Get(buildingId) is { IsBusy: true } building && building.level + 1 == level;

        public HelpRequest Describe(Player asker, int max) =>
            new()
            {
                id = id,
                playerId = asker.Id,
                name = asker.Name,
                buildingId = buildingId,
                typeId = typeId,
                level = level,
                helps = helpers.Count,
                max = max,
                helpers = helpers,
            };
    }
}
