namespace Zarvikon.Server;

/// <summary>The hero arena: it offers other players as rivals, decides the fights and turns the weeks.</summary>
public sealed partial class Arena(Realm realm) : Family(realm)
{
    private const int RivalsOffered = 3;
    private const int TopShown = 10;

    private readonly Documents<Browsing> _browsing = realm.PlayerDocuments<Browsing>("arena");

    /// <summary>A list looks through the ladder for rivals, and a fight is a whole battle against a game taken out.</summary>
    public override IEnumerable<Operation> Operations =>
        [new(ArenaOps.List, List) { Price = 2 }, new(ArenaOps.Fight, Fight) { Price = Player.DearRequest }];

    /// <summary>Heroes against heroes, each side leading the same squad. It changes nothing.</summary>
    internal static BattleReport Simulate(Player player, Player rival)
    {
        var units = player.Session.Army.Rules;
        return player.Session.Battles.Simulate(
            ArenaRules.Side(player.Session.Cores, units, player: true),
            ArenaRules.Side(rival.Session.Cores, units, player: false),
            BattleKind.Players
        );
    }

    private static ArenaRival Describe(Player player) =>
        new()
        {
            id = player.Id,
            name = player.Name,
            points = player.Digest.arenaPoints,
            power = (long)Math.Round(player.Digest.heroPower),
            heroes = [.. player.Digest.heroes],
        };

    private OpResult List(Player player, ClientMessage ask)
    {
        var browsing = _browsing[player.Id];
        browsing.page = ask.id == ArenaOps.OtherRivals ? browsing.page + 1 : 0;
        player.Send(View(player));
        return OpResult.Done;
    }

    private OpResult Fight(Player player, ClientMessage ask)
    {
        if (!player.Session.Cores.HasFormation)
            return OpResult.Refused(ArenaOps.NoHeroes);
        if (Realm.Find(ask.target) is not { } rival || !CanBeFoughtBy(rival, player))
            return OpResult.Refused("not_found");

        // A player's game may run a moment ahead of the server's, and a fight in the new week must not hide the old.
        if (player.Session.Arena.Touched && NextWeek(player) <= ArenaRules.WeekOf(player.Now))
            TurnWeek(player);

        var (won, battle) = Decide(player, rival);
        int before = player.Session.Arena.Points;
        var result = new GameCommand
        {
            kind = CommandKind.ArenaResult,
            won = won,
            count = rival.Session.Arena.Points,
        };
        if (!player.Order(result).Ok)
            return OpResult.Refused(ArenaOps.NoFightsLeft);

        var view = View(player);
        (view.fought, view.won, view.rival, view.battle) = (true, won, rival.Name, battle);
        view.delta = player.Session.Arena.Points - before;
        player.Send(view);
        return OpResult.Done;
    }

    private static bool CanBeFoughtBy(Player rival, Player player) =>
        rival != player && rival.Session.Cores.HasFormation;

    private (bool Won, RaidSummary Battle) Decide(Player player, Player rival)
    {
        var report = Simulate(player, rival);
        bool won = ArenaRules.Won(report);

        // The arena judges by losses, not by who is left standing, and the report must name the same winner.
        report.Outcome = won ? BattleOutcome.AttackerWon : BattleOutcome.DefenderWon;
        report.Time = Now;
        var battle = RaidSummary.Of(report);
        (battle.attackerId, battle.attackerName) = (player.Id, player.Name);
        (battle.defenderId, battle.defenderName) = (rival.Id, rival.Name);
        return (won, battle);
    }

    private ArenaMessage View(Player player)
    {
        var rankings = Realm.Rankings;
        // Read first: a digest brought up to the fight moves its player on the board.
        var place = rankings.PlaceOf(RankKinds.Arena, player.Id, player.Digest);
        return new ArenaMessage
        {
            rivals = [.. RivalsOf(player).Select(Describe)],
            top = [.. rankings.Top(RankKinds.Arena, TopShown).Select(entry => Describe(Realm.Find(entry.PlayerId)!))],
            place = place,
        };
    }

    /// <summary>
    /// The nearest in points first, then the older account; asking for others pages outwards, and round again.
    /// </summary>
    private Player[] RivalsOf(Player player)
    {
        var rivals = Realm.Rankings.Rivals;
        var count = rivals.Count - (player.Digest.hasFormation ? 1 : 0);
        if (count <= 0)
            return [];

        var pages = (count + RivalsOffered - 1) / RivalsOffered;
        var first = _browsing[player.Id].page % pages * RivalsOffered;
        long[] page =
        [
            .. rivals.Near(player.Session.Arena.Points).Where(id => id != player.Id).Skip(first).Take(RivalsOffered),
        ];
        return [.. page.Select(Realm.Find).OfType<Player>()];
    }

    private sealed class Browsing
    {
        public int page;
    }
}
