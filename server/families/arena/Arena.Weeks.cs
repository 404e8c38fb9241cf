namespace Zarvikon.Server;

// Each Monday, the points of everyone who has ever fought go halfway back to the start.
public sealed partial class Arena
{
    public override IEnumerable<Duty> Duties() =>
        Realm
            .Players.Where(player => player.Session.Arena.Touched)
            .Select(player => new Duty(
                ArenaRules.FirstDayOf(NextWeek(player)) * GameDay.Seconds,
                () => TurnWeek(player)
            ));

    private static long WeekOfLastFight(Player player) =>
        ArenaRules.WeekOf(player.Session.Arena.LastDay * GameDay.Seconds);

    /// <summary>The first week that this player has neither fought in nor been reset for.</summary>
    private static long NextWeek(Player player) => Math.Max(player.Session.Arena.Week, WeekOfLastFight(player)) + 1;

    private static void TurnWeek(Player player) =>
        player.Order(new GameCommand { kind = CommandKind.ArenaWeek, count = NextWeek(player) });
}
