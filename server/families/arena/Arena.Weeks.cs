namespace Zarvikon.Server;

// Each Monday, those who fought that week get a prize, and every fighter's points go halfway back to the start.
public sealed partial class Arena
{
    private DutyIndex? _weeks;

    /// <summary>By the fighters' ids, kept up with every turn that looks at their games.</summary>
    private DutyIndex Weeks =>
        _weeks ??= Watched(new DutyIndex(() => Realm.Players.Select(player => player.Id), WeekTurnsAt));

    /// <summary>
    /// A week turns for one fighter at a time, and touches nobody else's game: the crowd need not be advanced for it,
    /// and a game that is put away is built beside the writer first.
    /// </summary>
    public override IEnumerable<Duty> Duties() =>
        Weeks.Next() is { } id && Realm.Find(id) is { Digest.arenaTouched: true } player
            ? [new Duty(WeekTurnsAt(player.Digest), () => TurnWeek(player), Wakes: player.Id, IsLocal: true)]
            : [];

    private DutyIndex Watched(DutyIndex weeks)
    {
        Realm.GameMayHaveChanged += weeks.Stale;
        return weeks;
    }

    private long? WeekTurnsAt(long playerId) =>
        Realm.Find(playerId)?.Digest is { arenaTouched: true } digest ? WeekTurnsAt(digest) : null;

    private static long WeekTurnsAt(PlayerDigest digest) =>
        ArenaRules.FirstDayOf(NextWeek(digest.arenaWeek, digest.arenaLastDay)) * GameDay.Seconds;

    private static long WeekOfLastFight(long lastDay) => ArenaRules.WeekOf(lastDay * GameDay.Seconds);

    private static long WeekOfLastFight(Player player) => WeekOfLastFight(player.Session.Arena.LastDay);

    /// <summary>The first week that this player has neither fought in nor been reset for.</summary>
    private static long NextWeek(long week, long lastDay) => Math.Max(week, WeekOfLastFight(lastDay)) + 1;

    private static long NextWeek(Player player) => NextWeek(player.Session.Arena.Week, player.Session.Arena.LastDay);

    private void TurnWeek(Player player)
    {
        var week = NextWeek(player);
        if (WeekOfLastFight(player) == week - 1)
            SendPrize(player);
        player.Order(new GameCommand { kind = CommandKind.ArenaWeek, count = week });
    }

    private void SendPrize(Player player)
    {
        var arena = player.Session.Arena;
        var prize = new EventRewardSpec
        {
            bundle = ResourceBundle.Of(ResourceType.Credits, ArenaRules.WeeklyGems[arena.League]),
            items = [new("hero_xp", ArenaRules.WeeklyHeroXp[arena.League])],
        };
        var body = MailTexts.ArenaPrizeBody(arena.League, arena.Points, ArenaRules.StartPoints);
        Realm.Family<Mail>().Post(player, MailTexts.ArenaPrizeTitle.Ar, body, prize, "medal");
    }
}
