/*
 * Words the army side of the game: unit classes, tiers, models, research effects and the reasons
 * an action was refused. The methods hold no state; they take a catalogue, tree or rule set that
 * may be null and fall back to an enum name, an id, a tier or default rules, so a label can be
 * drawn before that data exists. Effect turns a research bonus into text by the kind of node.
 * Explain is the middle link of a chain: CoreText.Explain falls through to it, and it falls
 * through to EconomyText.Explain.
 */
namespace Zarvikon.Game;

/// <summary>Names and sentences for robots, factories and research.</summary>
public static partial class ArmyText
{
    /// <summary>
    /// Builds the name from the enum member, so UnitClass.Armor gives "unit-armor" and renaming a
    /// member changes the string. The invariant lower-casing keeps it the same under every system
    /// culture.
    /// </summary>
    public static string ColorClass(UnitClass unitClass) => $"unit-{unitClass.ToString().ToLowerInvariant()}";

    /// <summary>
    /// A missing catalogue, a class without info and a name that L.Data resolves to null all end in
    /// the enum's own name.
    /// </summary>
    public static string ClassName(UnitCatalog? units, UnitClass unitClass) =>
        L.Data(units?.Info(unitClass)?.nameAr) ?? unitClass.ToString();

    /// <summary>
    /// The same in both languages. Model uses it as its fallback, and BattleText.Name appends it to
    /// a model's name.
    /// </summary>
    public static string Tier(int tier) => $"T{tier}";

    /// <summary>A robot's name in quotation marks, or its tier when it has none.</summary>
    public static string Model(UnitCatalog? units, UnitClass unitClass, int tier) =>
        L.Data(units?.Get(unitClass, tier)?.nameAr) is { Length: > 0 } name
            ? L.T($"«{name}»", $"“{name}”")
            : Tier(tier);

    /// <summary>What sets a class apart in battle.</summary>
    public static string Special(UnitClass unitClass, CombatRules? rules)
    {
        // Without rules from the caller the sentence quotes the defaults of a new CombatRules, so
        // its numbers match the battle only when that battle runs on the same values.
        rules ??= new CombatRules();
        var barrage = Share.WholePercent(rules.BarrageShare);
        return unitClass switch
        {
            UnitClass.Artillery => L.T(
                $"قصف تمهيدي: تطلق \u200E{barrage}%\u200E من ضررها قبل الجولة الأولى، ثم تعيد التلقيم فلا تطلق فيها.",
                $"Opening barrage: fires {barrage}% of its damage before round one, then reloads and does not fire in it."
            ),
            UnitClass.Armor => L.T(
                $"درع أمامي: تجذب نيران العدو {rules.ArmorDraw:0.#}× نصيبها فتحمي بقية الجيش.",
                $"Front shield: draws {rules.ArmorDraw:0.#}× its share of enemy fire, shielding the rest of the army."
            ),
            _ => L.T(
                "التفاف: نيرانها لا ينجذب إليها درع المدرعات ولا الصف الأمامي للأبطال، فتصيب الجميع بالتساوي.",
                "Flanking: its fire is not drawn by the Armor shield or the heroes' front row, so it hits everyone equally."
            ),
        };
    }

    /// <summary>
    /// Falls back to the raw id when the tree is null, the id is not in it, or the node has no
    /// name.
    /// </summary>
    public static string ResearchName(ResearchTree? tree, string id) => L.Data(tree?.Get(id)?.nameAr) ?? id;

    /// <summary>What a research gives at a level.</summary>
    public static string Effect(ResearchNode node, int level, int tiersWithoutResearch)
    {
        var bonus = ResearchLab.BonusAt(node, level);
        // Tier nodes are settled before the stat switch because their bonus counts tiers instead
        // of being a share. With 4 tiers open without research and a bonus of 2, the text is "up
        // to T6".
        if (node.IsTier)
            return L.T("حتى ", "up to ") + Tier(tiersWithoutResearch + (int)bonus);
        // Batch and squad sizes are counts of robots, and march slots are counts of marches. The
        // remaining stats carry a share and are shown as a percentage by CoreText.Plus.
        return node.Stat switch
        {
            Stat.TrainCapacity or Stat.SquadSize =>
                $"\u200E+{bonus:0} {ArabicCount.Unit((long)bonus, ArabicCount.Robot)}",
            Stat.MarchSlots => ExtraMarches(bonus),
            _ => CoreText.Plus(bonus),
        };
    }

    /// <summary>Why a lab, a factory or the workshop refused.</summary>
    public static string Explain(EconomyResult result) =>
        result switch
        {
            EconomyResult.RequirementMissing => L.T("أكمل الأبحاث السابقة أولاً", "Finish the earlier research first"),
            EconomyResult.Busy => L.T("المبنى قيد البناء أو الترقية", "The building is being built or upgraded"),
            EconomyResult.Working => L.T("المبنى مشغول بعمله الآن", "The building is busy right now"),
            EconomyResult.TierLocked => L.T("هذا الجيل غير متاح بعد", "This tier is not available yet"),
            EconomyResult.InvalidCount => L.T("العدد خارج سعة الدفعة", "The count is outside the batch size"),
            EconomyResult.NotEnoughUnits => L.T(
                "لا تملك ما يكفي من الجيل الأقدم",
                "You don't have enough of the older tier"
            ),
            EconomyResult.NoLab => L.T("ابنِ مختبر الأبحاث أولاً", "Build the Research Lab first"),
            EconomyResult.BranchLocked => L.T(
                "ارفع مستوى المختبر لفتح هذا الفرع",
                "Upgrade the Lab to open this branch"
            ),
            EconomyResult.LabLevelLow => L.T("ارفع مستوى المختبر أولاً", "Upgrade the Lab first"),
            EconomyResult.NoWorkshop => L.T("ابنِ ورشة الإصلاح أولاً", "Build the Repair Workshop first"),
            EconomyResult.NothingToRepair => L.T(
                "لا توجد روبوتات معطّلة في الورشة",
                "No damaged robots in the workshop"
            ),
            _ => EconomyText.Explain(result),
        };

    /// <summary>
    /// The bounds at 1.5 and 2.5 pick the wording for one and two without comparing doubles for
    /// equality. Arabic has a dual form that holds no numeral, so 2 gives "زحفان إضافيان"; in
    /// English the guard fails and 2 reaches the last arm as "+2 marches".
    /// </summary>
    private static string ExtraMarches(double count) =>
        count switch
        {
            < 1.5 => L.T("زحف إضافي", "\u200E+1 march"),
            < 2.5 when !L.English => "زحفان إضافيان",
            _ => L.T($"\u200E+{count:0} زحوف", $"\u200E+{count:0} marches"),
        };
}
