/*
 * Checks the English words AlliancePanel gives to chat lines and to refusal codes, calling it
 * directly with no game started.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class AllianceWordsTests
{
    /// <summary>
    /// The system value picks the sentence, and tag and text fill it: "nest:7" becomes a level 7
    /// nest, an empty text "a boss". With system empty the text returns unchanged, even when it
    /// looks like a server's code.
    /// </summary>
    [Theory]
    [InlineData("gift", "Nadir", "nest:7", "Nadir beat a level 7 Rust nest, and a gift")]
    [InlineData("gift", "Nadir", "", "Nadir beat a boss, and a gift")]
    [InlineData("tech_up", "supply", "3", "Research “Supply Network” reached level 3.")]
    [InlineData("", "ZVK", "nest:7", "nest:7")]
    public void The_servers_chat_lines_are_worded_and_a_players_are_left_alone(
        string system,
        string tag,
        string text,
        string start
    ) =>
        Assert.StartsWith(
            start,
            Wording.In(
                Lang.English,
                () =>
                    AlliancePanel.SystemText(
                        new ChatLine
                        {
                            system = system,
                            tag = tag,
                            text = text,
                        }
                    )
            )
        );

    /// <summary>
    /// An unknown code and null share one general sentence, so a code this client doesn't know
    /// never reaches the player raw.
    /// </summary>
    [Theory]
    [InlineData("full", "The alliance is full (100 members)")]
    [InlineData("tag_taken", "This tag is taken")]
    [InlineData("from_a_newer_server", "Couldn't complete the request")]
    [InlineData(null, "Couldn't complete the request")]
    public void Every_refusal_has_words(string? reason, string words) =>
        Assert.Equal(words, Wording.In(Lang.English, () => AlliancePanel.Explain(reason)));
}
