/*
 * Checks heroes from their cost tables to their place in a fight: levels, stars, skills, seats,
 * saved rosters and decoding. Pure number rules are asked of CoreRules directly, while the rest
 * goes through the Cores of a game whose save was edited first, mostly by WithHall. Old ids are
 * mixed in with current ones, because both must lead to the same hero. Where a test raises
 * something, the order of calls matters, since stars limit the skill and the hall limits levels
 * and seats.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class HeroTests
{
    private readonly CoreRules rules = new();

    [Fact]
    public void Levels_get_dearer_and_the_hall_opens_them_more_slowly_after_the_twentieth()
    {
        int[] levels = [0, 2, 10, 20, 21, 30, 40, 50, 59];
        int[] halls = [0, 1, 3, 4, 23, 30];

        Assert.Equal([60, 70, 200, 720, 870, 4_500, 28_000, 170_000, 890_000], levels.Select(rules.LevelCost));
        // Hall 0 opens 5 levels and hall 3 opens 20; after that a hall level adds two, so hall 23
        // reaches 20 + 2 * 20 = 60 and hall 30 adds nothing.
        Assert.Equal([5, 10, 20, 22, 60, 60], halls.Select(rules.MaxLevelFor));
        // HallFor is the inverse: level 6 is one past hall 0, and 21 is one past hall 3. Level 61
        // does not exist, so its answer of 200 lies far above the halls tried here.
        Assert.Equal([1, 4, 200], [rules.HallFor(6), rules.HallFor(21), rules.HallFor(61)]);
    }

    /// <summary>
    /// Without training, Overload has 0.5 * 1.708 = 0.854; the training in the row above multiplies
    /// that by 1.32. Barrier ends at a flat 0.7.
    /// </summary>
    [Theory]
    [InlineData(CoreSkill.Barrier, 5, 0.7)]
    [InlineData(CoreSkill.Overload, 9, 0.5 * 1.708 * 1.32)]
    [InlineData(CoreSkill.Overload, 0, 0.5 * 1.708)]
    public void Skills_grow_with_training_up_to_their_caps(CoreSkill skill, int skillLevel, double power) =>
        Assert.Equal(power, rules.SkillPower(skill, CoreRarity.Legendary, 60, skillLevel), precision: 12);

    [Fact]
    public void Seating_a_seated_hero_swaps_and_nothing_moves_while_they_are_away()
    {
        var cores = WithHall(1, "ironsmith", "gatling", "torch").Cores;

        // Torch held seat 2, so it moves to the ironsmith's old seat 0. Hall 1 opens seats 0 to 2,
        // which is why the next call for seat 3 is Locked.
        Assert.Equal(EconomyResult.Ok, cores.Assign("ironsmith", 2));
        Assert.Equal(EconomyResult.Locked, cores.Assign("ironsmith", 3));
        Assert.Equal(EconomyResult.NotFound, cores.Assign("raptor", 0));
        cores.Away = true;
        Assert.Equal((EconomyResult.Busy, EconomyResult.Busy), (cores.Assign("torch", 1), cores.Remove(0)));
        Assert.Equal(["torch", "gatling", "ironsmith"], cores.Formation().Select(spec => spec.Id));
    }

    [Fact]
    public void A_retired_id_cannot_seat_a_hero_twice()
    {
        var game = WithHall(3, "ironsmith");
        // Shards given to welder unlock torch, and bulwark stands for ironsmith. The old id must
        // be resolved before looking for the hero's present seat, or ironsmith would stay in seat
        // 0 and also appear in seat 2.
        game.Cores.AddShards("welder", 20);

        Assert.Equal(EconomyResult.Ok, game.Cores.Unlock("welder"));
        Assert.Equal(EconomyResult.Ok, game.Cores.Assign("torch", 3));
        Assert.Equal(EconomyResult.Ok, game.Cores.Assign("bulwark", 2));
        Assert.Equal(["", "", "ironsmith", "torch", ""], Saved(game).formation);
    }

    [Fact]
    public void Stars_take_shards_and_the_skill_never_passes_them()
    {
        var game = Game(edit: save => save.wallet.data = 100_000);
        var cores = game.Cores;
        cores.AddShards("ironsmith", 35);

        // Two stars use 30 of the 35 shards, and the 5 left do not pay for a third. Stars go first
        // because the skill may only rise as far as they do: two raises pass and the third is
        // Locked.
        Assert.Equal([EconomyResult.Ok, EconomyResult.Ok, EconomyResult.NotEnoughShards], Thrice(cores.StarUp));
        Assert.Equal([EconomyResult.Ok, EconomyResult.Ok, EconomyResult.Locked], Thrice(cores.SkillUp));
        Assert.Equal((5, 92_000), (cores.State("ironsmith")?.shards, game.Economy.Wallet.data));

        static EconomyResult[] Thrice(Func<string, EconomyResult> raise) =>
            [raise("ironsmith"), raise("ironsmith"), raise("ironsmith")];
    }

    /// <summary>
    /// The bar of 720 is the cost of level 20 itself. With hall 3 the hero stops there, keeps one
    /// full bar and loses the rest, so even long.MaxValue must not overflow.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, 10, 30, EconomyResult.Ok)]
    [InlineData(3, long.MaxValue, 20, 720, EconomyResult.HallLevelLow)]
    public void Experience_buys_levels_until_the_hall_stops_them_with_one_full_bar(
        int hall,
        long amount,
        int level,
        long bar,
        EconomyResult more
    )
    {
        var cores = WithHall(hall, "ironsmith").Cores;

        // One hero is seated and starts at level 1, so the levels gained are the final level less
        // one.
        Assert.Equal(level - 1, cores.GainXp(amount));
        Assert.Equal((level, bar, more), (cores.Level("ironsmith"), cores.Xp("ironsmith"), cores.CheckXp("ironsmith")));
    }

    [Fact]
    public void The_formation_lends_its_roles_open_passives_and_faction_synergy()
    {
        var cores = WithHall(3, "bastion", "ironsmith", "gatling", "tortoise", "torch").Cores;
        cores.AddShards("bastion", 10);
        cores.StarUp("bastion");

        var lead = cores.Lead();

        // Shares are sums of several bonuses, so they are rounded before the exact comparison of
        // the lists.
        Assert.Equal([0.22, 0.22, 0.22], lead.Attack.Select(share => Math.Round(share, 9)));
        Assert.Equal([0.31, 0.23, 0.23], lead.Defense.Select(share => Math.Round(share, 9)));
        Assert.Equal([0.03, 0.03, 0.03], lead.Hull);
        // The first two seats form the front row.
        Assert.Equal([true, true, false, false, false], cores.Fighters().Select(hero => hero.front));
        Assert.Equal(1.8 * 1.12 * 3000 * 1.8, cores.Fighters()[0].hull, precision: 6);
    }

    [Fact]
    public void A_damaged_or_old_save_loads_as_the_nearest_sound_roster()
    {
        // Loading resolves anvil to bastion, lowers level 99 to 60 and skill 4 to its 2 stars, and
        // lifts the negative xp to 0. Torch is not owned, so it keeps its entry for the shards but
        // loses its level. Raptor has nothing worth keeping and nobody is unknown, so both go. In
        // the formation, torch loses its seat as unowned, and bastion keeps only the first of its
        // two.
        var saved = Saved(
            Game(edit: save =>
            {
                save.cores =
                [
                    new()
                    {
                        id = "anvil",
                        owned = true,
                        level = 99,
                        stars = 2,
                        skill = 4,
                        xp = -5,
                    },
                    new()
                    {
                        id = "torch",
                        level = 7,
                        shards = 3,
                    },
                    new() { id = "raptor" },
                    new() { id = "nobody", owned = true },
                ];
                save.formation = ["torch", "anvil", "bastion"];
            })
        );

        Assert.Equal(
            [("bastion", 60, 2, 0L), ("torch", 0, 0, 0L)],
            saved.cores.Select(hero => (hero.id, hero.level, hero.skill, hero.xp))
        );
        Assert.Equal(["", "bastion", "", "", ""], saved.formation);
    }

    [Theory]
    [InlineData(0, 1000, EconomyResult.NoSignals)]
    [InlineData(1, 49, EconomyResult.NotEnoughResources)]
    public void A_decode_needs_a_signal_and_data(long signals, long data, EconomyResult refusal)
    {
        var game = Game(edit: save => save.wallet.data = data);
        game.Cores.AddSignals(signals);

        Assert.Equal(refusal, game.Cores.Decode(out _));
        // A refused decode leaves signals, data and the count untouched.
        Assert.Equal((signals, data, 0), (game.Cores.Signals, game.Economy.Wallet.data, game.Cores.DecodeCount));
    }

    [Fact]
    public void Decodes_follow_the_odds_and_the_fortieth_since_a_legendary_is_one()
    {
        var cores = Game(edit: save => save.wallet.data = 1_000_000).Cores;
        cores.AddSignals(2000);
        List<DecodeResult> draws = [];
        int drySpell = 0;
        while (cores.Decode(out var draw) == EconomyResult.Ok && draw is not null)
        {
            draws.Add(draw);
            // Counting before the check makes the draw include itself, so the fortieth without a
            // legendary must be the guaranteed one. A lucky legendary earlier starts the count
            // again.
            drySpell++;
            Assert.Equal(drySpell == 40, draw.Guaranteed);
            if (draw.Core.Rarity == CoreRarity.Legendary)
                drySpell = 0;
        }

        // Every player draws the same heroes in the same order, whichever side does the drawing.
        Assert.Equal(
            ["tortoise", "torch", "rampart", "engineer", "torch", "scout", "rampart", "tortoise"],
            draws.Take(8).Select(draw => draw.Core.Id)
        );
        Assert.Contains(draws, draw => draw.Guaranteed);
        Assert.InRange(draws.Count(draw => draw.Core.Rarity == CoreRarity.Epic), 380, 500);
        // Shards handed out must match shards held. A hero without a state would give null rather
        // than 0 and fail, so every spec has to have one by now.
        Assert.All(
            cores.Specs,
            spec =>
                Assert.Equal(
                    draws.Where(draw => draw.Core == spec).Sum(draw => draw.Shards),
                    cores.State(spec.Id)?.shards
                )
        );
    }

    private static GameSession WithHall(int level, params string[] heroes) =>
        Game(
            5,
            save =>
            {
                save.Build("corehall", level);
                save.Seat(heroes);
            }
        );
}
