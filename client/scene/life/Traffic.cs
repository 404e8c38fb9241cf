namespace Zarvikon.Game;

/// <summary>The robots that are on a trip and vanish at its end: new ones out of a factory, and carriers.</summary>
internal sealed partial class Traffic(BaseEconomy economy, BaseStreets streets, BotMaker maker, Random random)
    : IActivity
{
    private const int CrowdedAbove = 12;
    private const int MostWalkingOut = 3;
    private const double RobotsPerWalker = 40;
    private const float WalkOutGapSeconds = 0.7f;
    private const float WalkOutOvershoot = 0.9f;

    private readonly List<Mover> _movers = [];

    /// <summary>Shows a finished batch leaving its factory, one robot after another.</summary>
    public void WalkOut(PlacedBuilding factory, UnitClass unitClass, int tier, long count)
    {
        if (_movers.Count > CrowdedAbove)
            return;
        int walkers = (int)Math.Clamp(Math.Ceiling(count / RobotsPerWalker), 1, MostWalkingOut);
        foreach (var (index, cell) in streets.FrontCells(factory, walkers).Index())
        {
            if (maker.MakeUnit(unitClass, tier) is not { } bot)
                return;
            bot.Place(streets.Center(factory), heading: -Vector3.UnitZ);
            streets.Route(bot, streets.Cell(cell) - Vector3.UnitZ * WalkOutOvershoot, index * WalkOutGapSeconds);
            _movers.Add(new Mover(bot, Cargo: null));
        }
    }

    public void Step(float seconds, float time)
    {
        for (int index = _movers.Count - 1; index >= 0; index--)
        {
            var (bot, cargo) = _movers[index];
            bot.Step(seconds, time);
            if (!bot.IsIdle)
                continue;
            if (cargo is { Active: true })
                Deliver(bot, cargo);
            else
            {
                bot.Body.Destroy();
                _movers.RemoveAt(index);
            }
        }
    }

    /// <param name="Cargo">A carrier's crate, hidden on its way back.</param>
    private readonly record struct Mover(Bot Bot, Node? Cargo);
}
