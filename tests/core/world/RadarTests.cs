/*
 * Checks the radar's tasks from the first list to the reward. Each test gets a fresh outpost at
 * core level 1, whose fixed seed fills the radar with eight known tasks. The scenario tests send a
 * march to one of them, move the clock on or recall it, and then read the radar, march, bag or
 * army. The remaining theories call RadarRules directly with boundary values and do not use the
 * session.
 */
using static Zarvikon.Core.RadarKind;
using static Zarvikon.Core.RadarRarity;
using static Zarvikon.Core.Tests.Outpost;

namespace Zarvikon.Core.Tests;

public sealed class RadarTests
{
    /// <summary>
    /// Task ids count from 1 in list order, so these two constants point at the first and third
    /// entries of the seeded list below. A change of seed or rules that reorders the list breaks
    /// them too.
    /// </summary>
    private const int NestTask = 1;
    private const int EpicWreckTask = 3;

    private readonly Outpost _outpost = new(coreLevel: 1);

    private RadarState Radar => _outpost.World.Radar;

    [Fact]
    public void A_seed_always_gives_the_same_first_tasks()
    {
        // csharpier-ignore
        (RadarKind, RadarRarity, (int, int))[] expected =
        [
            (Nest,   Common, (220, 888)), (Nest,   Common, (227, 886)),
            (Wreck,  Epic,   (231, 887)), (Wreck,  Common, (211, 885)),
            (Signal, Epic,   (207, 880)), (Wreck,  Common, (222, 871)),
            (Nest,   Common, (225, 884)), (Signal, Common, (217, 869)),
        ];

        Assert.Equal(expected, Radar.Tasks.Select(task => (task.kind, task.rarity, Radar.Where(task.id))));
    }

    [Fact]
    public void The_clock_starts_with_a_send_and_stops_on_a_full_radar()
    {
        Send(EpicWreckTask, 5);

        // Sending one of eight tasks at Start begins a wait of 7,200 seconds. One second short of
        // that, seven remain.
        Radar.Tick(Start + 7_199);
        Assert.Equal((7, Start + 7_200), (Radar.Count, Radar.NextAt));
        // Three waits have passed but only one place was free, so the radar gains one task, is
        // full at eight and shows a stopped clock as NextAt 0.
        Radar.Tick(Start + 3 * 7_200);
        Assert.Equal((8, 0), (Radar.Count, Radar.NextAt));
    }

    [Fact]
    public void A_recalled_march_gives_its_task_back()
    {
        // No tick follows, so the task must be back as soon as the recall is made, with its old id
        // and place in the list.
        _outpost.World.Recall(Send(EpicWreckTask, 5).id, Start + 1);

        Assert.Equal(Enumerable.Range(1, 8), Radar.Tasks.Select(task => task.id));
    }

    [Fact]
    public void A_wreck_is_salvaged_without_a_fight()
    {
        var march = Send(EpicWreckTask, 1);

        _outpost.World.Tick(Start + 1_000);

        Assert.Equal((true, false), (march.won, march.fought));
        Assert.Equal(new ResourceBundle(300, 300, 0, 0, 0), march.cargo);
        Assert.Equal(4, _outpost.Session.Bag.Count("companion_chip"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(15, true)]
    [InlineData(200, true)]
    public void A_nest_is_sized_to_the_squad_and_costs_no_robots(long robots, bool won)
    {
        var march = Send(NestTask, robots);

        // By now the squad is home again. A single robot loses and earns nothing, yet all 2,000
        // are back, so even a defeat takes none.
        _outpost.World.Tick(Start + 1_000);

        Assert.Equal((won, won ? 80 : 0, won ? 50 : 0), (march.won, march.xp, march.cargo.energy));
        Assert.Equal(RobotsAtHome, _outpost.ArmorAtHome);
    }

    [Theory]
    [InlineData(799_999, false)]
    [InlineData(800_000, true)]
    [InlineData(999_999, true)]
    [InlineData(1_000_000, false)]
    public void Radar_site_ids_stop_where_beacons_begin(int siteId, bool isRadar) =>
        Assert.Equal(isRadar, RadarRules.IsRadarId(siteId));

    /// <summary>
    /// A roll below 0 counts as Common. At core level 1 Rare starts at 6,200, and at level 30
    /// Legendary starts at 9,500.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, Common)]
    [InlineData(6_199, 1, Common)]
    [InlineData(6_200, 1, Rare)]
    [InlineData(9_499, 30, Epic)]
    [InlineData(9_500, 30, Legendary)]
    public void Rarities_improve_with_the_core_level(int roll, int coreLevel, RadarRarity expected) =>
        Assert.Equal(expected, RadarRules.Roll(roll, coreLevel));

    /// <summary>
    /// Resources are shares of the bundle passed in: an epic nest pays 40% of 1,000, 2,000 and 400,
    /// a rare signal 10% of the 400 only, and a legendary wreck 120% of the first two.
    /// </summary>
    [Theory]
    [InlineData(Nest, Epic, "E400 A800 D160 Q0 C0", 1, "")]
    [InlineData(Signal, Rare, "E0 A0 D40 Q0 C0", 2, "")]
    [InlineData(RadarKind.Convoy, Rare, "E0 A0 D160 Q0 C0", 0, "3 speed_5m")]
    [InlineData(Wreck, Legendary, "E1200 A2400 D0 Q0 C0", 0, "8 companion_chip, 1 speed_3h, 5 anyshard_epic")]
    public void Rewards_go_by_kind_and_rarity(
        RadarKind kind,
        RadarRarity rarity,
        string resources,
        long signals,
        string items
    )
    {
        Assert.Equal(resources, RadarRules.Resources(kind, rarity, new(1_000, 2_000, 400, 0, 0)).ToString());
        Assert.Equal(signals, RadarRules.Signals(kind, rarity));
        Assert.Equal(
            items,
            string.Join(", ", RadarRules.Items(kind, rarity).Select(item => $"{item.count} {item.id}"))
        );
    }

    private March Send(int task, long robots)
    {
        Assert.Equal(EconomyResult.Ok, Radar.Send(task, Armor(robots), Start, withCores: false, out var march));
        return march!;
    }
}
