/*
 * Covers how a GameSession starts, opens a save and passes time. The saves are small bases from
 * SmallBase or a late sample game, edited field by field before a session is opened on them. A
 * session opened at a later time has to catch up on what ended in between, and must then agree
 * with one that was ticked there. Whole states are compared as JSON text, so a difference in any
 * written field fails the test.
 */
using Zarvikon.Samples;
using static Zarvikon.Core.Tests.SmallBase;

namespace Zarvikon.Core.Tests;

public class SessionTests
{
    [Fact]
    public void A_new_player_has_a_core_in_the_middle_and_a_shield()
    {
        var game = new GameSession(Pack, null, Start, Seed);

        Assert.Equal(new GridCoord(13, 13), Assert.Single(game.State.Buildings).Origin);
        Assert.Equal(new ResourceBundle(1200, 1200, 0, 0, 300), game.Economy.Wallet);
        Assert.True(game.Pvp.IsShielded(Start + 2 * Day));
    }

    [Fact]
    public void Nothing_survives_of_a_save_without_a_core()
    {
        var layout = Layout(9, ("reactor", 9));
        // The first building is the core, and this puts it off the grid. Only the core counts as
        // skipped, yet the reactor and the army go with it, and the result must equal a new game.
        layout.buildings[0].x = -5;
        layout.army = [new(UnitClass.Armor, 1, 50)];

        var game = layout.Open();

        Assert.Equal(1, game.Skipped);
        Assert.Equal(new GameSession(Pack, null, Start, Seed).Saved(), game.Saved());
    }

    [Fact]
    public void Robots_beyond_counting_in_a_save_stop_at_the_largest_count_when_they_come_home()
    {
        var layout = SampleGames.Late().ToLayout(SampleGames.Now);
        var stacks = layout.repairing.Concat(layout.world!.marches.SelectMany(march => march.units)).ToList();
        // At least two stacks are needed, since adding two counts of long.MaxValue in plain
        // arithmetic wraps round to -2, which is what the totals must not do.
        Assert.True(stacks.Count > 1);
        stacks.ForEach(stack => stack.count = long.MaxValue);

        var game = new GameSession(ShippedBalance.Pack, layout, SampleGames.Now);
        Assert.Equal(long.MaxValue, game.World.RobotsAway);
        // Long enough for the repairs and the marches to end, so all the robots meet in the army,
        // whose total must stay at the limit.
        game.Tick(SampleGames.Now + 3 * Day);

        Assert.Equal((0, long.MaxValue), (game.Workshop.RepairingTotal, game.Army.TotalUnits));
        var saved = game.ToLayout(SampleGames.Now + 3 * Day);
        var reloaded = new GameSession(ShippedBalance.Pack, saved, SampleGames.Now + 3 * Day);
        Assert.Equal(RecordJson.Write(saved), RecordJson.Write(reloaded.ToLayout(SampleGames.Now + 3 * Day)));
    }

    [Fact]
    public void A_peeked_layout_reads_as_the_saved_one_which_alone_keeps_its_buildings_as_they_were()
    {
        var game = SampleGames.Late();
        var saved = game.ToLayout(SampleGames.Now);
        var buildings = RecordJson.Write(saved.buildings);
        Assert.Equal(RecordJson.Write(saved), RecordJson.Write(game.PeekLayout(SampleGames.Now)));

        game.Tick(SampleGames.Now + 3 * Day);

        // The time given to a peek only dates it: asked for the old second, it still shows the
        // buildings as the tick left them, while the saved layout keeps the earlier ones.
        Assert.NotEqual(buildings, RecordJson.Write(game.PeekLayout(SampleGames.Now).buildings));
        Assert.Equal(buildings, RecordJson.Write(saved.buildings));
    }

    /// <summary>
    /// Version 1 comes out with the level 1 and the 1,200 energy of a new game, while version 5
    /// keeps its core at level 7 and its full wallet. Both are saved again under the current
    /// version.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1200)]
    [InlineData(5, 7, 10_000_000)]
    public void Only_the_earliest_saves_start_over(int version, int level, long energy)
    {
        var layout = Layout(7);
        layout.version = version;

        var saved = layout.Open().ToLayout(Start);

        Assert.Equal(
            (BaseLayout.CurrentVersion, level, energy),
            (saved.version, saved.buildings[0].level, saved.wallet.energy)
        );
    }

    /// <summary>
    /// Enum parsing would take "1" as a value, and "spectre" if told to ignore case; here both must
    /// leave the faction unchosen.
    /// </summary>
    [Theory]
    [InlineData("Spectre", Faction.Spectre)]
    [InlineData("spectre", null)]
    [InlineData("1", null)]
    public void The_saved_faction_is_read_by_its_exact_name(string saved, Faction? expected)
    {
        var layout = Layout(3);
        layout.faction = saved;

        Assert.Equal(expected, layout.Open().Faction.Chosen);
    }

    [Fact]
    public void An_upgrade_that_ended_while_the_game_was_closed_banks_with_the_bonuses()
    {
        var layout = Layout(6, ("reactor", 5));
        // The upgrade ends in the very second at which the save is opened, so loading has to
        // finish it and bank the energy without a tick from the test.
        layout.buildings[1].timerEnd = Start + Day;
        layout.research = [new("eco_energy", 10)];

        Assert.Equal(6032, layout.Open(Start + Day).Building(2).stored.energy);
    }

    /// <summary>
    /// The research and the upgrade both end within the five hours, in either order, so the
    /// production rate changes twice on the way. A single long step has to reckon with both
    /// moments, not apply the last rate to the whole time.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void One_long_tick_a_load_and_many_short_ticks_bank_alike(long researchHours, long upgradeHours)
    {
        const long End = Start + 5 * Hour;
        var layout = Layout(6, ("reactor", 5), ("lab", 4));
        layout.buildings[1].timerEnd = Start + upgradeHours * Hour;
        (layout.researchId, layout.researchEnd) = ("eco_energy", Start + researchHours * Hour);
        // One game is ticked each minute, one only at the end, and one is opened from the save at
        // the end.
        var (watched, leftAlone, closed) = (layout.Open(), layout.Open(), layout.Open(End));

        for (var now = Start; now <= End; now += 60)
            watched.Tick(now);
        leftAlone.Tick(End);

        Assert.Equal(RecordJson.Write(watched.State.Buildings), RecordJson.Write(leftAlone.State.Buildings));
        Assert.Equal(RecordJson.Write(watched.State.Buildings), RecordJson.Write(closed.State.Buildings));
    }

    [Fact]
    public void Marches_earn_event_points_gold_and_chapter_deeds()
    {
        var game = With(10);
        game.SetWallet(default);
        // Twice what the squad needs, so that the second march can be filled whatever the first
        // one cost.
        game.Army.Grant(UnitClass.Armor, 10, 200);
        var nest = game.Nearest(SiteKind.RustNest);
        List<UnitStack> squad = [new(UnitClass.Armor, 10, 100)];
        game.Run(GameCommand.Attack(nest.Id, squad, withCores: false));
        game.Tick(Start + Day);
        game.Run(GameCommand.Send(game.Nearest(SiteKind.ResourceNode).Id, MarchKind.Gather, squad), Start + Day);
        game.Tick(Start + 3 * Day);

        // Gold follows the level of the nest: one of level 3 gives 30. The one fight scores twice,
        // as Rust and as RustNest, before the gathering scores.
        Assert.Equal((1, 1, 10 * nest.Level), (game.Chapters.RustWins, game.Chapters.Gathers, game.Shop.Gold));
        Assert.Equal(
            [ScoreSource.Rust, ScoreSource.RustNest, ScoreSource.Gather],
            game.Scores.Take().Select(entry => entry.source)
        );
    }
}
