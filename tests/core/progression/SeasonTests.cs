/*
 * Checks what a season adds: the crown for holding the heart, the law, personal posts, the weekly
 * hazard and the works that answer it. Laws, posts and works act through Bonus on a Stat, or
 * through Gather and Salvage at a given time. Hazard and works depend on which season the moment
 * falls in, counted from seasonFirst, so the tests move that start or the clock by whole weeks.
 * Levels saved for one season count for nothing in the next.
 */
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class SeasonTests
{
    private const long Season = 8 * Week;

    /// <summary>
    /// On a tie the alliance holding at the end wins, if it is one of the two. Empty entries and
    /// the time under alliance 0 are ignored, though a week is the longest here, and 3,599 seconds
    /// are too few for a crown.
    /// </summary>
    [Theory]
    [InlineData(5_000, 5_000, 0, 3)]
    [InlineData(5_000, 5_000, 7, 7)]
    [InlineData(4_000, 7_000, 7, 3)]
    [InlineData(3_599, 0, 7, 0)]
    public void The_longest_holder_is_crowned_and_a_tie_goes_to_the_last(
        long secondsOf7,
        long secondsOf3,
        int holderAtEnd,
        int crowned
    )
    {
        HeartTime?[] times =
        [
            new() { allianceId = 7, seconds = secondsOf7 },
            null,
            new() { allianceId = 0, seconds = Week },
            new() { allianceId = 3, seconds = secondsOf3 },
        ];

        Assert.Equal(crowned, new SeasonRules().Crowned(times, holderAtEnd));
    }

    [Fact]
    public void A_law_raises_its_stat_until_an_unknown_one_lifts_it()
    {
        var law = new SeasonLaw(null);
        var changes = 0;
        law.Changed += () => changes++;

        law.Set("no_such_law");
        law.Set("law_build");
        law.Set("law_build");
        // Three calls made one change: the unknown law had nothing to lift, and setting the same
        // law again is silent. Listeners can rely on Changed meaning a real change.
        Assert.Equal((0.05, 0, 1), (law.Bonus(Stat.BuildSpeed), law.Bonus(Stat.TrainSpeed), changes));

        law.Set("no_such_law");
        Assert.Equal(("", 0, 2), (law.Id, law.Bonus(Stat.BuildSpeed), changes));
    }

    [Fact]
    public void A_post_speeds_its_work_until_the_term_ends()
    {
        var player = Commander();
        player.Post.Set("post_lab", Monday + 600);
        // A refused post leaves the current one in place, as the checks after the reload show.
        Assert.Equal(EconomyResult.NotFound, player.Post.Set("no_such_post", Monday + Day));
        player = Reloaded(player);

        player.Tick(Monday + 599);
        Assert.Equal((0.25, 0), (player.Post.Bonus(Stat.ResearchSpeed), player.Post.Bonus(Stat.BuildSpeed)));
        player.Tick(Monday + 600);
        Assert.Equal(0, player.Post.Bonus(Stat.ResearchSpeed));

        player.Post.Set(null, Monday + Day);
        Assert.Null(player.ToLayout(Monday).post);
        Assert.Equal(
            0,
            Reloaded(player, layout => layout.post = new PostSave { id = "retired", until = Monday }).Post.Until
        );
    }

    /// <summary>
    /// The hazard takes 0.036 per week begun and a shield level gives back 0.03, so week 3 with one
    /// level is 3 × 0.036 − 0.03 = 0.078. It never turns into a bonus, and it spares core level 7.
    /// In the second season it hits research, and the old shield of 10 no longer helps.
    /// </summary>
    [Theory]
    [InlineData(8, -1, 0, 0, 0)]
    [InlineData(7, 2 * Week, 0, 0, 0)]
    [InlineData(8, 2 * Week, 1, -0.078, 0)]
    [InlineData(8, 7 * Week, 0, -0.288, 0)]
    [InlineData(8, 7 * Week, 25, 0, 0)]
    [InlineData(8, Season, 10, 0, -0.036)]
    public void The_hazard_grows_weekly_against_this_seasons_shield(
        int coreLevel,
        long sinceFirst,
        int shield,
        double build,
        double research
    )
    {
        var player = Commander(
            coreLevel,
            layout =>
            {
                layout.seasonFirst = Monday - sinceFirst;
                layout.seasonWorks = new SeasonWorksSave { season = layout.seasonFirst, levels = [shield] };
            }
        );

        Assert.Equal(build, player.Works.Bonus(Stat.BuildSpeed), precision: 12);
        Assert.Equal(research, player.Works.Bonus(Stat.ResearchSpeed), precision: 12);
    }

    [Fact]
    public void Works_are_paid_for_and_start_from_nothing_each_season()
    {
        var player = Commander(arrange: layout =>
        {
            layout.seasonFirst = Monday;
            layout.seasonWorks = new SeasonWorksSave { season = Monday, levels = [10, 2] };
        });
        var works = player.Works;
        Assert.Equal((0.1, 0), (works.Salvage(Monday), works.Gather(Monday)));
        Assert.Equal(EconomyResult.NotFound, works.Raise(2, Monday));
        Assert.Equal(EconomyResult.Locked, works.Raise(SeasonWorks.Perk, Monday - 1));
        Assert.Equal(EconomyResult.MaxLevel, works.Raise(SeasonWorks.Shield, Monday));
        // The wallet is checked last, after the season and the top level, so this is the first
        // call that fails for want of resources.
        Assert.Equal(EconomyResult.NotEnoughResources, works.Raise(SeasonWorks.Perk, Monday));

        // The price is for level 1 although the save holds perk level 2, because the raise happens
        // in the next season. The perk differs by season as well: salvage in the first, gathering
        // in the second.
        player.Economy.Grant(works.Rules.Cost(level: 1, coreLevel: 9));
        Assert.Equal(EconomyResult.Ok, works.Raise(SeasonWorks.Perk, Monday + Season));

        Assert.True(player.Economy.Wallet.IsZero);
        Assert.Equal([0, 1], player.ToLayout(Monday).seasonWorks?.levels);
        Assert.Equal((0, 0.04), (works.Salvage(Monday + Season), works.Gather(Monday + Season)));
    }

    /// <summary>
    /// At core level 2 there are two buildings making 1,500 energy and 1,200 alloy an hour each.
    /// Work level 1 costs 0.7 × 3,000 = 2,100 energy and 2,400 alloy; level 10 costs fifteen times
    /// that before rounding. Core levels past the table use its last entry, and work level 11 does
    /// not exist and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 700, 800)]
    [InlineData(1, 2, 2_100, 2_400)]
    [InlineData(10, 30, 31_000, 36_000)] // 45,000 × 0.7 falls just short of 31,500 in doubles.
    [InlineData(11, 1, 0, 0)]
    public void A_work_costs_hours_of_what_a_full_base_would_produce(int level, int coreLevel, long energy, long alloy)
    {
        var pack = new RulesPack();
        LevelSpec[] levels =
        [
            new() { ProductionPerHour = new(1_000, 800, 5, 0, 0) },
            new() { ProductionPerHour = new(1_500, 1_200, 5, 0, 0) },
        ];
        // The second building has no levels or unlocks and must add nothing to the price.
        pack.economy.buildings = [new BuildingSpec { CountUnlocks = [1, 2], Levels = levels }, new BuildingSpec()];

        Assert.Equal(new ResourceBundle(energy, alloy, 0, 0, 0), FlavourRules.Create(pack).Cost(level, coreLevel));
    }
}
