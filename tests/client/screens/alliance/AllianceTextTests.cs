/*
 * Checks how AlliancePanel words log entries and sorts members, on data built by hand rather than
 * through a played alliance. The two log tests start a game whose Launch callback does nothing,
 * then read each sentence through Wording, which picks the language. One fixes exact English
 * sentences, the other goes through the declared kinds in both languages. The sorting test calls a
 * static method with its own clock value and starts no game.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class AllianceTextTests
{
    // csharpier-ignore
    [Theory]
    [InlineData("notice", "Ann", "", "Ann removed the pinned notice")]
    [InlineData("beacon_place", "Ann", "12,40", "Ann raised a beacon at X 12 · Y 40")]
    [InlineData("beacon_place", "Ann", "1,2,3", "Ann raised a beacon at 1,2,3")]
    [InlineData("buy", "Ann", "data", "Ann bought “Data Pack” from the Alliance Shop")]
    [InlineData("buy", "Ann", "relic", "Ann bought “relic” from the Alliance Shop")]
    [InlineData("pact_end", "", "", "Alliance [Vex] ended its non-aggression pact with you")]
    [InlineData("pact_end", "Ann", "", "Ann ended the non-aggression pact with [Vex]")]
    [InlineData("attacked", "Ann", "fell", "Ann attacked Vex's base and won")]
    [InlineData("attacked", "Ann", "held", "Ann attacked Vex's base and the base held")]
    [InlineData("attacked", "", "fell", "A former commander attacked Vex's base and won")]
    [InlineData("leave", "", "", "A former commander left the alliance")]
    [InlineData("duel_end", "", "won:A:B", "Alliance Duel ended · your alliance beat A:B")]
    [InlineData("eclipse", "Ann", "", "eclipse")]
    public void A_log_entry_reads_as_a_sentence(string kind, string actor, string detail, string expected)
    {
        using var game = GameDriver.Start(new GameSetup { Launch = _ => { } });
        // The target is Vex in each row, so the expected text shows which kinds name it. An empty
        // actor reads as "A former commander", except in pact_end, where it means that the other
        // alliance ended the pact. Details that don't fit, such as "1,2,3" or "relic", are shown
        // as they came, and the unknown kind "eclipse" reads as its own name.
        var entry = new AllianceLogEntry
        {
            kind = kind,
            actor = actor,
            target = "Vex",
            detail = detail,
        };
        Wording.Reads(expected, () => AlliancePanel.LogText(entry));
    }

    [Fact]
    public void Every_kind_of_log_entry_is_worded_in_both_languages()
    {
        using var game = GameDriver.Start(new GameSetup { Launch = _ => { } });
        // Reflection takes the kinds from the public fields, so a kind added there is tested
        // without a change here. The cast and the null instance require static string fields.
        var kinds = typeof(AllianceLogKinds).GetFields().Select(field => (string)field.GetValue(null)!);
        Assert.All(
            kinds,
            kind =>
            {
                // One detail serves all kinds, so a kind whose detail has another shape must still
                // give a sentence.
                var entry = new AllianceLogEntry
                {
                    kind = kind,
                    actor = "Ann",
                    target = "Vex",
                    detail = "7",
                };
                string english = Wording.In(Lang.English, () => AlliancePanel.LogText(entry));
                // A kind without wording comes back as its own name, so equality with the kind
                // reveals a missing sentence.
                Assert.True(english != kind && !Wording.HasArabic(english), english);
                Assert.True(Wording.HasArabic(Wording.In(Lang.Arabic, () => AlliancePanel.LogText(entry))), kind);
            }
        );
    }

    // csharpier-ignore
    [Fact]
    public void By_activity_the_busiest_come_first_then_the_last_seen_then_the_higher_rank()
    {
        // Each key is set against the next: "busy" wins by one rally over "online", and "online"
        // has lastSeen 0 yet beats those seen at 50, since being online counts as seen now.
        // "officer" wins by rank alone. The two "listed" members tie on all keys and must keep
        // their input order.
        AllianceMember[] members =
        [
            new()
            {
                name = "first listed",
                rank = 1,
                lastSeen = 50,
            },
            new()
            {
                name = "second listed",
                rank = 1,
                lastSeen = 50,
            },
            new()
            {
                name = "officer",
                rank = 4,
                lastSeen = 50,
            },
            new()
            {
                name = "online",
                rank = 1,
                online = true,
            },
            new()
            {
                name = "busy",
                rank = 1,
                weekRallies = 1,
            },
        ];

        Assert.Equal(
            ["busy", "online", "officer", "first listed", "second listed"],
            AlliancePanel.Sorted(members, byActivity: true, now: 100).Select(member => member.name)
        );
    }
}
