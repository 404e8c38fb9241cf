/*
 * Checks how sheets are parsed and how their rules, inline values, states and transitions end up
 * in an element's Resolved style. Tests of mistakes call StyleSheet.Parse and read its Problems;
 * the others build a Stage, which refuses a sheet with problems and runs a frame. A change made in
 * code, such as an inline colour, a class or Enabled, shows up only after a further frame, so
 * tests run one before they look again.
 */
namespace Zarvikon.Platform.Tests;

public class StyleTests
{
    /// <summary>
    /// The leaf has classes a and b and is the second child of .mid inside .top. Two classes beat a
    /// later single one, and the name beats three classes. `.top &gt; .a` does not match, as .mid
    /// lies between, and `.a.c` fails for want of c. The nearest ancestor's --s wins, so 2px from
    /// .mid replaces 1px from the root.
    /// </summary>
    [Theory]
    [InlineData(".a { font-size: 1px } .b { font-size: 2px }", 2)]
    [InlineData(".a.b { font-size: 1px } .b { font-size: 2px }", 1)]
    [InlineData("#leaf { font-size: 1px } .top .a.b { font-size: 2px }", 1)]
    [InlineData(".a { font-size: 1px } label { font-size: 2px }", 1)]
    [InlineData(".top .a { font-size: 1px } .top > .a { font-size: 2px }", 1)]
    [InlineData(".top > * > .a, .other { font-size: 1px } .a.c { font-size: 2px }", 1)]
    [InlineData(".top { font-size: 1px }", 1)]
    [InlineData(":root { --s: 1px } .mid { --s: 2px } .a { font-size: var(--s) }", 2)]
    [InlineData(".top { --s: var(--none, 3px) } .a { /* x: y; */ font-size: var(--s) }", 3)]
    [InlineData(".a:last-child { font-size: 1px } .a:first-child { font-size: 2px }", 1)]
    public void The_cascade_picks_the_right_value(string css, float size)
    {
        var leaf = new Label("", "a", "b") { Name = "leaf" };

        _ = new Stage(
            css,
            new Element("top")
            {
                new Element("mid") { new Element(), leaf },
            }
        );

        Assert.Equal(size, leaf.Resolved.FontSize);
    }

    [Theory]
    [InlineData(".a {\n  colour: white;\n}", "css:2: unknown property")]
    [InlineData("/* one\ntwo */ .a {\n  width: 3em }", "css:3: expected a length")]
    [InlineData(".a { color: var(--missing) }", "css:1: unknown variable --missing")]
    [InlineData(".a { --x: var(--x); color: var(--x) }", "refer to each other")]
    [InlineData(".a { --x: 4px; color: var(--x) }", "expected a colour")]
    [InlineData(".a { background: rgba(0, 0, 0 }", "not closed")]
    [InlineData(".a { margin: ; }", "missing")]
    [InlineData(".a { background: url(\"../../etc/passwd\") }", "no such picture")]
    [InlineData(".a {}\n.b::before { }", "css:2: unknown selector")]
    [InlineData(".a { width: 0;\n.b { }", "braces")]
    public void A_mistake_is_reported_with_its_line(string css, string problem) =>
        Assert.Contains(problem, Assert.Single(StyleSheet.Parse(css).Problems));

    [Fact]
    public void The_shipped_sheets_have_no_mistakes() => Assert.Empty(StyleSheet.BuiltIn.Problems);

    [Fact]
    public void Inline_values_win_are_inherited_and_can_be_cleared()
    {
        var label = new Label();
        var parent = new Element("a") { label };
        var stage = new Stage(".a { color: color-mix(in srgb, #f00 20%, transparent) }", parent);

        foreach (var color in new[] { Color.Black, Color.White })
        {
            parent.Style.Color = color;
            stage.Pass(0);
            Assert.Equal(color, label.Resolved.Color);
        }

        // Null removes the inline value, so the sheet's rule applies again: a fifth of red mixed
        // with transparent keeps the full red and takes 0.2 as its alpha.
        parent.Style.Color = null;
        stage.Pass(0);
        Assert.Equal(new Color(1, 0, 0, 0.2f), label.Resolved.Color);
    }

    [Fact]
    public void States_restyle_the_element_and_what_is_in_it()
    {
        var button = new Button("Go");
        var panel = new Element { button };
        var stage = new Stage(
            "button:hover label { font-size: 31px } button:active label { font-size: 32px } label:disabled { font-size: 33px }",
            panel
        );
        var caption = button.Find<Label>()!;

        stage.Move(new Vector2(5, 5));
        Assert.Equal(31, caption.Resolved.FontSize);
        stage.Down(new Vector2(5, 5));
        Assert.Equal(32, caption.Resolved.FontSize);
        // Off the button, with the press still held, neither the hover nor the active rule
        // applies; 30 is not from this sheet.
        stage.Move(new Vector2(5, 500));
        Assert.Equal(30, caption.Resolved.FontSize);
        stage.Up(new Vector2(5, 5));
        // Disabling the panel reaches the caption two levels down. The pointer is back over the
        // button and the hover rule is the more specific, so 33 also shows that hover gives way
        // when disabled.
        panel.Enabled = false;
        stage.Pass(0);
        Assert.Equal(33, caption.Resolved.FontSize);
    }

    [Fact]
    public void A_sheet_starts_from_its_entering_look_and_glides_even_in_slow_frames()
    {
        var sheet = new Element("sheet", "hidden");
        var stage = new Stage(
            ".sheet { height: 10px; transition: opacity 100ms linear, translate 100ms linear } .hidden { display: none }"
                + ".is-entering { opacity: 0; translate: 0 100% }",
            sheet
        );

        sheet.RemoveClass("hidden");
        sheet.AddClass("is-entering");
        sheet.After(30, () => sheet.RemoveClass("is-entering"));
        stage.Root.Update(0.05);
        Assert.Equal(0, sheet.Resolved.Opacity);

        // The 100 ms glide starts from the entering look at the end of the second 50 ms frame, so
        // the third is halfway, with opacity 0.5 and 5 of the 10px height left to travel, and the
        // fourth arrives. Time spent before the start is not counted against it.
        stage.Root.Update(0.05);
        stage.Root.Update(0.05);
        Assert.Equal((0.5f, 5), (sheet.Resolved.Opacity, sheet.WorldBounds.Y));

        stage.Root.Update(0.05);
        Assert.Equal((1, 0), (sheet.Resolved.Opacity, sheet.WorldBounds.Y));
    }

    [Fact]
    public void A_button_rebuilt_under_the_pointer_is_hovered_at_once()
    {
        var stage = new Stage("button { transition: scale 1s } button:hover { scale: 2 }", new Button("Go"));
        stage.Move(new Vector2(5, 5));

        stage.Root.Clear();
        var rebuilt = new Button("Go").AddTo(stage.Root);
        stage.Root.Update(0.01);

        // A glide would have covered just 10 ms of its second by now, so the full scale shows that
        // a new element starts out in its hovered look.
        Assert.Equal(new Vector2(2), rebuilt.Resolved.Scale);
    }

    [Fact]
    public void An_unchanged_tree_allocates_nothing()
    {
        var stage = new Stage("", new ScrollView { new Button("Go"), new Slider<int>(0, 9, 1) });
        stage.Root.Every(20, () => { });
        stage.Move(new Vector2(5, 5));
        // This first run lets one-time allocations happen before measuring. The hover and the 20
        // ms timer stay active, so the measured frames include their work too.
        stage.Pass(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Pass(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
