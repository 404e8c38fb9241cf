/*
 * Tests what alliances gain from beacons, towers and facilities, and how these are fought over.
 * Two players, each leading an alliance, raise beacons or take sites through the helpers at the
 * end, while the tests move the server's clock to the moments when something is due. Income falls
 * due on the hour, also for hours the server was down and for members whose games are put away in
 * storage. For those members the expected game is computed by replaying the stored text with each
 * hour's income applied at its time, and then compared with what the server made of it.
 */
namespace Zarvikon.Server.Tests;

public sealed class LandTests : SectorTests
{
    /// <summary>
    /// A share of the army too small to take a beacon, for the assault that has to fail.
    /// </summary>
    private const double Handful = 0.001;

    private readonly TestClient _ann;
    private readonly TestClient _foe;
    private readonly int _ours;
    private readonly int _theirs;

    public LandTests()
        : base(WithinEasyReach)
    {
        (_ann, _foe) = (Join(GamePlan.Late), Join(GamePlan.Late));
        (_ours, _theirs) = (Found("AAA", _ann), Found("BBB", _foe));
    }

    /// <summary>
    /// Strictly after now, even on the hour: with hours of 3600 seconds, 7199 gives 7200 and 7200
    /// gives 10800. It is worked out anew at each read, so a test that needs a fixed hour must keep
    /// it before moving the clock.
    /// </summary>
    private long NextHour => (Server.Now / GameDay.HourSeconds + 1) * GameDay.HourSeconds;

    /// <summary>
    /// Three hours are paid: one while the server runs and two that fell while it was down. The
    /// last two hours pass after the removal and must add nothing.
    /// </summary>
    [Fact]
    public void A_finished_beacon_pays_every_hour_also_those_the_server_was_down_until_it_is_removed()
    {
        var beacon = Raise(_ann);
        Assert.Equal(_ours, Assert.Single(_foe.World.beacons).allianceId);
        // A beacon still being built gives no income yet.
        Assert.True(View(_ann).landIncome.IsZero);
        Server.PassTo(beacon.readyAt);
        var income = View(_ann).landIncome;
        Assert.False(income.IsZero);
        Assert.Contains(
            Server.Log.Lines,
            line => line.StartsWith("A beacon was finished, in a write", StringComparison.Ordinal)
        );
        // Taken once the beacon is finished but before the first hour, so that the later
        // difference is land income alone.
        var wallet = _ann.Session.Economy.Wallet;

        Server.PassTo(NextHour);
        Assert.Equal("land", Assert.Single(_ann.Orders).typeId);
        Server.Restart(down: TimeSpan.FromHours(2));
        // The removal comes after the two missed hours, which must therefore be paid for the
        // beacon as it stood then.
        Granted(_ann, AllianceOps.BeaconRemove, beacon.id);
        Server.Pass(TimeSpan.FromHours(2));

        Assert.Equal(wallet + income.Times(3), _ann.Session.Economy.Wallet);
        Assert.Empty(_foe.World.beacons);
        // The log names the middle of the beacon's block, so block 3 becomes 35. Its newest entry
        // comes first.
        Assert.Equal($"{beacon.bx * 10 + 5},{beacon.by * 10 + 5}", LogOf(_ann)[0].detail);
    }

    [Fact]
    public void Each_alliance_with_land_is_paid_its_own_income_on_the_hour()
    {
        // Two members of one alliance and one of the other: each is paid their own alliance's income, one to a write.
        Server.Restart(adjust: settings => settings with { BeatSlice = TimeSpan.Zero });
        var late = Join(GamePlan.Mid);
        Granted(late, AllianceOps.Join, _theirs);
        // Both beacons must be finished before the incomes are read, hence the later of the two
        // times.
        var readyAt = Math.Max(Raise(_ann).readyAt, Raise(_foe).readyAt);
        Server.PassTo(readyAt);
        var players = new[] { _ann, _foe, late };
        // Both lists are made here and now; left lazy, they would be read after the payment and
        // the comparison would mean nothing.
        var incomes = players.Select(player => View(player).landIncome).ToList();
        var wallets = players.Select(player => player.Session.Economy.Wallet).ToList();
        Assert.All(incomes, income => Assert.False(income.IsZero));

        Server.PassTo(NextHour);

        Assert.Equal(
            wallets.Zip(incomes, (wallet, income) => wallet + income),
            players.Select(player => player.Session.Economy.Wallet)
        );
    }

    /// <summary>
    /// Five hours are owed to a game that stays in storage: two while the server runs, two while it
    /// is down and one after.
    /// </summary>
    [Fact]
    public void A_member_put_away_is_paid_each_hour_at_its_time_when_next_taken_out_also_those_the_server_was_down()
    {
        Server.PassTo(Raise(_ann).readyAt);
        // Idle strips the timers, so that none of them wakes the game before the test looks at it.
        var away = Join(GamePlan.Mid, Idle);
        Granted(away, AllianceOps.Join, _ours);
        away.Disconnect();
        Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        // The text as it was put away is the starting point of the replay, so it is read before
        // the first of the five hours.
        var stored = Server.Read(realm =>
        {
            Assert.False(realm.Find(away.Id)!.IsAwake);
            return realm.Storage.ReadDocument(Player.DocumentKind, away.Id)!;
        });

        Server.PassTo(NextHour + GameDay.HourSeconds);
        // Two hours have come due without the game being taken out, so they are owed rather than
        // paid.
        Assert.False(Server.Read(realm => realm.Find(away.Id)!.IsAwake));
        Server.Restart(down: TimeSpan.FromHours(2));
        Server.PassTo(NextHour);

        // Ann's order carries the alliance's income, which is the same for the other member before
        // the core's level scales it.
        var income = _ann.Orders.First(order => order.typeId == "land").bundle;
        // NextHour is by now the hour after the last one paid, so the five run from NextHour - 5
        // hours to NextHour - 1 hour.
        var hours = Enumerable.Range(0, 5).Select(hour => (NextHour - (5 - hour) * GameDay.HourSeconds, income));
        // Game takes the player out of storage, which is when the owed hours are applied.
        // Comparing the checksum as well shows that they arrived at their own times.
        Assert.Equal(Replayed(stored, hours), Game(away.Id));
    }

    /// <summary>
    /// Nobody asks for the game here: the stored document is read directly, so its wallet can have
    /// grown only by the server settling the debt itself.
    /// </summary>
    [Fact]
    public void A_member_away_for_long_is_taken_out_and_paid_each_hour_at_its_time()
    {
        Server.PassTo(Raise(_ann).readyAt);
        var away = Join(GamePlan.Mid, Idle);
        Granted(away, AllianceOps.Join, _ours);
        away.Disconnect();
        Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        var stored = Server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, away.Id)!);
        // Kept before the clock moves. The seven hours run from this one to six hours later.
        var first = NextHour;

        Server.PassTo(first + 6 * GameDay.HourSeconds);
        var income = _ann.Orders.First(order => order.typeId == "land").bundle;
        var hours = Enumerable.Range(0, 7).Select(hour => (first + hour * GameDay.HourSeconds, income));
        var settled = Server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, away.Id)!);
        Assert.Equal(Replayed(stored, hours).Wallet, RecordJson.Read<BaseLayout>(settled).wallet);
    }

    /// <summary>
    /// The land income is scaled by the level of the core, so an hour applied after the upgrade
    /// instead of before it would pay too much.
    /// </summary>
    [Fact]
    public void A_member_put_away_whose_core_grows_after_the_hour_is_paid_as_the_core_stood_at_the_hour()
    {
        Server.PassTo(Raise(_ann).readyAt);
        var away = Join(GamePlan.Mid, Idle);
        Granted(away, AllianceOps.Join, _ours);
        var core = away.Session.State.Buildings.Single(building => building.typeId == StarterEconomy.Core);
        var level = core.level;
        Assert.True(away.Do(GameCommand.Upgrade(core.id)).Ok);
        var grows = core.timerEnd;
        // The last full hour strictly before the core is finished: a timer ending at 7200 gives
        // 3600, one ending at 7300 gives 7200, with hours of 3600 seconds.
        var hour = (grows - 1) / GameDay.HourSeconds * GameDay.HourSeconds;
        // Leaves room for the game to be put away before the hour strikes, so that the hour finds
        // it in storage.
        Server.PassTo(hour - 3 * Player.RestSeconds);
        away.Disconnect();
        Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        var stored = Server.Read(realm =>
        {
            Assert.False(realm.Find(away.Id)!.IsAwake);
            return realm.Storage.ReadDocument(Player.DocumentKind, away.Id)!;
        });

        // One second past the upgrade, whose timer has the game taken out with the hour still
        // owed.
        Server.PassTo(grows + 1);

        var income = _ann.Orders.First(order => order.typeId == "land").bundle;
        var settled = Server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, away.Id)!);
        Assert.Equal(Replayed(stored, [(hour, income)]).Wallet, RecordJson.Read<BaseLayout>(settled).wallet);
        // The stored core has grown, so the wallet above was settled across the upgrade and not
        // before it.
        Assert.Equal(
            level + 1,
            RecordJson.Read<BaseLayout>(settled).buildings.Single(each => each.id == core.id).level
        );
    }

    /// <summary>
    /// Sixteen members are owed twelve hours at once after the restart. A watcher added to the
    /// server's families counts the hours still stored as owed between one payment and the next.
    /// </summary>
    [Fact]
    public void Hours_missed_while_down_reach_every_member_before_the_next_so_that_few_are_kept_owing()
    {
        Server.PassTo(Raise(_ann).readyAt);
        var away = Enumerable.Range(0, 16).Select(_ => Join(GamePlan.Early, Idle)).ToList();
        foreach (var member in away)
        {
            Granted(member, AllianceOps.Join, _ours);
            member.Disconnect();
        }
        Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        var stored = Server.Read(realm =>
            away.ConvertAll(member => realm.Storage.ReadDocument(Player.DocumentKind, member.Id)!)
        );
        // Twelve hours are missed, from this one to eleven later, and the thirteenth comes while
        // the server runs.
        var first = NextHour;

        Server.Restart(
            down: TimeSpan.FromHours(12),
            settings => settings with { Families = [.. settings.Families, typeof(OwedWatch)] }
        );
        Server.PassTo(first + 12 * GameDay.HourSeconds);

        var kept = Server.Read(realm => realm.Family<OwedWatch>().Kept);
        // The thirteenth payment falls at the very end, so its look half an hour later is never
        // reached: 13 payments give 12 counts.
        Assert.Equal(12, kept.Count);
        Assert.All(kept, hours => Assert.InRange(hours, 0, 7));
        var income = _ann.Orders.First(order => order.typeId == "land").bundle;
        var hours = Enumerable.Range(0, 13).Select(hour => (first + hour * GameDay.HourSeconds, income)).ToList();
        var games = Server.Read(realm =>
            away.ConvertAll(member => realm.Storage.ReadDocument(Player.DocumentKind, member.Id)!)
        );
        Assert.Equal(
            stored.ConvertAll(game => Replayed(game, hours).Wallet),
            games.ConvertAll(game => RecordJson.Read<BaseLayout>(game).wallet)
        );
    }

    /// <summary>
    /// Half an hour after each hour is paid, how many hours are still owed to somebody, as the land income stores them.
    /// </summary>
    public sealed class OwedWatch(Realm realm) : Family(realm)
    {
        /// <summary>
        /// Kept as a document of the realm, so that what was seen is stored like other state.
        /// </summary>
        private readonly Document<Watched> _watched = realm.Document<Watched>("owed_watch");

        public List<int> Kept => _watched.Value.kept;

        /// <summary>
        /// Offers a look for the last paid hour until Look has noted that hour. Nothing is due
        /// before the first payroll is stored.
        /// </summary>
        public override IEnumerable<Duty> Duties()
        {
            if (Payroll() is { } payroll && payroll.GetProperty("paidAt").GetInt64() is var paidAt)
            {
                // Peeked is null until something has been noted, and 0 then lets any paid hour
                // count as new.
                if (paidAt > (_watched.Peeked?.paidAt ?? 0))
                    yield return new Duty(paidAt + GameDay.HourSeconds / 2, Look);
            }
        }

        /// <summary>
        /// Noting paidAt is what withdraws the duty; without it the same hour would be due again
        /// and counted twice.
        /// </summary>
        private void Look()
        {
            var payroll = Payroll()!.Value;
            _watched.Value.paidAt = payroll.GetProperty("paidAt").GetInt64();
            _watched.Value.kept.Add(payroll.GetProperty("hours").GetArrayLength());
        }

        /// <summary>
        /// Reads the stored text rather than the land income's own objects, so the count is of what
        /// storage holds. Null until that document exists.
        /// </summary>
        private System.Text.Json.JsonElement? Payroll() =>
            Realm.Storage.ReadDocument("land_income", 0) is { } json
                ? System.Text.Json.JsonDocument.Parse(json).RootElement
                : null;

        public sealed class Watched
        {
            public long paidAt;
            public List<int> kept = [];
        }
    }

    /// <summary>With no timers, which would take it out when they ran out.</summary>
    private static void Idle(BaseLayout layout)
    {
        layout.buildings.ForEach(building =>
            (building.timerStart, building.timerEnd, building.trainStart, building.trainEnd) = (0, 0, 0, 0)
        );
        (layout.researchEnd, layout.repairEnd) = (0, 0);
    }

    /// <summary>
    /// Asking for the Session takes a game that was put away out of storage and brings its owed
    /// hours in, so this changes the state it describes.
    /// </summary>
    private (ulong Sum, ResourceBundle Wallet) Game(long id)
    {
        var now = Server.Now;
        return Server.Read(realm => Described(realm.Find(id)!.Session, now));
    }

    /// <summary>The stored game as it would be had every hour's income reached it when it was paid.</summary>
    private (ulong Sum, ResourceBundle Wallet) Replayed(
        string stored,
        IEnumerable<(long At, ResourceBundle Income)> hours
    )
    {
        var layout = RecordJson.Read<BaseLayout>(stored);
        // The copy starts at the time it was saved, so that the first tick covers the whole
        // stretch up to the first hour.
        var session = new GameSession(Server.Realm.Pack, layout, layout.savedAt);
        foreach (var (at, income) in hours)
        {
            // The game is brought to the hour before the gift, so timers that ended earlier count
            // and later ones don't.
            session.Tick(at);
            var gift = new GameCommand
            {
                kind = CommandKind.AllianceGift,
                typeId = "land",
                bundle = income,
            };
            Assert.True(CommandRunner.Apply(session, gift, at).Ok);
        }
        // Described at the server's present time, the same moment as the game it is compared with.
        return Described(session, Server.Now);
    }

    /// <summary>
    /// Both values depend on the moment given, so two games can be compared only when described at
    /// the same one.
    /// </summary>
    private static (ulong Sum, ResourceBundle Wallet) Described(GameSession session, long now) =>
        (LayoutChecksum.Of(session, now), session.ToLayout(now).wallet);

    /// <summary>
    /// Compares the income told to a player who connects with the one computed from the server's
    /// land, at five points: building, finished, a rival building, the rival finished, and one's
    /// own taken down.
    /// </summary>
    [Fact]
    public void The_land_income_shown_at_each_hello_is_what_the_land_then_pays_as_beacons_finish_and_come_down()
    {
        List<(ResourceBundle Shown, ResourceBundle Paid)> hellos = [];
        void Hello()
        {
            _ann.Connect();
            // The same steps as a payment: the alliance's income from the land as it stands, then
            // scaled to the player's core.
            var paid = Server.Read(realm =>
                BaseEconomy.ScaleReward(
                    Rules.LandIncome(realm.SharedMap, realm.Family<Territory>().Land, _ours, realm.Now),
                    realm.Find(_ann.Id)!.Digest.coreLevel
                )
            );
            hellos.Add((View(_ann).landIncome, paid));
        }

        var (first, _) = (Raise(_ann), Raise(_ann));
        Hello();
        Server.PassTo(first.readyAt);
        Hello();
        var theirs = Raise(_foe);
        Hello();
        Server.PassTo(theirs.readyAt);
        Hello();
        Granted(_ann, AllianceOps.BeaconRemove, first.id);
        Hello();

        Assert.All(hellos, hello => Assert.Equal(hello.Paid, hello.Shown));
        Assert.True(hellos[0].Shown.IsZero);
        // Without this, a server that showed and paid nothing would pass the comparison above.
        Assert.False(hellos[1].Shown.IsZero);
    }

    /// <summary>
    /// Goes through the three times a beacon can't be attacked: when it is new, after it has
    /// withstood an assault, and after another of its alliance has fallen.
    /// </summary>
    [Fact]
    public void A_beacon_that_stands_is_protected_for_a_while_and_one_that_falls_protects_the_rest()
    {
        var (first, second) = (Raise(_foe), Raise(_foe));
        var siteId = WorldMap.BeaconIdOffset + first.id;
        Assert.Equal("beacon_new", Refusal(_ann, siteId));
        Server.PassTo(first.readyAt + Rules.beaconRallyAge);

        Assert.False(Assault(_ann, siteId, Handful).holdTaken);
        Assert.Equal("beacon_protected", Refusal(_ann, siteId));
        Server.Pass(TimeSpan.FromSeconds(Rules.beaconStoodProtect));
        var battle = Assault(_ann, siteId);

        Assert.Equal((true, siteId, SiteKind.Beacon), (battle.holdTaken, battle.holdSite, battle.holdKind));
        var left = Assert.Single(View(_foe).beacons);
        // The protection counts from the battle itself, not from the moment the news arrives.
        Assert.Equal((second.id, battle.at + Rules.beaconLossProtect), (left.id, left.protectedUntil));
        Assert.Equal(["hold_lost", "hold_held"], LogOf(_foe).Take(2).Select(entry => entry.kind));
        Assert.Equal($"8:{first.bx * 10 + 5},{first.by * 10 + 5}:BBB", LogOf(_ann)[0].detail);
    }

    /// <summary>
    /// A turn that throws must be undone, and its passing value must not reach players. The
    /// newcomer is sent the world afresh and ann has held it since before, so both are checked.
    /// </summary>
    [Fact]
    public void A_beacon_that_a_turn_changed_and_took_back_is_shown_as_it_stands()
    {
        var protectedUntil = Raise(_foe).protectedUntil;
        Server.Read(realm =>
            Assert.Throws<InvalidOperationException>(() =>
                realm.Transact(() =>
                {
                    realm.Family<Territory>().Land.Single().protectedUntil = long.MaxValue;
                    throw new InvalidOperationException("The turn fails after the beacon has changed.");
                })
            )
        );

        var newcomer = Join(GamePlan.Late);
        Server.Pass(TimeSpan.FromSeconds(1));
        Assert.Equal(protectedUntil, Assert.Single(newcomer.World.beacons).protectedUntil);
        Assert.Equal(protectedUntil, Assert.Single(_ann.World.beacons).protectedUntil);
    }

    /// <summary>
    /// Follows one tower from closed to open, taken, garrisoned, lost and released.
    /// </summary>
    [Fact]
    public void A_tower_opens_in_its_week_gives_land_and_is_defended_by_its_garrison_until_it_changes_hands()
    {
        var tower = _ann.Session.SitesByDistance(SiteKind.RelayTower).First();
        Assert.Equal("hold_closed", Refusal(_ann, tower.Id));
        Server.PassTo(tower.OpensAt);

        Assert.True(Assault(_ann, tower.Id).holdTaken);
        var room = Assert.Single(_foe.World.holds, hold => hold.siteId == tower.Id).room;
        var garrison = Send(_ann, MarchKind.Reinforce, tower.Id, share: 0.01);
        Assert.Equal(("hold_own", "hold_protected"), (Refusal(_ann, tower.Id), Refusal(_foe, tower.Id)));
        Server.Pass(TimeSpan.FromSeconds(1));
        // The robots stationed there take up room in the garrison, which the other side sees
        // shrink by their number.
        Assert.Equal(room - garrison.Robots, Assert.Single(_foe.World.holds, hold => hold.siteId == tower.Id).room);
        // Five hours are enough for the protection to run out, and the owner and garrison must
        // outlast the restart.
        Server.Restart(down: TimeSpan.FromHours(5));
        var seen = _foe.Session.World.Map.Get(tower.Id)!;
        Assert.Equal(("AAA", garrison.Robots), (seen.AllianceTag, seen.Garrison));
        Assert.Equal(tower.Id, Assert.Single(View(_ann).beacons).siteId);

        var battle = Assault(_foe, tower.Id);

        Assert.Equal((true, _ann.Id), (battle.holdTaken, Assert.Single(battle.defenderIds)));
        Assert.DoesNotContain(_ann.Session.World.Marches, march => march.state == MarchState.Stationed);
        Assert.Equal(_theirs, Assert.Single(_ann.World.beacons).allianceId);
        Server.Do(realm => realm.Family<Holds>().ReleaseAll());
        // Alliance 0 stands for nobody, both before the first capture and after the release.
        Assert.Equal(
            [
                $"hold {tower.Id} from 0 to {_ours}",
                $"hold {tower.Id} from {_ours} to {_theirs}",
                $"hold {tower.Id} from {_theirs} to 0",
            ],
            Told
        );
    }

    /// <summary>
    /// Both rallies go for the same facility; whoever comes second finds it just taken and turns
    /// back unfought, so exactly one march has fought.
    /// </summary>
    [Fact]
    public void A_facility_pays_its_income_without_land_and_stops_a_rally_that_comes_second()
    {
        var facility = _ann.Session.SitesByDistance(SiteKind.ZarvikFacility).First();
        Server.PassTo(facility.OpensAt);
        March[] marches = [LaunchRally(_ann, facility.Id, share: 1), LaunchRally(_foe, facility.Id, share: 1)];

        Server.PassTo(marches.Max(march => march.arriveAt));
        Server.PassTo(NextHour);

        var winner = Assert.Single(marches, march => march.fought) == marches[0] ? _ann : _foe;
        // The order carries the plain income of the site's rules, before any scaling to the
        // player.
        Assert.Equal(
            Rules.holds.Spec(facility.Kind)?.income,
            winner.Orders.Last(order => order.typeId == "land").bundle
        );
        Assert.Empty(winner.World.beacons);
    }

    [Fact]
    public void An_alliance_has_only_so_many_beacons_and_holds_of_a_kind()
    {
        var towers = _ann.Session.SitesByDistance(SiteKind.RelayTower).Take(2).ToList();
        Raise(_ann);
        Raise(_ann);
        Server.PassTo(towers[0].OpensAt);
        // NextBlocks offers places that are allowed but for the limit, so "max" can't be hiding
        // another reason.
        Assert.Equal("max", _ann.Op(AskAt(AllianceOps.BeaconPlace, NextBlocks(_ann).First())).reason);

        // Two beacons are already the most, yet a tower can be taken: the two kinds are counted
        // apart.
        Assert.True(Assault(_ann, towers[0].Id).holdTaken);

        Assert.Equal("hold_max", Refusal(_ann, towers[1].Id));
    }

    [Fact]
    public void A_pact_that_is_made_while_a_rally_is_on_its_way_spares_the_partner_s_hold()
    {
        var tower = _ann.Session.SitesByDistance(SiteKind.RelayTower).First();
        Server.PassTo(tower.OpensAt);
        Assault(_foe, tower.Id);
        // Lets the protection after the capture run out, or the rally would be refused at the
        // start.
        Server.Pass(TimeSpan.FromHours(5));
        var march = LaunchRally(_ann, tower.Id, share: 1);

        // The inner call makes the offer and yields its id, which the outer one accepts while the
        // march is under way.
        Granted(_foe, AllianceOps.PactAccept, Granted(_ann, AllianceOps.PactOffer, _theirs));
        Server.PassTo(march.arriveAt);

        Assert.Equal((MarchState.Returning, false), (march.state, march.fought));
        Assert.Equal(_theirs, Assert.Single(_ann.World.beacons).allianceId);
    }

    [Fact]
    public void A_game_taken_out_after_a_restart_has_its_alliance_and_pacts_on_the_map()
    {
        Granted(_foe, AllianceOps.PactAccept, Granted(_ann, AllianceOps.PactOffer, _theirs));
        _ann.Disconnect();
        Server.Restart();

        var map = Server.Read(realm => realm.Find(_ann.Id)!.Session.World.Map);
        Assert.Equal(_ours, map.MyAlliance);
        Assert.Equal([_theirs], map.Pacts);
    }

    /// <summary>
    /// The pact is made after the member has left, so the server's own copy of the map must learn
    /// of it without a client connected. Seen from this side, the partner is the first alliance.
    /// </summary>
    [Fact]
    public void A_member_who_is_away_has_the_alliance_and_a_pact_made_meanwhile_on_the_servers_map()
    {
        var away = Join(GamePlan.Late);
        Granted(away, AllianceOps.Join, _theirs);
        away.Disconnect();
        Granted(_foe, AllianceOps.PactAccept, Granted(_ann, AllianceOps.PactOffer, _theirs));
        Server.Pass(TimeSpan.FromSeconds(1));

        var map = Server.Read(realm => realm.Find(away.Id)!.Session.World.Map);
        Assert.Equal(_theirs, map.MyAlliance);
        Assert.Equal([_ours], map.Pacts);
    }

    /// <summary>
    /// Weak guards let one player's rally win, and a maximum of one per kind makes the second tower
    /// "hold_max".
    /// </summary>
    private static void WithinEasyReach(RulesPack pack)
    {
        pack.alliance.beaconGuardFactor = 0.5;
        pack.alliance.holds.specs.ForEach(spec => (spec.guardFactor, spec.max) = (0.05, 1));
    }

    /// <summary>
    /// Meant for rallies that must not start: one that did would be left marching.
    /// </summary>
    private static string Refusal(TestClient leader, int siteId) =>
        leader.Op(Ask(AllianceOps.RallyStart, ShortWait, -siteId)).reason;

    private static BeaconInfo Raise(TestClient leader)
    {
        // Asks the server block by block and stops at the first it grants, so a call really places
        // a beacon. It throws when none is granted, as at the limit.
        var block = NextBlocks(leader).First(block => leader.Op(AskAt(AllianceOps.BeaconPlace, block)).ok);
        return View(leader).beacons.Single(beacon => (beacon.bx, beacon.by) == block);
    }

    /// <summary>Where one more beacon could stand if there were no limit.</summary>
    private static IEnumerable<(int X, int Y)> NextBlocks(TestClient leader)
    {
        // The map and the alliance's beacons are taken once per call; after another beacon is
        // placed, ask for the blocks again. A null from CheckBeacon means that the place is
        // allowed.
        var (map, view, rules) = (leader.Session.World.SharedMap, View(leader), new AllianceRules());
        return Around(BlockOf(leader))
            .Skip(25)
            .Where(block =>
                rules.CheckBeacon(map, null, view.beacons, view.id, block.X, block.Y, int.MaxValue) is null
            );
    }

    private RaidSummary Assault(TestClient leader, int siteId, double share = 1)
    {
        // The battle is fought on arrival, so the newest raid the leader has been told of is this
        // one. A march that turns back unfought yields an older raid or throws.
        Server.PassTo(LaunchRally(leader, siteId, share).arriveAt);
        return leader.All<EventMessage>().Last(order => order.raid is not null).raid!;
    }
}
