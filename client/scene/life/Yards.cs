/*
 * Keeps up to three bots standing before the factory of each unit class and lends one out for a
 * walk from time to time. Refresh works out a Lineup for each yard and rebuilds the yard only when
 * it differs from the one shown. Fill marks the cells of its bots in streets.Taken, and the next
 * rebuild has to release them. MaybePatrol runs on its own timer and picks among the idle bots of
 * all yards, while Step moves them every frame.
 */
namespace Zarvikon.Game;

/// <summary>The idle robots in front of each factory, more for a bigger army. Now and then one goes on patrol.</summary>
internal sealed class Yards(Manufacturing army, BaseStreets streets, BotMaker maker, Random random, float startTime)
    : IActivity
{
    private const int PatrolTries = 12;
    private const int PatrolReachCells = 7;
    private const int ShortestPatrolCells = 4;

    private static readonly FloatRange FirstPatrolSeconds = (8, 16);
    private static readonly FloatRange PatrolGapSeconds = (18, 40);

    private readonly Yard[] _yards = [.. Enum.GetValues<UnitClass>().Select(unitClass => new Yard(unitClass))];
    private float _nextPatrol = startTime + FirstPatrolSeconds.Draw(random);

    public void Refresh(long now, float time)
    {
        foreach (var yard in _yards)
            Refresh(yard);
    }

    /// <summary>Now and then sends an idle robot out; the view calls it once its other rounds are done.</summary>
    public void MaybePatrol(float time)
    {
        if (time < _nextPatrol)
            return;
        // Set before looking for a robot, so with none idle the next try still waits 18 to 40 s.
        _nextPatrol = time + PatrolGapSeconds.Draw(random);
        Bot[] idle = [.. _yards.SelectMany(yard => yard.Bots).Where(bot => bot.IsIdle)];
        if (idle.Length > 0)
            Patrol(idle[random.Next(idle.Length)]);
    }

    public void Step(float seconds, float time)
    {
        foreach (var yard in _yards)
        {
            foreach (var bot in yard.Bots)
                bot.Step(seconds, time);
        }
    }

    private static int YardCount(long robots) =>
        robots switch
        {
            <= 0 => 0,
            < 50 => 1,
            < 200 => 2,
            _ => 3,
        };

    private int BestTier(UnitClass unitClass) => Math.Max(1, army.HighestOwnedTier(unitClass));

    private void Refresh(Yard yard)
    {
        var factory = army.Factory(yard.Class);
        int tier = BestTier(yard.Class);
        // It holds the look, not the tier: tiers 2 and 3 share look 0 and keep their robots, while
        // going from 3 to 4 makes them anew. A missing or unfinished factory gives a count of 0,
        // which empties the yard.
        var wanted = factory is { IsUnderConstruction: false }
            ? new Lineup(YardCount(army.Total(yard.Class)), VisualPalette.UnitLook(tier), factory.id, factory.Origin)
            : default;
        if (wanted == yard.Shown)
            return;

        // Fill reads the count from Shown, so this has to come first.
        yard.Shown = wanted;
        foreach (var bot in yard.Bots)
        {
            // Undoes the Add in Fill. It goes by Home, not by where the robot is, as it may be
            // away on patrol.
            streets.Taken.Remove(streets.CellAt(bot.Home));
            bot.Body.Destroy();
        }
        yard.Bots.Clear();
        if (factory is not null)
            Fill(yard, factory, tier);
    }

    private void Fill(Yard yard, PlacedBuilding factory, int tier)
    {
        foreach (var cell in streets.FrontCells(factory, yard.Shown.Count))
        {
            if (maker.MakeUnit(yard.Class, tier) is not { } bot)
                return;
            var home = streets.Cell(cell);
            bot.Place(home, heading: home - streets.Center(factory));
            bot.FaceTo = home - Vector3.UnitZ;
            streets.Taken.Add(cell);
            yard.Bots.Add(bot);
        }
    }

    /// <summary>Out to a free cell nearby, and the same way back.</summary>
    private void Patrol(Bot bot)
    {
        var start = streets.CellAt(bot.Home);
        for (int attempt = 0; attempt < PatrolTries; attempt++)
        {
            var offset = new GridCoord(AnyOffset(), AnyOffset());
            // Steps along both axes are added up: (2, -1) makes 3 and is too near, (-3, 1) makes 4
            // and will do.
            if (!streets.Free(start + offset) || Math.Abs(offset.x) + Math.Abs(offset.y) < ShortestPatrolCells)
                continue;
            if (streets.Way(start, start + offset) is [_, ..] way)
            {
                // Cells A, B, C become A, B, C, B, A; Skip(1) keeps the turning point from coming
                // twice.
                bot.Walk([.. way, .. Enumerable.Reverse(way).Skip(1)]);
                return;
            }
        }

        // The upper bound of Next is exclusive, hence the + 1: offsets run from -7 to 7.
        int AnyOffset() => random.Next(-PatrolReachCells, PatrolReachCells + 1);
    }

    /// <summary>All that decides how a yard looks: it is made anew only when this changes.</summary>
    private readonly record struct Lineup(int Count, int Look, int FactoryId, GridCoord Origin);

    /// <summary>
    /// A class, so that setting Shown through a loop variable changes the yard in _yards itself.
    /// </summary>
    private sealed record Yard(UnitClass Class)
    {
        public List<Bot> Bots { get; } = [];
        public Lineup Shown { get; set; }
    }
}
