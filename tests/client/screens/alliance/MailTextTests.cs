/*
 * Checks two small text helpers of MailPanel, the age of a letter in both languages and the
 * sender's name, without starting a game.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class MailTextTests
{
    /// <summary>
    /// Days are rounded down: 950,399 seconds is one short of 11 days and reads as 10. Arabic
    /// changes its form at two, at 3 to 10 and from 11 on, and a negative age reads as "Now".
    /// </summary>
    [Theory]
    [InlineData(-5, "Now", "الآن")]
    [InlineData(59, "Now", "الآن")]
    [InlineData(86_400, "Yesterday", "أمس")]
    [InlineData(259_199, "2 days ago", "قبل يومين")]
    [InlineData(950_399, "10 days ago", "قبل 10 أيام")]
    [InlineData(950_400, "11 days ago", "قبل 11 يوماً")]
    public void A_letter_s_age_is_worded_by_its_size(long age, string english, string arabic)
    {
        Assert.Equal(english, Wording.In(Lang.English, () => MailPanel.Ago(age, at: 0)));
        Assert.Equal(arabic, Wording.In(Lang.Arabic, () => MailPanel.Ago(age, at: 0)));
    }

    /// <summary>
    /// Only the first colon splits, so "7:a:b" gives "a:b". A colon alone is no sign of an id:
    /// "Vega:" stays whole.
    /// </summary>
    [Theory]
    [InlineData("7:Vega", "Vega")]
    [InlineData("7:a:b", "a:b")]
    [InlineData("Vega:", "Vega:")]
    [InlineData("Vega", "Vega")]
    public void A_sender_is_named_without_their_id(string from, string name) =>
        Assert.Equal(name, MailPanel.NameOf(from));
}
