/*
 * Checks how the game's link treats the records a server sends it, and how errors in the game
 * travel back to the server's log. Each test gets a fresh server from the base class, and the
 * constructor starts the game on it and passes a second before the test body runs. Tests then push
 * records and read the result from the link, the map, the sounds played or the server's log. The
 * link and controller are looked up anew at each use, so they stay valid after a reload or restart
 * replaces them.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class LinkRecordTests : LinkRig
{
    private readonly GameDriver _game;

    public LinkRecordTests()
    {
        _game = Server.Play();
        _game.Pass(1);
    }

    [Fact]
    public void A_screen_hears_each_answer_once_however_often_the_scene_or_the_link_was_made_again()
    {
        // Watchers are registered on the class, not on one link, so the second must be attached to
        // the link made by switching the server on again. The first must fall away with its scene,
        // or "old scene" would be heard too.
        List<string> heard = [];
        ServerLink.Watch(link => link.OpAnswered += _ => heard.Add("old scene"));
        _game.Do(_game.App.ReloadScene);
        ServerLink.Watch(link => link.OpAnswered += ack => heard.Add(ack.reason));
        // An op offered while the link is still syncing is refused and not queued: its answer
        // would otherwise show up in the list at the end.
        Assert.False(Link.SendOp(new ClientMessage { op = "while_syncing" }));
        // With no offline base to go back to, switching off keeps the scene.
        _game.App.Device.Files.Delete(BaseSaveService.OfflineFileName);
        _game.Do(() => Controller.SetServer(false));
        _game.Do(() => Controller.SetServer(true));
        Server.Settle();

        Assert.True(Link.SendOp(new ClientMessage { op = "nonsense" }));
        Server.Settle();

        Assert.Equal(["unknown"], heard);
    }

    [Fact]
    public void The_chat_keeps_its_newest_lines_and_none_of_a_blocked_players()
    {
        // The letter takes two bytes in UTF-8, so the log carries about 60,000 bytes of text in
        // one record.
        var lines = Enumerable.Range(1, 300).Select(id => new ChatLine { id = id, text = new string('ع', 100) });
        Push(new ChatLog { lines = [.. lines], blocked = [66] }, Said(id: 301, by: 66));
        Assert.Equal(300, Link.Chat.Count);

        Push(Said(id: 302, by: 5));
        // The list is cut only once it grows past 300, and then down to the newest ChatKeep lines.
        // Ids 102 to 302 without the blocked 301 make 200.
        Assert.Equal((ServerLink.ChatKeep, 102, 302), (Link.Chat.Count, Link.Chat[0].id, Link.Chat[^1].id));

        static ChatMessage Said(long id, long by) =>
            new()
            {
                line = new ChatLine { id = id, playerId = by },
            };
    }

    [Fact]
    public void A_raid_and_a_reinforcement_are_announced_once_and_a_wave_not_at_all()
    {
        var arriveAt = Server.Now + 600;
        var wave = new IncomingRaid { marchId = -1, arriveAt = arriveAt };
        var raid = new IncomingRaid
        {
            attackerId = 5,
            marchId = 1,
            arriveAt = arriveAt,
        };
        // Raid and garrison share march id 1 on purpose: having announced one must not silence the
        // other.
        var world = new WorldMessage { incoming = [wave, raid], garrison = [new GarrisonInfo { marchId = 1 }] };

        Assert.Empty(SoundsAfter(new WorldMessage { incoming = [wave] }));
        Assert.Equal(["reinforce", "alarm_attack"], SoundsAfter(world));
        Assert.Empty(SoundsAfter(world));
    }

    [Fact]
    public void Only_another_members_new_rally_calls_and_a_new_alliance_ends_the_duel()
    {
        var (own, theirs) = (
            new RallyInfo { id = 1, leaderId = Link.PlayerId },
            new RallyInfo { id = 2, leaderId = 5 }
        );
        var map = Controller.Session.World.Map;
        Push(new AllianceView { id = 4 }, new DuelMessage { theirs = new() { id = 9 } });
        Assert.Equal((4, 9), (map.MyAlliance, map.DuelRival));

        Assert.Empty(SoundsAfter(new AllianceView { id = 4, rallies = [own] }));
        Assert.Equal(["rally_call"], SoundsAfter(new AllianceView { id = 4, rallies = [own, theirs] }));

        List<string> asked = [];
        Link.OpAnswered += ack => asked.Add(ack.op);
        // The alliance changes from 4 to 6, so rally 3 is silent although another player leads it:
        // rallies that arrive with a new alliance are not news. The old rival is cleared and the
        // duel list is asked for again.
        Assert.Empty(SoundsAfter(new AllianceView { id = 6, rallies = [new RallyInfo { id = 3, leaderId = 7 }] }));
        Assert.Equal((6, 0, false), (map.MyAlliance, map.DuelRival, Link.Duel.HasRival));
        Assert.Equal([DuelOps.List], asked);
    }

    [Fact]
    public void A_scouts_report_outlasts_a_restart_and_goes_stale_after_a_day()
    {
        Push(
            new IntelMessage
            {
                intel = new ScoutIntel { targetId = 5, at = Server.Now },
            }
        );
        _game.Restart();
        Server.Settle();

        Assert.NotNull(Link.Intel!.Of(5, Server.Now));
        Assert.Null(Link.Intel.Of(5, Server.Now + GameDay.Seconds + 1));
    }

    [Fact]
    public void A_message_that_is_no_record_is_reported_and_the_next_still_arrives()
    {
        // The error is expected twice over: in the game's own log, and as a single line in the
        // server's log with the device details added.
        _game.ExpectError("could not be read", () => Push("gibberish", new ProfileMessage { name = "Zed" }));

        Assert.Equal("Zed", Link.Profile?.name);
        Assert.Contains("|| Test Desktop | Test OS | v", Assert.Single(Server.Log.Lines));
    }

    [Fact]
    public void A_message_of_any_kind_that_is_empty_cut_short_or_out_of_range_harms_nothing()
    {
        var kinds = """
            state rules ack world event alliance alliances chat chatlog allylog events invasion ranks arena convoys
            ally_goals duel pass mail posts season invasion_wave opack profile report intel scouted
            """.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
        const string Odd = """
            "now":9223372036854775807,"at":-9223372036854775808,"seq":-1,"cmd":{"kind":999},"raid":{"attackerId":1},
            "line":{},"lines":[{}],"blocked":[1],"items":[{}],"intel":{},"notice":{},"layout":{"buildings":[{}]},
            "incoming":[{}],"garrison":[{}],"players":[{}],"beacons":[{}],"holds":[{}],"rallies":[{}],"pacts":[{}]
            """;

        foreach (var kind in kinds)
        {
            // Each kind is sent bare, cut off inside an array, and with odd values such as the
            // largest and smallest long. The profile pushed after them carries the kind as its
            // name, which shows that the queue was read to its end.
            string[] texts =
            [
                $$"""{"t":"{{kind}}"}""",
                $$"""{"t":"{{kind}}","x":[""",
                $$"""{"t":"{{kind}}",{{Odd}}}""",
            ];
            _game.ExpectError("could not be read", () => Push([.. texts, new ProfileMessage { name = kind }]));
            _game.Pass(1);
            Server.Settle();
            Assert.Equal((true, kind), (Link.Online, Link.Profile?.name));
        }
    }

    [Fact]
    public void An_error_too_long_for_the_socket_is_reported_cut_and_the_link_stays()
    {
        // The text is 40,000 bytes in UTF-8. The cut is made in the message and not in the device
        // details, which still follow it.
        _game.ExpectError("ع", () => Log.Error(new string('ع', 20_000)));
        Server.Settle();

        Assert.True(Link.Online);
        Assert.Contains("ععع || Test Desktop | Test OS | v", Assert.Single(Server.Log.Lines));
    }

    [Fact]
    public void Each_error_is_reported_once_and_ten_a_minute()
    {
        // Fifteen errors with twelve different texts: fault 0 comes four times and counts once.
        // Ten are reported in the first minute, and the other two are held back, not lost, so they
        // arrive after 61 seconds.
        int[] faults = [0, 0, 0, .. Enumerable.Range(0, 12)];
        _game.ExpectError("fault", () => Array.ForEach(faults, number => Log.Error($"fault {number}")));
        Server.Settle();
        Assert.Equal(10, Server.Log.Lines.Count);

        _game.Step(seconds: 61);
        Server.Settle();
        Assert.Equal(12, Server.Log.Lines.Count);
    }

    private string[] SoundsAfter(object record)
    {
        // Time passes before the list is emptied, so that sounds still due from an earlier push
        // are not counted for this one. The result keeps the order of playing and reduces each
        // clip to the alert name it contains.
        _game.Pass(3);
        _game.SoundsPlayed.Clear();
        Push(record);
        string[] alerts = ["reinforce", "alarm_attack", "rally_call"];
        return [.. _game.SoundsPlayed.SelectMany(clip => alerts.Where(clip.Contains))];
    }
}
