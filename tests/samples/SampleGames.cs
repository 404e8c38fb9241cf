namespace Zarvikon.Samples;

/// <summary>
/// Ready-made games for tests, benchmarks and screen pictures. They are played up through the real rules, so they are
/// sound for any pack and time, and the same arguments always give the same game. A missing pack is the built-in one.
/// </summary>
public static class SampleGames
{
    /// <summary>A time to use when any will do: Friday 15 January 2027, 08:00 UTC.</summary>
    public const long Now = 1_800_000_000;

    public const int WorldSeed = 20_270_115;

    /// <summary>A new player: the core and nothing else.</summary>
    public static GameSession Fresh(RulesPack? pack = null, long now = Now, int worldSeed = WorldSeed) =>
        new(pack ?? RulesPack.Starter(), null, now, worldSeed);

    /// <summary>Core level 12: every kind of building, commander and companion, every timer running, marches out.</summary>
    public static GameSession Mid(RulesPack? pack = null, long now = Now, int worldSeed = WorldSeed) =>
        Of(GamePlan.Mid, pack, now, worldSeed);

    /// <summary>Core level 25: all buildings, armies of four tiers, deep research, most heroes, four marches out.</summary>
    public static GameSession Late(RulesPack? pack = null, long now = Now, int worldSeed = WorldSeed) =>
        Of(GamePlan.Late, pack, now, worldSeed);

    /// <summary>A game played up to a plan, such as <c>GamePlan.Mid with { CoreLevel = 15 }</c>.</summary>
    public static GameSession Of(GamePlan plan, RulesPack? pack = null, long now = Now, int worldSeed = WorldSeed)
    {
        var played = new SamplePlayer(pack ?? RulesPack.Starter(), plan, now, worldSeed).Play();

        // Loading it afresh leaves behind the reports and event scores of the playing.
        return Reloaded(played, now);
    }

    /// <summary>A second session with the same state, by way of the save file's text.</summary>
    public static GameSession Reloaded(GameSession game, long now) =>
        new(game.Pack, RecordJson.Copy(game.ToLayout(now)), now, 0);

    /// <summary>Fills the storage to its caps, and brings quantum and credits up to a million.</summary>
    public static void FillWallet(GameSession game)
    {
        const long Plenty = 1_000_000;
        var full = game.Economy.Caps with { quantum = Plenty, credits = Plenty };
        game.Economy.Grant(full - ResourceBundle.Min(full, game.Economy.Wallet));
    }

    /// <summary>The first building of a type.</summary>
    public static PlacedBuilding Building(this GameSession game, string typeId) =>
        game.State.Buildings.FirstOrDefault(building => building.typeId == typeId)
        ?? throw new InvalidOperationException($"The base has no {typeId}.");

    /// <summary>The sites of a kind, nearest to the base first.</summary>
    public static IEnumerable<Site> SitesByDistance(this GameSession game, SiteKind kind) =>
        game.World.Map is { } map
            ? map.Sites.Where(site => site.Kind == kind).OrderBy(map.DistanceFromBase).ThenBy(site => site.Id)
            : [];
}
