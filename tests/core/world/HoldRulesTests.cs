/*
 * Checks when an alliance may rally against a hold and how strong the hold's guard is, with the
 * season starting at second 0.
 */
namespace Zarvikon.Core.Tests;

public sealed class HoldRulesTests
{
    private const long Week = GameDay.WeekSeconds;

    private readonly HoldRules _rules = new();

    /// <summary>
    /// Being closed is reported before protection, and protection before the limit: three holds
    /// give hold_protected at Week and hold_max a second later, when protectedUntil is reached. The
    /// tower opens at Week itself, while the Heart is still closed a second before seven weeks.
    /// </summary>
    [Theory]
    [InlineData(SiteKind.Beacon, 7, 0, Week, "bad")]
    [InlineData(SiteKind.RelayTower, 0, 0, Week, "bad")]
    [InlineData(SiteKind.RelayTower, 7, 0, Week - 1, "hold_closed")]
    [InlineData(SiteKind.RelayTower, 9, 0, Week, "hold_own")]
    [InlineData(SiteKind.RelayTower, 7, 3, Week, "hold_protected")]
    [InlineData(SiteKind.RelayTower, 7, 3, Week + 1, "hold_max")]
    [InlineData(SiteKind.RelayTower, 7, 2, Week + 1, null)]
    [InlineData(SiteKind.Heart, 7, 0, 7 * Week - 1, "hold_closed")]
    public void A_rally_needs_an_open_unprotected_hold_and_room_for_it(
        SiteKind kind,
        int alliance,
        int held,
        long now,
        string? expected
    )
    {
        var hold = new HoldInfo { allianceId = 9, protectedUntil = Week + 1 };

        Assert.Equal(expected, _rules.CheckRally(kind, hold, alliance, held, seasonStart: 0, now));
    }

    /// <summary>
    /// The count and the army come from separate calls and must agree, also for a kind without a
    /// guard.
    /// </summary>
    [Theory]
    [InlineData(SiteKind.RelayTower, 2_000)]
    [InlineData(SiteKind.Heart, 12_600)]
    [InlineData(SiteKind.Beacon, 0)]
    public void The_guard_shown_is_the_guard_fought(SiteKind kind, long robots)
    {
        Assert.Equal(robots, _rules.GuardRobots(kind));
        Assert.Equal(robots, _rules.Guard(StarterArmy.Create(), kind).Robots);
    }
}
