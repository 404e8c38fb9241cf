namespace Zarvikon.Platform.Tests;

public class CrowdingTests
{
    private const string Boxes =
        "box, button, label { position: absolute; width: 100px; height: 40px } .second { left: 300px } .first, .second { top: 300px } ";

    [Theory]
    [InlineData(".second { left: 150px }", "tag", "tag", null)]
    [InlineData(".second { left: 50px }", "tag", "tag", UiFlawKind.Overlapping)]
    [InlineData(".second { left: 99px }", "tag", "tag", null)]
    [InlineData(".second { left: 50px; opacity: 0.3 }", "tag", "tag", null)]
    [InlineData(".second { left: 50px }", "tag", "button", UiFlawKind.UnderControl)]
    [InlineData(".second { left: 50px }", "tag", "goal", UiFlawKind.UnderControl)]
    [InlineData(".first { left: 1000px }", "tag", "tag", UiFlawKind.OffScreen)]
    [InlineData(".first { top: -20px }", "tag", "tag", UiFlawKind.OffScreen)]
    [InlineData(".second { left: 50px }", "button", "notice", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px }", "card__title", "notice", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px }", "tag", "notice", null)]
    [InlineData(".second { left: 50px }", "goal", "notice", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px }", "notice", "button", null)]
    [InlineData(".second { left: -95px }", "button", "notice", null)]
    [InlineData(".second { left: -95px; background: #000 }", "button", "notice", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px }", "goal", "flyer", null)]
    [InlineData(".second { left: 50px }", "button", "flyer", UiFlawKind.Covering)]
    public void What_stands_in_the_way_is_found(string css, string first, string second, UiFlawKind? flaw)
    {
        var stage = new Stage(Boxes + css, Make(first).WithClass("first"), Make(second).WithClass("second"));

        Assert.Equal(flaw, UiCrowding.Flaws(stage.Root, RoleOf).SingleOrDefault()?.Kind);
    }

    [Fact]
    public void A_flaw_names_both_sides_and_a_clipped_control_is_not_in_the_way()
    {
        var hidden = new Button("Hidden", null, "second");
        var stage = new Stage(
            Boxes + ".second { left: 50px } .clip { left: 400px; overflow: hidden } .clip > button { left: -360px }",
            Make("tag").WithClass("first"),
            new Button("Shown", null, "second"),
            new Element("clip") { hidden }
        );

        Assert.Equal(
            [(UiFlawKind.UnderControl, "+23K", "Shown")],
            UiCrowding.Flaws(stage.Root, RoleOf).Select(flaw => (flaw.Kind, flaw.Subject, flaw.Other))
        );
    }

    private static Element Make(string kind) =>
        kind == "button" ? new Button("Tasks") : new Label(kind == "tag" ? "+23K" : kind, kind);

    private static UiRole RoleOf(Element element) =>
        element switch
        {
            Button => UiRole.Control,
            _ when element.HasClass("tag") => UiRole.Tag,
            _ when element.HasClass("notice") => UiRole.Notice,
            _ when element.HasClass("flyer") => UiRole.Flyer,
            _ when element.HasClass("goal") => UiRole.Goal,
            _ when element.HasClass("card__title") => UiRole.Title,
            _ => UiRole.None,
        };
}
