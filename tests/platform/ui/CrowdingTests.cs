/*
 * Tests the search for interface elements that hide, overlap or crowd out one another or a point
 * of the scene. A test lays out a small stage from CSS and passes its root to UiCrowding.Flaws
 * with RoleOf, which tells the search what part an element plays. Make builds elements whose
 * classes RoleOf recognises. Which flaw is reported depends on the two roles, on which element
 * comes later and so lies on top, and on how visible it is.
 */
namespace Zarvikon.Platform.Tests;

public class CrowdingTests
{
    /// <summary>
    /// The first box spans 0 to 100 and the second 300 to 400, both at height 300, so they are
    /// apart until a case moves one. A case's CSS is appended after these rules and wins where the
    /// selectors weigh the same.
    /// </summary>
    private const string Boxes =
        "box, button, label { position: absolute; width: 100px; height: 40px } .second { left: 300px } .first, .second { top: 300px } "
        + ".veil { left: -300px; top: -300px; width: 4000px; height: 4000px; background: #0008 } ";

    /// <summary>
    /// At left 50 the boxes share 50 pixels; at 99 they share one, which is let pass. An element at
    /// opacity 0.3 raises no flaw. At left 105 the notice reaches 5 pixels into the button with the
    /// empty end of its box, which counts only once it has a background. Off the screen means past
    /// any edge: a box at left 1000 ends at 1100 on a panel 1080 wide.
    /// </summary>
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
    [InlineData(".second { left: 50px }", "tag", "notice", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px; opacity: 0.3 }", "tag", "notice", null)]
    [InlineData(".second { left: 50px }", "goal", "notice", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px }", "notice", "button", null)]
    [InlineData(".first { left: 200px } .second { left: 105px }", "button", "notice", null)]
    [InlineData(
        ".first { left: 200px } .second { left: 105px; background: #000 }",
        "button",
        "notice",
        UiFlawKind.Covering
    )]
    [InlineData(".second { left: 50px }", "goal", "flyer", null)]
    [InlineData(".second { left: 50px }", "button", "flyer", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px }", "text", "notice", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px }", "text", "tag", null)]
    [InlineData(".second { left: 50px }", "card", "notice", UiFlawKind.Covering)]
    [InlineData(".second { left: 50px }", "card", "flyer", null)]
    [InlineData(".second { left: 50px }", "text", "veiled notice", null)]
    [InlineData(".first { left: -50px }", "notice", "tag", UiFlawKind.OffScreen)]
    [InlineData(".first { left: -50px; opacity: 0.3 }", "notice", "tag", null)]
    public void What_stands_in_the_way_is_found(string css, string first, string second, UiFlawKind? flaw)
    {
        var stage = new Stage(Boxes + css, Make(first).WithClass("first"), Make(second).WithClass("second"));

        // SingleOrDefault throws on a second flaw, so a case also proves that nothing else is
        // reported.
        Assert.Equal(flaw, UiCrowding.Flaws(stage.Root, RoleOf).SingleOrDefault()?.Kind);
    }

    [Fact]
    public void A_flaw_names_both_sides_and_a_clipped_control_is_not_in_the_way()
    {
        // The clip stands at 400 and moves this button by -360 to 40, right over the tag. Only the
        // clipping keeps it from being a second flaw.
        var hidden = new Button("Hidden", null, "second");
        var stage = new Stage(
            Boxes + ".second { left: 50px } .clip { left: 400px; overflow: hidden } .clip > button { left: -360px }",
            Make("tag").WithClass("first"),
            new Button("Shown", null, "second"),
            new Element("clip") { hidden }
        );

        // The subject is the tag under the button, named by its text, and the other is the button
        // on top.
        Assert.Equal(
            [(UiFlawKind.UnderControl, "+23K", "Shown")],
            UiCrowding.Flaws(stage.Root, RoleOf).Select(flaw => (flaw.Kind, flaw.Subject, flaw.Other))
        );
    }

    /// <summary>
    /// The point (550, 920) is under the middle button, (50, 920) under the one at the left edge,
    /// and (550, 1520) on the panel. The edge button counts only in landscape. A selected point is
    /// reported as out of view instead of under a control, and also when it leaves the screen, as
    /// at x = -10 or at y = 1520 in a window 1080 high; an unselected one may leave it freely.
    /// </summary>
    [Theory]
    [InlineData(550, 920, false, false, UiFlawKind.UnderControl)]
    [InlineData(550, 920, false, true, UiFlawKind.UnderControl)]
    [InlineData(50, 920, false, false, null)]
    [InlineData(50, 920, false, true, UiFlawKind.UnderControl)]
    [InlineData(550, 1520, false, true, null)]
    [InlineData(-10, 500, false, true, null)]
    [InlineData(700, 500, true, true, null)]
    [InlineData(550, 920, true, false, UiFlawKind.OutOfView)]
    [InlineData(550, 1520, true, false, null)]
    [InlineData(550, 1520, true, true, UiFlawKind.OutOfView)]
    [InlineData(-10, 500, true, false, UiFlawKind.OutOfView)]
    public void A_point_of_the_scene_is_found_under_what_stands_over_the_world(
        float x,
        float y,
        bool selected,
        bool landscape,
        UiFlawKind? flaw
    )
    {
        var stage = new Stage(
            "button, .panel { position: absolute; width: 100px; height: 40px } .middle { left: 500px; top: 900px }"
                + " .edge { left: 0; top: 900px } .panel { left: 500px; top: 1500px }",
            new Button("Tools", null, "middle"),
            new Button("Mail", null, "edge"),
            new Element("panel") { new Button("Collect") }
        );
        // Without this the stage keeps its upright size, which is the portrait case.
        if (landscape)
            stage.Root.Resize(1920, 1080);
        UiSpot[] spots = [new("Wreck", new Vector2(x, y), selected)];

        Assert.Equal(flaw, UiCrowding.Flaws(stage.Root, RoleOf, spots).SingleOrDefault()?.Kind);
    }

    /// <summary>
    /// The first notice covers y from 400 to 440, so 410 is hidden and 480 is free. The one at 30
    /// to 70 counts only in landscape. The notice inside the cover gives no flaw at 710. Being
    /// selected makes no difference here.
    /// </summary>
    [Theory]
    [InlineData(550, 410, false, false, UiFlawKind.Covering)]
    [InlineData(550, 410, true, false, UiFlawKind.Covering)]
    [InlineData(550, 480, false, false, null)]
    [InlineData(550, 710, false, false, null)]
    [InlineData(550, 50, false, false, null)]
    [InlineData(550, 50, false, true, UiFlawKind.Covering)]
    public void A_message_over_a_point_of_the_scene_is_found(
        float x,
        float y,
        bool selected,
        bool landscape,
        UiFlawKind? flaw
    )
    {
        var stage = new Stage(
            "label, .cover { position: absolute; width: 100px; height: 40px } .notice { left: 500px; top: 400px }"
                + " .along { top: 30px } .cover { left: 500px; top: 700px } .cover > .notice { left: 0; top: 0 }",
            new Label("Gathered", "notice") { Pickable = false },
            new Label("Set out", "notice", "along") { Pickable = false },
            new Element("cover") { new Label("Collected", "notice") { Pickable = false } }
        );
        if (landscape)
            stage.Root.Resize(1920, 1080);
        UiSpot[] spots = [new("Wreck", new Vector2(x, y), selected)];

        // Compares the whole list, so an extra flaw fails the case, and a flaw must name the point
        // as the side that is covered.
        Assert.Equal(
            flaw is null ? [] : [(flaw.Value, "Wreck")],
            UiCrowding.Flaws(stage.Root, RoleOf, spots).Select(each => (each.Kind, each.Other))
        );
    }

    /// <summary>
    /// The outer element later receives the class that places it. For a veiled notice the veil is
    /// added after the label, so it is drawn over it and the notice no longer counts as seen.
    /// </summary>
    private static Element Make(string kind) =>
        kind switch
        {
            "button" => new Button("Tasks"),
            "text" => new Element("panel") { new Label("Convoys today") },
            "card" => new Element("panel") { new Element("card") },
            "veiled notice" => new Element { new Label("notice", "notice"), new Element("veil") },
            _ => new Label(kind == "tag" ? "+23K" : kind, kind),
        };

    /// <summary>
    /// The first match wins: a Button is a control whatever its classes, and an element with
    /// several of these classes takes the role listed first.
    /// </summary>
    private static UiRole RoleOf(Element element) =>
        element switch
        {
            Button => UiRole.Control,
            _ when element.HasClass("tag") => UiRole.Tag,
            _ when element.HasClass("notice") => UiRole.Notice,
            _ when element.HasClass("flyer") => UiRole.Flyer,
            _ when element.HasClass("goal") => UiRole.Goal,
            _ when element.HasClass("card__title") => UiRole.Title,
            _ when element.HasClass("panel") => UiRole.Panel,
            _ when element.HasClass("card") => UiRole.Card,
            _ => UiRole.None,
        };
}
