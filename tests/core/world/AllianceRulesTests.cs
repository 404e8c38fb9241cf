/*
 * Checks the alliance rules that need no map: ranks, names and tags, chat cleaning, helps,
 * donations and research. Nearly all cases call one AllianceRules with its default figures, so a
 * changed default shows up here as a changed expectation. Times are passed in as seconds, never
 * read from a clock.
 */
namespace Zarvikon.Core.Tests;

public sealed class AllianceRulesTests
{
    private const long Now = Outpost.Start;

    private readonly AllianceRules _rules = new();

    /// <summary>
    /// The actor needs rank 4 or 5, the target must stand below the actor, and the new rank must be
    /// at least 1 and below the actor's. Setting the rank a member already has is allowed.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 1, true)]
    [InlineData(5, 3, 4, true)]
    [InlineData(5, 3, 5, false)]
    [InlineData(5, 3, 0, false)]
    [InlineData(4, 3, 3, true)]
    [InlineData(4, 3, 4, false)]
    [InlineData(4, 4, 2, false)]
    [InlineData(3, 1, 2, false)]
    public void Only_leaders_and_officers_set_ranks_and_only_below_their_own(
        int actor,
        int target,
        int rank,
        bool allowed
    ) => Assert.Equal(allowed, _rules.CanSetRank(actor, target, rank));

    [Theory]
    [InlineData(5, 4, true)]
    [InlineData(4, 3, true)]
    [InlineData(4, 4, false)]
    [InlineData(3, 1, false)]
    public void Only_leaders_and_officers_kick_and_only_those_below_them(int actor, int target, bool allowed) =>
        Assert.Equal(allowed, _rules.CanKick(actor, target));

    /// <summary>
    /// Text is trimmed before it is measured, so "ab" is too short for a name but fits a tag. Tag
    /// length is judged before its characters: five characters give tag_length even with a hyphen.
    /// A name may use one script throughout, but not Latin mixed with Cyrillic, nor two kinds of
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("  ab  ", "name_length", null)]
    [InlineData("a b", null, "tag_chars")]
    [InlineData("a  b", "name_chars", "tag_chars")]
    [InlineData("Café", null, "tag_chars")]
    [InlineData("Red-5", "name_chars", "tag_length")]
    [InlineData("حراس الفجر", null, "tag_length")]
    [InlineData(null, "name_length", "tag_length")]
    [InlineData("\u0410lliance", "name_chars", "tag_length")]
    [InlineData("\uFF29\uFF32\uFF2E", "name_chars", "tag_chars")]
    [InlineData("\uFEE7\uFEB4\uFEEE\uFEAD", "name_chars", "tag_chars")]
    [InlineData("\u0391\u0392\u0393", null, "tag_chars")]
    [InlineData("\u0410\u0412", "name_length", "tag_chars")]
    [InlineData("\u3164\u3164\u3164", "name_chars", "tag_chars")]
    [InlineData("نسور 7", null, "tag_length")]
    [InlineData("نسور ٧", null, "tag_length")]
    [InlineData("نسور 7٧", "name_chars", "tag_length")]
    [InlineData("نسور X", "name_chars", "tag_length")]
    [InlineData("Wolves ٧", "name_chars", "tag_length")]
    [InlineData("東京タワー", null, "tag_length")]
    public void Names_take_any_script_and_tags_only_ASCII(string? text, string? asName, string? asTag) =>
        Assert.Equal((asName, asTag), (_rules.CheckName(text), _rules.CheckTag(text)));

    /// <summary>
    /// Letters are compared by their looks across scripts, with case and outer spaces ignored. A
    /// name that merely begins like another is still a different one.
    /// </summary>
    [Theory]
    [InlineData("BACE", "\u0412\u0410\u0421\u0415", true)]
    [InlineData("Iron Fox", "  iron fox ", true)]
    [InlineData("\u0392\u0391\u0395", "bae", true)]
    [InlineData("Iron Fox", "Iron Fix", false)]
    [InlineData("Москва", "Mockba", true)]
    [InlineData("حراس", "حراس الفجر", false)]
    public void Names_that_look_the_same_are_one_name(string name, string other, bool same) =>
        Assert.Equal(same, AllianceRules.LookAlike(name, other));

    /// <summary>
    /// The cut can leave a space at the end, which must go too: five characters of "abcd efgh" are
    /// "abcd " and come out as "abcd".
    /// </summary>
    [Theory]
    [InlineData("  a \n\n\0 b  ", "a b")]
    [InlineData("abcdefgh", "abcde")]
    [InlineData("abcd efgh", "abcd")]
    [InlineData(null, "")]
    public void A_chat_line_is_single_spaced_and_never_over_its_limit(string? text, string expected) =>
        Assert.Equal(expected, new AllianceRules { chatMaxChars = 5 }.CleanChat(text));

    /// <summary>
    /// The hundredth is rounded up, so 6,001 gives 61, and a minute is the least even for a
    /// negative timer.
    /// </summary>
    [Theory]
    [InlineData(-1, 60)]
    [InlineData(6_001, 61)]
    [InlineData(36_000, 360)]
    public void A_help_is_worth_a_minute_or_a_hundredth(long timer, long expected) =>
        Assert.Equal(expected, _rules.HelpAmount(timer));

    /// <summary>
    /// A charge takes 1,800 seconds: 3,700 seconds make two and leave 100, so the next is due in
    /// 1,700. Spending from a long-full store must leave 19, so time beyond the twentieth charge
    /// may not count.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0)]
    [InlineData(Now - 1_000_000, 20, 0)]
    [InlineData(Now - 3_700, 2, 1_700)]
    public void Donation_charges_come_back_one_by_one_and_are_not_banked(long from, int charges, long nextIn)
    {
        Assert.Equal((charges, nextIn), (_rules.Charges(from, Now), _rules.NextChargeIn(from, Now)));
        Assert.Equal(charges - 1, _rules.Charges(_rules.SpendCharge(from, Now), Now));
    }

    /// <summary>
    /// A recommended donation costs the same 3,800 but earns half as many points again, 57 instead
    /// of 38.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, 250, 15)]
    [InlineData(0, 20, false, 3_800, 38)]
    [InlineData(0, 20, true, 3_800, 57)]
    public void Donations_grow_with_the_core(int kind, int coreLevel, bool recommended, long amount, int points) =>
        Assert.Equal((amount, points), _rules.DonationFor(kind, coreLevel, recommended));

    [Fact]
    public void Research_raises_stats_and_limits()
    {
        int[] levels = [2, 1, 0, 3, 1, 3, 9];
        var bonus = new AllianceBonus(_rules);

        bonus.Set([.. levels, 0, 0]);

        // Zeros at the end are dropped when levels are set and ignored when they are compared, so
        // lists of different lengths can mean the same research.
        Assert.Equal(levels, bonus.Levels);
        Assert.True(bonus.SameAs([.. levels, 0]));
        Assert.Equal(
            (0.08, 0, 0.06),
            (bonus.Bonus(Stat.GatherSpeed), bonus.Bonus(Stat.BuildSpeed), bonus.Bonus(Stat.DroneDefense))
        );
        Assert.Equal((3, 1_560), (_rules.BeaconMax(levels), _rules.GarrisonCapacity(10, levels)));
        Assert.Equal((2, 1_200), (_rules.BeaconMax(null), _rules.GarrisonCapacity(10, [1])));
        // TechCost takes the level already reached, so it is zero at the top level, 5, and for a
        // level below zero.
        Assert.Equal(
            (5, 300, 4_800, 0, 0),
            (_rules.TopTechLevel, _rules.TechCost(0), _rules.TechCost(4), _rules.TechCost(5), _rules.TechCost(-1))
        );
    }
}
