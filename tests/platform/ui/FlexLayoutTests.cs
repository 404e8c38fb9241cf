/*
 * Tests the flexbox layout against boxes worked out beforehand, then its updating after changes
 * and its mapping between window, panel and element. The large theory turns a row of short texts
 * into elements and one style sheet, builds a stage from them and compares the resulting boxes in
 * tree order. The other tests change a stage that is already laid out and call Pass before reading
 * the new boxes.
 */
using System.Globalization;

namespace Zarvikon.Platform.Tests;

/// <summary>
/// Two rows traced. With 10 padding, a 2 border, two gaps of 10 and a fixed 50, 300 leaves 206 to
/// share as 1 to 2, which gives 68.7 and 137.3. With bases 200, 200 and 100 in 300, shrinking is
/// weighted by factor times basis, so each would lose 66.7; the first stops at its minimum of 180,
/// and the others share the remaining excess of 180 and end at 110 and 10.
/// </summary>
public class FlexLayoutTests
{
    // A 300 x 200 container, its children ("> " marks a child of the one before), and their boxes as a browser
    // lays them out when given our defaults for shrinking.
    // csharpier-ignore-start
    [Theory]
    [InlineData("",
        "height:50px | height:20px;width:100px | height:30px;margin:5px 10px",
        "0 0 300 50 | 0 50 100 20 | 10 75 280 30")]
    [InlineData("flex-direction:row;gap:10px;padding:10px;border:2px solid white",
        "flex:1 | flex:2 | width:50px",
        "12 12 68.7 176 | 90.7 12 137.3 176 | 238 12 50 176")]
    [InlineData("flex-direction:row-reverse;align-items:center",
        "width:50px;height:20px;margin-right:10px | width:70px;height:40px",
        "240 90 50 20 | 170 80 70 40")]
    [InlineData("flex-direction:column-reverse;justify-content:center;align-items:flex-end",
        "width:50px;height:20px | width:70px;height:40px",
        "250 110 50 20 | 230 70 70 40")]
    [InlineData("flex-direction:row;justify-content:space-between",
        "width:50px | width:50px | width:50px",
        "0 0 50 200 | 125 0 50 200 | 250 0 50 200")]
    [InlineData("flex-direction:row;justify-content:space-around",
        "width:50px | width:50px;align-self:flex-end;height:9px",
        "50 0 50 200 | 200 191 50 9")]
    [InlineData("justify-content:space-evenly",
        "height:50px | height:30px",
        "0 40 300 50 | 0 130 300 30")]
    [InlineData("flex-direction:row;flex-wrap:wrap;gap:10px 20px",
        "width:140px;height:30px | width:140px;height:40px | width:10px;flex-grow:1;height:20px",
        "0 0 140 30 | 160 0 140 40 | 0 50 300 20")]
    [InlineData("flex-direction:row;flex-wrap:wrap;align-content:stretch",
        "width:60% | width:60%;height:20px",
        "0 0 180 90 | 0 90 180 20")]
    [InlineData("flex-wrap:wrap;align-content:center",
        "width:40px;height:120px | width:60px;height:120px | height:10px",
        "100 0 40 120 | 140 0 60 120 | 140 120 60 10")]
    [InlineData("flex-direction:row",
        "flex:0 1 200px;min-width:180px | flex:0 1 200px | flex:0 2 100px",
        "0 0 180 200 | 180 0 110 200 | 290 0 10 200")]
    [InlineData("flex-direction:row",
        "flex:1;max-width:40px | flex:1;min-width:150px | flex:1",
        "0 0 40 200 | 40 0 150 200 | 190 0 110 200")]
    [InlineData("flex-direction:row",
        "flex-grow:0.25 | flex-grow:0.25",
        "0 0 75 200 | 75 0 75 200")]
    [InlineData("",
        "flex:0 1 150px;min-height:140px | flex:0 1 150px;padding:10px",
        "0 0 300 140 | 0 140 300 60")]
    [InlineData("padding:20px",
        "width:50%;height:25% | > width:50%;height:50% | max-width:10%;min-height:10%",
        "20 20 130 40 | 20 20 65 20 | 20 60 26 16")]
    [InlineData("flex-direction:row",
        "width:40px;margin-left:auto | width:40px;height:40px;margin:auto",
        "73.3 0 40 200 | 186.7 80 40 40")]
    [InlineData("padding:20px;border:5px solid white",
        "position:absolute;inset:10px 20px | position:absolute;right:10%;bottom:0;width:50%;height:10px",
        "25 15 250 170 | 121 185 145 10")]
    [InlineData("padding:20px;align-items:center;justify-content:flex-end",
        "position:absolute;width:40px;height:30px | position:absolute;inset:0;margin:auto;width:40px;height:30px",
        "130 150 40 30 | 130 85 40 30")]
    [InlineData("",
        "height:20px;left:10px;top:5px | display:none | height:20px",
        "10 5 300 20 | 0 20 300 20")]
    [InlineData("direction:rtl;flex-direction:row;padding-inline-start:8px",
        "width:50px;margin-inline-end:10px | width:20px | position:absolute;inset-inline-end:4px;top:0;width:9px;height:9px",
        "242 0 50 200 | 212 0 20 200 | 4 0 9 9")]
    [InlineData("direction:rtl;align-items:flex-start",
        "width:50px;height:10px | flex-direction:row-reverse;width:100px | > width:30px;height:10px",
        "250 0 50 10 | 200 10 100 10 | 200 10 30 10")]
    [InlineData("height:auto;max-height:100px",
        "height:30px | flex:0 1 auto;overflow:hidden | > height:200px",
        "0 0 300 30 | 0 30 300 70 | 0 30 300 200")]
    [InlineData("height:auto",
        "flex:1 | > height:70px | flex:1 | > height:20px",
        "0 0 300 70 | 0 0 300 70 | 0 70 300 20 | 0 70 300 20")]
    [InlineData("height:auto",
        "text",
        "0 0 300 80")]
    [InlineData("flex-direction:row;height:auto;align-items:center",
        "width:100px;height:10px | text;flex:1",
        "0 55 100 10 | 100 0 200 120")]
    [InlineData("flex-direction:row",
        "width:250px | text",
        "0 0 250 200 | 250 0 95 200")]
    [InlineData("flex-direction:row;height:auto",
        "width:50px | flex:1 | > text | > height:10px",
        "0 0 50 90 | 50 0 250 90 | 50 0 250 80 | 50 80 250 10")]
    // csharpier-ignore-end
    public void Boxes_agree_with_a_browser(string container, string children, string expected)
    {
        // The container's own rules come last, so a row can replace the height with auto. The line
        // height makes text heights a count of lines: the label takes two lines, 80, at a width of
        // 300 and three, 120, at 200.
        string css = $"#top {{ width: 300px; height: 200px; line-height: 40px; {container} }}";
        var top = new Element { Name = "top" };
        foreach (var (index, child) in children.Split(" | ").Index())
        {
            var element = child.Contains("text") ? new Label("The quick robot carries alloy") : new Element();
            // A nested child goes into the latest direct child of the container, so several in a
            // row become siblings and nesting is one level deep. The first child of a row
            // therefore cannot be nested.
            element.Named($"n{index}").AddTo(child[0] == '>' ? top.Children[^1] : top);
            // Taking out the word "text" can leave a leading semicolon, as in "text;flex:1", so
            // that is trimmed along with the marker and spaces.
            css += $"#n{index} {{ {child.TrimStart('>').Replace("text", "").TrimStart(' ', ';')} }}";
        }

        // The elements get their boxes here, so the style sheet must be complete by now.
        _ = new Stage(css, top);

        // Hidden elements have no entry in the expected boxes. Positions are taken from the
        // container's corner, even for nested children.
        var boxes = top.Descendants().Where(box => box.IsDisplayed).Select(box => box.WorldBounds.Moved(-top.Bounds.Position));
        // The expected numbers are rounded to a tenth, so less than a pixel of difference is
        // accepted; a missing or extra box still fails.
        Assert.Equal(
            expected.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
            boxes.SelectMany(box => new[] { box.X, box.Y, box.Width, box.Height }),
            (wanted, actual) => Math.Abs(wanted - actual) < 1
        );
    }

    [Fact]
    public void Changes_deep_down_reach_all_that_depends_on_them()
    {
        var label = new Label("a");
        var badge = new Label("1", "badge");
        var first = new Element { new Element { label, badge } };
        var second = new Element();
        // The badge is taken out of the flow, so at first only the label gives the first element
        // its height.
        var stage = new Stage("label { line-height: 40px } .badge { position: absolute; right: 0 }", first, second);

        label.Text = "a\nb";
        stage.Pass(0);
        // Two lines of 40, passed up through two parents and on to the next sibling.
        Assert.Equal(80, second.Bounds.Y);

        badge.Text = "1000";
        badge.Style.Top = 7;
        stage.Pass(0);
        // The badge is held by its right edge, so longer text must widen it to the left.
        Assert.Equal((1080, 7), (badge.Bounds.Right, badge.Bounds.Y));
        Assert.True(badge.Size.X > 60);

        first.Style.Display = Display.None;
        stage.Pass(0);
        // The text changes while hidden. The layout has to remember this, or the old two lines
        // would come back with the element.
        label.Text = "a\nb\nc";
        stage.Pass(0);
        Assert.Equal(0, second.Bounds.Y);

        first.Style.Display = null;
        badge.Style.Position = Position.Relative;
        stage.Pass(0);
        // Three lines of the label make 120, and the badge, now back in the flow, adds 40. Its top
        // of 7 shifts only the badge itself.
        Assert.Equal(160, second.Bounds.Y);
    }

    [Fact]
    public void The_panel_fits_the_window_and_points_pass_through_turned_boxes()
    {
        var disc = new Element { Style = { Width = 200, Height = 200, MarginLeft = 100, Rotate = 90 } };
        // Before the first layout a size is NaN, not zero.
        Assert.True(float.IsNaN(disc.Size.Y));
        var stage = new Stage("", disc);

        stage.Root.Resize(1000, 960);
        stage.Pass(0);

        // The panel keeps its height of 1920, so a window 960 high is scaled by 2 and its width of
        // 1000 becomes 2000.
        Assert.Equal(new Vector2(2000, 1920), stage.Root.Size);
        // Screen y runs up and panel y runs down: 10 becomes 20 from the bottom, which is 1920 -
        // 20 = 1900.
        Assert.Equal(new Vector2(20, 1900), stage.Root.ScreenToPanel(new Vector2(10, 10)));
        // The disc's centre is (200, 100), so the point lies at (80, -90) from it. Undoing the
        // quarter turn gives (-90, -80), which is (10, 20) from the corner. Rounding removes what
        // the sine and cosine leave over.
        Assert.Equal(new Vector2(10, 20), Vector2.Round(disc.ToLocal(new Vector2(280, 10))));
    }
}
