/*
 * Checks the chapter tasks with their closing chest, the achievement ladders and the rewards both
 * pay out. Commander builds a player from an arranged layout, and progress is then read from that
 * game's state or from counters such as CountCollect. Claims pay into the same player's wallet,
 * bag and cores, so the tests read the result there. Saving and loading must neither forget a
 * claim nor let a damaged save go past the end of a ladder.
 */
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class ChapterTests
{
    [Fact]
    public void A_reward_scales_its_resources_and_sends_each_stack_where_it_belongs()
    {
        var player = Commander(coreLevel: 12);
        var reward = ChapterRules
            .R(1_000, 0, data: 100, gems: 20, signals: 2)
            .With("shard:reaper", 40)
            .With("speed_1h", 3)
            .With("no_such_item", 1)
            .With("speed_5m", -1);

        ChapterState.Give(player, reward);

        // At core level 12 resources are paid at one and a half times, while gems and signals stay
        // as written.
        Assert.Equal(new ResourceBundle(1_500, 0, 150, 0, 20), player.Economy.Wallet);
        Assert.Equal(2, player.Cores.Signals);
        Assert.Equal(40, player.Cores.State("reaper")?.shards);
        // Shards went to the hero instead of the bag, and the unknown item and the negative count
        // are dropped without stopping the rest.
        Assert.Equal("speed_1h 3", Listed(player.ToLayout(Monday).items));
    }

    [Fact]
    public void Progress_is_read_from_the_game_and_stops_at_the_target()
    {
        var player = Commander(arrange: layout =>
        {
            layout.Build("reactor", 1);
            layout.Build("reactor", 3);
            layout.army =
            [
                new()
                {
                    unitClass = UnitClass.Armor,
                    tier = 1,
                    count = 150,
                },
                new()
                {
                    unitClass = UnitClass.Drone,
                    tier = 2,
                    count = 100,
                },
            ];
            layout.rustWins = 1;
            layout.campaign = 3;
        });

        // Two reactors are asked for at level 2 or higher, and only the one at level 3 counts.
        // Below, 250 robots are cut to the target of 200, and one rust win plus three campaign
        // stages makes 4.
        Assert.Equal(1, ChapterState.Progress(player, ChapterRules.Have("reactor", 2, new(), count: 2)));
        Assert.Equal(200, ChapterState.Progress(player, ChapterRules.Reach(TaskKind.Robots, 200, new())));
        Assert.Equal(4, ChapterState.Progress(player, ChapterRules.Reach(TaskKind.RustWins, 6, new())));

        // Campaign stages count for the chapter's task only.
        Assert.Equal(1, AchievementRules.Value(player, AchKind.RustWins));
    }

    [Fact]
    public void Tasks_pay_once_and_the_chest_opens_the_next_chapter()
    {
        var player = Commander(arrange: layout =>
        {
            layout.Build("reactor", 2);
            layout.Build("refinery", 1);
        });
        var chapters = player.Chapters;
        // Four of five tasks are already met by the layout. The missing one, task 2, waits for the
        // collects counted further down.
        Assert.Equal(4, chapters.Waiting(player));
        Assert.Equal(EconomyResult.RequirementMissing, chapters.Claim(player, 2));
        Assert.Equal(EconomyResult.RequirementMissing, chapters.Claim(player, ChapterState.ChestTask));
        Assert.All([-2, 5], task => Assert.Equal(EconomyResult.NotFound, chapters.Claim(player, task)));

        chapters.CountCollect();
        chapters.CountCollect();
        Assert.All([0, 1, 2, 3, 4], task => Assert.Equal(EconomyResult.Ok, chapters.Claim(player, task)));
        player = Reloaded(player);
        // The old object belongs to the player from before the reload, so it has to be fetched
        // again.
        chapters = player.Chapters;
        Assert.Equal(EconomyResult.CountLimit, chapters.Claim(player, 2));
        // With all five tasks claimed, the chest is what still waits.
        Assert.Equal(1, chapters.Waiting(player));

        Assert.Equal(EconomyResult.Ok, chapters.Claim(player, ChapterState.ChestTask));
        // Opening the chest clears the taken marks, so task 0 of the new chapter can be claimed
        // afresh.
        Assert.Equal((1, false), (chapters.Chapter, chapters.IsTaken(0)));
        Assert.Equal(new ResourceBundle(3_400, 3_600, 0, 0, 70), player.Economy.Wallet);
        Assert.Equal(5, player.Bag.Count("speed_5m"));
    }

    [Fact]
    public void A_save_beyond_the_last_chapter_has_nothing_left_to_claim()
    {
        var player = Commander(arrange: layout => (layout.chapter, layout.gathers) = (12, -4));

        // Chapter 12 is brought back to 7, which stands for all done, and the negative gathers
        // become 0.
        Assert.Equal((7, true, 0L), (player.Chapters.Chapter, player.Chapters.AllDone, player.Chapters.Gathers));
        Assert.Equal(0, player.Chapters.Waiting(player));
        Assert.Equal(EconomyResult.NotFound, player.Chapters.Claim(player, ChapterState.ChestTask));
    }

    [Fact]
    public void An_achievement_pays_one_growing_step_at_a_time()
    {
        var player = Commander(coreLevel: 9);
        Assert.Empty(player.ToLayout(Monday).achTaken);

        // ToList runs the four claims here, once and in order, before the wallet is read.
        var results = Enumerable.Range(0, 4).Select(_ => player.Achievements.Claim(player, 0)).ToList();

        Assert.Equal([EconomyResult.Ok, EconomyResult.Ok, EconomyResult.Ok, EconomyResult.CountLimit], results);
        Assert.Equal((20 + 40 + 60, 1), (player.Economy.Wallet.credits, player.Cores.Signals));
        // Once something is claimed the save holds a number for all ten achievements, whereas an
        // untouched player saves an empty list.
        Assert.Equal([3, 0, 0, 0, 0, 0, 0, 0, 0, 0], player.ToLayout(Monday).achTaken);
    }

    /// <summary>
    /// The save names two achievements: 2 is kept, 9 is cut to the ladder's top of 6, and the third
    /// starts at 0. MaxLevel means the ladder is finished, CountLimit that the next step is not yet
    /// earned.
    /// </summary>
    [Theory]
    [InlineData(0, 2, EconomyResult.Ok)]
    [InlineData(1, 6, EconomyResult.MaxLevel)]
    [InlineData(2, 0, EconomyResult.CountLimit)]
    [InlineData(10, 0, EconomyResult.NotFound)]
    [InlineData(-1, 0, EconomyResult.NotFound)]
    public void Saved_achievements_are_held_to_their_ladders(int index, int taken, EconomyResult claim)
    {
        var player = Commander(arrange: layout => layout.achTaken = [2, 9]);

        // Read before claiming, because a successful claim raises the number.
        Assert.Equal(taken, player.Achievements.Taken(index));
        Assert.Equal(claim, player.Achievements.Claim(player, index));
    }
}
