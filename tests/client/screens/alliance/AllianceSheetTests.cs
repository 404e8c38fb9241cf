/*
 * Checks what the alliance sheet shows for given records and answers from the server. One test has
 * no server, two run on a test server with accounts of their own, and the rest take a prepared
 * sector and its thriving alliance. In that last kind a test edits the alliance's view by hand and
 * passes it on with Tell or Send, so an edit comes before that call and the look at the sheet
 * after it. Targets find the controls by text, class or neighbours.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>What the sheet makes of the server's records and answers.</summary>
public sealed class AllianceSheetTests
{
    [Fact]
    public void Without_a_server_the_sheet_only_says_so()
    {
        using var game = HudGame.Start(GamePlan.Early);
        game.OpenAlliance();

        Assert.Equal(
            ["Alliance", "Alliances run through the server", "Turn on “Play via server” in Settings."],
            game.TextsIn(Target.OfClass("st-ally"))
        );
        game.Sees("Not connected to the server");
    }

    [Fact]
    public void A_deleted_officer_reads_as_a_former_commander_under_their_notice_and_in_the_log()
    {
        using var server = new TestServer();
        var game = server.Play(server.SignUp(GamePlan.Early));
        var officer = server.Join();
        game.PassSplash();
        game.Do(() => ServerLink.Instance!.SendOp(AllianceRequests.Founding("Iron Pact", "IRN")));
        server.Settle();
        officer.Op(AllianceRequests.Joining(ServerLink.Instance!.Alliance.id));
        // The order matters: the target joins first, is raised to rank 4 and then pins the notice,
        // so both the notice and the log have to name someone whose account is deleted afterwards.
        var promotion = new ClientMessage
        {
            op = AllianceOps.Rank,
            target = officer.Id,
            rank = 4,
        };
        game.Do(() => ServerLink.Instance!.SendOp(promotion));
        server.Settle();
        officer.Op(new ClientMessage { op = AllianceOps.Notice, text = "Rally at 8" });
        server.Post("/auth/delete", new DeleteAccountAsk { token = officer.Account.Token, confirm = "delete" });
        server.Settle();

        game.OpenAlliance();
        game.Sees("A former commander · ");
        game.OpenAlliance("Log");
        server.Settle();
        game.Sees("A former commander left the alliance");
    }

    [Fact]
    public void After_two_reloads_the_closed_sheet_tells_once_of_the_answers_that_are_its_own()
    {
        using var server = new TestServer();
        var account = server.SignUp(GamePlan.Early);
        var game = server.Play(account);
        List<string> toasts = [];
        // The first pass is the scene the game started with, and the next two follow a reload. All
        // three hooks add to one list, so a sheet from an older scene that still answered would
        // show up as a second toast.
        for (int scene = 0; scene < 3; scene++)
        {
            if (scene > 0)
                game.Do(game.App.ReloadScene);
            server.Settle();
            game.PassSplash();
            game.Hud.Context.Toast = (text, _) => toasts.Add(text);
        }

        (string Op, string Refusal, string? Toast)[] answers =
        [
            ("ally_kick", "kick_limit", "You reached the officers' daily kick limit (5)"),
            ("ally_helpall", "nothing", "No help requests you can answer right now"),
            ("ally_buy", "who_knows", "Couldn't complete the request"),
            ("chat_say", "too_fast", "Wait a moment before the next message"),
            ("chat_say", "", null),
            ("chat_unblock", "", "Block removed"),
            ("goal_claim", "locked", "You haven't earned this reward yet"),
            ("goal_list", "no_alliance", null),
            ("beacon_remove", "", null),
            ("rally_start", "busy", null),
            ("arena_list", "", null),
        ];
        // Some answers get one toast and others stay silent: a refused goal_claim is told but a
        // refused goal_list isn't, and chat_unblock speaks on success while chat_say doesn't. A
        // reason with no words of its own, who_knows, gets the general ones.
        Assert.All(
            answers,
            answer =>
            {
                toasts.Clear();
                var ack = new OpAck
                {
                    op = answer.Op,
                    ok = answer.Refusal == "",
                    reason = answer.Refusal,
                };
                server.Do(realm => realm.Find(account.PlayerId)!.Send(ack));
                Assert.Equal(answer.Toast, toasts.SingleOrDefault());
            }
        );
    }

    [Fact]
    public void A_members_card_offers_what_the_players_rank_allows()
    {
        using var sector = new Neighbourhood();
        var (game, alliance) = (sector.Game, new ThrivingAlliance(sector));
        var vex = alliance.View.members.Single(member => member.name == "Vex");
        // This value climbs out to another folder, and no face may be made of it, so the avatar
        // goes without has-face.
        vex.avatar = "../Icons/gem";
        alliance.Tell();
        game.OpenAlliance("Members");
        game.Tap("Vex");
        Assert.False(game.Find(Target.OfClass("zv-alliance__avatar").Beside("Vex")).HasClass("has-face"));

        (int Mine, int Theirs, string[] Offered)[] ranks =
        [
            (5, 4, ["Demote to R3", "Kick", "Make leader"]),
            (5, 1, ["Promote to R2", "Kick", "Make leader"]),
            (4, 4, ["No actions available for your rank"]),
            (3, 1, ["No actions available for your rank"]),
            (4, 3, ["Demote to R2", "Kick"]),
        ];
        // Ranks move one step at a time: the leader takes an R4 down to R3 but has no step up to
        // offer, since R5 is passed on by Make leader. An R4 can lower an R3 but not raise it to
        // R4, two R4 have nothing for each other, and an R3 has no actions even on an R1.
        foreach (var (mine, theirs, offered) in ranks)
        {
            (alliance.View.myRank, vex.rank) = (mine, theirs);
            alliance.Tell();
            Assert.Equal(offered, game.TextsIn(Target.OfClass("zv-alliance__actions")));
        }

        alliance.View.kicksLeft = 0;
        alliance.Tell();
        Assert.False(game.Find("Kick").EnabledInTree);

        // An empty view means no alliance, which takes the open sheet to the founding page.
        sector.Send(new AllianceView());
        game.Sees("Create an alliance");
    }

    [Fact]
    public void Ones_own_card_unfolds_only_the_week_and_leaving_asks_again_after_a_page_change()
    {
        using var sector = new Neighbourhood();
        var (game, alliance) = (sector.Game, new ThrivingAlliance(sector));
        alliance.Tell();
        game.OpenAlliance("Members");
        game.Tap("Commander (you)");
        Assert.Equal(
            ["This week: donations 14 · rallies 0 · reinforcements 0"],
            game.TextsIn(Target.OfClass("zv-alliance__week"))
        );
        Assert.False(game.Find(Target.OfClass("zv-alliance__member").At(0)).HasClass("is-selected"));
        Assert.False(game.Shows(Target.OfClass("zv-alliance__actions")));

        game.Tap(((Target)"Activity").Within(Target.OfClass("zv-tabs")));
        game.Sees("Activity counts from the start of the season week since ");
        // A start of 0 counts as unknown, so the sentence drops its since and the time.
        alliance.View.weekStart = 0;
        alliance.Tell();
        game.Sees(
            "Activity counts from the start of the season week: donations, rallies they set out in and reinforcements they sent."
        );

        game.Tap("Leave alliance");
        game.Sees("Tap again to confirm leaving");
        // Leaving the page must drop the first tap, so that the button starts from its plain words
        // when Members is opened anew.
        game.Back();
        game.Tap(((Target)"Members").Within(Target.OfClass("st-ally__tile")));
        game.Sees("Leave alliance");
    }

    [Fact]
    public void Names_on_the_rally_card_and_in_the_list_of_alliances_keep_their_own_order_inside_the_arabic_sentences_round_them()
    {
        using var sector = new Neighbourhood();
        var (game, alliance) = (sector.Game, new ThrivingAlliance(sector));
        // The names end in signs that have no direction of their own. Inside right-to-left text
        // such a sign would move to the other side of the name unless the name is kept apart.
        var rally = alliance.View.rallies[0];
        (rally.leaderName, rally.members[0].name) = ("Nadir!", "Nadir!");
        rally.members.Add(new() { playerId = 105, name = "Vex?" });
        game.PassSplash();
        game.Do(() => Language.Set(Lang.Arabic));
        game.Tap("التحالف");
        alliance.Tell();
        game.Pass(0.3);
        game.Tap(((Target)"الحشود").Within(Target.OfClass("st-ally__tile")));

        string Drawn(string words) => UiInspector.DrawnText((Label)game.Find(Target.Containing(words)));
        static string Reversed(string arabic) => string.Concat(arabic.Reverse());
        // The Arabic sentence begins on the right, so its last word, Korr, comes first in the text
        // as drawn from left to right. The Arabic words are turned round letter by letter to
        // match.
        Assert.Equal($"Korr {Reversed("على")} Nadir! {Reversed("حشد")}", Drawn("حشد "));
        // The roster also runs from the right: Nadir!, the first member, ends the drawn line and
        // Vex?, added last, begins it.
        string roster = Drawn("Vex?");
        Assert.StartsWith("Vex? ،", roster);
        Assert.EndsWith(" ،Nadir!", roster);

        (alliance.View.id, alliance.Others.items[0].leader) = (0, "Orin!");
        alliance.Tell();
        game.Pass(0.3);
        Assert.Equal($"Orin! {Reversed("القائد")}", Drawn("Orin!"));
    }

    [Fact]
    public void Rallies_territory_and_research_offer_only_the_controls_that_can_be_used()
    {
        using var sector = new Neighbourhood();
        var (game, alliance) = (sector.Game, new ThrivingAlliance(sector));
        var view = alliance.View;
        alliance.Tell();
        game.OpenAlliance("Rallies");
        var actions = Target.OfClass("zv-alliance__rally-actions");
        Assert.Equal(["Cancel rally", "Join"], game.TextsIn(actions));
        view.myRank = 3;
        // Once the player marches in the rally there is nothing left to join, and rank 3 can't
        // cancel it, so the row of actions goes.
        view.rallies[0]
            .members.Add(
                new()
                {
                    playerId = ServerLink.Instance!.PlayerId,
                    name = "Commander",
                    robots = 5,
                }
            );
        alliance.Tell();
        game.Sees("), You");
        Assert.False(game.Shows(actions));

        (view.myRank, view.beaconRemovalsLeft) = (4, -1);
        alliance.Tell();
        game.OpenAlliance("Territory");
        sector.Settle();
        alliance.Tell();
        // Minus 1 leaves the count out and keeps Remove usable, while 0 below shows the count and
        // disables each button.
        Assert.False(game.Shows(Target.Containing("removals left today")));
        Assert.True(game.Find(((Target)"Remove").At(0)).EnabledInTree);
        // Neither our own alliance nor one with a pact or an offer is offered another.
        Assert.Equal(2, game.FindAll("Propose").Count);
        Assert.True(game.Shows("Night Raiders") && game.Shows("Iron Hand"));
        view.beaconRemovalsLeft = 0;
        alliance.Tell();
        game.Sees("0 of 2 removals left today");
        Assert.All(game.FindAll("Remove"), remove => Assert.False(remove.EnabledInTree));

        // The recommended line stays first once complete, with nothing left to do on it.
        (view.techLevels[view.recommended], view.donateFrom) = (AlliancePanel.Rules.TopTechLevel, sector.Now);
        // Charges are counted from donateFrom, so setting it to now leaves 0 of 20, and the
        // donation buttons are there but disabled.
        alliance.Tell();
        game.OpenAlliance("Research");
        var first = Target.OfClass("st-ally__marked");
        Assert.Equal(
            ["Alliance Plating", "Complete", "Recommended", "All robots' Defense +10% (+2% per level)"],
            game.TextsIn(first)
        );
        Assert.Equal("Alliance Plating", game.TextsIn(Target.OfClass("zv-alliance__name")).First());
        game.Sees("0 of 20");
        var donations = Target.OfType<Button>().Within(Target.OfClass("st-ally__donate"));
        Assert.Equal(12, game.FindAll(donations).Count);
        Assert.All(game.FindAll(donations), donate => Assert.False(donate.EnabledInTree));
    }

    [Fact]
    public void Pages_left_open_age_their_lines_and_count_to_the_next_charge_which_enables_the_donations()
    {
        using var sector = new Neighbourhood();
        var (game, alliance) = (sector.Game, new ThrivingAlliance(sector));
        alliance.View.donateFrom = sector.Now;
        alliance.Tell();
        game.OpenAlliance("Research");
        game.Sees("0 of 20");
        var next = Target.Containing(" · next in ");
        string before = ((Label)game.Find(next)).Text;

        // The test sends nothing here, so the page has to move its lines on by the clock alone.
        game.Pass(2);
        Assert.NotEqual(before, ((Label)game.Find(next)).Text);
        game.Skip(TimeSpan.FromSeconds(AlliancePanel.Rules.donationChargeSeconds));
        game.WaitFor("1 of 20", withinSeconds: 1);
        var donations = Target.OfType<Button>().Within(Target.OfClass("st-ally__donate"));
        Assert.Contains(game.FindAll(donations), donate => donate.EnabledInTree);

        game.Back();
        game.Tap(((Target)"Members").Within(Target.OfClass("st-ally__tile")));
        game.Sees("Last seen 55m");
        // 55 minutes and 10 more make 1h 05m, so the line goes over to hours.
        game.Skip(TimeSpan.FromMinutes(10));
        game.Sees("Last seen 1h 05m ago");

        // A charge that comes back while a notice is written leaves the draft be.
        alliance.View.donateFrom = GameClock.Now - AlliancePanel.Rules.donationChargeSeconds + 2;
        // That start puts the next charge 2 seconds ahead, and the 3 seconds passed below carry
        // the game over it while the notice is being written.
        alliance.Tell();
        game.Back();
        game.Tap(((Target)"Edit").Within(Target.OfClass("zv-card")));
        var field = Target.OfClass("ally-notice__field");
        game.Type(field, "Rally at 8");
        string draft = ((TextField)game.Find(field)).Text;
        game.Pass(3);
        // The field is looked up anew: had the page been rebuilt with a fresh one, the draft or
        // the focus would be gone.
        var writing = (TextField)game.Find(field);
        Assert.Equal((draft, true), (writing.Text, writing.IsFocused));
    }

    [Fact]
    public void In_arabic_the_research_pages_signed_figures_read_as_on_every_other_screen()
    {
        using var sector = new Neighbourhood();
        var (game, alliance) = (sector.Game, new ThrivingAlliance(sector));
        game.PassSplash();
        game.Do(() => Language.Set(Lang.Arabic));
        game.Tap("التحالف");
        alliance.Tell();
        game.Pass(0.3);
        game.Tap(((Target)"الأبحاث").Within(Target.OfClass("st-ally__tile")));

        // Labels are picked by their stored text but judged as drawn, since only the drawn order
        // shows whether a sign has moved.
        var signed = game.FindAll(Target.OfType<Label>())
            .Cast<Label>()
            .Where(label => label.Text.Contains('+'))
            .Select(UiInspector.DrawnText)
            .ToList();
        Assert.NotEmpty(signed);
        // Drawn from left to right, a sign stands before its digits and a per-cent sign after them.
        Assert.All(signed, drawn => Assert.Matches(@"^(?:[^+%0-9]|\+[0-9]+%?|[0-9]+%?)*$", drawn));
        // The pattern above alone would let 3+4 or 3%+5 through, as two figures side by side; this
        // one refuses both. +3% passes the two checks, and %3+ neither.
        Assert.All(signed, drawn => Assert.DoesNotMatch(@"%[0-9]|[0-9]\+|[0-9]%\+", drawn));
    }

    [Fact]
    public void The_territory_page_names_the_regions_that_the_alliance_controls_while_its_land_is_wide_enough()
    {
        using var sector = new Neighbourhood();
        var (game, alliance, map) = (sector.Game, new ThrivingAlliance(sector), sector.Map);
        alliance.Tell();
        game.OpenAlliance("Territory");
        game.Sees(
            "The alliance controls: " + WorldText.RegionName(map.RegionOf(sector.Beacon(Neighbourhood.OwnBeacon))!)
        );

        // The smaller radius narrows the land until it no longer holds the region, so the line has
        // to go.
        sector.World.beacons[0].radius = 2;
        alliance.Tell();

        game.WaitUntil(() => !game.Shows(Target.Containing("The alliance controls")));
    }

    [Fact]
    public void Gifts_that_found_no_room_are_not_told_as_added()
    {
        using var sector = new Neighbourhood();
        var (game, alliance) = (sector.Game, new ThrivingAlliance(sector));
        alliance.Tell();
        game.OpenAlliance();
        game.Sees("• and 1 more gift");
        game.Tap("Open all (4)");
        sector.Settle();

        // Two of the four gifts leave the view and two stay, as they would when storage is full.
        // The new view goes out along with the answer, and the sum told must cover only the two
        // that went.
        alliance.View.gifts.RemoveRange(0, 2);
        sector.Send(alliance.View, new OpAck { op = AllianceOps.GiftOpen, ok = true });

        game.WaitFor("Added to your storage: Energy 4500 · Alloy 4500 · Data 900");
    }
}
