namespace Zarvikon.Server;

/// <summary>
/// What the crowd reads of a player's game: worked out whenever the game is stored, and stored beside it, so that
/// rankings, the map and the other screens need not take the whole game out to read it.
/// </summary>
public sealed class PlayerDigest
{
    public const string DocumentKind = "digest";

    public int baseX;
    public int baseY;
    public int coreLevel;
    public int role;

    /// <summary>The beginner shield while the core is young enough to keep it; 0 once it is not.</summary>
    public long beginnerShieldUntil;
    public long peaceUntil;

    public long armyPower;
    public long totalPower;
    public double heroPower;
    public bool hasFormation;

    /// <summary>The formation, its leader first.</summary>
    public List<string> heroes = [];

    /// <summary>Stages of the campaign cleared.</summary>
    public int campaign;
    public bool arenaTouched;
    public int arenaPoints;
    public long arenaWeek;
    public long arenaLastDay;

    public int marches;

    /// <summary>
    /// When the first leg of a march ends, which may change the figures above: never, while each waits for an order;
    /// 0 without a march, or in a digest stored before this was kept, which tells nothing.
    /// </summary>
    public long nextMarch;

    /// <summary>The levels of the alliance's research, as laid over the game.</summary>
    public List<int> allianceTech = [];

    /// <summary>The convoys on the road, as raiders find them.</summary>
    public List<Convoy> convoys = [];

    /// <summary>When the first timer runs out, which may change the figures above; 0 without one.</summary>
    public long nextTimer;

    /// <summary>The end of the shield as other players see it; 0 without one.</summary>
    public long PublicShield(long now) =>
        Math.Max(now < beginnerShieldUntil ? beginnerShieldUntil : 0, now < peaceUntil ? peaceUntil : 0);

    /// <param name="layout">The game as it is stored.</param>
    public static PlayerDigest Of(GameSession game, BaseLayout layout)
    {
        var power = PowerScore.Of(game);
        var pvp = game.Pvp;
        return new PlayerDigest
        {
            baseX = game.World.BaseCell.X,
            baseY = game.World.BaseCell.Y,
            coreLevel = game.Economy.CoreLevel,
            role = (int)game.Commander.Role,
            beginnerShieldUntil = game.Economy.CoreLevel < pvp.Rules.shieldEndsAtCoreLevel ? pvp.ShieldUntil : 0,
            peaceUntil = pvp.PeaceUntil,
            armyPower = power.Army,
            totalPower = power.Total,
            heroPower = game.Cores.Power,
            hasFormation = game.Cores.HasFormation,
            heroes = game.Cores.Formation().ConvertAll(hero => hero.Id),
            campaign = game.Campaign.Cleared,
            arenaTouched = game.Arena.Touched,
            arenaPoints = game.Arena.Points,
            arenaWeek = game.Arena.Week,
            arenaLastDay = game.Arena.LastDay,
            marches = game.World.Marches.Count,
            nextMarch = NextMarch(game.World.Marches),
            allianceTech = [.. game.Ally.Levels],
            convoys =
            [
                .. game.Convoys.All.Where(convoy => !convoy.Back(layout.savedAt)).Select(convoy => convoy.Clone()),
            ],
            nextTimer = NextTimer(layout),
        };
    }

    private static long NextTimer(BaseLayout layout)
    {
        var next = Sooner(Sooner(0, layout.researchEnd), layout.repairEnd);
        foreach (var building in layout.buildings)
            next = Sooner(Sooner(next, building.timerEnd), building.trainEnd);
        return next;
    }

    private static long NextMarch(IReadOnlyList<March> marches)
    {
        var next = 0L;
        foreach (var march in marches)
            next = Sooner(next, WorldService.NextEvent(march));
        return next;
    }

    /// <summary>The earlier of two ends, where 0 is none.</summary>
    private static long Sooner(long next, long end) => end > 0 && (next == 0 || end < next) ? end : next;
}
