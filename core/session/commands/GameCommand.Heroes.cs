/*
 * Builds the commands for heroes, companion and commander. Text ids go into typeId and positions
 * into slot, which are the fields that Dispatch hands to the Cores, Companion and Commander
 * objects. No range or ownership is checked at this point.
 */
namespace Zarvikon.Core;

// Commands for the heroes, the companion and the commander.
public sealed partial class GameCommand
{
    /// <summary>
    /// Needs both fields: typeId says which core and slot says where it goes, whereas RemoveCore
    /// names the slot alone.
    /// </summary>
    public static GameCommand AssignCore(string coreId, int slot) =>
        new()
        {
            kind = CommandKind.AssignCore,
            typeId = coreId,
            slot = slot,
        };

    public static GameCommand RemoveCore(int slot) => new() { kind = CommandKind.RemoveCore, slot = slot };

    public static GameCommand UnlockCore(string coreId) => new() { kind = CommandKind.UnlockCore, typeId = coreId };

    public static GameCommand LevelUpCore(string coreId) => new() { kind = CommandKind.LevelUpCore, typeId = coreId };

    public static GameCommand StarUpCore(string coreId) => new() { kind = CommandKind.StarUpCore, typeId = coreId };

    public static GameCommand SkillUpCore(string coreId) => new() { kind = CommandKind.SkillUpCore, typeId = coreId };

    public static GameCommand Decode() => new() { kind = CommandKind.Decode };

    public static GameCommand CompanionLevel() => new() { kind = CommandKind.CompanionLevel };

    public static GameCommand CompanionPart(int slot) => new() { kind = CommandKind.CompanionPart, slot = slot };

    /// <summary>
    /// The role travels as its number in slot and Dispatch casts it back, so renumbering
    /// CommanderRole would change what a sent command means.
    /// </summary>
    public static GameCommand CommanderChoose(CommanderRole role) =>
        new() { kind = CommandKind.CommanderChoose, slot = (int)role };

    public static GameCommand CommanderLearn(string skill) =>
        new() { kind = CommandKind.CommanderLearn, typeId = skill };
}
