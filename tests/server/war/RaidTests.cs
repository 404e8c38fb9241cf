/*
 * Follows scouts and raids between a strong player and a weak one, from the order to the arrival
 * and its outcome, and the moving of a base. Each test sends a march, moves the server's clock to
 * its arriveAt and then reads what both clients hold. The march that Send returns is looked at
 * again after the clock has moved, so its state, cargo and robots are those of the moment of the
 * check. Told gathers the lines that the server passed on about raids, scouts and moves.
 */
namespace Zarvikon.Server.Tests;

public sealed class RaidTests : SectorTests
{
    private readonly TestClient _raider;
    private readonly TestClient _victim;

    public RaidTests() => (_raider, _victim) = (Join(Strong), Join(Weak));

    [Fact]
    public void A_raid_is_announced_then_fought_on_arrival_and_its_loot_changes_hands()
    {
        var march = Send(_raider, MarchKind.Attack, BaseOf(_victim));
        var warning = Assert.Single(_victim.World.incoming);
        Assert.Equal((_raider.Id, march.id, march.arriveAt), (warning.attackerId, warning.marchId, warning.arriveAt));
        // One second before arrival the victim has had no order yet, and the wallet is read at
        // this last moment before the loot is taken.
        Server.PassTo(march.arriveAt - 1);
        Assert.Empty(_victim.Orders);
        var stock = _victim.Session.Economy.Wallet;

        Server.PassTo(march.arriveAt);

        var battle = _victim.Last<EventMessage>().raid!;
        Assert.Equal(
            (BattleOutcome.AttackerWon, _raider.Id, _victim.Id),
            (battle.outcome, battle.attackerId, battle.defenderId)
        );
        Assert.False(battle.loot.IsZero);
        // What the march carries is exactly what the victim lost, so loot is neither made nor lost
        // on the way between them.
        Assert.Equal((battle.loot, stock - battle.loot), (march.cargo, _victim.Session.Economy.Wallet));
        Assert.Empty(_victim.World.incoming);
        Assert.Equal([$"Pvp {Weak.CoreLevel} by {_raider.Id}"], Told);
        Assert.Equal(1, _raider.Last<ProfileMessage>().wins);
    }

    [Fact]
    public void Players_who_were_away_are_told_once_of_what_happened_while_the_server_was_down()
    {
        // The scout is sent ahead of the attack, while the raider still has both squads at home.
        Send(_raider, MarchKind.Scout, BaseOf(_victim));
        var arriveAt = Send(_raider, MarchKind.Attack, BaseOf(_victim)).arriveAt;
        _raider.Disconnect();
        _victim.Disconnect();

        // Both marches fall due during the five hours the server is down. The second restart
        // follows at once, and each player connects twice, so a report that was stored but not
        // marked as told would show up a second time and fail Single.
        Server.Restart(down: TimeSpan.FromHours(5));
        Server.Restart();
        foreach (var player in new[] { _raider, _victim, _raider, _victim })
            player.Connect();

        Assert.All(
            [_raider, _victim],
            player => Assert.Equal(arriveAt, Assert.Single(player.All<ReportMessage>()).raid?.at)
        );
        Assert.True(Assert.Single(_raider.All<IntelMessage>()).intel?.Robots > 0);
        Assert.Single(_victim.All<ScoutedMessage>());
        // Five hours also cover the way back, so no march may be left on the map.
        Assert.Empty(_raider.Session.World.Marches);
        Assert.False(_victim.Session.Pvp.LootLost.IsZero);
    }

    [Fact]
    public void A_scout_and_a_raid_arrive_on_time_at_a_game_that_was_put_away()
    {
        _victim.Disconnect();
        foreach (var kind in new[] { MarchKind.Scout, MarchKind.Attack })
        {
            // The wait and the check stand inside the loop because the first arrival may wake the
            // victim's game. It has to be asleep again before the attack, so that each kind of
            // march meets a game that was put away.
            Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
            Assert.False(Server.Read(realm => realm.Find(_victim.Id)!.IsAwake));
            Server.PassTo(Send(_raider, kind, BaseOf(_victim)).arriveAt);
        }

        Assert.Equal(_victim.Id, Assert.Single(_raider.All<IntelMessage>()).intel?.targetId);
        Assert.Equal(1, _raider.Last<ProfileMessage>().wins);
    }

    [Theory]
    [InlineData("shield")]
    [InlineData("alliance")]
    [InlineData("deletion")]
    [InlineData("recall")]
    public void A_raid_that_has_lost_its_target_on_the_way_goes_home_without_a_fight(string change)
    {
        var march = Send(_raider, MarchKind.Attack, BaseOf(_victim));
        // The number is taken before anything changes, to show later that the squad came away
        // without losses.
        var robots = march.Robots;
        Server.Pass(TimeSpan.FromSeconds(5));
        if (change == "shield")
            Shield(_victim);
        else if (change == "alliance")
            Found("ONE", _raider, _victim);
        else if (change == "deletion")
            Server.Post("/auth/delete", new DeleteAccountAsk { token = _victim.Account.Token, confirm = "delete" });
        else
            _raider.Do(GameCommand.Recall(march.id));

        Server.PassTo(march.arriveAt);

        Assert.Equal((MarchState.Returning, false, robots), (march.state, march.fought, march.Robots));
        Assert.DoesNotContain(_victim.Orders, order => order.kind == CommandKind.RaidDefend);
    }

    [Fact]
    public void Every_scout_reports_and_is_noticed_but_one_target_scores_once_a_day()
    {
        // The first two scouts go out with no wait between them and the third a day later. That
        // gives three reports and three notices but only two scores: one for the first pair and
        // one for the third.
        foreach (var wait in new[] { TimeSpan.Zero, TimeSpan.Zero, TimeSpan.FromDays(1) })
        {
            Server.Pass(wait);
            Server.PassTo(Send(_raider, MarchKind.Scout, BaseOf(_victim)).arriveAt);
        }

        Assert.Equal(
            [_victim.Id, _victim.Id, _victim.Id],
            _raider.All<IntelMessage>().Select(news => news.intel!.targetId)
        );
        Assert.Equal(
            [_raider.Id, _raider.Id, _raider.Id],
            _victim.All<ScoutedMessage>().Select(news => news.notice!.scoutId)
        );
        Assert.Equal(2, Told.Count(line => line == $"Scout 1 by {_raider.Id}"));
    }

    [Fact]
    public void A_base_moves_to_a_free_block_for_all_to_see_but_not_away_from_an_attack()
    {
        // The move uses up a relocation item, so the victim is given one as an event reward.
        Order(
            _victim,
            new GameCommand { kind = CommandKind.EventReward, items = EventRules.Items((Relocation.Item, 1)) }
        );
        var alliance = Found("AAA", _victim);
        var block = FreeBlockNear(_victim);
        var march = Send(_raider, MarchKind.Attack, BaseOf(_victim));
        // Each refusal has its own cause: an attack on its way to the victim, the raider's own
        // squad being out, a block already taken, and a place off the map. Recalling the march
        // lifts the first, and the same block is then granted.
        Assert.Equal("incoming", _victim.Op(AskAt(AllianceOps.Relocate, block)).reason);
        Assert.Equal("away", _raider.Op(AskAt(AllianceOps.Relocate, FreeBlockNear(_raider))).reason);
        _raider.Do(GameCommand.Recall(march.id));
        Assert.Equal("occupied", _victim.Op(AskAt(AllianceOps.Relocate, BlockOf(_raider))).reason);
        Assert.Equal("bad", _victim.Op(AskAt(AllianceOps.Relocate, (int.MaxValue, -1))).reason);

        Granted(_victim, AskAt(AllianceOps.Relocate, block));

        var (seen, own) = (_raider.Session.World.Map.Get(BaseOf(_victim))!, _victim.Session.World.Map.Base);
        // The raider's map must show the base where the victim's own map has it, so the move
        // reached others as well.
        Assert.Equal((block, own.X, own.Y), (BlockOf(_victim), seen.X, seen.Y));
        Assert.Equal($"base_moved to {alliance}: {View(_victim).members[0].name}, X {own.X} · Y {own.Y}", Told[^1]);
        // The second block is free and no attack is coming, so only the time since the last move
        // stands in the way.
        Assert.Equal("cooldown", _victim.Op(AskAt(AllianceOps.Relocate, FreeBlockNear(_victim))).reason);
    }
}
