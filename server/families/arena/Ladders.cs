namespace Zarvikon.Server;

/// <summary>The leaderboards of power, campaign and arena, as the realm keeps them.</summary>
public sealed partial class Ladders(Realm realm) : Family(realm)
{
    private const int RowsShown = 50;

    /// <summary>
    /// A board is read from the boards kept in order, and mostly beside the writer: it counts as one message, and waits
    /// in the line of the commands rather than behind the whole states when the writer answers it.
    /// </summary>
    public const int ListPrice = 1;

    public override IEnumerable<Operation> Operations =>
        [new(RankOps.List, List) { Price = ListPrice, Beside = ListBeside }];

    /// <summary>
    /// The boards are copied for the readers once the world is read, before anybody is served, and handed over from
    /// the first turn on: copied at the end of the turn of the first ask, a big world's boards held the writer there.
    /// </summary>
    public override void Started()
    {
        BeginHanding();
        Realm.TurnEnded += HandOver;
    }

    private OpResult List(Player player, ClientMessage ask)
    {
        if (!RankKinds.All.Contains(ask.name))
            return OpResult.Refused("not_found");

        // Read first, so that the board has what the turn has done to the player.
        var digest = player.Digest;
        var rankings = Realm.Rankings;
        player.Send(
            new RankMessage
            {
                kind = ask.name,
                rows =
                [
                    .. rankings
                        .Top(ask.name, RowsShown)
                        .Select((entry, index) => Row(index + 1, Realm.Find(entry.PlayerId)!, entry.Value)),
                ],
                myPlace = rankings.PlaceOf(ask.name, player.Id, digest),
                myValue = Rankings.ValueOf(digest, ask.name) ?? 0,
            }
        );
        return OpResult.Done;
    }

    private LadderRow Row(int place, Player player, long value) =>
        new()
        {
            place = place,
            id = player.Id,
            name = player.Name,
            tag = Realm.Family<Alliances>().TagOf(player),
            value = value,
        };
}
