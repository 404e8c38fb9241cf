/*
 * Plays through the battle sheets and saves what each shows: empty, after fights by an early and a
 * late army, at a stronghold, with the campaign finished, and in the arena. All but the arena run
 * in a local game started from a plan; the arena needs a test server with rivals on it, and lets
 * the server settle before pictures that depend on its answers. Steps within a method build on
 * each other, as a report must exist before its replay can be opened.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Tools;

/// <summary>The battlefield, the report and its replay, the log, the campaign and the arena.</summary>
internal sealed class BattleShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        TakeEmpty(shoot);
        TakeFight(shoot, GamePlan.Early, "early", level: 6);
        TakeFight(shoot, GamePlan.Late with { RobotsPerStack = 200, CampaignStages = 19 }, "late", level: 10);
        TakeStronghold(shoot);
        TakeFinishedCampaign(shoot);
        TakeArena(shoot);
    }

    private static void TakeEmpty(Shoot shoot)
    {
        using var game = shoot.StartClear(null);
        // The sheet's name in lower case ends the picture's name, as in battle-empty-history.
        foreach (var sheet in new[] { Sheet.Battle, Sheet.History, Sheet.Campaign, Sheet.Arena })
        {
            game.OpenSheet(sheet);
            shoot.Save(game, $"battle-empty-{sheet.ToString().ToLowerInvariant()}");
        }
    }

    /// <summary>
    /// The stage goes into each picture's name, which keeps the two runs from overwriting each
    /// other. The level counts from one and the buttons from zero, so level 6 taps the button at
    /// index 5.
    /// </summary>
    private static void TakeFight(Shoot shoot, GamePlan plan, string stage, int level)
    {
        using var game = shoot.StartClear(plan);
        game.OpenSheet(Sheet.Battle);
        game.Tap(Target.OfClass("zv-battle__level").At(level - 1));
        shoot.Save(game, $"battle-{stage}-hub");

        game.Tap(Target.OfClass("zv-battle__campaign"));
        game.Tap(Target.OfClass("st-camp__fight").Within(Target.OfClass("st-camp__stage")));
        shoot.Save(game, $"battle-{stage}-campaign", settleSeconds: 8);

        game.OpenSheet(Sheet.Battle);
        game.Tap(L.T("قتال", "Fight"));
        shoot.Save(game, $"battle-{stage}-report", settleSeconds: 4);
        game.Tap(Target.OfClass("st-report__toggle"));
        game.ScrollTo(Target.OfClass("zv-r-side").At(0));
        shoot.Save(game, $"battle-{stage}-sides");
        game.ScrollTo(Target.OfClass("zv-r-rounds"));
        shoot.Save(game, $"battle-{stage}-rounds");

        game.Tap(L.T("إعادة العرض", "Replay"));
        shoot.Save(game, $"battle-{stage}-replay-start", settleSeconds: 1.2);
        // The moment at which a skill fires depends on the battle, so the replay runs until the
        // mark shows, and the picture is taken shortly after, while the effect is still up.
        game.WaitUntil(() => game.Shows(Target.OfClass("is-firing")), 30);
        shoot.Save(game, $"battle-{stage}-replay-skill", settleSeconds: 0.7);
        game.Tap(L.T("تخطَّ", "Skip"));
        shoot.Save(game, $"battle-{stage}-replay-end", settleSeconds: 3);

        // Time passes between the fights above and the command below, which sets their entries in
        // the log apart.
        game.Skip(TimeSpan.FromHours(2));
        game.Do(() => game.Controller.Actions.Do(GameCommand.RustFight(100, 1)));
        game.OpenSheet(Sheet.History);
        shoot.Save(game, $"battle-{stage}-log", settleSeconds: 8);
    }

    private static void TakeArena(Shoot shoot)
    {
        using var server = new TestServer();
        // The list makes the rivals join once, here. Left as a lazy query, each later look at a
        // rival would sign up new players.
        var rivals = new[] { GamePlan.Early, GamePlan.Mid, GamePlan.Late }.Select(plan => server.Join(plan)).ToList();
        // The late rival attacks the early one before the player signs up, so the arena already
        // has a fight behind it when the sheet opens.
        rivals[2].Op(new ClientMessage { op = ArenaOps.Fight, target = rivals[0].Id });
        var game = server.Play(server.SignUp(GamePlan.Mid), shoot.Setup()).Cleared();
        game.OpenSheet(Sheet.Arena);
        server.Settle();
        shoot.Save(game, "battle-arena-rivals");

        game.Tap(Target.OfClass("st-arena__go").At(0));
        server.Settle();
        shoot.Save(game, "battle-arena-result", settleSeconds: 4);
        game.Tap(Target.OfClass("st-camp__watch"));
        shoot.Save(game, "battle-arena-report");
        game.Tap(L.T("إعادة العرض", "Replay"));
        game.WaitUntil(() => game.Shows(Target.OfClass("is-firing")), 30);
        shoot.Save(game, "battle-arena-replay", settleSeconds: 0.7);

        // The notice is added straight to the client's own record, with no scout behind it.
        // Without a link or its intel the line does nothing, and the picture below is still saved,
        // lacking the entry.
        ServerLink.Instance?.Intel?.Add(new ScoutedNotice { scoutName = "Nadia", at = GameClock.Now - 5400 });
        game.Open(Sheet.History);
        shoot.Save(game, "battle-log-scouted");
    }

    // A young army against the first boss stage, and what the sheet says when it falls short.
    private static void TakeStronghold(Shoot shoot)
    {
        using var game = shoot.StartClear(GamePlan.Early with { RobotsPerStack = 10, CampaignStages = 9 });
        game.Open(Sheet.Campaign);
        game.Tap(Target.OfClass("st-camp__fight").Within(Target.OfClass("st-camp__stage")));
        shoot.Save(game, "battle-stronghold-campaign", settleSeconds: 8);
    }

    private static void TakeFinishedCampaign(Shoot shoot)
    {
        // The callback clears the campaign up to its last stage on the session, so both sheets
        // open in their finished state without a fight being played.
        using var game = shoot.StartClear(GamePlan.Late, session => session.ClearCampaign(CampaignRules.Stages));
        game.Open(Sheet.Campaign);
        shoot.Save(game, "battle-finished-campaign");
        game.Open(Sheet.Battle);
        shoot.Save(game, "battle-finished-hub");
    }
}
