/*
 * Builds the sessions and saves that the tests share, and wraps common calls on them. Layout makes
 * a save, Open turns a save into a session, and With does both at time Start. Run then applies
 * commands, and Saved writes the state as JSON for comparison. Time and seed are fixed, so results
 * can be repeated.
 */
namespace Zarvikon.Core.Tests;

/// <summary>Small sessions on the starter balance, made from a handful of buildings.</summary>
internal static class SmallBase
{
    public const long Start = 1_800_000_000;
    public const long Hour = 3600;
    public const long Day = 24 * Hour;
    public const int Seed = 7;

    public static readonly RulesPack Pack = RulesPack.Starter();
    public static readonly ResourceBundle Plenty = new(10_000_000, 10_000_000, 10_000_000, 10_000, 100_000);

    /// <summary>A save with a core (id 1) and the given buildings (ids from 2) along the top of the grid.</summary>
    public static BaseLayout Layout(int coreLevel, params (string TypeId, int Level)[] buildings)
    {
        var layout = Pack.DefaultLayout(Start);
        layout.buildings[0].level = coreLevel;
        layout.wallet = Plenty;
        foreach (var (typeId, level) in buildings)
        {
            var id = layout.nextId++;
            // Ids 2, 3 and 4 land at x 0, 2 and 4 with y left at 0, so neighbours up to two cells
            // wide do not overlap.
            layout.buildings.Add(
                new()
                {
                    id = id,
                    typeId = typeId,
                    x = 2 * (id - 2),
                    level = level,
                    producedSince = Start,
                }
            );
        }
        return layout;
    }

    /// <summary>
    /// Works on a copy, so playing the session leaves the save as it was and one save can open
    /// several sessions.
    /// </summary>
    public static GameSession Open(this BaseLayout layout, long now = Start) =>
        new(Pack, RecordJson.Copy(layout), now, Seed);

    public static GameSession With(int coreLevel, params (string TypeId, int Level)[] buildings) =>
        Layout(coreLevel, buildings).Open();

    public static EconomyResult Run(this GameSession game, GameCommand command, long now = Start) =>
        CommandRunner.Apply(game, command, now).Result;

    /// <summary>
    /// The id must exist, as a missing building would come back as null despite the return type.
    /// </summary>
    public static PlacedBuilding Building(this GameSession game, int id) => game.State.Get(id)!;

    /// <summary>
    /// The map must hold a site of this kind, otherwise the result is null.
    /// </summary>
    public static Site Nearest(this GameSession game, SiteKind kind) =>
        game.World.Map.Sites.Where(site => site.Kind == kind).MinBy(game.World.Map.DistanceFromBase)!;

    public static string Saved(this GameSession game, long now = Start) => RecordJson.Write(game.ToLayout(now));

    /// <summary>
    /// Pays the difference between what is held and what is wanted: to get from 100 to 30 it pays
    /// 70.
    /// </summary>
    public static void SetWallet(this GameSession game, ResourceBundle wallet) =>
        game.Economy.Pay(game.Economy.Wallet - wallet);

    public static IBonusSource Giving(Stat stat, double value) => new FixedBonus(stat, value);

    private sealed class FixedBonus(Stat given, double value) : IBonusSource
    {
        public double Bonus(Stat stat) => stat == given ? value : 0;
    }
}
