namespace Zarvikon.Core.Tests;

public sealed class ChatFilterTests
{
    private static readonly ChatFilter Filter = new(["toast", "boot", "", "احمق", "خرده"], ["scrap", "  "]);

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
    public void Disguises_are_seen_through(string? text, string expected)
    {
        Assert.Equal(expected, Filter.Mask(text));
        Assert.Equal(expected.Contains('*'), Filter.IsBlocked(text));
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
    }
}
