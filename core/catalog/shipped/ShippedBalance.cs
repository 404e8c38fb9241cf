namespace Zarvikon.Core;

/// <summary>
/// The catalogues that the game ships with, and the pack and hash that follow from them. Client and server both start
/// from here, so they cannot disagree. Everything is made once and shared: never change it.
/// </summary>
public static partial class ShippedBalance
{
    private static readonly Lazy<BuildingCatalog> buildings = new(CreateBuildings);
    private static readonly Lazy<UnitCatalog> units = new(CreateUnits);
    private static readonly Lazy<ResearchTree> research = new(CreateResearch);
    private static readonly Lazy<RulesPack> pack = new(CreatePack);
    private static readonly Lazy<string> json = new(() => RulesPackBuilder.ToJson(Pack, pretty: false));
    private static readonly Lazy<string> hash = new(() => RulesSync.Hash(Json));

    public static BuildingCatalog Buildings => buildings.Value;
    public static UnitCatalog Units => units.Value;
    public static ResearchTree Research => research.Value;
    public static CombatSettings Combat { get; } = CombatSettings.From(new CombatRules());

    public static RulesPack Pack => pack.Value;

    /// <summary>The text that is hashed, and that a server sends to a client with another pack.</summary>
    public static string Json => json.Value;
    public static string Hash => hash.Value;

    /// <summary>Every name and role in the catalogues, with its English.</summary>
    public static IEnumerable<LS> Texts =>
        [
            .. BuildingLines.Values.SelectMany(line => new[] { line.Name, line.Role }),
            .. ClassLines.SelectMany(line => new[] { line.Name, line.Role }.Concat(line.Robots)),
            .. BranchNames.Values,
            .. ResearchNames.Values,
        ];

    /// <summary>A pack of the caller's own, to adjust before a session is built on it.</summary>
    public static RulesPack CreatePack() => RulesPackBuilder.Build(Buildings, Units, Research, Combat);
}
