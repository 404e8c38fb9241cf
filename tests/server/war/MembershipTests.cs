/*
 * Checks alliance membership as the players meet it: applying, ranks, passing on the lead, kicks,
 * deleted accounts, and the list and board that show the outcome. Three clients act on one server
 * through helpers inherited from SectorTests, and the assertions read either what a client was
 * sent or what the server's realm holds. The tests move the server's clock themselves, so a
 * deadline can be tried to the second. Several of them empty a client's Received list just before
 * the step they study, because messages left over from the setup would otherwise be counted.
 */
namespace Zarvikon.Server.Tests;

public sealed class MembershipTests : SectorTests
{
    private readonly TestClient _ann;
    private readonly TestClient _bob;
    private readonly TestClient _cy;

    public MembershipTests() => (_ann, _bob, _cy) = (Server.Join(), Server.Join(), Server.Join());

    [Fact]
    public void An_alliance_s_life_shows_in_every_member_s_view_and_in_its_log_across_a_restart()
    {
        // The spaces round the name and the small letters of the tag are there to be tidied: the
        // view below must show "Iron Wall" and "IW1".
        var id = Granted(_ann, AllianceRequests.Founding("  Iron Wall ", "iw1"));
        Granted(_bob, AllianceOps.Join, id);
        // Bob came in while the alliance was open. Once it is closed, the same Join from Cy leaves
        // only an application, which Ann as leader sees and Bob as a plain member does not.
        Granted(_ann, new ClientMessage { op = AllianceOps.Open, open = false });
        Granted(_cy, AllianceOps.Join, id);
        Assert.Equal([id], View(_cy).applied);
        Assert.Equal((1, 0), (View(_ann).applicants.Count, View(_bob).applicants.Count));

        Server.Restart();
        // Bob needs rank 4 before he can act for the alliance, so this comes ahead of his Accept
        // and Notice. The application he accepts was made before the restart, which shows that it
        // was kept.
        Granted(_ann, AllianceOps.Rank, target: _bob.Id, rank: 4);
        Granted(_bob, AllianceOps.Accept, target: _cy.Id);
        Granted(
            _bob,
            new ClientMessage { op = AllianceOps.Notice, text = $" Rally\nat 8, {Rules.chatBlockedWords[^1]}" }
        );
        // Handing over the lead swaps ranks: Cy goes to 5 and Ann drops to 4, level with Bob.
        Granted(_ann, AllianceOps.Lead, target: _cy.Id);

        var view = View(_bob);
        Assert.Equal(("Iron Wall", "IW1", _bob.Id), (view.name, view.tag, view.noticeById));
        // The leading space is cut, the line break becomes a space and the blocked word turns into
        // asterisks.
        Assert.Matches(@"^Rally at 8, \*+$", view.notice);
        Assert.Equal(
            [(_cy.Id, 5), (_ann.Id, 4), (_bob.Id, 4)],
            view.members.Select(member => (member.playerId, member.rank))
        );

        // Bob must fall below Ann's rank 4 before she kicks him. When Cy then leaves, the lead
        // passes to Ann unasked, as she is the one member left.
        Granted(_cy, AllianceOps.Rank, target: _bob.Id, rank: 2);
        Granted(_ann, AllianceOps.Kick, target: _bob.Id);
        Granted(_cy, AllianceOps.Leave);

        Assert.Equal((0, 0, 5), (View(_bob).id, View(_cy).id, View(_ann).myRank));
        // Bob sees the two others, Ann still with her tag and Cy with none after leaving.
        Assert.Equal(["IW1", ""], _bob.World.players.Select(player => player.allianceTag));
        // The log runs from newest to oldest. Closing the alliance and applying to it leave no
        // entry, while Cy's departure leaves two: "leave", and "lead_auto" for the lead that
        // passed because of it.
        Assert.Equal(
            ["lead_auto", "leave", "kick", "demote", "lead", "notice", "accept", "promote", "join", "create"],
            LogOf(_ann).Select(entry => entry.kind)
        );
        // Nobody asked for the alliance list, so none of these changes may have sent one.
        Assert.All([_ann, _bob, _cy], player => Assert.Empty(player.All<AllianceList>()));
    }

    [Fact]
    public void A_hello_shows_every_member_online_the_alliance_as_it_stands_and_the_next_shows_what_changed()
    {
        Found("AAA", _ann, _bob, _cy);
        Granted(_ann, AllianceOps.Rank, target: _bob.Id, rank: 4);
        Granted(_ann, new ClientMessage { op = AllianceOps.Notice, text = "Hold the line" });
        // Cy goes offline and the lists are emptied, so that the views compared below date from
        // Cy's return and not from the setup.
        _cy.Disconnect();
        TestClient[] members = [_ann, _bob, _cy];
        Array.ForEach(members, member => member.Received.Clear());

        _cy.Connect();
        var shown = Array.ConvertAll(members, AllianceText);
        // A second hello on the same socket makes each their view afresh, and tells nobody else anything.
        foreach (var member in members)
        {
            member.Received.Clear();
            member.Send(RecordJson.Write(new ClientMessage { t = "hello", rules = ShippedBalance.Hash }));
        }
        // The texts are compared whole. The first set was sent because Cy came online and the
        // second was made afresh for each member's own hello, so a difference would mean that a
        // view brought up to date had drifted from one built anew.
        Assert.Equal(shown, Array.ConvertAll(members, AllianceText));
        Assert.Equal([5, 4, 1], members.Select(member => View(member).myRank));

        // The notice changes before Bob drops out, so his return must bring everybody both the new
        // text and his online mark.
        Granted(_ann, new ClientMessage { op = AllianceOps.Notice, text = "Fall back" });
        _bob.Disconnect();
        Array.ForEach(members, member => member.Received.Clear());
        _bob.Connect();
        Assert.All(members, member => Assert.Equal(("Fall back", true), (View(member).notice, IsOnline(member, _bob))));

        static string AllianceText(TestClient member) => member.Received.FindLast(text => text.Kind == "alliance").Json;

        static bool IsOnline(TestClient member, TestClient other) =>
            View(member).members.Single(shown => shown.playerId == other.Id).online;
    }

    [Fact]
    public void An_application_ends_when_it_is_withdrawn_declined_or_overtaken()
    {
        // Both alliances are closed before Cy applies, because an open one would take Cy in at
        // once.
        int[] ids = [Found("AAA", _ann), Found("BBB", _bob)];
        foreach (var leader in new[] { _ann, _bob })
            Granted(leader, new ClientMessage { op = AllianceOps.Open, open = false });

        Apply();
        Granted(_cy, AllianceOps.Cancel, ids[0]);
        Granted(_bob, AllianceOps.Reject, target: _cy.Id);
        Assert.Empty(View(_cy).applied);

        // Neither withdrawing nor being declined bars a new application, so Cy can apply to both
        // again.
        Apply();
        Granted(_bob, AllianceOps.Accept, target: _cy.Id);
        Assert.Equal(ids[1], View(_cy).id);
        // Bob's acceptance ends the application to Ann's alliance too, though she did nothing with
        // it.
        Assert.All([_ann, _bob], leader => Assert.Empty(View(leader).applicants));

        void Apply() => Array.ForEach(ids, id => Granted(_cy, AllianceOps.Join, id));
    }

    [Fact]
    public void The_lead_passes_after_a_week_away_to_the_highest_member_who_has_been_here_since()
    {
        Found("AAA", _ann, _bob, _cy);
        Granted(_ann, AllianceOps.Rank, target: _bob.Id, rank: 4);
        // Bob outranks Cy but is offline as well, so the lead must skip him and go to Cy, who has
        // rank 1.
        _bob.Disconnect();
        _ann.Disconnect();
        Assert.Equal([false, false, true], View(_cy).members.Select(member => member.online));

        // The limit itself is not enough: after exactly leaderAwaySeconds Cy still has rank 1, and
        // one second more makes Cy leader and Ann an officer of rank 4.
        Server.Pass(TimeSpan.FromSeconds(Rules.leaderAwaySeconds));
        Assert.Equal(1, View(_cy).myRank);
        Server.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal(
            [(_cy.Id, 5), (_ann.Id, 4), (_bob.Id, 4)],
            View(_cy).members.Select(member => (member.playerId, member.rank))
        );
    }

    [Fact]
    public async Task A_leader_whose_socket_gives_way_to_one_that_never_says_hello_is_away_from_the_last_hello()
    {
        // The other alliance's day turns first, at the midnight after the lead is due to pass.
        Found("AAA", _cy);
        Found("BBB", _ann, _bob);
        // Ann is still connected here, so the full wait costs her nothing and Bob stays at rank 1.
        Server.Pass(TimeSpan.FromSeconds(Rules.leaderAwaySeconds));
        Assert.Equal(1, View(_bob).myRank);

        // This socket opens with Ann's token and takes the place of her own, but sends no hello.
        // Her absence is therefore counted from her last hello, already leaderAwaySeconds ago, and
        // a single second more passes the lead to Bob. Counted from the change of sockets, it
        // would have only just begun.
        using var silent = new Game.LinkSocket();
        await silent.Open(Server.Url, _ann.Account.Token);
        Server.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal([(_bob.Id, 5), (_ann.Id, 4)], View(_bob).members.Select(member => (member.playerId, member.rank)));
    }

    /// <summary>Ann leads an alliance in which Bob, an officer, has kicked Cy out as often as a day allows.</summary>
    private int OfficerKickedAllDay()
    {
        // The alliance stays open, so Cy can walk back in after each kick. On return Bob has no
        // kicks left for the day and Cy is outside; the id lets a caller have Cy join once more.
        var id = Found("AAA", _ann, _bob);
        Granted(_ann, AllianceOps.Rank, target: _bob.Id, rank: 4);
        for (var kick = 0; kick < Rules.officerKicksPerDay; kick++)
        {
            Granted(_cy, AllianceOps.Join, id);
            Granted(_bob, AllianceOps.Kick, target: _cy.Id);
        }
        return id;
    }

    [Fact]
    public void An_officer_s_kicks_run_out_until_midnight_and_the_leader_s_never()
    {
        var id = OfficerKickedAllDay();
        // Cy has to be a member again, so that the refusal comes from the spent allowance and not
        // from a missing target.
        Granted(_cy, AllianceOps.Join, id);

        Assert.Equal("kick_limit", _bob.Op(Ask(AllianceOps.Kick, target: _cy.Id)).reason);
        // A count of -1 stands for no limit, which is what the leader is shown.
        Assert.Equal((0, -1), (View(_bob).kicksLeft, View(_ann).kicksLeft));
        // The start of the current day plus one day's length is the first second of the next day,
        // when the allowance is full again.
        Server.PassTo(GameDay.Start(Server.Now) + GameDay.Seconds);
        Assert.Equal(Rules.officerKicksPerDay, View(_bob).kicksLeft);
    }

    // A new day lays nothing new over a map, so a member who is away is sent none: their next hello shows the day.
    [Fact]
    public void A_new_day_is_sent_to_the_members_online_and_shown_at_the_next_hello_to_one_away()
    {
        OfficerKickedAllDay();
        _bob.Disconnect();
        // Each kick and join sent Ann views of its own, so they are cleared to let Single count
        // the new day's view alone.
        _ann.Received.Clear();

        Server.PassTo(GameDay.Start(Server.Now) + GameDay.Seconds);
        Assert.Single(_ann.All<AllianceView>());
        _bob.Connect();
        Assert.Equal(Rules.officerKicksPerDay, View(_bob).kicksLeft);
    }

    // A view waits to be laid over a map until the second it was sent in comes to the game, which an online game is
    // kept behind: until then, no duty or beat has anything to bring it up to, and a view that changes nothing on the
    // map, such as a new day's, is not laid at all.
    [Fact]
    public void Members_sent_a_new_pact_or_their_new_day_are_behind_nothing_until_the_second_it_was_sent_in()
    {
        Found("AAA", _ann, _bob);
        var theirs = Found("BBB", _cy);
        // This puts the founding more than LateSeconds in the past, so that only the pact made
        // next can leave anybody behind.
        Server.Pass(TimeSpan.FromSeconds(CommandGate.LateSeconds + 1));
        // The inner call runs first: Ann's offer returns the pact's id, which Cy then accepts.
        Granted(_cy, AllianceOps.PactAccept, Granted(_ann, AllianceOps.PactOffer, theirs));
        Server.Pass(TimeSpan.FromSeconds(1));
        Assert.Empty(Behind());

        // The same wait follows the pact, so that the check after midnight concerns the new day's
        // views alone.
        Server.Pass(TimeSpan.FromSeconds(CommandGate.LateSeconds));
        TestClient[] members = [_ann, _bob, _cy];
        Array.ForEach(members, member => member.Received.Clear());
        Server.PassTo(GameDay.Start(Server.Now) + GameDay.Seconds);

        Assert.All(members, member => Assert.Single(member.All<AllianceView>()));
        Assert.Empty(Behind());

        // Asks the realm itself, inside Server.Read, which players it holds to be more than
        // LateSeconds behind its present second. An empty list means that nobody is.
        List<long> Behind() =>
            Server.Read(realm =>
                realm
                    .MayBeBehind()
                    .Where(player => player.IsBehind(realm.Present - CommandGate.LateSeconds))
                    .Select(player => player.Id)
                    .ToList()
            );
    }

    [Fact]
    public void A_deleted_last_member_takes_the_alliance_its_pacts_and_its_applications_along()
    {
        var (doomed, other) = (Found("AAA", _ann), Found("BBB", _bob));
        Granted(_bob, AllianceOps.PactAccept, Granted(_ann, AllianceOps.PactOffer, other));
        Granted(_ann, AskAt(AllianceOps.BeaconPlace, FreeBlockNear(_ann)));
        // Closing the alliance keeps Cy an applicant. Had Cy become a member, Ann would not be the
        // last one and her deletion would not end the alliance.
        Granted(_ann, new ClientMessage { op = AllianceOps.Open, open = false });
        Granted(_cy, AllianceOps.Join, doomed);

        Server.Post("/auth/delete", new DeleteAccountAsk { token = _ann.Account.Token, confirm = "delete" });
        // The deletion has to be worked through before Cy asks for the list, or the list could
        // still hold the old alliance.
        Server.Settle();
        Granted(_cy, AllianceOps.List);

        Assert.Equal(other, Assert.Single(_cy.Last<AllianceList>().items).id);
        Assert.Equal((0, 0, 0), (View(_cy).applied.Count, View(_bob).pacts.Count, _bob.World.beacons.Count));
        // The tag is free to use again, but the new alliance gets an id above both earlier ones,
        // so an old id does not come to mean a new alliance.
        Assert.True(Found("AAA", _cy) > other);
    }

    [Fact]
    public void A_deleted_member_is_named_nowhere_in_the_notice_or_the_log_that_the_others_keep()
    {
        Found("AAA", _ann, _bob, _cy);
        Granted(_ann, AllianceOps.Rank, target: _bob.Id, rank: 4);
        Granted(_bob, new ClientMessage { op = AllianceOps.Notice, text = "Rally at 8" });
        Granted(_bob, AllianceOps.Kick, target: _cy.Id);
        var (bob, cy) = (_bob.Id, _cy.Id);
        // The name is read while Bob is still a member, as the view no longer lists him after the
        // deletion.
        var name = View(_ann).members.Single(member => member.playerId == bob).name;

        Server.Post("/auth/delete", new DeleteAccountAsk { token = _bob.Account.Token, confirm = "delete" });
        Server.Settle();
        // This is the log as Ann was sent it while the server ran. The one read after the restart
        // is checked with it, so both the live copy and the stored one must have lost Bob.
        var told = _ann.Last<AllianceLog>().entries;
        Server.Restart();

        var view = View(_ann);
        // The notice keeps its text but loses its writer, whose id becomes 0 and whose name
        // becomes empty.
        Assert.Equal(("Rally at 8", 0, ""), (view.notice, view.noticeById, view.noticeBy));
        var log = LogOf(_ann);
        // The deletion is logged as an ordinary "leave", and the entries Bob had a part in stay,
        // without him.
        Assert.Equal(["leave", "kick", "notice", "promote", "join", "join", "create"], log.Select(entry => entry.kind));
        Assert.All(told.Concat(log), entry => Assert.DoesNotContain(bob, new[] { entry.actorId, entry.targetId }));
        Assert.DoesNotContain(name, log.SelectMany(entry => new[] { entry.actor, entry.target, entry.detail }));
        Assert.Equal(cy, log.Single(entry => entry.kind == "kick").targetId);
    }

    [Fact]
    public void The_rows_of_a_board_carry_the_tag_of_the_alliance_that_each_player_is_in_now()
    {
        var id = Found("AAA", _ann, _bob);
        Assert.Equal(["AAA", "AAA", ""], TagsOnBoard());

        Granted(_bob, AllianceOps.Leave);
        Granted(_cy, AllianceOps.Join, id);
        Assert.Equal(["AAA", "", "AAA"], TagsOnBoard());

        // Asks for the board anew on each call, then puts the rows in the order Ann, Bob, Cy, so
        // that the expected tags do not depend on who ranks higher.
        IEnumerable<string> TagsOnBoard()
        {
            Granted(_cy, new ClientMessage { op = RankOps.List, name = RankKinds.Power });
            var rows = _cy.Last<RankMessage>().rows;
            return new[] { _ann, _bob, _cy }.Select(player => rows.Single(row => row.id == player.Id).tag);
        }
    }

    [Fact]
    public void The_alliance_list_sums_the_power_of_the_members_as_they_are_now()
    {
        var id = Found("AAA", _ann, _bob);
        Assert.Equal(PowerOf(_ann, _bob), Listed());

        Granted(_cy, AllianceOps.Join, id);
        Granted(_bob, AllianceOps.Leave);
        Assert.Equal(PowerOf(_ann, _cy), Listed());

        var before = PowerOf(_cy);
        // The predicate itself gives the order: First tries to upgrade one building after another
        // and stops at the first that the game accepts, so just one upgrade is running.
        var building = _cy.Session.State.Buildings.First(each => _cy.Do(GameCommand.Upgrade(each.id)).Ok);
        Server.PassTo(building.timerEnd + ShortWait);
        // Without a real rise in power, the comparison below could pass on a sum that was never
        // brought up to date.
        Assert.True(PowerOf(_cy) > before);
        Assert.Equal(PowerOf(_ann, _cy), Listed());

        long Listed()
        {
            Granted(_bob, AllianceOps.List);
            return Assert.Single(_bob.Last<AllianceList>().items).power;
        }
        // Works the sum out from the games the server holds, apart from the list, so that the two
        // can be checked against each other.
        long PowerOf(params TestClient[] members) =>
            Server.Read(realm => members.Sum(member => PowerScore.Of(realm.Find(member.Id)!.Session).Total));
    }

    [Fact]
    public void The_alliance_list_shows_what_changed_since_it_was_last_asked_for_in_order_of_power()
    {
        Assert.Empty(Listed());
        var (first, second) = (Found("AAA", _ann, _bob), Found("BBB", _cy));
        Assert.Equal(
            [(first, 2, true), (second, 1, true)],
            Listed().Select(item => (item.id, item.members, item.open))
        );

        Granted(_ann, new ClientMessage { op = AllianceOps.Open, open = false });
        // Ann hands over the lead before she leaves, so the first alliance lives on under Bob,
        // whose new name the list must then show.
        Granted(_ann, AllianceOps.Lead, target: _bob.Id);
        Granted(_bob, new ClientMessage { op = ProfileOps.Name, name = "Vega" });
        Assert.Equal(("Vega", false), Listed().Select(item => (item.leader, item.open)).First());

        Granted(_ann, AllianceOps.Leave);
        Granted(_ann, AllianceOps.Join, second);
        // Ann's move turns 2 and 1 members into 1 and 2, which reverses the order by power, and
        // the restart must keep it reversed.
        Assert.Equal([(second, 2), (first, 1)], Listed().Select(item => (item.id, item.members)));
        Server.Restart();
        Assert.Equal([second, first], Listed().Select(item => item.id));

        List<AllianceSummary> Listed()
        {
            Granted(_cy, AllianceOps.List);
            // Written once for all who ask, and kept: still the very text of the list that it stands for.
            var text = _cy.Received.Last(message => message.Kind == "alliances").Json;
            var list = RecordJson.Read<AllianceList>(text);
            Assert.Equal(RecordJson.Write(list), text);
            return list.items;
        }
    }
}
