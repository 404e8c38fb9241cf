/*
 * Walks the army, factory and companion sheets at three stages of progress and saves a picture at
 * each stop. Every stage starts a game of its own and disposes it at the end, so no state passes
 * between them. Within a stage the order matters, as a tap finds its target on the sheet that the
 * step before left open.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The army, its factories and the companion.</summary>
internal sealed class ArmyShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        Beginning(shoot);
        Middle(shoot);
        LateGame(shoot);
    }

    private static void Beginning(Shoot shoot)
    {
        using var game = shoot.StartClear(null);
        game.Tap(Target.Named("dockArmy"));
        shoot.Save(game, "army-first");
        game.Tap(L.T("افتح", "Open"));
        shoot.Save(game, "companion-locked");
    }

    // Halfway, with a part still shut and others at their first level.
    private static void Middle(Shoot shoot)
    {
        using var game = shoot.StartClear(GamePlan.Mid);
        game.Open(BaseHud.Sheet.Companion);
        shoot.Save(game, "companion-mid");
    }

    private static void LateGame(Shoot shoot)
    {
        using var game = shoot.StartClear(GamePlan.Late);
        game.Tap(Target.Named("dockArmy"));
        shoot.Save(game, "army-late");
        game.ScrollTo(Target.OfClass("zv-army__loop"));
        shoot.Save(game, "army-late-end");
        game.Tap(L.T("افتح", "Open"));
        shoot.Save(game, "companion-late");

        // The companion sheet is still up from the tap above, so the army sheet is opened again
        // before its button is tapped.
        game.Open(BaseHud.Sheet.Army);
        game.Tap(L.T("تصنيع روبوتات", "Produce robots"));
        shoot.Save(game, "factory-running");
        game.Do(() => game.Hud.OpenFactory(game.Session.Army.Factory(UnitClass.Artillery)));
        game.Slide(Target.OfClass("count-slider"), 0.3f);
        shoot.Save(game, "factory");
        // Counted from zero, so this is the second tab.
        game.Tap(Target.OfClass("zv-tab").At(1));
        shoot.Save(game, "factory-refit");
        game.Tap(Target.Named("tier-10"));
        shoot.Save(game, "factory-locked");
    }
}
