/*
 * Turns roles, skills, points and waiting times into the words the player reads, in Arabic or
 * English. RoleName, RoleIcon and Summary are open to other screens, while the private helpers
 * serve the choice and the tree. Nothing here changes state, and Summary works from the session it
 * is given, so it needs no panel.
 */
namespace Zarvikon.Game;

// The words for specialties and their skills, here and on the profile and the alliance's list.
public sealed partial class CommanderPanel
{
    /// <summary>
    /// Seven days of 86,400 seconds. Only a pause of exactly this length is worded as a week.
    /// </summary>
    private const long SecondsPerWeek = 604_800;

    /// <summary>
    /// Keyed by the skill ids in the rules. An id without an entry does not fail, as SkillName then
    /// shows the id itself.
    /// </summary>
    private static readonly Dictionary<string, LS> Names = new()
    {
        ["eng_build"] = new("بناء أسرع", "Faster Build"),
        ["eng_produce"] = new("إنتاج أوفر", "Higher Output"),
        ["eng_storage"] = new("مخازن أوسع", "Larger Storage"),
        ["eng_research"] = new("بحث أسرع", "Faster Research"),
        ["eng_data"] = new("تنقيب البيانات", "Data Mining"),
        ["eng_gather"] = new("جمع أسرع", "Faster Gathering"),
        ["eng_repair"] = new("ورشة أمهر", "Skilled Workshop"),
        ["eng_master"] = new("كبير المهندسين", "Chief Engineer"),
        ["war_attack"] = new("ضربة أقوى", "Stronger Strike"),
        ["war_defense"] = new("دروع أصلب", "Harder Plating"),
        ["war_hull"] = new("هياكل أمتن", "Sturdier Hulls"),
        ["war_march"] = new("زحف أسرع", "Faster March"),
        ["war_train"] = new("تصنيع أسرع", "Faster Production"),
        ["war_squad"] = new("فرقة أكبر", "Bigger Squad"),
        ["war_shield"] = new("حصن القاعدة", "Base Fortress"),
        ["war_master"] = new("سيد الحرب", "Master of War"),
    };

    private static string Title => L.T("تخصص القائد", "Commander Specialty");
    private static string ChoosePrompt => L.T("اختر تخصصك", "Choose your specialty");

    public static string RoleName(CommanderRole role) =>
        role switch
        {
            CommanderRole.Engineer => L.T("المهندس", "Engineer"),
            CommanderRole.Warlord => L.T("قائد الحرب", "Warlord"),
            _ => L.T("بلا تخصص", "No specialty"),
        };

    public static string RoleIcon(CommanderRole role) =>
        role switch
        {
            CommanderRole.Engineer => "build",
            CommanderRole.Warlord => "attack",
            _ => "profile",
        };

    /// <summary>One line on where the player's commander stands.</summary>
    public static string Summary(GameSession game)
    {
        var commander = game.Commander;
        // The order matters: a locked commander is told when it opens, and only an unlocked one
        // without a role is asked to choose.
        if (!commander.Unlocked)
            return EconomyText.OpensWithCore(commander.Rules.unlockCoreLevel);
        if (commander.Role == CommanderRole.None)
            return ChoosePrompt;
        // Free points come first: with 3 free and 7 spent the line speaks of 3 to spend, and with
        // none free it gives the 7 spent.
        string points = commander.Free > 0 ? ToSpend(commander.Free) : Points(commander.Spent);
        return RoleName(commander.Role) + EconomyText.Separator + points;
    }

    /// <summary>
    /// A null id is looked up as an empty string, because a dictionary lookup with a null key
    /// throws.
    /// </summary>
    private static string SkillName(string? id) => Names.TryGetValue(id ?? "", out var name) ? name : id ?? "";

    private static string Points(long count) => ArabicCount.Of(count, ArabicCount.Point);

    private static string ToSpend(long count) => Points(count) + L.T(" للتوزيع", " to spend");

    /// <summary>
    /// Follows the words "once every", so a week has no article; Wait follows "you wait" and needs
    /// "a week", with another ending in Arabic too.
    /// </summary>
    private static string Every(long seconds) =>
        seconds == SecondsPerWeek ? L.T("أسبوع", "week") : EconomyText.Duration(seconds);

    private static string Wait(long seconds) =>
        seconds == SecondsPerWeek ? L.T("أسبوعاً", "a week") : EconomyText.Duration(seconds);

    /// <summary>Whether a skill gives a number of robots instead of a share.</summary>
    private static bool Flat(SkillSpec skill) => skill.stats.Contains(Stat.SquadSize);

    private static string Effect(SkillSpec skill, int level)
    {
        // Nothing gained yet, so the zero has no plus sign.
        if (level <= 0)
            return Flat(skill) ? "0" : "0%";
        // The effect grows evenly with the level: a flat skill of 50 per level reads +150 at level
        // 3. A share is passed to CoreText.Plus as the plain product.
        double value = skill.perLevel * level;
        return Flat(skill) ? $"\u200E+{value:0}" : CoreText.Plus(value);
    }

    private static string What(SkillSpec skill) =>
        string.Join(L.T(" و", " and "), skill.stats.Select(ArmyText.StatName));
}
