namespace Zarvikon.Platform.Tests;

public class InspectorTests
{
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
}
