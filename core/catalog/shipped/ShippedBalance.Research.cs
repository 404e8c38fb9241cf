/*
 * Builds the shipped research tree from the rules of StarterResearch and the names in two tables.
 * CreateResearch walks the branches and nodes of the rules and looks up a name for each, so the
 * rules decide what exists and in what order, and the tables add only text. The tree keeps the
 * Arabic names, while ShippedBalance.Texts gives out both languages.
 */
namespace Zarvikon.Core;

public static partial class ShippedBalance
{
    /// <summary>
    /// Needs an entry for each branch in ResearchRules.Branches, or building the tree throws
    /// KeyNotFoundException. The order of entries here does not affect the order of branches in the
    /// tree.
    /// </summary>
    private static readonly Dictionary<ResearchBranch, LS> BranchNames = new()
    {
        [ResearchBranch.Economy] = L.S("الاقتصاد", "Economy"),
        [ResearchBranch.Manufacturing] = L.S("التصنيع", "Production"),
        [ResearchBranch.Combat] = L.S("القتال", "Combat"),
        [ResearchBranch.Defense] = L.S("الدفاع", "Defense"),
        [ResearchBranch.Field] = L.S("الميدان", "Field"),
        [ResearchBranch.Duel] = L.S("المبارزة", "Duel"),
    };

    /// <summary>
    /// Keyed by node id. The prefix is not read here: a row's branch comes from node.Branch. A
    /// repeated key would silently replace the earlier name, and an entry without a node makes no
    /// row but still appears in Texts.
    /// </summary>
    private static readonly Dictionary<string, LS> ResearchNames = new()
    {
        ["eco_energy"] = L.S("اندماج محسّن", "Improved Fusion"),
        ["eco_alloy"] = L.S("تصفية متقدمة", "Advanced Refining"),
        ["eco_build"] = L.S("بنّاؤون رشيقون", "Agile Builders"),
        ["eco_storage"] = L.S("ضغط المخزون", "Storage Compression"),
        ["eco_data"] = L.S("معالجة البيانات", "Data Processing"),
        ["eco_research"] = L.S("خوارزميات البحث", "Research Algorithms"),
        ["mfg_speed"] = L.S("تجميع آلي", "Automated Assembly"),
        ["mfg_capacity"] = L.S("خطوط تجميع إضافية", "Extra Assembly Bays"),
        ["mfg_armor"] = L.S("تقنية المدرّعات", "Armor Tech"),
        ["mfg_drone"] = L.S("تقنية المسيّرات", "Drone Tech"),
        ["mfg_artillery"] = L.S("تقنية المدفعية", "Artillery Tech"),
        ["mfg_retrofit"] = L.S("تحديث ذكي", "Smart Refit"),
        ["cmb_armor_atk"] = L.S("مدافع ثقيلة", "Heavy Cannons"),
        ["cmb_drone_atk"] = L.S("ذخائر موجّهة", "Guided Munitions"),
        ["cmb_arty_atk"] = L.S("مكثّفات البلازما", "Plasma Capacitors"),
        ["cmb_armor_def"] = L.S("دروع مركّبة", "Composite Armor"),
        ["cmb_drone_def"] = L.S("مناورات المراوغة", "Evasive Maneuvers"),
        ["cmb_arty_def"] = L.S("حقول التشتيت", "Scatter Fields"),
        ["cmb_armor_hull"] = L.S("هياكل معزّزة", "Reinforced Hulls"),
        ["cmb_drone_hull"] = L.S("أبدان متينة", "Sturdy Frames"),
        ["cmb_arty_hull"] = L.S("منصّات معزّزة", "Reinforced Platforms"),
        ["def_shield"] = L.S("تصليد الدرع", "Shield Hardening"),
        ["def_turret"] = L.S("تصويب الأبراج", "Turret Targeting"),
        ["def_repair"] = L.S("توسعة أحواض الإصلاح", "Expanded Repair Bays"),
        ["fld_march"] = L.S("محرّكات الزحف", "March Engines"),
        ["fld_gather"] = L.S("حاصدات الميدان", "Field Harvesters"),
        ["fld_squad"] = L.S("قيادة الفرق", "Squad Command"),
        ["fld_slot"] = L.S("شبكة القيادة الميدانية", "Field Command Network"),
        ["duel_attack"] = L.S("عقيدة المبارزة: الهجوم", "Duel Doctrine: Attack"),
        ["duel_defense"] = L.S("عقيدة المبارزة: الدفاع", "Duel Doctrine: Defense"),
        ["duel_hull"] = L.S("عقيدة المبارزة: الهيكل", "Duel Doctrine: Hull"),
    };

    /// <summary>
    /// Runs once through the Lazy behind ShippedBalance.Research. ResearchTree.CreateRules does the
    /// reverse when the pack is built, so the lab id, branch levels and nodes copied here are what
    /// reach the pack.
    /// </summary>
    private static ResearchTree CreateResearch()
    {
        var rules = StarterResearch.Create();
        return new ResearchTree
        {
            labId = rules.LabTypeId,
            branches = [.. ResearchRules.Branches.Select(Describe)],
            nodes = [.. rules.Nodes.Select(node => ResearchRow.From(node, ResearchNames[node.Id].Ar))],
        };

        // Reads the lab level from the rules captured above, so the opening level of a branch is
        // set in StarterResearch and not in this table.
        ResearchBranchInfo Describe(ResearchBranch branch) =>
            new()
            {
                branch = branch,
                nameAr = BranchNames[branch].Ar,
                labLevel = rules.LabLevelFor(branch),
            };
    }
}
