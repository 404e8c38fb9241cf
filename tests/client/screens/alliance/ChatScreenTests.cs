/*
 * Exercises the chat sheet against a server, with a second player who speaks through plain
 * operations or, in one test, a full second game. Say types and sends through the screen,
 * OtherSays sends from the other side, and Lines reads the bubbles of the room now open. Tests
 * that send several lines to a room move the server's clock between them, because it refuses lines
 * that follow too fast. Unread counts come from ChatPanel.Pending, and the drawn order of mixed
 * Arabic and English from UiInspector.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class ChatScreenTests : SocialGame
{
    private static readonly Target Input = Target.OfClass("st-talk__input");

    private TextField Field => (TextField)Game.Find(Input);

    /// <summary>
    /// Covers only the open room, so an assertion on it also shows that lines from other rooms
    /// stayed out.
    /// </summary>
    private IEnumerable<string> Lines =>
        Game.FindAll(Target.OfClass("st-talk__text")).Select(line => ((Label)line).Text);

    [Fact]
    public void Arabic_typed_in_each_room_reaches_the_other_player_and_stays_in_its_room()
    {
        FoundAllianceWithOther();
        // The tags must appear as typed: the bubble is later compared with, and tapped by, this
        // exact text.
        OtherSays(AllianceOps.Sector, "<b>hello</b>");
        Tap(Target.Named("dockChat"));

        Say("إلى الحلفاء");
        Assert.Equal(["إلى الحلفاء"], Lines);
        TapTab("Sector");
        Say("إلى الجميع");
        Assert.Equal(["<b>hello</b>", "إلى الجميع"], Lines);
        Assert.True(Game.Shows("[IRN] Vega"));

        Tap("<b>hello</b>");
        Tap("Private message");
        Server.Pass(TimeSpan.FromSeconds(2));
        Game.Type(Input, "سرّ بيننا");
        // Sends with the Return key, where Say uses the button, so both ways are covered.
        Game.Press(Key.Return);
        Server.Settle();
        Assert.Equal(["سرّ بيننا"], Lines);
        Tap("All chats");

        Assert.True(Game.Shows("You: سرّ بيننا") && !Game.Shows(Input));
        // Skips the one message the other player already held before these three lines.
        Assert.Equal(
            [("alliance", "إلى الحلفاء"), ("sector", "إلى الجميع"), ("private", "سرّ بيننا")],
            Other.All<ChatMessage>().Skip(1).Select(said => (said.line!.channel, said.line.text))
        );
    }

    [Fact]
    public void Two_real_games_talk_privately_and_a_restart_of_the_server_loses_no_line()
    {
        var friend = Server.PlayOther(Server.SignUp(GamePlan.Early));
        Game.Do(() => Game.Hud.Context.OpenPrivate(friend.PlayerId, ""));
        Say("مرحباً");
        // The friend has not opened the chat yet, so the first line must survive the restart to be
        // seen below.
        Server.Restart();

        friend.Do(game =>
        {
            game.PassSplash();
            game.Tap(Target.Named("dockChat"));
            game.Tap("Private");
            game.Tap(Target.OfClass("st-talk__talk"));
            game.Type(Input, "أهلاً");
            game.Tap("Send");
        });
        Server.Settle();

        // Lines reads the first player's screen; the friend's side is checked through its own
        // texts.
        Assert.Equal(["مرحباً", "أهلاً"], Lines);
        Assert.Contains("مرحباً", friend.Texts);
    }

    [Fact]
    public void A_line_refused_as_too_fast_stays_in_the_field_and_goes_once_the_server_takes_it()
    {
        Tap(Target.Named("dockChat"));
        TapTab("Sector");
        Say("first");
        Assert.Equal("", Field.Text);

        Say("second, typed with care");
        Assert.True(Game.Shows("Wait a moment before the next message"));
        Assert.Equal("second, typed with care", Field.Text);
        Assert.Equal(["first"], Lines);

        // Waits exactly the gap in the rules, then taps Send without typing, so the text that goes
        // out is the one the refusal left in the field.
        Server.Pass(TimeSpan.FromSeconds(AlliancePanel.Rules.sectorGapSeconds));
        Tap("Send");
        Assert.Equal(["first", "second, typed with care"], Lines);
        Assert.Equal("", Field.Text);
    }

    [Fact]
    public void A_line_can_be_reported_and_its_writer_blocked_without_losing_what_was_read()
    {
        OtherSays(AllianceOps.Private, "psst");
        OtherSays(AllianceOps.Sector, "spam");
        // Two lines have arrived but only the private one counts as pending. Opening the Private
        // tab brings the count to 0.
        Assert.Equal(1, ChatPanel.Pending(Link));
        Tap(Target.Named("dockChat"));
        TapTab("Private");
        Assert.Equal(0, ChatPanel.Pending(Link));

        TapTab("Sector");
        Tap("spam");
        Tap("Report");
        Game.WaitUntil(() => Game.Shows("Report sent to the moderators. Thank you"));
        Tap("spam");
        Tap("Block");
        Game.WaitUntil(() => Game.Shows("Player blocked: you won't see their messages"));
        Assert.Empty(Lines);

        // The private room is empty now; when its line comes back, unseen, it must still count as read.
        TapTab("Private");
        Assert.True(Game.Shows("Blocked (1)") && Game.Shows("Vega"));
        // The added handler closes the sheet on the same tap that unblocks, so the private line
        // returns while no room is open.
        Game.Find("Unblock").Closest<Button>()!.Clicked += Game.Hud.CloseSheet;
        Tap("Unblock");
        // Both lines are back, "psst" and "spam", and none is pending: what was read before the
        // block stays read.
        Assert.Equal((2, 0), (Link.Chat.Count, ChatPanel.Pending(Link)));
    }

    [Fact]
    public void A_new_line_takes_the_reader_along_only_from_the_bottom()
    {
        // Twenty lines make the list long enough to scroll 300 above its end.
        for (int line = 0; line < 20; line++)
        {
            Server.Pass(TimeSpan.FromSeconds(2));
            OtherSays(AllianceOps.Private, $"line {line}");
        }
        Game.Do(() => Game.Hud.Context.OpenPrivate(Other.Id, "Vega"));
        Game.Pass(0.3);
        var view = Game.Find("line 0").Closest<ScrollView>()!;

        // The two distances lie on either side of 40. At 30 above the bottom the view follows the
        // new line to the new end, which also puts the reader back at the bottom for the second
        // round. At 300 above it must stay exactly where it was.
        foreach (float above in new[] { 30, 300 })
        {
            Assert.Equal(view.MaxOffset, view.Offset);
            float place = view.Offset -= above;
            Server.Pass(TimeSpan.FromSeconds(2));
            OtherSays(AllianceOps.Private, "more");
            Game.Pass(0.1);
            Assert.Equal(above > 40 ? place : view.MaxOffset, view.Offset);
        }
    }

    [Fact]
    public void Each_room_says_what_it_lacks_and_a_tab_or_a_bubble_clicks_as_it_is_tapped()
    {
        OtherSays(AllianceOps.Sector, "hi");
        Tap(Target.Named("dockChat"));
        Game.SoundsPlayed.Clear();
        TapTab("Alliance");
        Assert.True(Game.Shows(Target.OfClass("st-talk__empty")) && Game.Shows("You are not in an alliance"));
        TapTab("Private");
        Assert.True(Game.Shows(Target.OfClass("st-talk__empty")) && Game.Shows("No private chats yet"));
        TapTab("Sector");
        Tap("hi");
        Assert.True(Game.Shows("Report"));
        // One sound for each of the four taps since the list was cleared: three tabs and the
        // bubble. A silent tap or a doubled sound fails.
        Assert.Equal(["ui_tap", "ui_tap", "ui_tap", "ui_tap"], Game.SoundsPlayed);

        Game.Do(() => Game.Hud.Context.OpenPrivate(Other.Id, "Vega"));
        Game.Pass(0.1);
        var none = (Label)Game.Find(Target.OfClass("st-talk__none"));
        Assert.Equal("Write the first message.", none.Text);
        // The note must be the only child, so nothing else is left in the empty room.
        Assert.Equal([none], none.Parent!.Children);
    }

    private void Say(string text)
    {
        Game.Type(Input, text);
        Tap("Send");
    }

    [Fact]
    public void A_name_and_a_message_keep_their_own_order_beside_the_words_of_either_language()
    {
        const string name = "نسر الصحراء";
        // DrawnText gives characters from left to right as they are drawn, so an Arabic name comes
        // out reversed. Reversing by character is enough here because the name has no combining
        // marks.
        string drawnName = string.Concat(name.Reverse());
        // The rename comes before the first line, so the lines are shown under the new name.
        Other.Op(new ClientMessage { op = ProfileOps.Name, name = name });
        OtherSays(AllianceOps.Sector, "مبروك الفوز ١٠ جولات");
        Server.Settle();
        Game.Pass(1);

        // In English the name comes first, on the left, and the number keeps a space on either side.
        string strip = DrawnText(Target.Named("chatLine1"));
        Assert.StartsWith(drawnName + ": ", strip);
        // Digits keep their reading order inside the reversed Arabic, so ١٠ is searched for as
        // typed.
        Assert.Contains(" ١٠ ", strip);

        Server.Pass(TimeSpan.FromSeconds(10));
        OtherSays(AllianceOps.Sector, "GG Falcon, your hero is a wall!");
        Game.Do(() => Language.Set(Lang.Arabic));
        Server.Settle();
        Game.Pass(1);

        // In Arabic the name is on the right, and an English message keeps its sign at its end.
        Assert.Equal("GG Falcon, your hero is a wall! :" + drawnName, DrawnText(Target.Named("chatLine2")));
        Tap(Target.Named("dockChat"));
        TapTab("القطاع");
        // Index 1 is the second sector line, the English one; the Arabic line is at 0.
        Assert.Equal("GG Falcon, your hero is a wall!", DrawnText(Target.OfClass("st-talk__text").At(1)));
    }

    private string DrawnText(Target label) => UiInspector.DrawnText((Label)Game.Find(label));

    /// <summary>
    /// The target is this player, who receives a private line. It is sent with sector lines too.
    /// </summary>
    private void OtherSays(string channel, string text) =>
        Other.Op(
            new ClientMessage
            {
                op = AllianceOps.Say,
                channel = channel,
                target = Link.PlayerId,
                text = text,
            }
        );
}
