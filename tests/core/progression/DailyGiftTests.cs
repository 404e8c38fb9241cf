/*
 * Checks the rewards for coming back: the login calendar, the away chest, and the VIP streak,
 * levels and chest. They share a pattern, where a claim pays, records its time or day, and answers
 * CountLimit until the next one is due. The tests therefore claim, try again just before the
 * boundary, and then step over it. Some reload the player in between, so that a claim forgotten by
 * the save would show as a second payment.
 */
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class DailyGiftTests
{
    [Fact]
    public void The_calendar_gives_one_gift_a_day_waits_for_absent_players_and_ends()
    {
        var player = Commander();
        Assert.Equal(EconomyResult.Ok, player.Login.Claim(player, Monday));
        player = Reloaded(player);
        Assert.Equal(EconomyResult.CountLimit, player.Login.Claim(player, Monday + Day - 1));

        // Days are skipped on purpose. With the claim on day 0 these make seven gifts, and the
        // calendar ends when the gifts run out, not on a fixed date.
        Assert.All(
            [1, 5, 6, 7, 20, 21],
            day => Assert.Equal(EconomyResult.Ok, player.Login.Claim(player, Monday + day * Day))
        );

        Assert.Equal(EconomyResult.NotFound, player.Login.Claim(player, Monday + 22 * Day));
        Assert.Equal(new ResourceBundle(10_000, 10_000, 0, 0, 600), player.Economy.Wallet);
        Assert.Equal(8, player.Cores.Signals);
    }

    /// <summary>
    /// Half an hour is the least that can be claimed, and three days pay no more than twelve hours:
    /// 500 energy against 250 for six. Core level 12 pays one and a half times as much as level 9.
    /// </summary>
    [Theory]
    [InlineData(1, 1_800, 20, 0, 10)]
    [InlineData(9, 6 * Hour, 250, 50, 100)]
    [InlineData(9, 3 * Day, 500, 100, 200)]
    [InlineData(12, 12 * Hour, 750, 150, 300)]
    public void The_away_chest_fills_for_twelve_hours_and_leaves_out_locked_data(
        int coreLevel,
        long away,
        long energy,
        long data,
        long xp
    )
    {
        var player = Commander(coreLevel, layout => layout.chestAt = Monday - away);
        // The xp is read before the claim, because claiming empties the chest.
        Assert.Equal(xp, player.Chest.Xp(player, Monday));

        Assert.Equal(EconomyResult.Ok, player.Chest.Claim(player, Monday, out var got));

        Assert.Equal(new ResourceBundle(energy, energy, data, 0, 0), got);
        Assert.Equal(got, player.Economy.Wallet);
        Assert.Equal(EconomyResult.CountLimit, player.Chest.Claim(player, Monday + 1_799, out _));
        Assert.Equal(
            (1, 12 * Hour - 1_799),
            (player.Chest.UntilOpen(Monday + 1_799), player.Chest.UntilFull(Monday + 1_799))
        );
    }

    [Fact]
    public void A_productive_base_fills_the_chest_with_an_hour_of_its_own_output()
    {
        var player = Commander(arrange: layout => layout.Build("reactor", 9));
        var hourly = player
            .Economy.ProductionOf(player.State.Buildings.Single(building => building.typeId == "reactor"))
            .energy;

        // Without this guard the test could pass on the floor amount alone. The floor applies to
        // each resource separately, so alloy and data keep their 500 and 100 while energy follows
        // the reactor.
        Assert.True(hourly > ChestRules.Floor.energy);
        Assert.Equal(
            new ResourceBundle(StarterEconomy.Nice(hourly), 500, 100, 0, 0),
            player.Chest.Resources(player, Monday)
        );
    }

    /// <summary>
    /// A full chest holds 500 alloy, so room for 499 refuses the whole claim and leaves the chest
    /// full, with nothing paid in part.
    /// </summary>
    [Theory]
    [InlineData(499, EconomyResult.StorageFull, 1)]
    [InlineData(500, EconomyResult.Ok, 0)]
    public void The_chest_stays_shut_until_all_of_it_fits(long room, EconomyResult result, double fillAfter)
    {
        var player = Commander();
        player.Economy.Grant(ResourceBundle.Of(ResourceType.Alloy, player.Economy.Caps.alloy - room));

        Assert.Equal(result, player.Chest.Claim(player, Monday, out _));
        Assert.Equal(fillAfter, player.Chest.Fill(Monday));
    }

    [Fact]
    public void Checking_in_pays_more_each_day_of_a_streak_and_a_gap_ends_it()
    {
        var vip = new VipState();
        List<long> paid = [];
        // Day 7 is left out, so day 8 starts again at 10 points. The daily points rise by 2 and
        // stop at 20 from the sixth day.
        foreach (var now in new[] { 0, 1, 2, 3, 4, 5, 6, 8 }.Select(day => Monday + day * Day))
        {
            paid.Add(vip.TodayPoints(now));
            Assert.Equal(EconomyResult.Ok, vip.CheckIn(now));
            Assert.Equal(EconomyResult.CountLimit, vip.CheckIn(now + Day - 1));
        }

        Assert.Equal([10, 12, 14, 16, 18, 20, 20, 10], paid);
        Assert.Equal((120, 1), (vip.Points, vip.Streak));
    }

    /// <summary>
    /// 49 and 50 sit on either side of level 1. Points far beyond the last threshold stay at the
    /// top level, where Next is null.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 0, 0, 0)]
    [InlineData(50, 1, 0.01, 0, 120)]
    [InlineData(34_999, 9, 0.09, 0.08, 1_320)]
    [InlineData(1_000_000, 10, 0.1, 0.1, 1_500)]
    public void Vip_points_set_the_level_and_its_bonuses(
        long points,
        int level,
        double build,
        double research,
        long freeSeconds
    )
    {
        var vip = new VipState { Points = points };

        Assert.Equal((level, freeSeconds), (vip.Level, vip.FreeSeconds));
        Assert.Equal(
            (build, research, 0),
            (vip.Bonus(Stat.BuildSpeed), vip.Bonus(Stat.ResearchSpeed), vip.Bonus(Stat.TrainSpeed))
        );
        Assert.Equal(level == VipRules.MaxLevel, vip.Next is null);
    }

    [Fact]
    public void The_vip_chest_needs_a_level_and_opens_once_a_day()
    {
        var player = Commander();
        Assert.Equal(EconomyResult.Locked, player.Vip.OpenChest(player, Monday));
        // A refused opening leaves nothing worth saving, so the layout has no VIP record.
        Assert.Null(player.ToLayout(Monday).vip);

        player.Vip.AddPoints(50);
        Assert.Equal(EconomyResult.Ok, player.Vip.OpenChest(player, Monday));
        player = Reloaded(player);

        Assert.Equal(EconomyResult.CountLimit, player.Vip.OpenChest(player, Monday + Day - 1));
        Assert.Equal(EconomyResult.Ok, player.Vip.OpenChest(player, Monday + Day));
        Assert.Equal((6_000, 4), (player.Economy.Wallet.energy, player.Bag.Count("speed_5m")));
    }
}
