/*
 * Builds the commands for marches, fights and convoys. Attack, Reinforce and Rally all go through
 * Send and differ in their MarchKind, so a field added to Send has to be considered for each of
 * them. The runner looks the site up when the command is applied and refuses an unknown one.
 */
namespace Zarvikon.Core;

// Commands that send robots out. Each takes its own copy of the squad.
public sealed partial class GameCommand
{
    public static GameCommand Send(
        int siteId,
        MarchKind kind,
        IEnumerable<UnitStack>? units,
        bool withCores = false,
        TargetFocus focus = TargetFocus.None,
        int retreat = 0
    ) =>
        new()
        {
            kind = CommandKind.Send,
            id = siteId,
            marchKind = kind,
            units = CopyOf(units),
            withCores = withCores,
            focus = focus,
            retreat = retreat,
        };

    public static GameCommand Attack(int siteId, IEnumerable<UnitStack>? units, bool withCores) =>
        Send(siteId, MarchKind.Attack, units, withCores);

    /// <summary>
    /// Leaves withCores at false, so reinforcements travel without cores.
    /// </summary>
    public static GameCommand Reinforce(int allySiteId, IEnumerable<UnitStack>? units) =>
        Send(allySiteId, MarchKind.Reinforce, units);

    public static GameCommand Rally(
        int gatherSiteId,
        int rallyId,
        IEnumerable<UnitStack>? units,
        bool withCores,
        TargetFocus focus = TargetFocus.None,
        int retreat = 0
    )
    {
        var command = Send(gatherSiteId, MarchKind.Rally, units, withCores, focus, retreat);
        // Send has no parameter for the rally, so its id is put into count afterwards. The runner
        // reads it back from there for rally marches alone.
        command.count = rallyId;
        return command;
    }

    public static GameCommand RadarSend(int taskId, IEnumerable<UnitStack>? units, bool withCores) =>
        new()
        {
            kind = CommandKind.RadarSend,
            id = taskId,
            units = CopyOf(units),
            withCores = withCores,
        };

    public static GameCommand Recall(int marchId) => new() { kind = CommandKind.Recall, id = marchId };

    /// <summary>
    /// The share is a whole percent, which the runner clamps to 0 to 100; a level below 1 is
    /// refused.
    /// </summary>
    public static GameCommand RustFight(int sharePercent, int level) =>
        new()
        {
            kind = CommandKind.RustFight,
            share = sharePercent,
            level = level,
        };

    public static GameCommand CampaignFight() => new() { kind = CommandKind.CampaignFight };

    public static GameCommand ConvoySend(int slot) => new() { kind = CommandKind.ConvoySend, slot = slot };

    /// <summary>
    /// ToList makes the clones at once, so later changes to the caller's stacks cannot reach the
    /// command. Null gives an empty list.
    /// </summary>
    private static List<UnitStack> CopyOf(IEnumerable<UnitStack>? units) =>
        units?.Select(stack => stack.Clone()).ToList() ?? [];
}
