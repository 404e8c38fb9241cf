/*
 * Checks what UiInspector reports about a laid-out element tree: content that cannot be read, the
 * elements in view and the smallest text. Each test builds a Stage, whose constructor already runs
 * a frame, then queries the inspector on its root, in some cases after a resize or a scroll. Where
 * one flaw or null is expected, SingleOrDefault throws on a second flaw, so those cases also
 * demand that nothing else is reported.
 */
namespace Zarvikon.Platform.Tests;

public class InspectorTests
{
    /// <summary>
    /// Null means no flaw at all. Text that scrolling can still reach is fine, as with the box
    /// 3000px down a 100px scroll-view, while text shifted 1000px sideways is off the panel, unless
    /// opacity 0 leaves nothing to see.
    /// </summary>
    [Theory]
    [InlineData("label { width: 150px }", null)]
    [InlineData("label { width: 150px; white-space: nowrap }", UiFlawKind.ClippedText)]
    [InlineData("label { width: 150px; height: 40px }", UiFlawKind.ClippedText)]
    [InlineData("label { width: 150px; white-space: nowrap; text-overflow: ellipsis }", UiFlawKind.ShortenedText)]
    [InlineData("box { height: 10px; overflow: hidden }", UiFlawKind.ClippedText)]
    [InlineData("scroll-view { height: 100px } box { margin-top: 3000px }", null)]
    [InlineData("scroll-view { translate: 1000px }", UiFlawKind.TextOffPanel)]
    [InlineData("scroll-view { translate: 1000px; opacity: 0 }", null)]
    public void Text_that_cannot_be_read_is_found(string css, UiFlawKind? flaw)
    {
        var stage = new Stage(css, new ScrollView { new Element { new Label("Fusion Reactor مفاعل") } });

        Assert.Equal(flaw, UiInspector.Flaws(stage.Root).SingleOrDefault()?.Kind);
    }

    [Fact]
    public void Missing_glyphs_and_pictures_are_found()
    {
        // The expected list has nothing from the first label, so its direction marks, arrows,
        // Arabic and multi-part emoji must not count as missing.
        var stage = new Stage(
            "",
            new Label("\u200E+15%\u200E − → ← ▲ ★ ☆ · … مدرّعات\nline 👋🏽 🤖 🇸🇦"),
            new Label("\U0010FFFD"),
            new Element { Style = { Picture = Picture.Named("Icons/nothing") } }
        );

        Assert.Equal(
            [(UiFlawKind.MissingGlyph, "\U0010FFFD"), (UiFlawKind.MissingPicture, "Icons/nothing")],
            UiInspector.Flaws(stage.Root).Select(flaw => (flaw.Kind, flaw.Subject))
        );
    }

    [Fact]
    public void What_is_in_view_is_found_alike_in_one_walk_and_element_by_element()
    {
        // The list is 300px high and its rows 200px each: the second spans 200 to 400 and keeps
        // 100px after clipping, the third starts at 400 and is cut off whole.
        var stage = new Stage(
            ".list { height: 300px; overflow: hidden } .row { height: 200px } .gone { display: none }"
                + " .faded { opacity: 0 } .unseen { visibility: hidden }",
            new Element("list")
            {
                new Label("In view", "row"),
                new Label("Half in view", "row"),
                new Label("Out of view", "row"),
                new Element("gone") { new Label("Not displayed") },
                new Element("faded") { new Label("Faded") },
                new Element("unseen") { new Label("Seen inside the unseen") { Style = { Visible = true } } },
            }
        );
        var walked = new List<(Element Element, Rect Box)>();

        UiInspector.ShownInView(stage.Root, walked);

        var oneByOne = UiInspector
            .Shown(stage.Root)
            .Select(element => (element, UiInspector.InView(element)))
            .Where(found => found.Item2 is not null)
            .Select(found => (found.element, found.Item2!.Value));
        // Order counts: the single walk must give the same elements and boxes in the same sequence
        // as Shown filtered by InView.
        Assert.Equal(oneByOne, walked);
        Assert.Contains(walked, found => found.Element is Label { Text: "Half in view" } && found.Box.Height == 100);
        Assert.DoesNotContain(walked, found => found.Element is Label { Text: "Out of view" or "Not displayed" });
    }

    /// <summary>
    /// 26px passes at 1280 by 720 but fails at 1920 by 540, so the verdict hangs on PixelsPerUnit
    /// after Resize, not on the sheet's size alone.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 26, null)]
    [InlineData(1280, 720, 22, UiFlawKind.SmallText)]
    [InlineData(1280, 720, 26, null)]
    [InlineData(1280, 720, 32, null)]
    [InlineData(1920, 540, 26, UiFlawKind.SmallText)]
    [InlineData(2560, 1440, 26, null)]
    public void A_desktop_window_wants_text_of_twelve_real_pixels(int width, int height, int fontSize, UiFlawKind? flaw)
    {
        var stage = new Stage($"label {{ font-size: {fontSize}px }}", new Label("Collect"));

        stage.Root.Resize(width, height);

        Assert.Equal(flaw, UiInspector.Flaws(stage.Root).SingleOrDefault()?.Kind);
        Assert.Equal(fontSize * stage.Root.PixelsPerUnit, UiInspector.SmallestText(stage.Root)?.Pixels);
    }

    [Theory]
    [InlineData(0, false, null)]
    [InlineData(110, false, null)]
    [InlineData(130, false, UiFlawKind.OpensMidway)]
    [InlineData(1000, false, UiFlawKind.OpensMidway)]
    [InlineData(130, true, UiFlawKind.OpensMidway)]
    [InlineData(1000, true, null)]
    public void A_paragraph_scrolled_past_its_first_line_is_found_unless_a_list_read_from_its_end_is_there(
        float offset,
        bool readsFromEnd,
        UiFlawKind? flaw
    )
    {
        const string Paragraph =
            "Raiding takes from the rival's stores with part of the resources its vault does not protect.";
        var view = new ScrollView { new Label("Rival", "head"), new Label(Paragraph) };
        view.ReadsFromEnd = readsFromEnd;
        var stage = new Stage(
            "scroll-view { height: 120px; width: 300px } label { width: 300px; font-size: 30px; line-height: 40px }"
                + " .head { height: 100px }",
            view
        );

        view.Offset = offset;
        stage.Pass(0);

        Assert.Equal(flaw, UiInspector.Flaws(stage.Root).SingleOrDefault()?.Kind);
    }
}
