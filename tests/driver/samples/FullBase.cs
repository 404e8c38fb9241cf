/*
 * Supplies a ready-made save of a large base, built from a table of building types, levels and
 * positions. Setup hooks Save in as the device's Prepare step, and Save writes what Layout builds
 * as JSON over the save file. Times are counted from GameSetup.Noon and not from the clock, so the
 * layout is the same on each run.
 */
using Zarvikon.Core;
using static Zarvikon.Core.StarterEconomy;

namespace Zarvikon.Driver;

/// <summary>A grown base of 25 buildings, with an army in its yards and wounded at its workshop.</summary>
public static class FullBase
{
    // csharpier-ignore
    private static readonly (string Type, int Level, int X, int Y)[] Buildings =
    [
        (StarterEconomy.Core, 20, 12, 12),
        (Foundry, 19, 5, 5),   (Hangar, 18, 12, 5),    (Arsenal, 12, 19, 5),
        (Workshop, 16, 6, 13), (Vault, 17, 20, 13),    (Lab, 18, 8, 20),      (CoreHall, 15, 18, 20),
        (Reactor, 18, 1, 12),  (Reactor, 14, 3, 19),   (Reactor, 9, 26, 12),  (Reactor, 4, 24, 19),
        (Refinery, 18, 4, 26), (Refinery, 14, 10, 26), (Refinery, 9, 16, 26), (Refinery, 4, 22, 26),
        (DataHub, 16, 13, 20), (DataHub, 8, 1, 5),     (DataHub, 3, 26, 5),
        (Turret, 18, 1, 1),    (Turret, 15, 27, 1),    (Turret, 12, 1, 27),   (Turret, 9, 27, 27),
        (Turret, 6, 10, 0),    (Turret, 3, 18, 0),
    ];

    /// <summary>A device that has it as its save.</summary>
    public static GameSetup Setup { get; } = new() { Prepare = device => Save(device.Files) };

    /// <summary>
    /// Replaces the file named by BaseSaveService.FileName, which makes the whole save come from
    /// Layout. It can also be called directly with another folder.
    /// </summary>
    public static void Save(DataFolder files) =>
        files.Replace(BaseSaveService.FileName, RecordJson.Write(Layout(), pretty: true));

    /// <summary>As saved at <see cref="GameSetup.Noon"/>, an hour after everything was last collected.</summary>
    private static BaseLayout Layout()
    {
        // In Unix seconds, so the 3600 taken off below is one hour.
        long now = GameSetup.Noon.ToUnixTimeSeconds();
        // Ids follow the order of the table, from 1 for the core to 25 for the last turret. That
        // makes nextId 26, the first free one; a row added to the table moves it on by itself, but
        // a row put in the middle renumbers those after it.
        return new BaseLayout
        {
            savedAt = now,
            faction = nameof(Faction.Titan),
            nextId = Buildings.Length + 1,
            buildings =
            [
                .. Buildings.Select(
                    (row, index) =>
                        new PlacedBuilding
                        {
                            id = index + 1,
                            typeId = row.Type,
                            level = row.Level,
                            x = row.X,
                            y = row.Y,
                            producedSince = now - 3600,
                        }
                ),
            ],
            wallet = new ResourceBundle(energy: 400_000, alloy: 400_000, data: 90_000, quantum: 2000, credits: 3000),
            army = [new(UnitClass.Armor, 7, 900), new(UnitClass.Drone, 4, 400), new(UnitClass.Artillery, 3, 250)],
            wounded = [new(UnitClass.Armor, 4, 160)],
        };
    }
}
