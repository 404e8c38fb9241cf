/*
 * Builds the shipped robot catalogue from the numbers of StarterArmy and the names in ClassLines.
 * CreateUnits goes through the classes in table order and, for each, adds its class entry and then
 * its robots, named by tier. That order carries over to the factories and units of the pack. The
 * names and roles are also listed in ShippedBalance.Texts.
 */
namespace Zarvikon.Core;

public static partial class ShippedBalance
{
    /// <summary>
    /// A class missing here is left out of the catalogue with its robots, without an error; a class
    /// listed twice would have its robots added twice. The roles are display text, so rewording who
    /// is strong against whom does not change a fight.
    /// </summary>
    private static readonly ClassLine[] ClassLines =
    [
        new(
            UnitClass.Armor,
            L.S("المدرّعات الثقيلة", "Heavy Armor"),
            L.S(
                "خط أمامي يمتصّ الضرر. قوية ضد المدفعية، ضعيفة أمام المسيّرات.",
                "A front line that soaks up damage. Strong against Artillery, weak against Drones."
            ),
            [
                L.S("كاسر", "Breaker"),
                L.S("صخرة", "Rock"),
                L.S("مطرقة", "Hammer"),
                L.S("حصن", "Fort"),
                L.S("جبل", "Mountain"),
                L.S("عملاق", "Giant"),
                L.S("تيتان", "Titan"),
                L.S("قلعة", "Citadel"),
                L.S("بركان", "Volcano"),
                L.S("أطلس", "Atlas"),
            ]
        ),
        new(
            UnitClass.Drone,
            L.S("المسيّرات", "Drones"),
            L.S(
                "سرعة وهجوم من الأعلى. قوية ضد المدرّعات، ضعيفة أمام المدفعية.",
                "Speed and attack from above. Strong against Armor, weak against Artillery."
            ),
            [
                L.S("بعوضة", "Mosquito"),
                L.S("صقر", "Falcon"),
                L.S("شاهين", "Peregrine"),
                L.S("عقاب", "Eagle"),
                L.S("ومضة", "Flash"),
                L.S("شبح", "Ghost"),
                L.S("إعصار", "Cyclone"),
                L.S("نيزك", "Meteor"),
                L.S("برق", "Lightning"),
                L.S("عنقاء", "Phoenix"),
            ]
        ),
        new(
            UnitClass.Artillery,
            L.S("المدفعية", "Artillery"),
            L.S(
                "إسناد بعيد المدى. قوية ضد المسيّرات، ضعيفة أمام المدرّعات.",
                "Long-range support. Strong against Drones, weak against Armor."
            ),
            [
                L.S("شرارة", "Spark"),
                L.S("شعلة", "Flare"),
                L.S("قوس", "Arc"),
                L.S("بلازما", "Plasma"),
                L.S("نجم", "Star"),
                L.S("زلزال", "Quake"),
                L.S("شمس", "Sun"),
                L.S("مذنّب", "Comet"),
                L.S("سديم", "Nebula"),
                L.S("مستعر", "Nova"),
            ]
        ),
    ];

    /// <summary>
    /// The three tuning values come from the rules, so they are changed in StarterArmy and not
    /// through the defaults of UnitCatalog.
    /// </summary>
    private static UnitCatalog CreateUnits()
    {
        var rules = StarterArmy.Create();
        var catalog = new UnitCatalog
        {
            factoryLevelsPerTier = rules.FactoryLevelsPerTier,
            tiersWithoutResearch = rules.TiersWithoutResearch,
            counterBonus = rules.CounterBonus,
        };
        foreach (var line in ClassLines)
        {
            // FactoryOf may give null for a class, but factoryId is not nullable, so an empty id
            // stands for no factory.
            catalog.classes.Add(
                new UnitClassInfo
                {
                    unitClass = line.Class,
                    nameAr = line.Name.Ar,
                    roleAr = line.Role.Ar,
                    factoryId = rules.FactoryOf(line.Class) ?? "",
                }
            );
            // Tier 1 takes Robots[0] and tier 10 takes Robots[9]. With ten names per class, a tier
            // of 0 or 11 throws IndexOutOfRangeException, so a new tier needs a name at the end of
            // its class's list. Inserting a name in the middle would shift the names of all higher
            // tiers.
            foreach (var spec in rules.Units.Where(spec => spec.Class == line.Class))
                catalog.units.Add(UnitRow.From(spec, line.Robots[spec.Tier - 1].Ar));
        }
        return catalog;
    }

    /// <param name="Robots">The robots' names, from tier 1 up.</param>
    private sealed record ClassLine(UnitClass Class, LS Name, LS Role, LS[] Robots);
}
