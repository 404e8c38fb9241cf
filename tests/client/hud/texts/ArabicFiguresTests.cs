/*
 * Builds four Arabic lines that hold a percentage, lays each out in a right-to-left label and
 * matches the text in drawn order, where a misplaced sign shows even if the string itself looks
 * right.
 */
using Zarvikon.Core;
using Zarvikon.Platform;
using static Zarvikon.Game.Tests.Wording;

namespace Zarvikon.Game.Tests;

/// <summary>Signed and per-cent figures inside Arabic lines, read in the order in which they are drawn.</summary>
public class ArabicFiguresTests
{
    public static TheoryData<string> Texts()
    {
        // Kept as functions because the wording depends on the language in force, which In sets
        // just for the call.
        Func<string?>[] texts =
        [
            () => ArmyText.Special(UnitClass.Artillery, null),
            () => InvasionText.LogLine(AllianceLogKinds.InvasionEnd, null, "85", 0, 0, TimeSpan.Zero),
            () => SeasonText.LawEffect("law_march"),
            () => PostText.Effect(new PostSpec { stat = Stat.ResearchSpeed, value = 0.25 }),
        ];
        return [.. texts.Select(text => In(Lang.Arabic, text) ?? "")];
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_per_cent_figure_draws_its_sign_after_its_digits_as_on_every_screen(string arabic)
    {
        Assert.Contains('%', arabic);
        var label = new Label(arabic);
        label.Style.TextDirection = TextDirection.RightToLeft;
        // Update must run before DrawnText, which reads the laid-out label.
        new UiRoot(StyleSheet.BuiltIn, new MemoryTextServices()).WithChildren(label).Update(0);

        string drawn = UiInspector.DrawnText(label);
        Assert.Matches("[0-9]%", drawn);
        // Refuses "%25" and "25+", the shapes a figure takes when its signs are reordered.
        Assert.DoesNotMatch("%[0-9]|[0-9]\\+", drawn);
    }
}
