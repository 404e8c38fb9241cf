/*
 * Words everything about heroes apart from their battle effects: names, stories, factions,
 * rarities, roles, stars and refusals. Lookups go to the Names and Lines tables of the same class
 * and tolerate null heroes and unknown ids. Pct is the base of the percentage helpers, with
 * Percent and Plus adding a direction mark and a sign. Explain answers first with the hero meaning
 * of a result, such as Busy for a formation that is away, and hands the rest to ArmyText.Explain,
 * where Busy means a building.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Game;

/// <summary>Names and sentences for heroes.</summary>
public static partial class CoreText
{
    /// <summary>
    /// Sets the length of the row that Stars draws.
    /// </summary>
    private const int MostStars = 5;
    /// <summary>
    /// The stars that open the passive at index 0; PassiveLock adds one star for each further
    /// index.
    /// </summary>
    private const int FirstPassiveStars = 2;

    /// <summary>A hero's name, also by an id that it once had; an unknown id is shown as it is.</summary>
    [return: NotNullIfNotNull(nameof(id))]
    public static string? Name(string? id) =>
        id is not null && Names.TryGetValue(StarterCores.Renamed(id), out var name) ? name.ToString() : id;

    /// <summary>
    /// A null hero gives an empty string, while the overload for an id returns null for null. That
    /// overload's NotNullIfNotNull attribute is what lets this one return a non-null string.
    /// </summary>
    public static string Name(CoreSpec? hero) => hero is null ? "" : Name(hero.Id);

    public static string Shards(CoreSpec hero) => L.T("شظايا " + Name(hero), Name(hero) + " shards");

    /// <summary>The hero's story in one line.</summary>
    public static string Line(CoreSpec? hero) =>
        hero is not null && Lines.TryGetValue(hero.Id, out var line) ? line : "";

    /// <summary>
    /// The enum is written as Core.Faction because inside this class the plain name Faction in an
    /// expression means this method.
    /// </summary>
    public static string Faction(Faction faction) =>
        faction switch
        {
            Core.Faction.Titan => L.T("فيلق التيتان", "Titan Legion"),
            Core.Faction.Spectre => L.T("سرب الطيف", "Spectre Squadron"),
            _ => L.T("مجمع القوس", "Arc Collective"),
        };

    /// <summary>
    /// Made from the enum member's name, so Titan gives "faction-titan"; renaming a member changes
    /// the string. RarityClass works the same way.
    /// </summary>
    public static string FactionClass(Faction faction) => $"faction-{faction.ToString().ToLowerInvariant()}";

    public static string Rarity(CoreRarity rarity) =>
        rarity switch
        {
            CoreRarity.Common => L.T("عادي", "Common"),
            CoreRarity.Rare => L.T("نخبة", "Rare"),
            CoreRarity.Epic => L.T("ملحمي", "Epic"),
            _ => L.T("أسطوري", "Legendary"),
        };

    public static string RarityClass(CoreRarity rarity) => $"rarity-{rarity.ToString().ToLowerInvariant()}";

    /// <summary>
    /// The default arm is the supporter, as it is in RoleEffect; a new role needs an arm in both.
    /// </summary>
    public static string Role(CoreRole role) =>
        role switch
        {
            CoreRole.Guardian => L.T("حارس", "Guardian"),
            CoreRole.Striker => L.T("مهاجم", "Striker"),
            _ => L.T("داعم", "Support"),
        };

    /// <summary>What a hero of this role raises in the robots it leads.</summary>
    public static string RoleEffect(CoreRole role) =>
        role switch
        {
            CoreRole.Guardian => L.T("دفاع الروبوتات", "Robot defense"),
            CoreRole.Striker => L.T("هجوم الروبوتات", "Robot attack"),
            _ => L.T("هيكل الروبوتات", "Robot hull"),
        };

    /// <summary>
    /// A count of 3 gives ★★★☆☆. Math.Max keeps both lengths at zero or above, because the string
    /// constructor throws on a negative count: -1 gives five hollow stars, and 6 gives six filled
    /// ones with no hollow.
    /// </summary>
    public static string Stars(int count) =>
        new string('★', Math.Max(0, count)) + new string('☆', Math.Max(0, MostStars - count));

    public static string Pct(double share) => Share.Percent(share);

    /// <summary><see cref="Pct"/> behind a mark that keeps its order in an Arabic line.</summary>
    public static string Percent(double share) => $"\u200E{Pct(share)}";

    /// <summary>
    /// The plus is fixed text and is not derived from the value. The left-to-right mark stands
    /// before it so that sign and number keep their order in an Arabic line.
    /// </summary>
    public static string Plus(double share) => $"\u200E+{Pct(share)}";

    /// <summary>Why something asked of a hero, a signal or the formation was refused.</summary>
    public static string Explain(EconomyResult result) =>
        result switch
        {
            EconomyResult.Locked => L.T(
                "هذه الخانة مقفلة: ارفع مستوى قاعة الأبطال",
                "This slot is locked: upgrade the Hall of Heroes"
            ),
            EconomyResult.MaxLevel => L.T("وصل البطل إلى الحد الأعلى", "The hero has reached the maximum"),
            EconomyResult.Busy => L.T("التشكيل خارج القاعدة الآن", "The formation is away from the base now"),
            EconomyResult.NotEnoughShards => L.T("الشظايا لا تكفي", "Not enough shards"),
            EconomyResult.HallLevelLow => L.T("ارفع مستوى قاعة الأبطال أولاً", "Upgrade the Hall of Heroes first"),
            EconomyResult.NoSignals => L.T(
                "لا توجد إشارات مشفّرة. اهزم أوكار الصدأ لتحصل عليها",
                "No Encrypted Signals. Defeat Rust nests to get them"
            ),
            EconomyResult.CoresAway => L.T("التشكيل في زحف آخر", "The formation is on another march"),
            _ => ArmyText.Explain(result),
        };
}
