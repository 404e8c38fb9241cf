/*
 * Tests raids on convoys and the list from which raiders choose them, through real clients against
 * a TestServer that each test has to itself. Sender joins a player and sends convoys; Raid and the
 * List operation go out as client messages; the reply is checked first, then the sessions or the
 * last ConvoyMessage. Time moves only through the server's clock, so a convoy's end can be reached
 * exactly. The longest test works the list out anew from each player's digest and compares page
 * after page with what the server sends.
 */
using System.Net;

namespace Zarvikon.Server.Tests;

public sealed class ConvoyRaidTests : IDisposable
{
    /// <summary>
    /// Two Weak players are evenly matched, and an even raid is lost, so a test that needs a win
    /// uses Strong. Level 6 also keeps Strong within three core levels of Weak, which stands at 4:
    /// the list test finds 7 inside its band and 8 outside.
    /// </summary>
    private static readonly GamePlan Strong = GamePlan.Early with { CoreLevel = 6, Heroes = 5, HeroStars = 4 };
    private static readonly GamePlan Weak = GamePlan.Early with { Heroes = 1 };

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_convoy_loses_its_share_to_two_different_winners_and_nothing_to_a_loser()
    {
        var owner = Sender(Weak, convoys: 1);
        var convoy = owner.Session.Convoys.All[0];
        // Taken before any raid, so that later losses are measured against the full cargo.
        var share = ConvoyRules.Share(convoy.cargo);

        var equal = _server.Join(Weak);
        Assert.True(Raid(equal, owner, 1).ok);
        Assert.Equal((true, false), (equal.Last<ConvoyMessage>().raided, equal.Last<ConvoyMessage>().won));
        // The lost raid leaves the convoy's own count at 0, so both places for winners are still
        // open.
        Assert.Equal((3, 0), (equal.Session.Convoys.RaidsLeft(_server.Now), convoy.Raids));

        // An empty wallet makes the balance after the raid equal to the loot alone.
        var first = _server.Join(Strong, layout => layout.wallet = default);
        Assert.True(Raid(first, owner, 1).ok);
        Assert.Equal(
            (share, share, share),
            (first.Last<ConvoyMessage>().loot, first.Session.Economy.Wallet, convoy.lost)
        );
        // One win per raider: the same player is turned away although a second winner may still
        // come.
        Assert.Equal("gone", Raid(first, owner, 1).reason);

        // The second raid strikes while the owner is away. The convoy is then read from the
        // session after reconnecting, which must show both shares.
        owner.Disconnect();
        Assert.True(Raid(_server.Join(Strong), owner, 1).ok);
        Assert.Equal("gone", Raid(_server.Join(Strong), owner, 1).reason);
        owner.Connect();
        Assert.Equal(share + share, owner.Session.Convoys.All[0].lost);
    }

    [Fact]
    public void A_refused_raid_costs_the_owner_nothing()
    {
        var owner = Sender(Weak, convoys: 1);
        var spent = _server.Join(Strong);
        var other = Sender(Weak, ConvoyRules.DailyRaids);
        // Uses up the day's raids of this one player on another owner's convoys, one win on each,
        // so that the refusal below comes from the limit and not from the convoy.
        Assert.All(other.Session.Convoys.All.ToList(), convoy => Assert.True(Raid(spent, other, convoy.id).ok));
        var raider = _server.Join(Strong);

        Assert.Equal("limit", Raid(spent, owner, 1).reason);
        Assert.Equal("no_heroes", Raid(_server.Join(Strong, layout => layout.formation = []), owner, 1).reason);
        // Level 8 against the owner's 4 is a gap of four, one more than the band allows.
        Assert.Equal("gone", Raid(_server.Join(Strong with { CoreLevel = 8 }), owner, 1).reason);
        Assert.Equal("gone", Raid(owner, owner, 1).reason);
        // The owner has sent one convoy, numbered 1, so 2 names nothing.
        Assert.Equal("gone", Raid(raider, owner, 2).reason);
        // Stops at the very second of the end, when the convoy already counts as gone.
        _server.PassTo(owner.Session.Convoys.All[0].end);
        Assert.Equal("gone", Raid(raider, owner, 1).reason);

        Assert.Empty(owner.Orders);
        // This raider was only ever refused, unlike the one whose raids were spent on wins.
        Assert.Empty(raider.Orders);
    }

    [Fact]
    public void The_list_pages_through_other_players_convoys_within_three_core_levels()
    {
        // The raider has a convoy too, which must stay out of their own list.
        var raider = Sender(Weak, convoys: 1);
        long[] near = [Sender(Weak, convoys: 3).Id, Sender(Weak with { CoreLevel = 7 }, convoys: 2).Id];
        Sender(Weak with { CoreLevel = 8 }, convoys: 1);

        var first = Targets(id: 0);
        // Five convoys qualify, 3 + 2, and a page holds four. Two pages joined must therefore give
        // each of them once, and asking for others again must come round to the first page.
        var all = first.Concat(Targets(ConvoyOps.OtherConvoys)).Order();

        Assert.Equal([(near[0], 1), (near[0], 2), (near[0], 3), (near[1], 1), (near[1], 2)], all);
        Assert.Equal(first, Targets(ConvoyOps.OtherConvoys));

        List<(long, int)> Targets(int id)
        {
            raider.Op(new ClientMessage { op = ConvoyOps.List, id = id });
            return raider.Last<ConvoyMessage>().targets.ConvertAll(target => (target.owner, target.id));
        }
    }

    [Fact]
    public void An_owner_is_offered_from_the_moment_that_their_core_level_comes_within_the_band()
    {
        var raider = Sender(Weak with { CoreLevel = 8 }, convoys: 0);
        var owner = Sender(Weak, convoys: 1);
        Assert.Empty(Owners());

        // From the raider's level 8, the owner's 7 is one away, 11 is three away and still
        // offered, and 12 is four away and dropped. The starting level 4 was out of reach on the
        // other side.
        foreach (var (level, offered) in new[] { (7, true), (11, true), (12, false) })
        {
            _server.Do(realm =>
            {
                // Works on a copy, so that the level changes only when Replace puts the whole
                // layout in place.
                var layout = RecordJson.Copy(owner.Session.ToLayout(_server.Now));
                layout.buildings.First(building => building.typeId == "core").level = level;
                realm.Find(owner.Id)!.Replace(layout);
            });
            Assert.Equal(offered ? [owner.Id] : [], Owners());
        }

        List<long> Owners()
        {
            raider.Op(new ClientMessage { op = ConvoyOps.List });
            return raider.Last<ConvoyMessage>().targets.ConvertAll(target => target.owner);
        }
    }

    [Fact]
    public void The_list_offers_what_a_look_through_the_whole_crowd_would_as_convoys_and_levels_change()
    {
        var viewer = Sender(Strong, convoys: 1);
        var near = new List<TestClient>();
        // The viewer's level 6 reaches from 3 to 9, so levels 4, 6, 9 and 3 are in, while 10 and 2
        // are just outside. The minutes between senders give their convoys different starts, which
        // the order depends on.
        foreach (var (level, convoys) in new[] { (4, 3), (6, 1), (9, 2), (3, 2), (10, 1), (2, 1) })
        {
            near.Add(Sender(Weak with { CoreLevel = level }, convoys, slots: true));
            _server.Pass(TimeSpan.FromMinutes(3));
        }
        // Counts the requests for other convoys over the whole test. It is not reset between
        // checks, because the viewer's place in the list carries on while the list itself changes
        // length.
        var pressed = 0;
        Check();

        Assert.True(near[0].Do(GameCommand.ConvoySend(2)).Ok);
        Check();

        Assert.True(Raid(viewer, near[0], 1).ok);
        Check(viewer.Last<ConvoyMessage>());
        // Two wins by others close this convoy to the viewer, who never raided it.
        Assert.True(Raid(_server.Join(Strong), near[1], 1).ok);
        Assert.True(Raid(_server.Join(Strong), near[1], 1).ok);
        Check();

        _server.PassTo(near.SelectMany(owner => owner.Session.Convoys.All).Min(convoy => convoy.end));
        Check();

        near[2].Disconnect();
        // Moves one owner out of the band while away (9 to 10), one into it (10 to 9) and one
        // within it (4 to 5).
        SetCoreLevel(near[2], 10);
        SetCoreLevel(near[4], 9);
        SetCoreLevel(near[0], 5);
        Check();

        var leaver = near[3].Account;
        var ask = new DeleteAccountAsk { token = leaver.Token, confirm = DeleteAccountAsk.Word };
        Assert.Equal(HttpStatusCode.OK, _server.Post("/auth/delete", ask).Status);
        _server.Settle();
        Check();

        // Every page of the list, as a look through every digest would make it, round again; and first the page that
        // came with a raid.
        void Check(ConvoyMessage? raided = null)
        {
            // Rarity, start, owner and convoy id together leave no ties, so the expected pages
            // have a single right order.
            var expected = _server.Read(realm =>
            {
                var raider = realm.Find(viewer.Id)!;
                var level = raider.Digest.coreLevel;
                return realm
                    .Players.Where(owner => owner != raider)
                    .Where(owner => Math.Abs(owner.Digest.coreLevel - level) <= ConvoyRules.LevelBand)
                    .SelectMany(owner =>
                        owner
                            .Digest.convoys.Where(convoy => convoy.CheckRaid(raider.Id, owner.Now) == EconomyResult.Ok)
                            .Select(convoy => (Owner: owner.Id, Convoy: convoy))
                    )
                    .OrderByDescending(target => target.Convoy.rarity)
                    .ThenBy(target => target.Convoy.start)
                    .ThenBy(target => target.Owner)
                    .ThenBy(target => target.Convoy.id)
                    .Select(target => (target.Owner, target.Convoy.id))
                    .Chunk(4)
                    .ToList();
            });
            List<(long, int)> Page() => expected.Count == 0 ? [] : [.. expected[pressed % expected.Count]];
            if (raided is not null)
                Assert.Equal(Page(), raided.targets.ConvertAll(target => (target.owner, target.id)));
            // The first request uses id 0 and stays on the present page; each later one moves on
            // by one. With nine targets in pages of 4, 4 and 1, four requests make three moves and
            // end where they began. With no targets, one request must bring an empty page.
            for (var asked = 0; asked <= expected.Count; asked++)
            {
                pressed += asked == 0 ? 0 : 1;
                viewer.Op(new ClientMessage { op = ConvoyOps.List, id = asked == 0 ? 0 : ConvoyOps.OtherConvoys });
                var targets = viewer.Last<ConvoyMessage>().targets.ConvertAll(target => (target.owner, target.id));
                Assert.Equal(Page(), targets);
            }
        }
    }

    private void SetCoreLevel(TestClient owner, int level) =>
        _server.Do(realm =>
        {
            // Finds the session on the server, so it also works for an owner whose client is
            // disconnected.
            var layout = RecordJson.Copy(realm.Find(owner.Id)!.Session.ToLayout(_server.Now));
            layout.buildings.First(building => building.typeId == "core").level = level;
            realm.Find(owner.Id)!.Replace(layout);
        });

    /// <summary>
    /// Convoy ids start from 1 for each owner, so a raid has to name both the owner and the id.
    /// </summary>
    private static OpAck Raid(TestClient raider, TestClient owner, int convoyId) =>
        raider.Op(
            new ClientMessage
            {
                op = ConvoyOps.Raid,
                target = owner.Id,
                id = convoyId,
            }
        );

    /// <param name="slots">Each convoy from the next offer, which differs in rarity, rather than the first.</param>
    private TestClient Sender(GamePlan plan, int convoys, bool slots = false)
    {
        var client = _server.Join(plan);
        // With slots, the offers are taken in turn and begin again from the first once they run
        // out.
        for (int sent = 0; sent < convoys; sent++)
            Assert.True(client.Do(GameCommand.ConvoySend(slots ? sent % ConvoyRules.Offers : 0)).Ok);
        return client;
    }
}
