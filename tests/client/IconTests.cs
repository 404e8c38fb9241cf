/*
 * Holds the icon style sheet and the Icons folder to a one-to-one match, reading the rules from
 * the sheet's text.
 */
using System.Text.RegularExpressions;

namespace Zarvikon.Game.Tests;

public sealed class IconTests
{
    [Fact]
    public void Every_icon_has_a_style_rule_under_its_own_name_and_every_rule_an_icon()
    {
        string styles = AssetTable.BuiltIn.Get("Styles/kit/icons").ReadText();
        var rules = Regex.Matches(styles, """\.icon--([\w-]+) \{ background-image: url\("(.+)"\); \}""");

        Assert.All(rules, rule => Assert.Equal("Icons/" + rule.Groups[1].Value, rule.Groups[2].Value));
        // Sorting keeps duplicates, so a rule written twice fails as well.
        Assert.Equal(
            AssetTable.BuiltIn.InFolder("Icons").Select(icon => icon.Name).Order(),
            rules.Select(rule => rule.Groups[2].Value).Order()
        );
    }
}
