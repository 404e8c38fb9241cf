/*
 * Checks how the world map, rallies and invasions are told to the player: names of regions and
 * sites, terrain notes, log lines and times. Many inputs are odd on purpose, such as malformed
 * details, hours out of range or clocks that disagree, because the text must still come out whole.
 * Times are passed in as Unix seconds, so no result hangs on the real clock.
 */
using Zarvikon.Core;
using static Zarvikon.Game.Tests.Wording;

namespace Zarvikon.Game.Tests;

public class WorldTextTests
{
    private static readonly long Noon = GameSetup.Noon.ToUnixTimeSeconds();

    /// <summary>
    /// Once a kind's names are used up they start over, with the round as a suffix. Ordinal 4 is
    /// still in the first round, which shows no number; 12 is in the third.
    /// </summary>
    [Theory]
    [InlineData(RegionKind.Calm, 4, "Abandoned Fields")]
    [InlineData(RegionKind.Calm, 12, "Grey Wilds 3")]
    [InlineData(RegionKind.Rich, 3, "Server Ruins 2")]
    public void Region_names_come_round_again_with_a_number(RegionKind kind, int ordinal, string name) =>
        Reads(
            name,
            () =>
                WorldText.RegionName(
                    new Region
                    {
                        Kind = kind,
                        Ordinal = ordinal,
                        Resource = ResourceType.Data,
                    }
                )
        );

    [Fact]
    public void Terrain_notes_round_halves_to_even_and_fence_their_numbers_in_Arabic()
    {
        // TerrainSpeed is indexed by TerrainKind, so Road reads 1.125 and Marsh 0.8. 1.125 is
        // 12.5% faster and gives 12, the even neighbour; rounding halves up would give 13.
        var rules = new WorldRules { TerrainSpeed = [1, 1.125, 0.85, 0.8] };

        Reads("Marches 12% faster", () => WorldText.TerrainNote(TerrainKind.Road, rules));
        Reads(
            "Marches 20% slower · Attacker −5% damage",
            "الزحف أبطأ \u200E20%\u200E · المهاجم \u200E−5%\u200E ضرر",
            () => WorldText.TerrainNote(TerrainKind.Marsh, rules)
        );
    }

    [Fact]
    public void Sites_and_rally_targets_are_named_by_whose_they_are()
    {
        var map = new WorldMap(new WorldRules(), seed: 1, baseX: 40, baseY: 40);
        var rival = new Site
        {
            Id = WorldMap.RivalIdOffset,
            Kind = SiteKind.PlayerBase,
            Name = "آلي 7",
        };
        var tower = map.Sites.First(site => site.Kind == SiteKind.RelayTower);
        // The sign of targetId tells the kind of target: a positive id is a player, named by
        // targetName, and a negative one is a site's id negated.
        string Target(long id) => HoldText.RallyTarget(new RallyInfo { targetId = id, targetName = "قائد 9" }, map);

        Reads("Your base", () => WorldText.SiteName(map.Base));
        Reads("Bot 7's base", "قاعدة آلي 7", () => WorldText.SiteName(rival));
        Reads("Commander 9", () => Target(9));
        // The coordinates are not in the RallyInfo, so the map has to be searched for the tower.
        Reads($"Relay Tower at X {tower.X} · Y {tower.Y}", () => Target(-tower.Id));
        Reads("Beacon", "منارة", () => Target(-WorldMap.BeaconIdOffset - 1));
    }

    /// <summary>
    /// The detail holds a site kind, the coordinates and an alliance tag, split by colons.
    /// Unreadable parts fall back instead of failing: "x" reads as a Stronghold, and three
    /// coordinates where two belong give 0 and 0. An empty actor becomes "a member", and a kind
    /// that is no hold event gives null.
    /// </summary>
    [Theory]
    [InlineData(
        "hold_taken",
        "قائد 3",
        "5:10,20:",
        "The alliance took the Relay Tower at X 10 · Y 20 in a rally led by Commander 3"
    )]
    [InlineData("hold_failed", "", "8:1,2:ABC", "The rally led by a member on the beacon of [ABC] at X 1 · Y 2 failed")]
    [InlineData(
        "hold_lost",
        "",
        "x:1,2,3",
        "The alliance lost the Stronghold at X 0 · Y 0 · taken by another alliance"
    )]
    [InlineData("join", "", null, null)]
    public void Hold_log_lines_read_whatever_detail_the_server_sent(
        string kind,
        string actor,
        string? detail,
        string? line
    ) => Reads(line, () => HoldText.LogLine(kind, actor, detail));

    /// <summary>
    /// Hour 25 is held to 23. At 7,200 it is exactly 02:00, which counts as begun, so the next one
    /// is 2 + 24 = 26 hours. At -7,200 it is 22:00 on the day before, so days must be floored for
    /// 23:00 to come out as -3,600.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 23 * 3_600)]
    [InlineData(2, 7_200, 26 * 3_600)]
    [InlineData(23, -7_200, -3_600)]
    public void An_invasion_hour_comes_today_unless_it_has_begun(int hour, long now, long next) =>
        Assert.Equal(next, InvasionText.NextAt(hour, now));

    [Theory]
    [InlineData(7, "Thu 01:30")]
    [InlineData(8, "Thu 01:45")]
    public void Invasion_times_follow_the_devices_clock_to_the_quarter_hour(int minutesFast, string shown)
    {
        // 20:00 plus the 5:30 zone is 01:30 the next day. A clock 7 minutes fast gives 01:37,
        // nearest to 01:30; 8 minutes give 01:38, nearest to 01:45.
        var deviceNow = Noon + minutesFast * 60;
        var zone = TimeSpan.FromHours(5.5);

        Reads(shown, () => InvasionText.DayTime(InvasionText.NextAt(20, Noon), Noon, deviceNow, zone));
        // The log line names no day, so the slice cuts "Thu " from the expected text.
        Reads(
            $"The Rust Invasion hour is now {shown[4..]}",
            () => InvasionText.LogLine("invasion_hour", "", "20", Noon, deviceNow, zone)
        );
    }

    /// <summary>
    /// The base is the player's own when baseId equals me, here 1. For another base the
    /// reinforcements get the credit if it held, but the loss is told of the base alone.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Your base held off wave 4")]
    [InlineData(2, true, "Your reinforcements held off wave 4 at the base of your ally")]
    [InlineData(2, false, "The base of your ally fell to wave 4")]
    public void A_wave_is_told_from_the_players_side(long baseId, bool held, string line) =>
        Reads(
            line,
            () =>
                InvasionText.WaveLine(
                    new InvasionWaveMessage
                    {
                        wave = 4,
                        baseId = baseId,
                        held = held,
                    },
                    me: 1
                )
        );
}
