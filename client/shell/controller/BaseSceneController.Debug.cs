/*
 * Shortcuts that change the session directly, past GameActions, and then mark it dirty so that the
 * next autosave keeps the result.
 */
namespace Zarvikon.Game;

// For trying things out in offline play. No button leads here.
public sealed partial class BaseSceneController
{
    public void DebugSkip(long seconds)
    {
        if (ServerLink.Instance is { State: not LinkState.Off })
        {
            Log.Warning("[ZARVIK] Skipping time is for offline play only: the server keeps the time while connected.");
            return;
        }
        // The clock moves first, because the tick reads it; a single tick then catches up with the
        // whole skip.
        GameClock.DebugOffsetSeconds += seconds;
        Session.Tick(GameClock.Now);
        MarkDirty();
    }

    public BattleReport DebugRustRaid(int level)
    {
        var wave = StarterRust.Wave(Session.Army.Rules, level);
        var report = Session.Battles.Fight(wave, Session.Battles.HomeDefense(), BattleKind.Rust, GameClock.Now);
        Hud?.ShowReport(report, simulated: false);
        MarkDirty();
        return report;
    }

    public void DebugGrantUnits(long perClass)
    {
        // A class whose highest tier is 0 still gets units, at tier 1.
        foreach (var unitClass in ArmyRules.Classes)
            Session.Army.Grant(unitClass, Math.Max(1, Session.Army.MaxTier(unitClass)), perClass);
        MarkDirty();
    }

    public void DebugGrant(ResourceBundle amount)
    {
        Economy.Grant(amount);
        MarkDirty();
    }
}
