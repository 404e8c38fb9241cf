/*
 * Tests where a base may move, what the move costs and what survives it. CheckSpot is tried alone
 * on a bare map, where null means the spot is allowed and a string names the obstacle. CheckGame
 * also weighs the session's state, such as core level, marches and cooldown, and Apply makes the
 * move with the chosen payment. Targets are blocks of ten cells and the base lands in the middle,
 * so block 9 puts it at 95.
 */
using static Zarvikon.Core.Tests.Outpost;

namespace Zarvikon.Core.Tests;

public sealed class RelocationTests
{
    private const long NextDay = Start + 86_400;

    /// <summary>
    /// With no nests or nodes, and the map's own base far off the grid, these cannot cause a
    /// refusal by chance.
    /// </summary>
    private static readonly WorldMap Wasteland = new(
        new WorldRules { NestChance = 0, NodeChance = 0 },
        Seed,
        -1000,
        -1000
    );

    /// <summary>
    /// The player's base is in block 5, 5 and the other one in 10, 10. A foreign base blocks its
    /// neighbours too, so 11, 11 is refused and 12, 11 is free, while a step beside the player's
    /// own base is fine. Two blocks from the foreign beacon at 20, 5 is still its territory; the
    /// same distance from the own beacon at 30, 5 is allowed.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "bad")]
    [InlineData(99, 5, "bad")]
    [InlineData(98, 98, null)]
    [InlineData(5, 5, "same")]
    [InlineData(6, 5, null)]
    [InlineData(11, 11, "occupied")]
    [InlineData(12, 11, null)]
    [InlineData(50, 50, "occupied")]
    [InlineData(21, 6, "occupied")]
    [InlineData(22, 6, "territory")]
    [InlineData(32, 6, null)]
    public void A_base_needs_room_and_may_not_move_onto_foreign_land(int bx, int by, string? expected)
    {
        PlayerBaseInfo[] bases =
        [
            new()
            {
                playerId = 1,
                x = 55,
                y = 55,
            },
            new()
            {
                playerId = 2,
                x = 105,
                y = 105,
            },
        ];
        BeaconInfo[] beacons =
        [
            new()
            {
                allianceId = OtherAlliance,
                bx = 20,
                by = 5,
            },
            new()
            {
                allianceId = OwnAlliance,
                bx = 30,
                by = 5,
            },
        ];

        Assert.Equal(expected, Relocation.CheckSpot(Wasteland, bases, beacons, me: 1, OwnAlliance, bx, by, Start));
    }

    [Fact]
    public void The_first_move_is_free_the_next_takes_the_item_and_then_it_costs()
    {
        var session = new Outpost(coreLevel: 1).Session;
        session.Bag.Add(Relocation.Item, 1);

        // Core level 1 is too low for block 30, 50 but enough for 5, 5.
        Assert.Equal("core", Relocation.CheckGame(session, 30, 50, Start, out _, out _));
        Assert.Equal(EconomyResult.Ok, Relocation.Apply(session, 5, 5, RelocatePay.Free, Start));
        // The cooldown is 86,400 seconds from the last move, so it still holds one second before
        // NextDay and is over at NextDay.
        Assert.Equal("cooldown", Relocation.CheckGame(session, 9, 9, NextDay - 1, out _, out _));
        Assert.Equal(EconomyResult.InvalidTarget, Relocation.Apply(session, 9, 9, RelocatePay.Free, NextDay));
        // The refused free move must not use up the item, which pays for the next move.
        Assert.Equal(1, session.Bag.Count(Relocation.Item));
        Assert.Equal(EconomyResult.Ok, Relocation.Apply(session, 9, 9, RelocatePay.Item, NextDay));
        Assert.Equal("cost", Relocation.CheckGame(session, 5, 5, NextDay + 86_400, out _, out _));
        Assert.Equal((95, 95), (session.World.Map.BaseX, session.World.Map.BaseY));
    }

    [Fact]
    public void A_move_inwards_waits_for_the_marches_is_paid_for_and_keeps_the_neighbours_but_not_the_duel()
    {
        // This is exactly the price of the move below, which leaves the wallet at zero.
        var outpost = new Outpost(coreLevel: 10, layout => layout.wallet = new(80_000, 80_000, 10_000, 0, 0));
        var enemy = outpost.MeetNeighbours().Enemy;
        outpost.World.SetLand(
            [
                new()
                {
                    id = 1,
                    allianceId = OwnAlliance,
                    bx = 5,
                    by = 5,
                },
            ],
            [OtherAlliance]
        );
        outpost.World.SetHolds([new() { siteId = 10_000, allianceId = OwnAlliance }]);
        outpost.Map.DuelRival = OtherAlliance;
        var march = outpost.Send(enemy, MarchKind.Attack, 1);
        Assert.Equal("away", Relocation.CheckGame(outpost.Session, 30, 50, Start, out _, out _));
        // Recalled in the second it left, the march has no way to go back, so its leg ends at
        // Start and the move can follow at that same time.
        outpost.World.Recall(march.id, Start);
        outpost.FinishLeg(march);

        Assert.Equal(EconomyResult.Ok, Relocation.Apply(outpost.Session, 30, 50, RelocatePay.Resources, Start));

        Assert.True(outpost.Session.Economy.Wallet.IsZero);
        Assert.Equal(0, outpost.Session.Pvp.ShieldUntil);
        // The sites are fetched again by id, so pact and hold are read from the map as it stands
        // after the move.
        Assert.True(outpost.Map.IsPact(outpost.Map.Get(enemy.Id)));
        Assert.True(outpost.Map.IsOwnHold(outpost.Map.Get(10_000)));
        Assert.True(outpost.Map.IsOwnLand(5, 5));
        Assert.Equal(0, outpost.Map.DuelRival);
    }
}
