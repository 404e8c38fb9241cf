namespace Zarvikon.Core;

/// <summary>The player's standing in the arena. The server fights; this takes in the results.</summary>
public sealed class ArenaState
{
    private int points;
    private int fights;

    public event Action? Changed;

    /// <summary>Whether the player has ever fought.</summary>
    public bool Touched { get; private set; }

    public int Points => Touched ? points : ArenaRules.StartPoints;

    public int League => ArenaRules.LeagueOf(Points);

    public int Wins { get; private set; }

    /// <summary>The UTC day of the last fight.</summary>
    public long LastDay { get; private set; }

    /// <summary>The week of the last weekly reset.</summary>
    public long Week { get; private set; }

    public int FightsLeft(long now) => Math.Max(0, ArenaRules.DailyFights - FightsToday(now));

    /// <summary>Counts a fight that the server decided and pays its prize.</summary>
    public EconomyResult Apply(GameSession session, bool won, int rivalPoints, long now)
    {
        if (FightsLeft(now) == 0)
            return EconomyResult.CountLimit;

        fights = FightsToday(now) + 1;
        LastDay = GameDay.Of(now);
        points = Math.Max(0, Points + ArenaRules.Delta(Points, rivalPoints, won));
        Touched = true;
        if (won)
            Wins++;
        ChapterState.Give(session, ArenaRules.Reward(won));
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public EconomyResult NewWeek(long week)
    {
        if (!Touched || Week >= week)
            return EconomyResult.CountLimit;

        points = Math.Max(0, ArenaRules.AfterWeek(points));
        Week = week;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public void Load(BaseLayout? layout)
    {
        points = layout?.arenaPoints ?? 0;
        fights = layout?.arenaFights ?? 0;
        Wins = layout?.arenaWins ?? 0;
        LastDay = layout?.arenaDay ?? 0;
        Week = layout?.arenaWeek ?? 0;
        Touched = LastDay != 0;
    }

    public void WriteTo(BaseLayout layout)
    {
        layout.arenaPoints = Touched ? points : 0;
        layout.arenaFights = fights;
        layout.arenaWins = Wins;
        layout.arenaDay = LastDay;
        layout.arenaWeek = Week;
    }

    private int FightsToday(long now) => LastDay == GameDay.Of(now) ? fights : 0;
}
