/*
 * Takes the management sheets at several stages of a base, each stage in a game of its own.
 * TakeNew and TakeLate share TakeSheets, which walks one list of sheets and puts the stage in each
 * picture's name. TakeUnbuilt shows a workshop and a bag that hold something too early to use.
 * TakeRaids needs other players, so it runs on a test server and lets that server settle after
 * each raid before going on.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Tools;

/// <summary>Tasks, the gift, achievements, research, the workshop, the bag and convoys.</summary>
internal sealed class ManagementShots : IShotSet
{
    /// <summary>
    /// Convoys must stay last: TakeNew taps the raid tab straight after walking this list, and that
    /// tab is on the convoys sheet.
    /// </summary>
    private static readonly Sheet[] Sheets =
    [
        Sheet.Chapters,
        Sheet.Login,
        Sheet.Achievements,
        Sheet.Research,
        Sheet.Workshop,
        Sheet.Bag,
        Sheet.Convoys,
    ];

    /// <summary>
    /// TakeLate taps the tile of each id, so the late base's bag has to hold them all. The id also
    /// ends the picture's name, as in "manage-bag-hero_xp".
    /// </summary>
    private static readonly string[] ItemsShown =
    [
        "speed_5m",
        "research_1h",
        "march_half",
        "box_energy",
        "shield_8h",
        "hero_xp",
        "anyshard_epic",
        "duel_medal",
        "companion_chip",
    ];

    public void Take(Shoot shoot)
    {
        TakeNew(shoot);
        TakeUnbuilt(shoot);
        TakeLate(shoot);
        TakeRaids(shoot);
    }

    private static void TakeNew(Shoot shoot)
    {
        using var game = shoot.StartClear(plan: null);
        TakeSheets(shoot, game, "new");
        game.Tap(L.T("النهب", "Raid"));
        shoot.Save(game, "manage-new-raid");
    }

    // Robots can wait before there is a workshop to repair them, and a few speed-ups can wait for a timer.
    private static void TakeUnbuilt(Shoot shoot)
    {
        using var game = shoot.StartClear(
            plan: null,
            session =>
            {
                // The capacity check is set aside here, while Damage leaves it on for the late
                // base.
                session.Workshop.Admit([new(UnitClass.Armor, 1, 12)], ignoreCapacity: true);
                session.Bag.Add("speed_5m", 3);
            }
        );
        game.Open(Sheet.Workshop);
        shoot.Save(game, "manage-workshop-unbuilt");
        game.Open(Sheet.Bag);
        shoot.Save(game, "manage-bag-no-timer");
        game.Tap(L.T("موارد", "Resources"));
        shoot.Save(game, "manage-bag-none-of-kind");
    }

    private static void TakeLate(Shoot shoot)
    {
        using var game = shoot.StartClear(GamePlan.Late, Damage);
        TakeSheets(shoot, game, "late");

        game.Open(Sheet.Research);
        // The index of a branch serves as the index of its tab, so the tabs must stand in the
        // order of ResearchRules.Branches.
        foreach (var (tab, branch) in ResearchRules.Branches.Index())
        {
            game.Tap(Target.OfClass("zv-tab").At(tab));
            game.Tap(Target.OfClass("node-card").At(2));
            shoot.Save(game, $"manage-research-{branch.ToString().ToLowerInvariant()}");
        }

        game.Open(Sheet.Bag);
        foreach (string item in ItemsShown)
        {
            game.Tap(game.BagTile(item));
            shoot.Save(game, $"manage-bag-{item}");
        }
        game.Tap(L.T("أبطال", "Heroes"));
        game.Tap(Target.OfClass("st-bag__face").At(0));
        shoot.Save(game, "manage-bag-shards");

        game.Open(Sheet.Achievements);
        game.Tap(Target.OfClass("st-claim-all"));
        shoot.Save(game, "manage-achievements-rewards", settleSeconds: 2);
        // The celebration of the claimed rewards lies over the list, so it has to go before the
        // list is scrolled.
        game.WaitUntil(() => !game.Shows(Target.OfClass("st-cele")));
        // The index of the last card, counted from zero, which holds as long as the sheet shows
        // one card for each achievement.
        game.ScrollTo(Target.OfClass("st-ach__card").At(AchievementRules.All.Length - 1));
        shoot.Save(game, "manage-achievements-done");
    }

    private static void TakeRaids(Shoot shoot)
    {
        using var server = new TestServer();
        // The other players act before the account's game starts: one sends out a convoy, the
        // other raids the account's convoy 1. The first pictures then already have a raid to show.
        server.Join(GamePlan.Mid with { Heroes = 1 }).Do(GameCommand.ConvoySend(1));
        var raider = server.Join(GamePlan.Mid with { CoreLevel = 14, HeroStars = 4 });
        var account = server.SignUp(GamePlan.Mid with { Chapters = 3 });
        raider.Op(
            new ClientMessage
            {
                op = ConvoyOps.Raid,
                target = account.PlayerId,
                id = 1,
            }
        );

        var game = server.Play(account, shoot.Setup());
        game.PassGreeting();
        game.Open(Sheet.Chapters);
        shoot.Save(game, "manage-mid-chapters");
        game.Open(Sheet.Convoys);
        shoot.Save(game, "manage-convoys-raided");
        game.Tap(L.T("النهب", "Raid"));
        server.Settle();
        game.Tap(Target.OfClass("st-convoy__go").At(0));
        server.Settle();
        shoot.Save(game, "manage-convoys-won", settleSeconds: 2);
        game.Tap(Target.OfClass("st-convoy__go").At(1));
        server.Settle();
        shoot.Save(game, "manage-convoys-lost");

        // Time is moved on at the server, six hours in one step, before the player's own convoys
        // are looked at again.
        server.Pass(TimeSpan.FromHours(6));
        game.Tap(L.T("قوافلي", "My convoys"));
        shoot.Save(game, "manage-convoys-back");
    }

    /// <summary>
    /// Opens one sheet straight after another without going back, and leaves the last one open for
    /// the caller. Stage "new" and Sheet.Login give "manage-new-login".
    /// </summary>
    private static void TakeSheets(Shoot shoot, GameDriver game, string stage)
    {
        foreach (var sheet in Sheets)
        {
            game.Open(sheet);
            shoot.Save(game, $"manage-{stage}-{sheet.ToString().ToLowerInvariant()}");
        }
    }

    private static void Damage(GameSession session)
    {
        session.Workshop.Admit([new(UnitClass.Drone, 3, 4_200), new(UnitClass.Artillery, 5, 75)]);
        // Dates the claim one day before GameSetup.Noon, so the late base has a gift claimed on an
        // earlier day.
        session.Login.Claim(session, GameSetup.Noon.AddDays(-1).ToUnixTimeSeconds());
    }
}
