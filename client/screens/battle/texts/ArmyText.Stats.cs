/*
 * Supplies the display label for each stat that research can raise, in Arabic or English. StatName
 * is one switch with no state; its results are plain labels without a number. The matching amount
 * comes from Effect in the same class, which formats TrainCapacity, SquadSize, MarchSlots and tier
 * nodes differently from the rest. A new stat therefore needs a label here and, if it is not a
 * percentage, an arm there.
 */
namespace Zarvikon.Game;

public static partial class ArmyText
{
    /// <summary>
    /// A stat without an arm yields an empty string rather than an exception, so a forgotten label
    /// shows up as a blank. Labels follow the player's vocabulary, not the enum's: TrainSpeed reads
    /// "Production speed" and ShieldHull reads "Shield strength". L.T takes the Arabic text first
    /// and the English second.
    /// </summary>
    public static string StatName(Stat stat) =>
        stat switch
        {
            Stat.EnergyProduction => L.T("إنتاج الطاقة", "Energy production"),
            Stat.AlloyProduction => L.T("إنتاج السبائك", "Alloy production"),
            Stat.DataProduction => L.T("إنتاج البيانات", "Data production"),
            Stat.Storage => L.T("سعة المخازن", "Storage capacity"),
            Stat.BuildSpeed => L.T("سرعة البناء", "Build speed"),
            Stat.ResearchSpeed => L.T("سرعة البحث", "Research speed"),
            Stat.TrainSpeed => L.T("سرعة التصنيع", "Production speed"),
            Stat.TrainCapacity => L.T("سعة دفعة التصنيع", "Production batch size"),
            Stat.PromoteDiscount => L.T("خصم إعادة التصنيع", "Refit discount"),
            Stat.ArmorTier => L.T("أجيال المدرّعات", "Armor tiers"),
            Stat.DroneTier => L.T("أجيال المسيّرات", "Drone tiers"),
            Stat.ArtilleryTier => L.T("أجيال المدفعية", "Artillery tiers"),
            Stat.ArmorAttack => L.T("هجوم المدرّعات", "Armor attack"),
            Stat.ArmorDefense => L.T("دفاع المدرّعات", "Armor defense"),
            Stat.ArmorHull => L.T("هيكل المدرّعات", "Armor hull"),
            Stat.DroneAttack => L.T("هجوم المسيّرات", "Drone attack"),
            Stat.DroneDefense => L.T("دفاع المسيّرات", "Drone defense"),
            Stat.DroneHull => L.T("هيكل المسيّرات", "Drone hull"),
            Stat.ArtilleryAttack => L.T("هجوم المدفعية", "Artillery attack"),
            Stat.ArtilleryDefense => L.T("دفاع المدفعية", "Artillery defense"),
            Stat.ArtilleryHull => L.T("هيكل المدفعية", "Artillery hull"),
            Stat.ShieldHull => L.T("متانة الدرع", "Shield strength"),
            Stat.TurretAttack => L.T("هجوم الأبراج", "Turret attack"),
            Stat.RepairCapacity => L.T("سعة ورشة الإصلاح", "Repair Workshop capacity"),
            Stat.MarchSpeed => L.T("سرعة الزحف", "March speed"),
            Stat.SquadSize => L.T("حجم الفرقة", "Squad size"),
            Stat.GatherSpeed => L.T("سرعة الجمع", "Gather speed"),
            Stat.MarchSlots => L.T("زحوف في وقت واحد", "Marches at once"),
            Stat.AllAttack => L.T("هجوم كل الروبوتات", "All robots' attack"),
            Stat.AllDefense => L.T("دفاع كل الروبوتات", "All robots' defense"),
            Stat.AllHull => L.T("هيكل كل الروبوتات", "All robots' hull"),
            _ => "",
        };
}
