/*
 * Pins down how amounts, durations, counted nouns and refusals are worded. Most cases sit on a
 * boundary where the unit, the rounding or the Arabic noun form changes, and Reads compares the
 * result in one or both languages.
 */
using Zarvikon.Core;
using static Zarvikon.Game.Tests.Wording;

namespace Zarvikon.Game.Tests;

public class NumberTextTests
{
    /// <summary>
    /// Below 10,000, and for negatives, the number stays whole. Above that, three significant
    /// digits are kept and trailing zeros dropped: 12,250 is 12.25K and becomes 12.3K. The unit is
    /// chosen before rounding, so 999,999 reads 1000K and not 1M.
    /// </summary>
    [Theory]
    [InlineData(-20_000, "-20000")]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10K")]
    [InlineData(12_250, "12.3K")]
    [InlineData(99_950, "100K")]
    [InlineData(122_500, "123K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_005_000, "1.01M")]
    [InlineData(9_999_999, "10M")]
    [InlineData(25_040_000, "25M")]
    [InlineData(1_550_000_000, "1.55B")]
    [InlineData(12_340_000_000, "12.3B")]
    public void Amounts_shorten_and_round_halves_up(long amount, string text) =>
        Assert.Equal(text, EconomyText.Short(amount));

    /// <summary>
    /// The second unit is the one directly below the first, and is left out when zero. So 3,659
    /// seconds, 1h 0m 59s, reads "1h", while the clock shows 1:00:59. Negative spans count as none
    /// left.
    /// </summary>
    [Theory]
    [InlineData(-5, "Instant", "فوري", "0:00")]
    [InlineData(59, "59s", "59ث", "0:59")]
    [InlineData(60, "1m", "1د", "1:00")]
    [InlineData(61, "1m 01s", "1د 01ث", "1:01")]
    [InlineData(3_659, "1h", "1س", "1:00:59")]
    [InlineData(3_661, "1h 01m", "1س 01د", "1:01:01")]
    [InlineData(86_460, "1d", "1ي", "1d 00:01:00")]
    [InlineData(90_061, "1d 1h", "1ي 1س", "1d 01:01:01")]
    public void Durations_keep_two_units_and_clocks_keep_all(long seconds, string english, string arabic, string clock)
    {
        Reads(english, arabic, () => EconomyText.Duration(seconds));
        Reads(clock, clock, () => EconomyText.Clock(seconds));
    }

    /// <summary>
    /// Arabic agreement goes by size without sign, so -2 takes the dual that 2 would. Past a
    /// hundred the last two digits decide: 103 agrees like 3, but 102 takes the singular noun with
    /// its figure, not the dual.
    /// </summary>
    [Theory]
    [InlineData(0, "0 robots", "0 روبوتات", "few")]
    [InlineData(1, "1 robot", "روبوت واحد", "one")]
    [InlineData(-2, "-2 robots", "روبوتان", "two")]
    [InlineData(10, "10 robots", "10 روبوتات", "few")]
    [InlineData(11, "11 robots", "11 روبوتاً", "many")]
    [InlineData(100, "100 robots", "100 روبوت", "one")]
    [InlineData(102, "102 robots", "102 روبوت", "one")]
    [InlineData(103, "103 robots", "103 روبوتات", "few")]
    public void Nouns_and_adjectives_agree_with_their_count(long count, string english, string arabic, string adjective)
    {
        Reads(english, arabic, () => ArabicCount.Of(count, ArabicCount.Robot));
        Assert.Equal(adjective, ArabicCount.Adjective(count, "one", "two", "few", "many"));
    }

    [Fact]
    public void One_and_two_change_with_their_place_in_an_Arabic_sentence()
    {
        Reads("1 robot", "روبوتاً واحداً", () => ArabicCount.ShortObject(1, ArabicCount.Robot));
        Reads("1 robot", "روبوت واحد", () => ArabicCount.ShortGenitive(1, ArabicCount.Robot));
        Reads("2 robots", "روبوتين", () => ArabicCount.ShortGenitive(2, ArabicCount.Robot));
        // The noun agrees with the full 12,500, which ends in two zeros like 100 and so takes the
        // singular, not with the shortened 12.5 on show.
        Reads("12.5K robots", "12.5K روبوت", () => ArabicCount.Short(12_500, ArabicCount.Robot));
    }

    [Fact]
    public void A_refusal_names_what_is_missing_when_it_knows_the_base()
    {
        var economy = new GameSession(ShippedBalance.Pack, layout: null, now: 0).Economy;
        // Gives the base a reactor, since the count-limit text depends on what is already built.
        economy.TryBuild(StarterEconomy.Reactor, new GridCoord(1, 1), now: 0, out _);
        var level = new LevelSpec { Requirements = [new(StarterEconomy.Vault, 3)] };
        // The result code is handed in, not produced by the economy, which serves here to fill in
        // the details of the wording.
        string Explain(EconomyResult result, string type) =>
            EconomyText.Explain(result, economy, ShippedBalance.Buildings, type, level);

        Reads("Unlocks at Core Level 4", () => Explain(EconomyResult.Locked, StarterEconomy.Lab));
        Reads("Next one unlocks at Core Level 2", () => Explain(EconomyResult.CountLimit, StarterEconomy.Reactor));
        // The same code as for the reactor, but no higher Core Level allows a second Core, so
        // there is no level to name.
        Reads("You have the most of this building", () => Explain(EconomyResult.CountLimit, StarterEconomy.Core));
        Reads(
            "Requires Vault Level 3",
            "يتطلب القبو المحمي المستوى 3",
            () => Explain(EconomyResult.RequirementMissing, StarterEconomy.Core)
        );
        // Without an economy to ask, the same codes fall back to general sentences.
        Reads("Not available yet", () => EconomyText.Explain(EconomyResult.Locked));
        Reads("Upgrade requirements not met", () => EconomyText.Explain(EconomyResult.RequirementMissing));
    }
}
