/*
 * Drives the chat through client requests and checks who receives a line, in what form, and for
 * what reason one is refused. Tests start from the server that Community builds, where Leader and
 * Member share an alliance and Stranger is outside it. Speak sends a line; the outcome is then
 * read through Heard, for lines delivered as they are said, or through Logged, for the history
 * last sent to a client. Server.Pass steps over the waits between lines, and Server.Restart shows
 * that history and blocks are stored and not just held in memory.
 */
using static Zarvikon.Core.AllianceOps;

namespace Zarvikon.Server.Tests;

public sealed class ChatTests : Community
{
    [Fact]
    public void Each_room_reaches_its_own_readers_at_once_and_after_a_restart()
    {
        // Leader speaks in two rooms with no time passing between, and both lines are heard,
        // because the wait counts per channel.
        Speak(Leader, Sector, "مرحباً بالجميع");
        Speak(Leader, AllianceOps.Alliance, "allies");
        Speak(Member, Private, "psst", Stranger.Id);
        (TestClient Reader, string[] Texts)[] readers =
        [
            (Leader, ["مرحباً بالجميع", "allies"]),
            (Member, ["مرحباً بالجميع", "allies", "psst"]),
            (Stranger, ["مرحباً بالجميع", "psst"]),
        ];

        Assert.All(readers, each => Assert.Equal(each.Texts, Heard(each.Reader).Select(line => line.text)));
        // The private line was said last, so it is the last one heard; it carries the sender's
        // alliance tag even to a reader outside that alliance.
        var whisper = Heard(Stranger)[^1];
        Assert.Equal((Member.Id, "IRN", Stranger.Id), (whisper.playerId, whisper.tag, whisper.toId));

        Server.Restart();
        Assert.All(readers, each => Assert.Equal(each.Texts, Logged(each.Reader)));
    }

    [Fact]
    public void The_alliance_s_lines_come_and_go_with_membership_and_carry_its_announcements()
    {
        // A recommendation puts a system line, tech_mark, in the alliance's room. A player's line
        // has an empty system, hence the pair that Stranger finds on joining, though both lines
        // are older than its membership.
        Leader.Op(new ClientMessage { op = Recommend, id = 0 });
        Speak(Leader, AllianceOps.Alliance, "plan");

        Stranger.Op(new ClientMessage { op = Join, id = AllianceId });
        Member.Op(Leave);

        Assert.Equal(["tech_mark", ""], Stranger.Last<ChatLog>().lines.Select(line => line.system));
        Assert.Empty(Logged(Member));
    }

    [Fact]
    public void A_line_is_cleaned_cut_and_masked_and_a_room_keeps_only_its_newest()
    {
        // Runs of white space shrink to one space and the ends are trimmed, so this becomes "you "
        // and one star for each letter of the insult.
        Speak(Leader, Sector, $"  you\n\n{Insult} ");
        // The emoji takes two UTF-16 units, the 200th and 201st, so the limit of 200 falls inside
        // it; a length of 199 means it was dropped whole.
        Speak(Member, Sector, new string('a', 199) + "😀 and more");
        Assert.Equal("you " + new string('*', Insult.Length), Heard(Stranger)[0].text);
        Assert.InRange(Heard(Stranger)[1].text.Length, 199, 200);

        Server.Do(realm =>
        {
            // Two spoken lines and 49 announcements make 51, one more than a room keeps: Leader's
            // line drops out and Member's becomes the oldest, at index 0.
            for (int line = 0; line < 49; line++)
                realm
                    .Families<IAnnouncer>()
                    .Single()
                    .Announce(new Announcement(Announcement.Sector, "pact_made", "A", "B"));
        });
        Server.Restart();
        Assert.Equal((50, Member.Id), (Logged(Stranger).Count, Stranger.Last<ChatLog>().lines[0].playerId));
    }

    [Fact]
    public void A_line_for_the_sector_reaches_a_whole_crowd()
    {
        var crowd = Enumerable.Range(0, 30).Select(_ => Server.Join()).ToList();
        Speak(Stranger, Sector, "all hands");
        // Single also fails when a listener gets the line twice.
        Assert.All(crowd, listener => Assert.Equal("all hands", Heard(listener).Single().text));
    }

    [Fact]
    public void Lines_for_the_sector_keep_their_place_among_what_else_a_listener_is_sent_in_the_same_turn()
    {
        // Setting up the alliance may already have sent messages; only those of the turn below are
        // to be compared.
        Array.ForEach([Leader, Member, Stranger], reader => reader.Received.Clear());
        Server.Do(realm =>
        {
            var announcer = realm.Families<IAnnouncer>().Single();
            announcer.Announce(new Announcement(Announcement.Sector, "pact_made", "A", "first"));
            realm.Find(Member.Id)!.Send(new RankMessage { kind = "between" });
            announcer.Announce(new Announcement(Announcement.Sector, "pact_made", "A", "second"));
            realm.Find(Stranger.Id)!.Send(new RankMessage { kind = "after" });
        });

        (TestClient Reader, string[] Sent)[] readers =
        [
            (Leader, ["first", "second"]),
            (Member, ["first", "between", "second"]),
            (Stranger, ["first", "second", "after"]),
        ];
        // Received is in order of arrival. Were sector lines held back to the end of the turn,
        // Member would get "between" ahead of "first".
        Assert.All(
            readers,
            each =>
                Assert.Equal(
                    each.Sent,
                    each.Reader.Received.Select(message =>
                        message.Kind == "chat"
                            ? RecordJson.Read<ChatMessage>(message.Json).line!.text
                            : RecordJson.Read<RankMessage>(message.Json).kind
                    )
                )
        );
    }

    [Theory]
    [InlineData(Sector, 10)]
    [InlineData(AllianceOps.Alliance, 2)]
    [InlineData(Private, 2)]
    public void A_player_waits_between_two_lines(string channel, int gapSeconds)
    {
        Speak(Leader, channel, "one", Member.Id);
        Server.Pass(TimeSpan.FromSeconds(gapSeconds - 1));
        AssertRefused("too_fast", () => Speak(Leader, channel, "two", Member.Id));

        // The refused try does not start the wait anew: in the sector, 9 seconds and 1 more make
        // the 10 counted from "one".
        Server.Pass(TimeSpan.FromSeconds(1));
        Assert.Empty(Speak(Leader, channel, "two", Member.Id));
    }

    [Fact]
    public void A_block_hides_a_player_and_ends_the_private_talk_both_ways_until_it_is_lifted()
    {
        Speak(Member, Private, "hello", Stranger.Id);
        Speak(Stranger, Private, "spam", Member.Id);
        // Lets the waits run out, so that the private lines below can only be refused for the
        // block.
        Server.Pass(TimeSpan.FromMinutes(1));

        Ask(Member, Block, Stranger.Id);
        Speak(Stranger, Sector, "more spam");
        // Blocking sends Member a new log, in which both sides of the private talk are hidden, its
        // own "hello" included.
        Assert.Empty(Logged(Member));
        Assert.Equal([Stranger.Id], Member.Last<ChatLog>().blocked);
        Assert.DoesNotContain(Heard(Member), line => line.channel == Sector);
        AssertRefused("blocked", () => Speak(Stranger, Private, "again", Member.Id));
        AssertRefused("blocked", () => Speak(Member, Private, "again", Stranger.Id));

        // Stranger has just spoken to the sector, so the minute also covers the 10 seconds it must
        // wait before "still spam".
        Server.Restart(TimeSpan.FromMinutes(1));
        Speak(Stranger, Sector, "still spam");
        Assert.DoesNotContain(Heard(Member), line => line.channel == Sector);
        Assert.Equal("still spam", Heard(Leader)[^1].text);

        Ask(Member, Unblock, Stranger.Id);
        // The block only hid the lines: once it is lifted they are all back in order, with those
        // said meanwhile. The refused "again" was never kept.
        Assert.Equal(["hello", "spam", "more spam", "still spam"], Logged(Member));
        Speak(Leader, Sector, "welcome back");
        Assert.Equal("welcome back", Heard(Member)[^1].text);
    }

    [Fact]
    public void What_is_forbidden_in_the_chat_is_refused_and_heard_by_nobody()
    {
        Speak(Leader, AllianceOps.Alliance, "secret");
        long secret = Heard(Leader)[0].id;

        AssertRefused("empty", () => Speak(Stranger, Sector, " \n "));
        AssertRefused("bad", () => Speak(Stranger, "world", "hi"));
        AssertRefused("no_alliance", () => Speak(Stranger, AllianceOps.Alliance, "hi"));
        AssertRefused("self", () => Speak(Stranger, Private, "hi", Stranger.Id));
        AssertRefused("not_found", () => Speak(Stranger, Private, "hi", 999));
        // A line that the asker cannot read is answered as if it did not exist; the last step
        // shows that Member, who can read it, may report the same id.
        AssertRefused("not_found", () => Ask(Stranger, Report, secret));
        AssertRefused("self", () => Ask(Leader, Report, secret));
        AssertRefused("self", () => Ask(Leader, Block, Leader.Id));
        AssertRefused("not_found", () => Ask(Leader, Block, 999));
        AssertRefused("not_found", () => Ask(Leader, Unblock, Member.Id));
        Assert.Empty(Ask(Member, Report, secret));
    }

    [Fact]
    public void Lines_notices_letters_and_names_reach_others_without_controls_or_invisible_characters()
    {
        // Holds direction controls, a zero-width space, a bell and an escape around plain words;
        // only "gift free" may be left.
        const string Typed = "\u202Egift\u2066 \u200Bfree\u2069\u0007\u001B";
        Speak(Leader, Sector, Typed);
        Ask(Leader, AllianceOps.Notice, text: Typed);
        Ask(Leader, MailOps.Send, text: Typed, name: Typed);

        var letter = Member.Last<MailMessage>().items[0];
        Assert.All(
            [Heard(Stranger)[0].text, Member.Last<AllianceView>().notice, letter.title, letter.body],
            text => Assert.Equal("gift free", text)
        );
        AssertRefused("name_chars", () => Stranger.Op(AllianceRequests.Founding("\u0410lliance", "ALY")).reason);
        AssertRefused("tag_chars", () => Stranger.Op(AllianceRequests.Founding("Alliance", "\u0410LY")).reason);
    }

    [Fact]
    public void A_deleted_account_takes_its_lines_and_talks_with_it()
    {
        Speak(Member, Sector, "bye");
        Speak(Leader, Private, "stay", Member.Id);
        Speak(Leader, Sector, "hm");
        Ask(Stranger, Block, Member.Id);

        Server.Post(
            "/auth/delete",
            new DeleteAccountAsk { token = Member.Account.Token, confirm = DeleteAccountAsk.Word }
        );
        Server.Settle();

        // "stay" was written by Leader, yet it goes too, since the private talk is removed with
        // either of its two players.
        Assert.Equal(["hm"], Logged(Leader));
        Assert.Empty(Stranger.Last<ChatLog>().blocked);
    }

    /// <summary>
    /// Returns the reason of a refusal, or an empty string. Callers that drop it notice a refused
    /// line only through their later checks.
    /// </summary>
    private static string Speak(TestClient client, string channel, string text, long to = 0) =>
        Ask(client, Say, to, text, channel: channel);

    /// <summary>
    /// Lines from single chat messages, oldest first; the history sent as a ChatLog is not among
    /// them.
    /// </summary>
    private static List<ChatLine> Heard(TestClient client) => client.All<ChatMessage>().ConvertAll(said => said.line!);

    /// <summary>
    /// Reads the last log the client was sent and does not ask for a new one, so lines said since
    /// then are missing.
    /// </summary>
    private static List<string> Logged(TestClient client) => client.Last<ChatLog>().lines.ConvertAll(line => line.text);
}
