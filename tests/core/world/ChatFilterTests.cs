/*
 * Checks that the chat filter finds blocked words under disguise and leaves other talk unchanged.
 * Mask and IsBlocked must agree on each text, and the filter has to work on chat and notices after
 * AllianceRules has cleaned them.
 */
namespace Zarvikon.Core.Tests;

public sealed class ChatFilterTests
{
    /// <summary>
    /// The first list blocks whole words, the second blocks a word that contains the entry
    /// anywhere. The blank entries must be skipped, or they would match ordinary text.
    /// </summary>
    private static readonly ChatFilter Filter = new(["toast", "boot", "", "احمق", "خرده"], ["scrap", "  "]);

    /// <summary>
    /// The mask has one star for each character of the disguised word, hidden ones included, so
    /// "toast" with a joiner inside gives six.
    /// </summary>
    [Theory]
    [InlineData("TOAST, 70@$t!", "*****, *****!")]
    [InlineData("to9aaast", "********")]
    [InlineData("toaster", "toaster")]
    [InlineData("bot booot", "bot *****")]
    [InlineData("a Sscrrapheap", "a ***********")]
    [InlineData("أحمـق", "*****")]
    [InlineData("خ\u064Fردة", "*****")]
    [InlineData("والاحمق ياأحمق", "******* ******")]
    [InlineData("ساحمق", "ساحمق")]
    [InlineData(null, "")]
    [InlineData("to\u200Cast to\u200Dast to\u200East to\u200Fast", "****** ****** ****** ******")]
    [InlineData("to\u061Cast to\uFE0Fast to\u0301ast to\u2800ast", "****** ****** ****** ******")]
    [InlineData("t\u043East \uFF54\uFF4F\uFF41\uFF53\uFF54 \u0422\u041E\u0410ST", "***** ***** *****")]
    [InlineData("أح\u200Cمق", "*****")]
    [InlineData("Привет toaster", "Привет toaster")]
    public void Disguises_are_seen_through(string? text, string expected)
    {
        Assert.Equal(expected, Filter.Mask(text));
        Assert.Equal(expected.Contains('*'), Filter.IsBlocked(text));
    }

    [Fact]
    public void Chat_and_the_notice_are_masked_through_what_their_cleaning_keeps()
    {
        var rules = new AllianceRules();
        var filter = ChatFilter.From(rules);
        var disguised = $"you {rules.chatBlockedWords[0][0]}\u200D{rules.chatBlockedWords[0][1..]}";

        Assert.True(filter.IsBlocked(rules.CleanChat(disguised)));
        Assert.True(filter.IsBlocked(rules.CleanNotice(disguised)));
        // Cleaning keeps the joiner, so it is the filter that has to see through it.
        Assert.Equal(disguised, rules.CleanChat(disguised));
    }

    [Fact]
    public void The_built_in_lists_catch_their_entries_and_leave_game_talk_alone()
    {
        var rules = new AllianceRules();
        var filter = ChatFilter.From(rules);

        Assert.All(
            rules.chatBlockedWords.Concat(rules.chatBlockedParts),
            entry => Assert.True(filter.IsBlocked(entry))
        );
        Assert.False(filter.IsBlocked("Assault the arsenal at 455,717 as a class, pass it on"));
        Assert.False(filter.IsBlocked("كسبنا المعركة فخرا بحزبنا، الدخول مفتوح ولكل عضو هدية"));
        // Matching may simplify marks, stretched letters and wide forms, but the text handed back
        // must be exactly what was written.
        Assert.All(
            [
                "مَرْحَباً بِكُمْ في التَّحالُفِ، هـيـا نـهـاجـم الـصـدأ",
                "شُكْراً لِلْمُساعَدَةِ، الحَشْدُ بَعْدَ سـاعـة",
                "Привет всем, атака на базу в 20:00",
                "ｇｇ ｗｅｌｌ ｐｌａｙｅｄ, ready 👍🏽 for the rally ❤️",
            ],
            talk => Assert.Equal(talk, filter.Mask(talk))
        );
    }
}
