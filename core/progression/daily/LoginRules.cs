/*
 * Holds the login calendar as a table of gifts in the order they are given: LoginState uses the
 * number of gifts taken as the index into it, and its length ends the calendar. Moving a row
 * therefore changes what a player part-way through receives next.
 */
namespace Zarvikon.Core;

/// <summary>The seven gifts of the login calendar.</summary>
public static class LoginRules
{
    public const string SecondDayHero = "torch";
    public const string LastDayHero = "reaper";

    // csharpier-ignore
    public static readonly ChapterReward[] Days =
    [
        // energy  alloy  gems  signals
        R(2_000, 2_000,   0, 0).With("speed_5m", 5),
        R(    0,     0,  50, 0).With(ItemStack.ShardPrefix + SecondDayHero, 20),
        R(    0,     0,  50, 3).With("speed_1h", 2),
        R(8_000, 8_000,   0, 0).With("train_1h", 2),
        R(    0,     0,   0, 5).With("hero_xp", 10),
        R(    0,     0, 200, 0).With("speed_8h", 1),
        R(    0,     0, 300, 0).With(ItemStack.ShardPrefix + LastDayHero, 40).With("shield_8h", 1),
    ];

    /// <summary>
    /// The last two amounts are passed by name, so the columns of the table need not follow the
    /// parameter order of ChapterRules.R.
    /// </summary>
    private static ChapterReward R(long energy, long alloy, long gems, long signals) =>
        ChapterRules.R(energy, alloy, gems: gems, signals: signals);
}
