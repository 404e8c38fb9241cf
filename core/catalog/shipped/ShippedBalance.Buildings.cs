/*
 * Builds the shipped building catalogue by joining two sources: the numbers from StarterEconomy
 * and the shapes, footprints and texts from BuildingLines. CreateBuildings runs when
 * ShippedBalance.Buildings is first read, and calls Define for each id in StarterEconomy.Order.
 * The same table feeds ShippedBalance.Texts, which is where the English roles can be reached, as
 * the definitions keep only the Arabic ones.
 */
namespace Zarvikon.Core;

public static partial class ShippedBalance
{
    /// <summary>
    /// Used for both sides, so the base has 30 x 30 = 900 cells. One building of each type in the
    /// table below covers 194 of them, 36 for the core alone.
    /// </summary>
    private const int GridSideCells = 30;

    // Each line: the shape, a footprint in cells that holds that shape, the name and the role.
    // csharpier-ignore
    private static readonly Dictionary<string, BuildingLine> BuildingLines = new()
    {
        [StarterEconomy.Core] = new(GreyboxShape.CommandCore, new(6, 6), L.S("القلب", "Core"),
            L.S("مركز القيادة وعقل القاعدة. مستواه يحدّ مستوى كل مبنى، ويرفع سعة المخازن.",
                "The command center and mind of the base. Its level caps every building, and it raises storage.")),
        [StarterEconomy.Reactor] = new(GreyboxShape.Reactor, new(3, 3), L.S("مفاعل الاندماج", "Fusion Reactor"),
            L.S("يُنتج الطاقة التي تشغّل القاعدة والمصانع.",
                "Produces the Energy that runs the base and the factories.")),
        [StarterEconomy.Refinery] = new(GreyboxShape.Refinery, new(4, 3), L.S("مصفاة السبائك", "Alloy Refinery"),
            L.S("تُصفّي السبائك اللازمة للبناء والترقية.",
                "Refines the Alloy needed to build and upgrade.")),
        [StarterEconomy.DataHub] = new(GreyboxShape.DataHub, new(3, 3), L.S("محور البيانات", "Data Hub"),
            L.S("يجمع البيانات اللازمة للأبحاث وترقية الأبطال.",
                "Collects the Data needed for research and hero upgrades.")),
        [StarterEconomy.Vault] = new(GreyboxShape.Vault, new(4, 4), L.S("القبو المحمي", "Vault"),
            L.S("يرفع سعة المخازن ويحمي جزءاً من مواردك من الغارات.",
                "Raises storage and protects part of your resources from raids.")),
        [StarterEconomy.Foundry] = new(GreyboxShape.Foundry, new(5, 4), L.S("مسبك المدرّعات", "Armor Foundry"),
            L.S("يصنع المدرّعات الثقيلة: الخط الأمامي الذي يمتصّ الضرر.",
                "Builds Heavy Armor: the front line that soaks up damage.")),
        [StarterEconomy.Hangar] = new(GreyboxShape.Hangar, new(5, 4), L.S("حظيرة المسيّرات", "Drone Hangar"),
            L.S("تصنع المسيّرات: سريعة، شديدة الضربة، وقوية ضد المدرّعات.",
                "Builds Drones: fast, hard-hitting, and strong against Armor.")),
        [StarterEconomy.Arsenal] = new(GreyboxShape.Arsenal, new(5, 4), L.S("مصنع المدفعية", "Artillery Works"),
            L.S("يصنع المدفعية: ضرر بعيد المدى، قوي ضد المسيّرات.",
                "Builds Artillery: long-range damage that is strong against Drones.")),
        [StarterEconomy.Lab] = new(GreyboxShape.Lab, new(4, 4), L.S("مختبر الأبحاث", "Research Lab"),
            L.S("يطوّر تقنيات الاقتصاد والتصنيع والقتال. بحث واحد في كل مرة.",
                "Develops economy, production and combat tech. One research at a time.")),
        [StarterEconomy.CoreHall] = new(GreyboxShape.CoreHall, new(4, 4), L.S("قاعة الأبطال", "Hall of Heroes"),
            L.S("موطن أبطالك: تفتح خانات التشكيل وترفع أقصى مستوى للأبطال.",
                "Home of your heroes: unlocks formation slots and raises the heroes' max level.")),
        [StarterEconomy.Workshop] = new(GreyboxShape.Workshop, new(4, 4), L.S("ورشة الإصلاح", "Repair Workshop"),
            L.S("تستقبل الروبوتات المتضررة في القتال وتعيدها إلى الجيش بربع تكلفتها ووقتها.",
                "Takes in robots damaged in battle and returns them to the army for a quarter of their cost and time.")),
        [StarterEconomy.Turret] = new(GreyboxShape.Turret, new(2, 2), L.S("برج الدفاع", "Defense Turret"),
            L.S("دفاع آلي يشارك في كل معركة عن القاعدة. لا يُدمَّر أبداً، بل يتعطّل حتى تنتهي المعركة.",
                "Automatic defense that joins every fight for the base. It is never destroyed: it goes offline until the battle ends.")),
    };

    /// <summary>
    /// Runs inside a Lazy, which keeps an exception as well as a value: if this throws, later reads
    /// of Buildings throw the same exception again instead of retrying. Running late also means
    /// that BuildingLines is filled by then, whatever order the static fields of the partial class
    /// are set up in.
    /// </summary>
    private static BuildingCatalog CreateBuildings()
    {
        var rules = StarterEconomy.Create();
        // The order of StarterEconomy.Order becomes the order of the buildings. An id listed there
        // needs a spec in the rules and a line in BuildingLines.
        var catalog = new BuildingCatalog
        {
            gridSize = new(GridSideCells, GridSideCells),
            buildings = [.. StarterEconomy.Order.Select(id => Define(rules.Specs[id]))],
            startingWallet = rules.StartingWallet,
            builderUnlocks = rules.BuilderUnlocks,
            freeFinishSeconds = rules.FreeFinishSeconds,
            secondsPerCredit = rules.SecondsPerCredit,
            dataUnlockCoreLevel = rules.DataUnlockCoreLevel,
            quantumUnlockCoreLevel = rules.QuantumUnlockCoreLevel,
        };
        // Looked up once the buildings are in the catalogue. Were it null, RulesPackBuilder would
        // use StarterEconomy.Core as the core's id.
        catalog.commandCore = catalog.Get(rules.CoreTypeId);
        return catalog;
    }

    /// <summary>
    /// Takes levels and unlock counts from the spec, and everything seen on screen from the table.
    /// It sets no levelLooks, so ModelFor returns the same model at every level and LookFrom
    /// returns 0 until looks are added.
    /// </summary>
    private static BuildingDefinition Define(BuildingSpec spec)
    {
        // Throws KeyNotFoundException for a type without a line, so a new building in
        // StarterEconomy.Order must get its line in the same change.
        var line = BuildingLines[spec.TypeId];
        // The type id doubles as the model's name, so renaming an id also changes which model is
        // asked for. The core is the one type marked as not buildable.
        return new BuildingDefinition
        {
            id = spec.TypeId,
            nameAr = line.Name.Ar,
            nameEn = line.Name.En,
            roleAr = line.Role.Ar,
            size = line.Size,
            shape = line.Shape,
            model = spec.TypeId,
            buildable = spec.TypeId != StarterEconomy.Core,
            countUnlocks = spec.CountUnlocks,
            levels = [.. spec.Levels.Select((level, index) => LevelRow.From(index + 1, level))],
        };
    }

    /// <summary>
    /// Name and Role have the same type, so swapping them in a table line still compiles and shows
    /// the wrong text.
    /// </summary>
    private sealed record BuildingLine(GreyboxShape Shape, GridSize Size, LS Name, LS Role);
}
