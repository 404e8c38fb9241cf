/*
 * Answers from a table of specs how strongly a hold is guarded, when it opens and whether an
 * alliance may rally on it. Guard, GuardRobots, OpensAt and CheckRally look the kind up through
 * Spec, while both guard calculations take their size from GuardSize. Season start, time and
 * current holder come from the caller.
 */
namespace Zarvikon.Core;

/// <summary>The sites that alliances fight over during a season: their guards, opening weeks and limits.</summary>
public sealed class HoldRules
{
    public List<HoldSpec> specs =
    [
        new()
        {
            kind = SiteKind.RelayTower,
            guardLevel = 7,
            guardFactor = 4,
            garrison = 6_000,
            landRadius = 3,
            openWeek = 2,
            max = 3,
        },
        new()
        {
            kind = SiteKind.ZarvikFacility,
            guardLevel = 9,
            guardFactor = 4,
            garrison = 10_000,
            income = new() { data = 400, quantum = 6 },
            openWeek = 4,
            max = 2,
        },
        new()
        {
            kind = SiteKind.Heart,
            guardLevel = 10,
            guardFactor = 6,
            garrison = 20_000,
            protectSeconds = 1_800,
            openWeek = 8,
            max = 1,
        },
    ];

    /// <summary>
    /// Relies on the three holds being adjacent in SiteKind: a kind inserted between them would
    /// count as a hold too.
    /// </summary>
    public static bool IsHold(SiteKind kind) => kind is >= SiteKind.RelayTower and <= SiteKind.Heart;

    /// <summary>The Rust wave of a level with its numbers multiplied by a factor.</summary>
    public static BattleSide GuardOf(ArmyRules? units, int level, double factor) =>
        units is null
            ? new BattleSide()
            : StarterRust.Force(
                units,
                StarterRust.TierOf(level),
                GuardSize(level, factor),
                StarterRust.Mix,
                StarterRust.Wear
            );

    /// <summary>
    /// Each part of the mix is rounded before summing, so the total can differ slightly from
    /// GuardSize.
    /// </summary>
    public static long GuardRobotsOf(int level, double factor) =>
        StarterRust.Mix.Sum(part => (long)Math.Round(GuardSize(level, factor) * part.Share));

    public HoldSpec? Spec(SiteKind kind) => specs.Find(spec => spec.kind == kind);

    public BattleSide Guard(ArmyRules? units, SiteKind kind) =>
        Spec(kind) is { } spec ? GuardOf(units, spec.guardLevel, spec.guardFactor) : new BattleSide();

    public long GuardRobots(SiteKind kind) =>
        Spec(kind) is { } spec ? GuardRobotsOf(spec.guardLevel, spec.guardFactor) : 0;

    /// <summary>
    /// Week 1 opens at the season's start and week 4 three weeks later; a kind without a spec
    /// counts as week 1.
    /// </summary>
    public long OpensAt(SiteKind kind, long seasonStart) =>
        seasonStart + Math.Max(0, (Spec(kind)?.openWeek ?? 1) - 1) * GameDay.WeekSeconds;

    /// <summary>Why the alliance may not rally on the hold; null when it may.</summary>
    public string? CheckRally(SiteKind kind, HoldInfo? hold, int alliance, int heldOfKind, long seasonStart, long now)
    {
        if (alliance == 0 || Spec(kind) is not { } spec)
            return "bad";
        if (now < OpensAt(kind, seasonStart))
            return "hold_closed";
        // A null hold passes this check and the next, as comparing null with a number gives false.
        if (hold?.allianceId == alliance)
            return "hold_own";
        if (now < hold?.protectedUntil)
            return "hold_protected";
        // With max 3, two held still allow a rally and three refuse it.
        return spec.max > 0 && heldOfKind >= spec.max ? "hold_max" : null;
    }

    private static double GuardSize(int level, double factor) => Math.Max(0, factor) * StarterRust.RobotsOf(level);
}
