/*
 * Sends nonsense from the server to a running game and checks that it neither breaks a screen nor
 * loses the base. Vandal makes the messages from a seed, so a failure can be repeated. Three kinds
 * are covered: records shown on screens, the messages that keep both sides in step, and a whole
 * state that can't be read.
 */
using System.Text.Json.Nodes;
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class DamagedMessageTests : LinkRig
{
    private const int Rounds = 3;

    // csharpier-ignore
    private static readonly Type[] Records =
    [
        typeof(WorldMessage), typeof(AllianceView), typeof(AllianceList), typeof(AllianceLog), typeof(AllianceGoalsMessage),
        typeof(ChatLog), typeof(ChatMessage), typeof(MailMessage), typeof(ProfileMessage), typeof(RankMessage),
        typeof(EventsMessage), typeof(InvasionMessage), typeof(DuelMessage), typeof(PassMessage), typeof(PostMessage),
        typeof(SeasonMessage), typeof(ArenaMessage), typeof(ConvoyMessage), typeof(IntelMessage), typeof(ScoutedMessage),
        typeof(InvasionWaveMessage), typeof(OpAck),
    ];

    [Theory]
    [InlineData(Sheet.Alliance)]
    [InlineData(Sheet.Events)]
    [InlineData(Sheet.Chat)]
    [InlineData(Sheet.Mail)]
    [InlineData(Sheet.Profile)]
    [InlineData(Sheet.Ranks)]
    [InlineData(Sheet.Arena)]
    [InlineData(Sheet.Convoys)]
    [InlineData(Sheet.World)]
    [InlineData(Sheet.Report)]
    public void Records_full_of_nonsense_break_no_open_screen(Sheet sheet)
    {
        // The sheet's own number is the seed, so each screen gets different nonsense, but the same
        // on every run.
        var vandal = new Vandal((int)sheet);
        var game = Server.Play(Server.SignUp(GamePlan.Mid));
        game.PassSplash();
        if (sheet == Sheet.World)
            game.EnterMap();

        for (int round = 0; round < Rounds; round++)
        {
            // A tap in an earlier round may have closed the sheet, so it is opened again. The map
            // was entered above, and a report is sent as a message below.
            if (game.Hud.CurrentSheet != sheet && sheet is not (Sheet.World or Sheet.Report))
                game.Do(() => game.Hud.OpenSheet(sheet));
            // Sends one message of each type, whatever the sheet, since records for other screens
            // arrive in play too.
            Push([.. Records.Select(vandal.Message)]);
            if (sheet == Sheet.Report)
                Push(vandal.Message(typeof(ReportMessage)));
            // Taps follow the messages so that controls drawn from nonsense are used as well as
            // shown.
            for (int tap = 0; tap < 4; tap++)
                TapAnything(game, vandal);
        }
    }

    [Fact]
    public void Nonsense_in_the_messages_that_keep_the_game_in_step_ends_with_the_servers_game()
    {
        var vandal = new Vandal(seed: 1);
        var game = Server.Play(Server.SignUp(GamePlan.Early));
        var cores = game.Session.Economy.CoreLevel;

        for (int round = 0; round < 3 * Rounds; round++)
        {
            // Nine rounds send one message each, with a second between them for the link to
            // recover in.
            Push(vandal.Message(vandal.Any([typeof(EventMessage), typeof(AckMessage), typeof(RulesMessage)])));
            Server.Pass(TimeSpan.FromSeconds(1));
        }

        // Being online is not enough: the core level must also be what it was before the nonsense.
        Assert.Equal((true, cores), (Link.Online, game.Session.Economy.CoreLevel));
    }

    /// <summary>
    /// The cases are a missing layout, a missing building inside a layout, and text where a time
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("""{"t":"state","layout":null}""")]
    [InlineData("""{"t":"state","layout":{"buildings":[null]}}""")]
    [InlineData("""{"t":"state","now":"soon"}""")]
    public void A_damaged_state_leaves_the_save_alone_and_is_asked_for_again(string state)
    {
        var game = Server.Play(Server.SignUp(GamePlan.Early));
        // The save is read before the damage, to be compared with the file afterwards.
        var (id, save) = (Link.PlayerId, File.ReadAllText(BaseSaveService.FilePath));

        Server.Read(realm => realm.Transact(() => realm.Find(id)!.Send(JsonNode.Parse(state)!)));
        game.App.Invoke(Link.Hello);
        // The error is logged while the server settles, so the settling runs inside ExpectError.
        game.ExpectError("could not be read", Server.Settle);

        Assert.Equal("Unreadable answer from the server", Link.Problem);
        Assert.Equal(save, File.ReadAllText(BaseSaveService.FilePath));
        // A step just past the retry delay lets the link ask again by itself, and this time it
        // gets a sound state.
        game.Step(ServerLink.RetrySeconds + 0.1);
        Server.Settle();
        Assert.True(Link.Online);
    }

    private static void TapAnything(GameDriver game, Vandal vandal)
    {
        game.Step(seconds: 0.3);
        game.Step(seconds: 0.3);
        var ui = game.App.Ui;
        // A control is in reach if a pick at its centre finds it or something inside it; one
        // covered by another control is left out.
        var inReach = UiInspector
            .Shown(ui)
            .Where(each => each.IsClickable && each.Contains(ui.Pick(each.WorldBounds.Center)));
        // With nothing in reach the tap is skipped, as there would be nothing to choose from. The
        // centre is turned into window coordinates because TapAt works on the window.
        if (inReach.ToList() is [_, ..] controls)
            game.TapAt(ui.PanelToWindow(vandal.Any(controls).WorldBounds.Center));
    }
}
