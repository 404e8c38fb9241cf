namespace Zarvikon.Core.Tests;

/// <summary>Small games set up for a fight, straight from a save.</summary>
internal static class Warband
{
    public const long Now = 1_800_000_000;
    public const long OneDay = 86_400;

    private const int WorldSeed = 4242;

    private static readonly RulesPack Pack = RulesPack.Starter();

    public static GameSession Game(int coreLevel = 1, Action<BaseLayout>? edit = null)
    {
        var layout = Pack.DefaultLayout(Now);
        layout.buildings[0].level = coreLevel;
        edit?.Invoke(layout);
        return new GameSession(Pack, layout, Now, WorldSeed);
    }

    /// <summary>Owns the heroes at their first level and seats them in this order.</summary>
    public static void Seat(this BaseLayout layout, params string[] heroes)
    {
        layout.cores = [.. heroes.Select(id => new CoreSave { id = id, owned = true })];
        layout.formation = [.. heroes];
    }

    public static BattleSide Side(params Fighter[] fighters) =>
        fighters.Aggregate(new BattleSide(), (side, fighter) => side.Add(fighter));

    public static BaseLayout Saved(GameSession game) => game.ToLayout(Now);
}
