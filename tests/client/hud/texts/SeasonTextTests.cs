/*
 * Checks the wording of season posts, laws, the season tab and the pass. The messages and specs
 * are built by hand with a few fields set, and Reads or In runs the text builder in the wanted
 * language. The season and pass cases use small round numbers, so the moments and points where the
 * text changes can be checked by hand.
 */
using Zarvikon.Core;
using static Zarvikon.Game.Tests.Wording;

namespace Zarvikon.Game.Tests;

public class SeasonTextTests
{
    /// <summary>
    /// Part minutes round up, so 61 seconds read as 2 minutes. Past 600 the text changes to the
    /// two-unit form, which is why 601 shows its odd second. Negative terms read as instant.
    /// </summary>
    [Theory]
    [InlineData(-100, "Instant", "فوري")]
    [InlineData(60, "1 minute", "دقيقة واحدة")]
    [InlineData(61, "2 minutes", "دقيقتين")]
    [InlineData(600, "10 minutes", "عشر دقائق")]
    [InlineData(601, "10m 01s", "10د 01ث")]
    public void A_short_term_is_told_in_whole_minutes(long seconds, string english, string arabic) =>
        Reads(english, arabic, () => PostText.Minutes(seconds));

    [Fact]
    public void Posts_and_laws_tell_their_effect()
    {
        // The value is a fraction: 0.125 gives 12.5%, with its half kept, and the 300 seconds
        // below give 5 minutes.
        var post = new PostSpec
        {
            id = "post_lab",
            stat = Stat.ResearchSpeed,
            value = 0.125,
        };

        Reads(
            "You are “Science Overseer” for 5 minutes: Every research you start is 12.5% faster. Start now",
            () => PostText.Begins(post, 300)
        );
        Reads(
            "Alloy output up 5% for all players in the sector",
            "إنتاج السبائك أعلى \u200E5%\u200E لكل لاعبي القطاع",
            () => SeasonText.LawEffect("law_alloy")
        );
        // An unknown law gives an empty text instead of an error.
        Reads("", () => SeasonText.LawEffect("law_of_nothing"));
        Reads(
            "Commander 4 chose March Law as the Season Law",
            () => SeasonText.LogLine("season_law", "قائد 4", "law_march")
        );
    }

    [Fact]
    public void Arabic_per_cent_figures_stand_between_left_to_right_marks_as_everywhere_else()
    {
        var post = new PostSpec
        {
            id = "post_lab",
            stat = Stat.ResearchSpeed,
            value = 0.25,
        };
        string[] texts =
        [
            .. new[] { () => PostText.Effect(post), () => SeasonText.LawEffect("law_march") }.Select(build =>
                In(Lang.Arabic, build)
            ),
        ];

        // The pattern allows one figure with a mark on both sides, and no further per cent or plus
        // sign anywhere in the text.
        foreach (var text in texts)
            Assert.Matches("^[^%+]*\u200E[0-9.]+%\u200E[^%+]*$", text);
    }

    /// <summary>
    /// A pending choice comes first, even at 150 when the battle moment at 100 has passed, and adds
    /// one to the badge beside the ready reward. The battle shows from exactly 100, and at 200, the
    /// end, the week returns.
    /// </summary>
    [Theory]
    [InlineData(true, 150, "Choose the law", 2)]
    [InlineData(false, 100, "Battle for the Core", 1)]
    [InlineData(false, 200, "Week 3 of 6", 1)]
    public void The_season_tab_shows_what_is_most_pressing(bool canChoose, long now, string subtitle, int badge)
    {
        var season = new SeasonMessage
        {
            number = 1,
            week = 3,
            weeks = 6,
            heartAt = 100,
            endsAt = 200,
            canChoose = canChoose,
            rewardKind = SeasonRules.Held,
            reward = new() { state = RewardState.Ready },
        };

        Reads(subtitle, () => SeasonText.TabSub(season, now));
        Assert.Equal(badge, SeasonText.Ready(season));
    }

    [Fact]
    public void The_pass_tells_how_far_a_level_is_and_hands_on_refusals_that_are_not_its_own()
    {
        // At 100 points a level, level 4 needs 400, so 250 leaves 150 to go. Level 2 needs 200,
        // already passed, so no count is shown.
        var pass = new PassMessage
        {
            level = 2,
            levels = 30,
            xp = 250,
            xpPerLevel = 100,
        };

        Reads("Level 2 of 30", () => PassText.TabSub(pass));
        Reads("150 points to go", () => PassText.Locked(pass, level: 4));
        Reads("Not reached", () => PassText.Locked(pass, level: 2));
        // PassText has no wording of its own for this code and passes it on to a more general
        // explainer.
        Reads("You already claimed this reward", () => PassText.Explain("claimed"));
    }
}
