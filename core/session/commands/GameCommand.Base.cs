/*
 * Builds the commands for the base as plain data: each method sets the kind and the fields that
 * CommandRunner reads for it, and the other fields keep their defaults. Nothing is checked here,
 * so a bad id or count is only judged when the command is applied. Fields are shared between
 * kinds: id can be a building, a factory or a march, and typeId a building type, a research node
 * or an item. UseItem and UseBagItem produce the same kind and differ in the fields they fill.
 */
namespace Zarvikon.Core;

// Commands for buildings, robots, research and the bag.
public sealed partial class GameCommand
{
    /// <summary>
    /// The coordinate is split into x and y, from which Dispatch builds a GridCoord again.
    /// </summary>
    public static GameCommand Build(string typeId, GridCoord at) =>
        new()
        {
            kind = CommandKind.Build,
            typeId = typeId,
            x = at.x,
            y = at.y,
        };

    public static GameCommand Move(int id, GridCoord at) =>
        new()
        {
            kind = CommandKind.Move,
            id = id,
            x = at.x,
            y = at.y,
        };

    public static GameCommand Upgrade(int id) => new() { kind = CommandKind.Upgrade, id = id };

    public static GameCommand FinishBuilding(int id) => new() { kind = CommandKind.FinishBuilding, id = id };

    public static GameCommand Collect(int id) => new() { kind = CommandKind.Collect, id = id };

    public static GameCommand Train(int factoryId, int tier, long count) =>
        new()
        {
            kind = CommandKind.Train,
            id = factoryId,
            tier = tier,
            count = count,
        };

    /// <summary>
    /// Here tier is the tier to promote from. Promote(7, 1, 2, 50) gives id 7, tier 1, toTier 2 and
    /// count 50, and swapping the two tiers would still compile.
    /// </summary>
    public static GameCommand Promote(int factoryId, int fromTier, int toTier, long count) =>
        new()
        {
            kind = CommandKind.Promote,
            id = factoryId,
            tier = fromTier,
            toTier = toTier,
            count = count,
        };

    public static GameCommand FinishFactory(int factoryId) =>
        new() { kind = CommandKind.FinishFactory, id = factoryId };

    /// <summary>
    /// The node's id travels in typeId, since id is a number.
    /// </summary>
    public static GameCommand Research(string nodeId) => new() { kind = CommandKind.Research, typeId = nodeId };

    public static GameCommand FinishResearch() => new() { kind = CommandKind.FinishResearch };

    public static GameCommand Repair() => new() { kind = CommandKind.Repair };

    public static GameCommand FinishRepair() => new() { kind = CommandKind.FinishRepair };

    public static GameCommand ChooseFaction(Faction faction) =>
        new() { kind = CommandKind.ChooseFaction, faction = faction };

    /// <summary>Uses speed-ups on a timer.</summary>
    public static GameCommand UseItem(string itemId, long count, SpeedTarget speed, int buildingId = 0) =>
        new()
        {
            kind = CommandKind.UseItem,
            typeId = itemId,
            count = count,
            speed = speed,
            id = buildingId,
        };

    /// <summary>Uses any item other than a timer's speed-up.</summary>
    public static GameCommand UseBagItem(string itemId, long count, int marchId = 0, string? hero = null) =>
        new()
        {
            kind = CommandKind.UseItem,
            typeId = itemId,
            count = count,
            id = marchId,
            hero = hero ?? "",
        };
}
