namespace Zarvikon.Core;

/// <summary>The player's standing in the arena. The server fights; this takes in the results.</summary>
public sealed class ArenaState
{
    private int _points;
    private DailyCount _fights;

    public event Action? Changed;

    /// <summary>Whether the player has ever fought.</summary>
    public bool Touched { get; private set; }

    public int Points => Touched ? _points : ArenaRules.StartPoints;

    public int League => ArenaRules.LeagueOf(Points);

    public int Wins { get; private set; }

    /// <summary>The UTC day of the last fight.</summary>
    public long LastDay => _fights.Day;

    /// <summary>The week of the last weekly reset.</summary>
    public long Week { get; private set; }

    public int FightsLeft(long now) => _fights.Left(ArenaRules.DailyFights, now);

    /// <summary>Counts a fight that the server decided and pays its prize.</summary>
    public EconomyResult Apply(GameSession session, bool won, int rivalPoints, long now)
    {
        if (FightsLeft(now) == 0)
            return EconomyResult.CountLimit;

        _fights = _fights.PlusOne(now);
        _points = Math.Max(0, Points + ArenaRules.Delta(Points, rivalPoints, won));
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

        _points = Math.Max(0, ArenaRules.AfterWeek(_points));
        Week = week;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public void Load(BaseLayout? layout)
    {
        _points = layout?.arenaPoints ?? 0;
        _fights = new DailyCount(layout?.arenaDay ?? 0, layout?.arenaFights ?? 0);
        Wins = layout?.arenaWins ?? 0;
        Week = layout?.arenaWeek ?? 0;
        Touched = LastDay != 0;
    }

    public void WriteTo(BaseLayout layout)
    {
        layout.arenaPoints = Touched ? _points : 0;
        layout.arenaFights = _fights.Count;
        layout.arenaWins = Wins;
        layout.arenaDay = LastDay;
        layout.arenaWeek = Week;
    }
}
