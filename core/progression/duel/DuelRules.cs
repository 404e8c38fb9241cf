using System.Globalization;
using static Zarvikon.Core.RewardTiers;

namespace Zarvikon.Core;

/// <summary>The weekly duel of two alliances: five themed days, a combat day and a day of rest.</summary>
public sealed partial class DuelRules
{
    /// <summary>Monday to Saturday.</summary>
    public const int Days = 6;
    public const int CombatDay = 5;

    /// <summary>The theme of the combat day.</summary>
    public const string Combat = "combat";
    public const long Week = GameDay.WeekSeconds;

    /// <summary>What <see cref="DayWinner"/> and <see cref="Winner"/> answer.</summary>
    public const int Undecided = 0,
        Won = 1,
        Lost = 2,
        Draw = 3;

    /// <summary>Members who must have played within <see cref="activeSeconds"/> for an alliance to take part.</summary>
    public int minActive = 5;
    public long activeSeconds = 259_200;

    /// <summary>Only this many of a day's best members count.</summary>
    public int bestMembers = 30;

    /// <summary>The victory points of the combat day.</summary>
    public int combatVictory = 2;

    /// <summary>How many times a combat-day win over the rival alliance counts.</summary>
    public int rivalFactor = 2;

    /// <summary>The points a member needs for the alliance's reward.</summary>
    public long minShare = 5_000;

    // csharpier-ignore
    public List<EventRewardSpec> personal =
    [
        ForPoints( 20_000, Prize(Goods( 5_000, data:     0, credits:  0), signals: 0,
            ("speed_1h", 1), ("duel_medal", 20))),
        ForPoints( 60_000, Prize(Goods(10_000, data: 1_000, credits:  0), signals: 0,
            ("speed_1h", 2), (FeaturedShards, 10), ("duel_medal", 30))),
        ForPoints(150_000, Prize(Goods(20_000, data: 3_000, credits: 30), signals: 3,
            ("speed_3h", 2), (FeaturedShards, 20), ("duel_medal", 50))),
    ];

    public EventRewardSpec winner = Prize(
        Goods(30_000, data: 4_000, credits: 60),
        signals: 5,
        ("speed_8h", 2),
        ("speed_3h", 3),
        (FeaturedShards, 30),
        ("duel_medal", 100)
    );

    public EventRewardSpec loser = Prize(
        Goods(12_000, data: 1_500, credits: 20),
        signals: 0,
        ("speed_1h", 3),
        (FeaturedShards, 10),
        ("duel_medal", 40)
    );

    /// <summary>Monday is 0 and Saturday 5; Sunday is -1.</summary>
    public static int DayOf(long time) => EventRules.Weekday(time) - 1;

    public static long DayStart(long week, int day) => week + day * GameDay.Seconds;

    public static long End(long week) => DayStart(week, Days);

    /// <summary>The key that a day's points are kept under.</summary>
    public static string Kind(int day) => "duel" + day.ToString(CultureInfo.InvariantCulture);

    /// <summary>The victory points that winning a day gives.</summary>
    public int Worth(int day) => day == CombatDay ? Math.Max(1, combatVictory) : 1;

    public static int DayWinner(long mine, long theirs) =>
        mine.CompareTo(theirs) switch
        {
            > 0 => Won,
            < 0 => Lost,
            _ => Undecided,
        };

    /// <summary>The result of the week: victory points decide, and points break a tie.</summary>
    public static int Winner(int victoryMine, int victoryTheirs, long pointsMine, long pointsTheirs)
    {
        if (victoryMine != victoryTheirs)
            return DayWinner(victoryMine, victoryTheirs);

        return pointsMine == pointsTheirs ? Draw : DayWinner(pointsMine, pointsTheirs);
    }
}
