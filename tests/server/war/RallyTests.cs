/*
 * Covers what allies do together: rallies against a common target, garrisons in a friend's base,
 * and pacts between alliances with their breaking. Ann, Bob and Cy share one alliance, while the
 * weaker foe starts outside it and serves as target, host or other side. Muster starts a rally and
 * sends the squads to the leader's base, and the tests then move the clock to the launch, and on
 * to the arrival where there is a fight. Marches are held from the moment they are sent and
 * checked again later, in places after a restart.
 */
namespace Zarvikon.Server.Tests;

public sealed class RallyTests : SectorTests
{
    /// <summary>
    /// Seconds between the start of a rally and its launch, long enough here for the squads to
    /// gather first.
    /// </summary>
    private const int LongWait = 600;

    private readonly TestClient _ann;
    private readonly TestClient _bob;
    private readonly TestClient _cy;
    private readonly TestClient _foe;
    private readonly int _alliance;

    /// <summary>
    /// The limit of three is set for these tests, so that Ann, Bob and Cy fill a rally and a fourth
    /// squad finds it full.
    /// </summary>
    public RallyTests()
        : base(pack => pack.alliance.rallyMaxMembers = 3)
    {
        (_bob, _ann, _cy, _foe) = (Join(Strong), Join(Strong), Join(Strong), Join(Weak));
        _alliance = Found("AAA", _ann, _bob, _cy);
    }

    [Fact]
    public void Three_allies_rally_an_absent_player_s_base_across_restarts_and_share_the_loot()
    {
        _foe.Disconnect();
        var (id, marches) = Muster(_ann, _bob, _cy);
        // One restart falls while the squads gather and the next while they march, so both stages
        // must be restored from what was stored.
        Server.Restart();
        var rally = Assert.Single(View(_cy).rallies);
        Assert.Equal((id, _foe.Id), (rally.id, rally.targetId));
        Assert.Equal([_ann.Id, _bob.Id, _cy.Id], rally.members.Select(member => member.playerId));

        Server.PassTo(rally.launchAt);
        // From the launch on, the rally is gone from the view, and each of the three has it
        // counted for the week.
        Assert.Empty(View(_cy).rallies);
        Assert.All(View(_cy).members, member => Assert.Equal(1, member.weekRallies));
        Server.Restart();
        Server.PassTo(marches[0].arriveAt);
        _foe.Connect();

        var battle = Assert.Single(_foe.All<ReportMessage>()).raid!;
        Assert.Equal([_ann.Id, _bob.Id, _cy.Id], battle.attackerIds);
        Assert.All(marches, march => Assert.False(march.cargo.IsZero));
        // The three cargoes together make up the foe's loss, so sharing out the loot adds nothing
        // and drops nothing.
        Assert.Equal(_foe.Session.Pvp.LootLost.energy, marches.Sum(march => march.cargo.energy));
        Assert.Equal(
            ("rally_won", _ann.Id, "3"),
            LogOf(_bob).Select(entry => (entry.kind, entry.actorId, entry.detail)).First()
        );
        Assert.All([_ann, _bob, _cy], player => Assert.Equal(0, player.Resyncs));
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("leader recalls")]
    [InlineData("leader leaves")]
    [InlineData("target shielded")]
    public void A_rally_that_cannot_set_out_sends_everybody_home(string change)
    {
        // Muster puts the leader's squad first, so marches[0] is Ann's, and recalling it calls off
        // the rally for Bob too.
        var (id, marches) = Muster(_ann, _bob);
        if (change == "cancelled")
            Granted(_ann, AllianceOps.RallyCancel, id);
        else if (change == "leader recalls")
            _ann.Do(GameCommand.Recall(marches[0].id));
        else if (change == "leader leaves")
            Granted(_ann, AllianceOps.Leave);
        else
            Shield(_foe);

        Server.Pass(TimeSpan.FromSeconds(LongWait));

        Assert.All(marches, march => Assert.Equal((MarchKind.Rally, MarchState.Returning), (march.kind, march.state)));
        Assert.Empty(View(_bob).rallies);
        // The foe is warned of nothing, as no squad ever set out for the base.
        Assert.Empty(_foe.World.incoming);
    }

    [Fact]
    public void A_squad_for_a_full_unknown_or_foreign_rally_or_that_comes_too_late_is_turned_round()
    {
        var dee = Join(Strong);
        Granted(dee, AllianceOps.Join, _alliance);
        var (id, marches) = Muster(_ann, _bob);
        // Three squads that fit no rally: Cy's goes to Bob's base though Ann leads, the next names
        // an id that does not exist, and the foe names a rally of an alliance the foe is not in.
        List<March> strays =
        [
            Send(_cy, MarchKind.Rally, BaseOf(_bob), rallyId: id),
            Send(_cy, MarchKind.Rally, BaseOf(_ann), rallyId: id + 1),
            Send(_foe, MarchKind.Rally, WorldMap.OwnBaseId, rallyId: id),
        ];
        // One second before launch Cy takes the third and last place, so Dee's squad, sent after
        // it, is turned round as the fourth. Cy's is let go but cannot arrive in the second that
        // remains.
        Server.Pass(TimeSpan.FromSeconds(LongWait - 1));
        var late = Send(_cy, MarchKind.Rally, BaseOf(_ann), rallyId: id);
        strays.Add(Send(dee, MarchKind.Rally, BaseOf(_ann), rallyId: id));
        Assert.All(strays, march => Assert.Equal(MarchState.Returning, march.state));
        Assert.Equal(MarchState.Outbound, late.state);

        Server.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal(MarchState.Returning, late.state);
        // Only the squads of Ann and Bob are on their way to the foe.
        Assert.Equal(marches.Select(march => march.arriveAt), _foe.World.incoming.Select(raid => raid.arriveAt));
    }

    [Fact]
    public void A_garrison_takes_up_room_fights_for_its_host_and_goes_home_when_the_host_leaves()
    {
        var raider = Join(Strong);
        Granted(_foe, AllianceOps.Join, _alliance);
        var room = Rules.GarrisonCapacity(Weak.CoreLevel);
        var squad = _bob.Session.World.Pick(0.25, include: null);
        // Bob's order is carried out in his own game but held back from the server. Cy's squad
        // takes the room meanwhile, so when Bob's order is let through there is too little left
        // and his squad turns back.
        var (second, sendSecond) = _bob.DoAndHold(GameCommand.Reinforce(BaseOf(_foe), squad));
        Server.Pass(TimeSpan.FromSeconds(1));
        var garrison = Send(_cy, MarchKind.Reinforce, BaseOf(_foe), share: 0.25);
        sendSecond();
        Assert.Equal(MarchState.Returning, second.March?.state);
        Assert.Equal(room - garrison.Robots, _ann.Session.World.Map.Get(BaseOf(_foe))?.GarrisonRoom);
        Assert.Equal(
            (_cy.Id, garrison.Robots),
            _foe.World.garrison.Select(info => (info.ownerId, info.robots)).Single()
        );

        Server.PassTo(garrison.arriveAt);
        // A twentieth of the raider's robots is weak enough for the garrison to win.
        Server.PassTo(Send(raider, MarchKind.Attack, BaseOf(_foe), share: 0.05).arriveAt);

        // Cy gets the news of the battle though it was the foe's base, and is its only listed
        // defender.
        var battle = _cy.Last<EventMessage>().raid!;
        Assert.Equal((BattleOutcome.DefenderWon, _cy.Id), (battle.outcome, Assert.Single(battle.defenderIds)));
        Assert.Equal(("attacked", "held"), LogOf(_ann).Select(entry => (entry.kind, entry.detail)).First());
        Granted(_foe, AllianceOps.Leave);
        Assert.Equal((MarchState.Returning, 0), (garrison.state, _foe.World.garrison.Count));
    }

    [Fact]
    public void A_pact_is_offered_signed_and_ended_in_both_logs_and_an_attack_breaks_the_next()
    {
        var theirs = Found("BBB", _foe);
        var pact = Granted(_ann, AllianceOps.PactOffer, theirs);
        Assert.Equal((true, false), (View(_bob).pacts.Single().fromUs, View(_foe).pacts.Single().fromUs));
        Granted(_foe, AllianceOps.PactAccept, pact);
        Server.Restart();
        Assert.Equal([theirs], _bob.Session.World.Map.Pacts);
        Granted(_ann, AllianceOps.PactEnd, pact);
        // A rejected offer adds no line to Told, which is why only two pacts appear there.
        Granted(_ann, AllianceOps.PactReject, Granted(_foe, AllianceOps.PactOffer, _alliance));
        Granted(_ann, AllianceOps.PactAccept, Granted(_foe, AllianceOps.PactOffer, _alliance));

        // Sending the attack is enough to break the pact: no time passes before the checks, and
        // only Bob's alliance is charged with a betrayal.
        Send(_bob, MarchKind.Attack, BaseOf(_foe));

        Assert.Equal((1, 0, 0), (View(_cy).betrayals, View(_foe).betrayals, View(_foe).pacts.Count));
        Assert.Equal(
            [
                "pact_made to 0: AAA, BBB",
                "pact_end to 0: AAA, BBB",
                "pact_made to 0: BBB, AAA",
                "pact_break to 0: AAA, BBB",
            ],
            Told
        );
        // Read from newest to oldest. The actor is 0 where Ann's side accepted or ended the pact,
        // and the foe where the foe accepted it, but the breach names Bob although he belongs to
        // the other side.
        Assert.Equal(
            [("pact_broken", _bob.Id), ("pact_made", 0), ("pact_end", 0), ("pact_made", _foe.Id)],
            LogOf(_foe).Where(entry => entry.target == "AAA").Select(entry => (entry.kind, entry.actorId))
        );
    }

    private (int Id, List<March> Marches) Muster(TestClient leader, params TestClient[] members)
    {
        // The wait goes where other orders take an alliance's or a rally's id, and the returned id
        // is what each squad must name, so the rally is started before any of them is sent.
        var id = Granted(leader, AllianceOps.RallyStart, LongWait, _foe.Id);
        return (
            id,
            [
                Send(leader, MarchKind.Rally, WorldMap.OwnBaseId, rallyId: id),
                .. members.Select(member => Send(member, MarchKind.Rally, BaseOf(leader), rallyId: id)),
            ]
        );
    }
}
