/*
 * Drives the game through its hero, formation, decoding, faction and commander screens, saving a
 * picture at each stop. Each of the four stages starts a game of its own: a new base, a mid one
 * and two late ones, so no stage depends on another. Within a stage the steps form one path. A tap
 * acts on whatever the step before left open, so moving or dropping a step changes what the later
 * ones find.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The heroes, factions and commander, from the first minute to the late game.</summary>
internal sealed class HeroShots : IShotSet
{
    /// <summary>
    /// Replaces the default 0.4 seconds of settling for the pictures taken right after a hero's own
    /// page is opened.
    /// </summary>
    private const double StageSeconds = 1.2;

    public void Take(Shoot shoot)
    {
        Beginning(shoot);
        Choosing(shoot);
        LateGame(shoot);
        AtTheTop(shoot);
    }

    private static void Beginning(Shoot shoot)
    {
        using var game = shoot.StartClear(null);
        game.Tap(Target.Named("dockCores"));
        shoot.Save(game, "heroes-first");
        // At counts from zero, so this is the second hero in the list.
        game.Tap(Target.OfClass("st-hero").At(1));
        shoot.Save(game, "hero-missing", StageSeconds);
        game.ScrollTo(Target.OfClass("core-passive").At(2));
        shoot.Save(game, "hero-missing-end");
        game.Back();
        game.Tap(L.T("التشكيل", "Formation"));
        shoot.Save(game, "formation-first");
        game.Back();
        game.Tap(L.T("فك التشفير", "Decode"));
        shoot.Save(game, "decode-empty");
        game.Open(BaseHud.Sheet.Faction);
        shoot.Save(game, "faction-locked");
        game.Open(BaseHud.Sheet.Commander);
        shoot.Save(game, "commander-locked");
    }

    private static void Choosing(Shoot shoot)
    {
        // Undecided loads null for the faction and the commander, so that the taps below make a
        // first choice of each instead of a change.
        using var game = shoot.StartClear(GamePlan.Mid, Undecided);
        game.Open(BaseHud.Sheet.Cores);
        shoot.Save(game, "heroes-mid");
        game.Tap(L.T("الدعم", "Support"));
        shoot.Save(game, "heroes-filtered");
        game.Tap(L.T("التشكيل", "Formation"));
        shoot.Save(game, "formation-mid");
        game.Tap(L.T("اختر فصيلك", "Choose faction"));
        game.Tap(Target.OfClass("zv-faction__card").At(1));
        shoot.Save(game, "faction-choice");
        game.Open(BaseHud.Sheet.Commander);
        shoot.Save(game, "commander-choice");
        game.Tap(Target.OfClass("st-cmd__go").At(0));
        game.Tap(Target.OfClass("st-cmd__learn").At(0));
        shoot.Save(game, "commander-new");

        static void Undecided(GameSession session)
        {
            session.Faction.Load(null);
            session.Commander.Load(null);
            session.Cores.Remove(1);
        }
    }

    private static void LateGame(Shoot shoot)
    {
        using var game = shoot.StartClear(GamePlan.Late, session => session.Cores.AddSignals(12));
        game.Tap(Target.Named("dockCores"));
        shoot.Save(game, "heroes-late");
        game.Tap(Target.OfClass("st-hero").At(0));
        shoot.Save(game, "hero", StageSeconds);
        game.ScrollTo(Target.OfClass("core-slots"));
        shoot.Save(game, "hero-end");
        game.Back();
        game.Tap(L.T("التشكيل", "Formation"));
        shoot.Save(game, "formation-late");
        game.ScrollTo(Target.OfClass("zv-cores__hint").At(1));
        shoot.Save(game, "formation-late-end");
        game.Back();
        // Found by part of its text, where Beginning gives the whole wording, so the tap still
        // works if the label carries more than the word.
        game.Tap(Target.Containing(L.T("فك التشفير", "Decode")));
        game.Tap(Target.OfClass("zv-cores__decode-button"));
        // A toast still on the screen would be in the picture, so the save waits until none shows.
        game.WaitUntil(() => !game.Shows(Target.OfClass("toast")));
        shoot.Save(game, "decode-result");
        game.Tap(L.T("الفصيل", "Faction"));
        game.Tap(Target.OfClass("zv-faction__card").At(2));
        shoot.Save(game, "faction-switch");
        game.Open(BaseHud.Sheet.Commander);
        shoot.Save(game, "commander-late");
    }

    private static void AtTheTop(Shoot shoot)
    {
        // The id given here must be the one whose name is tapped below, or the page opened would
        // be that of another hero.
        using var game = shoot.StartClear(GamePlan.Late, session => session.PerfectHero("widow").ReachGuarantee());
        game.Tap(Target.Named("dockCores"));
        game.Tap(CoreText.Name("widow"));
        shoot.Save(game, "hero-top", StageSeconds);
        game.Back();
        game.Tap(Target.Containing(L.T("فك التشفير", "Decode")));
        game.Tap(Target.OfClass("zv-cores__decode-button"));
        game.WaitUntil(() => !game.Shows(Target.OfClass("toast")));
        shoot.Save(game, "decode-guarantee");
        game.Open(BaseHud.Sheet.Commander);
        game.Tap(Target.OfClass("st-cmd__change"));
        shoot.Save(game, "commander-changing", settleSeconds: 3);
        // Picks the button by the current role, so that a change is really asked for: index 1 for
        // an Engineer, index 0 for any other role.
        game.Tap(Target.OfClass("st-cmd__go").At(game.Session.Commander.Role == CommanderRole.Engineer ? 1 : 0));
        game.WaitUntil(() => !game.Shows(Target.OfClass("toast")));
        shoot.Save(game, "commander-waiting");
    }
}
