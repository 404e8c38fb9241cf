/*
 * Pins the rules for what players write and for two figures drawn from their state. Names, mails,
 * chat, notices and feedback go through the rule classes directly, and the expected values fix
 * both the cleaning and the length limits. Where several cleaners handle the same kind of text,
 * they are held to one result. The mail badge is read from parsed JSON, and the power score is the
 * one test that needs a whole session.
 */
namespace Zarvikon.Core.Tests;

public sealed class SocialRulesTests
{
    /// <summary>
    /// A null means the name is accepted. Seventeen letters are too many, while a double space, the
    /// stretching stroke inside the Arabic word and an accented letter fail for their characters.
    /// </summary>
    [Theory]
    [InlineData(" ab ", "name_length")]
    [InlineData("abcdefghijklmnopq", "name_length")]
    [InlineData("Iron Fox 7", null)]
    [InlineData("صقر ٧", null)]
    [InlineData("صقـر", "name_chars")]
    [InlineData("Iron  Fox", "name_chars")]
    [InlineData("Café", "name_chars")]
    public void Player_names_take_plain_Latin_and_Arabic(string name, string? expected) =>
        Assert.Equal(expected, ProfileRules.CheckName(name));

    /// <summary>
    /// Arabic-Indic digits must read as the same number, and a failed match must leave the id at 0.
    /// </summary>
    [Theory]
    [InlineData(" قائد 204 ", true, 204)]
    [InlineData("قائد ٢٠٤", true, 204)]
    [InlineData("قائد 204x", false, 0)]
    [InlineData("قائد ", false, 0)]
    public void A_default_name_gives_away_its_player(string name, bool isDefault, long id) =>
        Assert.Equal((isDefault, id), (ProfileRules.IsDefaultName(name, out long found), found));

    /// <summary>
    /// The line break turns into a space. One of the nine places falls to a space at the edge,
    /// which is trimmed, so eight characters remain.
    /// </summary>
    [Theory]
    [InlineData(" Rally\nat dawn", 9, "Rally at")]
    [InlineData("   ", 9, "")]
    public void Mail_is_cut_to_one_line(string text, int max, string expected) =>
        Assert.Equal(expected, MailRules.Clean(text, max));

    /// <summary>
    /// An escape character goes but its printable tail "[31m" stays. The last case must pass
    /// unchanged, because joiners, direction marks and the heart's variation selector shape real
    /// Arabic and emoji.
    /// </summary>
    [Theory]
    [InlineData("a\u202Eb\u2067c\u2069d\u202C", "abcd")]
    [InlineData("\u200Bwin\uFEFF\u00AD\u2060\u180E", "win")]
    [InlineData("red\u001B[31m\u0007\u0085text\u007F", "red[31m text")]
    [InlineData("\U000E0001\U000E0074\U000E0061tag\U000E007F", "tag")]
    [InlineData("\u3164\uFE00\U000E0100filler\u034F", "filler")]
    [InlineData(
        "\u200Fلا\u200Cبأس\u200D \u061C٣ \u200EOK\u2764\uFE0F",
        "\u200Fلا\u200Cبأس\u200D \u061C٣ \u200EOK\u2764\uFE0F"
    )]
    public void Every_text_that_players_send_loses_controls_and_what_is_drawn_as_nothing_but_joiners_and_marks(
        string typed,
        string expected
    )
    {
        var rules = new AllianceRules();
        string[] cleaned =
        [
            rules.CleanChat(typed),
            rules.CleanNotice(typed),
            MailRules.Clean(typed, MailRules.BodyMaxChars),
            FeedbackRules.Clean(typed),
        ];
        Assert.All(cleaned, text => Assert.Equal(expected, text));
    }

    [Fact]
    public void Long_texts_are_cut_between_whole_characters()
    {
        var rules = new AllianceRules();
        // The leading letter puts each surrogate pair on an odd index, so a cut at 200 would split
        // one: 1 + 99 * 2 = 199. The title case likewise counts on an even TitleMaxChars.
        string emoji = "a" + string.Concat(Enumerable.Repeat("\U0001F600", 300));
        // A family is 8 chars held together by joiners, so 24 of them end at 1 + 24 * 8 = 193 and
        // the next would reach 201.
        string families = "a" + string.Concat(Enumerable.Repeat("\U0001F468\u200D\U0001F469\u200D\U0001F467", 40));

        (string Cut, string Whole)[] cuts =
        [
            (rules.CleanChat(emoji), emoji[..199]),
            (rules.CleanNotice(emoji), emoji[..199]),
            (rules.CleanChat(families), families[..193]),
            (MailRules.Clean(emoji, MailRules.TitleMaxChars), emoji[..(MailRules.TitleMaxChars - 1)]),
            (MailRules.Clean("e\u0301e\u0301", 3), "e\u0301"),
        ];

        Assert.All(cuts, cut => Assert.Equal(cut.Whole, cut.Cut));
    }

    [Fact]
    public void A_letter_keeps_only_a_few_marks()
    {
        var rules = new AllianceRules();
        // The letter and its marks alone fill 200 chars. The Arabic tail survives in chat only
        // because surplus marks are dropped before the text is cut.
        var stacked = "a" + new string('\u0301', 199) + " شَّ";

        Assert.Equal("a\u0301\u0301\u0301\u0301 شَّ", rules.CleanChat(stacked));
        Assert.Equal("a\u0301\u0301\u0301\u0301 شَّ", MailRules.Clean(stacked, MailRules.BodyMaxChars));
        Assert.Equal("\u0915\u094D\u0937\u093F", rules.CleanChat("\u0915\u094D\u0937\u093F"));
    }

    /// <summary>
    /// With the ends trimmed and the middle gap closed to one space, 8 letters clean to 10
    /// characters and 498 to 500, the two limits.
    /// </summary>
    [Theory]
    [InlineData(7, "note_short")]
    [InlineData(8, null)]
    [InlineData(498, null)]
    [InlineData(499, "note_long")]
    public void Feedback_is_measured_after_cleaning(int letters, string? expected) =>
        Assert.Equal(expected, FeedbackRules.Check(FeedbackRules.Clean($"  {new string('a', letters)} \r\n b ")));

    [Fact]
    public void The_mail_badge_counts_unread_letters_and_unclaimed_rewards()
    {
        // One letter is unread, one is read with its reward unclaimed, and one is finished and
        // must not count at all.
        var mail = RecordJson.Read<MailMessage>(
            """{"items":[{},{"read":true,"hasReward":true},{"read":true,"hasReward":true,"claimed":true}]}"""
        );

        Assert.Equal((2, 1), (mail.Pending, mail.Waiting));
    }

    [Fact]
    public void Power_counts_the_army_the_first_heroes_and_the_square_of_each_building_level()
    {
        // With the core as the only building, the score of 3,000 is 10 * 10 * 30.
        var session = new Outpost(
            coreLevel: 10,
            layout => layout.buildings.RemoveAll(building => building.typeId != "core")
        ).Session;

        var power = PowerScore.Of(session);

        Assert.Equal(new PowerScore(Army: 72_000, Buildings: 3_000, Research: 0, Cores: 770), power);
    }
}
