/*
 * Checks what members do for their alliance and get from it: help with timers, donations to techs,
 * the shop and gifts. The constructor founds an alliance of two strong players, and each test acts
 * through client requests, with Granted for those that must succeed and Op where the reason of a
 * refusal is compared. Expected amounts are worked out from Rules, mostly before the step that
 * changes them. Told holds the lines noted down about the alliance, and View is a member's picture
 * of it.
 */
namespace Zarvikon.Server.Tests;

public sealed class ContributionTests : SectorTests
{
    private const int Engines = 1;
    /// <summary>
    /// This and PeaceShield are positions in Rules.store, and are also what a Buy request takes as
    /// its target.
    /// </summary>
    private const int EnergyChest = 0;
    private const int PeaceShield = 3;

    private readonly TestClient _ann;
    private readonly TestClient _bob;
    private readonly int _alliance;

    public ContributionTests()
        : base(pack => pack.alliance.helpMax = 2)
    {
        (_ann, _bob) = (Join(Strong), Join(Strong));
        _alliance = Found("AAA", _ann, _bob);
    }

    [Fact]
    public void Each_ally_cuts_a_timer_once_until_the_call_is_full_and_the_call_ends_with_the_work()
    {
        var (cy, dee) = (Server.Join(), Server.Join());
        Array.ForEach([cy, dee], player => Granted(player, AllianceOps.Join, _alliance));
        var building = _ann.Session.Economy.Base.Buildings.First(building => building.IsBusy);
        // Taken before any help, since each help moves timerEnd; the cut depends on the full
        // length of the work.
        var (end, cut) = (building.timerEnd, Rules.HelpAmount(building.timerEnd - building.timerStart));
        var call = Granted(_ann, AllianceOps.AskHelp, building.id);

        Granted(_bob, AllianceOps.Help, call);
        // Leaving, rejoining and asking again must not yield a fresh call: the old id still works
        // and Bob still counts as having helped.
        Granted(_ann, AllianceOps.Leave);
        Granted(_ann, AllianceOps.Join, _alliance);
        Granted(_ann, AllianceOps.AskHelp, building.id);
        Assert.Equal("helped", _bob.Op(Ask(AllianceOps.Help, call)).reason);
        Assert.Equal("self", _ann.Op(Ask(AllianceOps.Help, call)).reason);
        Server.Restart();
        Granted(cy, AllianceOps.HelpAll);

        // The call is full, so it is neither offered to Dee nor shown in Dee's view, while Ann
        // still sees it.
        Assert.Equal("nothing", dee.Op(AllianceOps.HelpAll).reason);
        Assert.Equal(end - 2 * cut, building.timerEnd);
        Assert.Equal([_bob.Id, cy.Id], Assert.Single(View(_ann).helps).helpers);
        Assert.Empty(View(dee).helps);
        Assert.Equal([$"Help 1 by {_bob.Id}", $"Help 1 by {cy.Id}"], Told);

        // The helps made the work end before the old end, so it is surely over by now and the call
        // with it.
        Server.PassTo(end + 60);
        Assert.Empty(View(_ann).helps);
    }

    [Fact]
    public void Donations_raise_a_tech_for_all_who_are_members_and_only_while_they_are()
    {
        // Worked out for a recommended tech, so Engines has to be recommended before the first
        // donation.
        var (amount, points) = Rules.DonationFor(0, Strong.CoreLevel, recommended: true);
        // Rounded up: at a cost of 100 and 30 points a donation, it takes 4, and the 20 points
        // left over count towards the next level.
        var needed = (int)Math.Ceiling((double)Rules.TechCost(0) / points);
        var energy = _ann.Session.Economy.Wallet.energy;
        Granted(_ann, AllianceOps.Recommend, Engines);
        // Bob is away while the tech rises and must find the new level on return.
        _bob.Disconnect();

        for (var donation = 0; donation < needed; donation++)
            Granted(_ann, AllianceOps.Donate, Engines);
        Server.Restart();
        _bob.Connect();

        var view = View(_ann);
        Assert.Equal(energy - needed * amount, _ann.Session.Economy.Wallet.energy);
        Assert.Equal((needed * points, needed * points - Rules.TechCost(0)), (view.points, view.techPoints[Engines]));
        // Bob sees Ann's donations in the list of members, but the points to spend belong to the
        // donor alone.
        Assert.Equal((needed, 0L), (View(_bob).members[0].weekDonations, View(_bob).points));
        Assert.Equal([0, 1], _bob.Session.Ally.Levels);
        Assert.Equal(
            [$"tech_mark to 1: engines, {view.members[0].name}", "tech_up to 1: engines, 1"],
            Told.Where(line => line.StartsWith("tech", StringComparison.Ordinal))
        );

        Granted(_bob, AllianceOps.Leave);
        Assert.Empty(_bob.Session.Ally.Levels);
        Granted(_bob, AllianceOps.Join, _alliance);
        Assert.Equal([0, 1], _bob.Session.Ally.Levels);
    }

    [Fact]
    public void A_tech_at_its_top_level_takes_no_donation_and_no_recommendation()
    {
        // Sets the level directly on the server, as reaching it by donations would take many
        // charges.
        Server.Do(realm => realm.Family<Alliances>().Find(_alliance)!.techLevels[Engines] = Rules.TopTechLevel);

        Assert.All(
            [AllianceOps.Donate, AllianceOps.Recommend],
            op => Assert.Equal("max", _ann.Op(Ask(op, Engines)).reason)
        );
    }

    [Fact]
    public void Charges_run_out_and_come_back_one_at_a_time()
    {
        // Switching between two techs shows that they draw on the same charges.
        for (var donation = 0; donation < Rules.donationsPerDay; donation++)
            Granted(_ann, AllianceOps.Donate, target: donation % 2);

        Assert.Equal("charges", _ann.Op(Ask(AllianceOps.Donate)).reason);
        Server.Pass(TimeSpan.FromSeconds(Rules.donationChargeSeconds));
        // The items run in order: the one charge that came back pays for the first donation, and
        // the second is refused.
        Assert.Equal(
            ["", "charges"],
            [_ann.Op(Ask(AllianceOps.Donate)).reason, _ann.Op(Ask(AllianceOps.Donate)).reason]
        );
    }

    [Fact]
    public void The_shop_takes_points_only_for_what_the_buyer_can_store_or_use()
    {
        var target = Join(Weak);
        Server.Do(realm => realm.Family<Alliances>().StandingOf(realm.Find(_ann.Id)!).points = 1000);
        // A shield cannot be bought while an attack is on its way; recalling the march is enough
        // to allow it.
        var march = Send(_ann, MarchKind.Attack, BaseOf(target));
        Assert.Equal("attacking", _ann.Op(Ask(AllianceOps.Buy, PeaceShield)).reason);
        _ann.Do(GameCommand.Recall(march.id));
        var economy = _ann.Session.Economy;
        var energy = economy.Wallet.energy;

        Granted(_ann, AllianceOps.Buy, PeaceShield);
        Granted(_ann, AllianceOps.Buy, EnergyChest);

        Assert.Equal(Server.Now + Rules.store[PeaceShield].shieldSeconds, _ann.Session.Pvp.PeaceUntil);
        Assert.Equal(energy + economy.ScaleReward(Rules.store[EnergyChest].bundle).energy, economy.Wallet.energy);
        Assert.Equal("limit", _ann.Op(Ask(AllianceOps.Buy, PeaceShield)).reason);
        FillStorage(_ann, leaving: default);
        Assert.Equal("storage", _ann.Op(Ask(AllianceOps.Buy, EnergyChest)).reason);
        // The two purchases took 340 of the 1000 points; the three refused ones took none.
        Assert.Equal(660, View(_ann).points);
        Assert.Equal([PeaceShield, EnergyChest], View(_ann).boughtToday);
    }

    [Fact]
    public void A_member_s_view_once_made_stays_as_it_was_made_whatever_the_alliance_does_next()
    {
        var building = _ann.Session.Economy.Base.Buildings.First(building => building.IsBusy);
        var call = Granted(_ann, AllianceOps.AskHelp, building.id);
        Server.Do(realm => realm.Family<Alliances>().StandingOf(realm.Find(_ann.Id)!).points = 1000);
        Granted(_ann, AllianceOps.Buy, EnergyChest);
        // Earlier steps gave the view a call for help, points and a purchase, which the later ones
        // change. A view that shared the alliance's lists instead of copying them would change
        // with it.
        var made = Server.Read(realm =>
            realm.Transact(() => realm.Family<Alliances>().Records(realm.Find(_ann.Id)!).Single())
        );
        var text = RecordJson.Write(made);

        Granted(_bob, AllianceOps.Help, call);
        Granted(_ann, AllianceOps.Donate, Engines);
        Granted(_ann, AllianceOps.Buy, PeaceShield);

        Assert.Equal(text, RecordJson.Write(made));
        // Proves that the steps above did change the alliance, without which the check before it
        // would say nothing.
        Assert.NotEqual(text, RecordJson.Write(View(_ann)));
    }

    [Fact]
    public void Gifts_reach_every_member_open_once_as_far_as_they_fit_and_expire()
    {
        // One level below the threshold gives no gift and no announcement, so the first line told
        // is that of the next feat.
        Feat(ScoreSource.RustNest, Rules.giftNestLevel - 1);
        Assert.Empty(View(_bob).gifts);
        // One feat more than the day allows; the last gives no gift.
        for (var feat = 0; feat < Rules.giftsPerDay + 1; feat++)
            Feat(ScoreSource.RustNest, Rules.giftNestLevel);
        Assert.Equal(Rules.giftsPerDay, View(_bob).gifts.Count);
        Assert.Equal($"gift to 1: {View(_bob).gifts[0].from}, nest:7", Told[0]);
        var economy = _bob.Session.Economy;
        var speedUps = _bob.Session.Bag.Count(Rules.giftSpeedItem);
        // Leaves room for exactly five gifts. Opening then stops at the cap with the rest
        // unopened, and the next try is refused for storage.
        FillStorage(_bob, leaving: economy.ScaleReward(Rules.giftBundle.Times(5)));

        Granted(_bob, AllianceOps.GiftOpen);

        Assert.Equal(
            (economy.Caps.energy, speedUps + 1),
            (economy.Wallet.energy, _bob.Session.Bag.Count(Rules.giftSpeedItem))
        );
        Assert.Equal("storage", _bob.Op(AllianceOps.GiftOpen).reason);
        // Members open their own copies: Bob's five are gone, while Ann still has them all.
        Assert.Equal((Rules.giftsPerDay - 5, Rules.giftsPerDay), (View(_bob).gifts.Count, View(_ann).gifts.Count));
        Server.Pass(TimeSpan.FromSeconds(Rules.giftSeconds));
        Assert.Equal("not_found", _ann.Op(AllianceOps.GiftOpen).reason);
    }

    private void Feat(ScoreSource source, long value) => Server.Score(_ann.Id, source, value);

    /// <summary>
    /// Fills every resource but credits up to its cap, then takes the given bundle out again to
    /// leave that much room. An empty bundle leaves the storage full.
    /// </summary>
    private void FillStorage(TestClient player, ResourceBundle leaving)
    {
        Order(
            player,
            new GameCommand
            {
                kind = CommandKind.EventReward,
                bundle = player.Session.Economy.Caps with { credits = 0 },
            }
        );
        if (!leaving.IsZero)
            Order(player, new GameCommand { kind = CommandKind.AllianceDonate, bundle = leaving });
    }
}
