namespace Zarvikon.Server;

/// <summary>The leaderboards of power, campaign and arena, worked out from the players' games when asked for.</summary>
public sealed class Ladders(Realm realm) : Family(realm)
{
    private const int RowsShown = 50;

    public override IEnumerable<Operation> Operations => [new(RankOps.List, List)];

    /// <summary>Those who are on a board, best first; of equals, the older account.</summary>
    public static List<(Player Player, long Value)> Ranked(IEnumerable<Player> players, string kind)
    {
        List<(Player Player, long Value)> entries = [];
        foreach (var player in players)
        {
            if (ValueOf(player.Session, kind) is { } value)
                entries.Add((player, value));
        }
        return [.. entries.OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Player.Id)];
    }

    /// <summary>Null for a player who has not entered that contest.</summary>
    private static long? ValueOf(GameSession game, string kind) =>
        kind switch
        {
            RankKinds.Power => PowerScore.Of(game).Total,
            RankKinds.Campaign when game.Campaign.Cleared > 0 => game.Campaign.Cleared,
            RankKinds.Arena when game.Arena.Touched => game.Arena.Points,
            _ => null,
        };

    private OpResult List(Player player, ClientMessage ask)
    {
        if (!RankKinds.All.Contains(ask.name))
            return OpResult.Refused("not_found");

        var ladder = Ranked(Realm.Players, ask.name);
        player.Send(
            new RankMessage
            {
                kind = ask.name,
                rows = [.. ladder.Take(RowsShown).Select((entry, index) => Row(index + 1, entry.Player, entry.Value))],
                myPlace = ladder.FindIndex(entry => entry.Player == player) + 1,
                myValue = ValueOf(player.Session, ask.name) ?? 0,
            }
        );
        return OpResult.Done;
    }

    private LadderRow Row(int place, Player player, long value)
    {
        var info = new PlayerBaseInfo();
        foreach (var family in Realm.Families<Family>())
            family.DescribeBase(player, info);
        return new LadderRow
        {
            place = place,
            id = player.Id,
            name = player.Name,
            tag = info.allianceTag,
            value = value,
        };
    }
}
