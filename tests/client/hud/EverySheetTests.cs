/*
 * Walks through all values of the Sheet enum in one game played against a test server, opening
 * each by the taps a player would make. The table gives the path from the bare base; the loop
 * follows it, waits for the sheet and its frame, then leaves by the back key so that the next path
 * starts from the same place. Because the game is shared by the whole walk, a sheet that fails to
 * close spoils the ones after it.
 */
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public class EverySheetTests
{
    /// <summary>
    /// Limits each wait for a sheet or its frame, and is also the time given to the return from the
    /// world to the base.
    /// </summary>
    private const double SwitchSeconds = 1;

    /// <summary>
    /// These three begin several paths in the table, which must stay below them: static fields are
    /// initialized in the order they are written, and a path built earlier would hold null.
    /// </summary>
    private static readonly Target Army = Target.Named("dockArmy");
    private static readonly Target Battle = Target.Named("dockBattle");
    private static readonly Target Profile = Target.Named("profileButton");

    /// <summary>The taps that lead to each sheet from the bare base.</summary>
    // csharpier-ignore
    private static readonly Dictionary<Sheet, Target[]> Ways = new()
    {
        [Sheet.None]         = [],
        [Sheet.Build]        = [Target.Named("dockBuild")],
        [Sheet.Research]     = [Target.Named("dockResearch")],
        [Sheet.Army]         = [Army],
        [Sheet.Factory]      = [Army, "Produce robots"],
        [Sheet.Workshop]     = [Army, "Workshop"],
        [Sheet.Companion]    = [Army, "Open"],
        [Sheet.Battle]       = [Battle],
        [Sheet.Report]       = [Battle, "Simulate"],
        [Sheet.Campaign]     = [Battle, Target.OfClass("zv-battle__campaign")],
        [Sheet.Arena]        = [Battle, "Hero Arena"],
        [Sheet.Ranks]        = [Battle, "Leaderboards"],
        [Sheet.Convoys]      = [Battle, Target.OfClass("zv-battle__convoys")],
        [Sheet.History]      = ["Map", "Marches", "Battle Log"],
        [Sheet.Cores]        = ["Heroes"],
        [Sheet.Faction]      = ["Heroes", "Faction"],
        [Sheet.Profile]      = [Profile],
        [Sheet.Settings]     = [Profile, Target.OfClass("zv-me__gear")],
        [Sheet.Commander]    = [Profile, "Commander Specialty"],
        [Sheet.Alliance]     = ["Alliance"],
        [Sheet.Mail]         = ["Mail"],
        [Sheet.Chat]         = [Target.Named("dockChat")],
        [Sheet.Events]       = ["Events"],
        [Sheet.SeasonWorks]  = ["Events", "Season", "Facilities"],
        [Sheet.Bag]          = ["Bag"],
        [Sheet.Offers]       = ["Offers"],
        [Sheet.Shop]         = ["Shop"],
        [Sheet.Vip]          = [Target.OfClass("st-vip-chip")],
        [Sheet.Chapters]     = ["Tasks"],
        [Sheet.Login]        = ["Tasks", "Open today's gift"],
        [Sheet.Achievements] = ["Tasks", "Achievement prizes"],
        [Sheet.World]        = ["Radar"],
    };

    [Fact]
    public void Every_sheet_is_reached_by_taps_and_left_by_the_back_key()
    {
        using var server = new TestServer();
        var game = server.Play(server.SignUp(GamePlan.Mid));
        game.PassSplash();

        // The values come from the enum itself, so a sheet added there without a path in the table
        // fails at the lookup.
        foreach (var sheet in Enum.GetValues<Sheet>())
        {
            foreach (var target in Ways[sheet])
            {
                game.Tap(target);
                // The server settles after each tap, since the next target may appear only with
                // its answer.
                server.Settle();
            }
            game.WaitUntil(() => game.Hud.CurrentSheet == sheet, SwitchSeconds, what: $"{sheet}");
            // The bare base and the build bar have no sheet around them, so they are recognized by
            // elements of their own.
            var frame = sheet switch
            {
                Sheet.None => Target.Named("dock"),
                Sheet.Build => Target.Named("buildBar"),
                _ => Target.OfClass("zv-sheet"),
            };
            game.WaitFor(frame, SwitchSeconds);
            // Exactly one frame may stand; a second would mean that an earlier sheet stayed open
            // beneath this one.
            Assert.Single(game.FindAll(frame));
            Assert.NotEmpty(game.TextsIn(frame));

            game.LeaveScreens();
            // The back key closes sheets but can leave the player in the world view, where the
            // paths of the table do not begin.
            if (game.Hud.InWorld)
            {
                game.Tap("Base");
                game.Pass(SwitchSeconds);
            }
        }
    }
}
