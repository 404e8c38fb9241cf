/*
 * Checks that shortcuts in painting do not alter the picture. Stage lays out the tree, then Paint
 * asks UiPainter.FindDamage whether anything needs drawing and has Repair draw it into a Skia
 * bitmap, which is compared channel by channel with one painted another way. Two further tests
 * look at single parts: the rows a sheet covers at the foot, and where shaped text puts its
 * letters. At 270 by 480 pixels a unit is a quarter of a pixel, so 800px in a sheet come to 200
 * rows.
 */
using SkiaSharp;

namespace Zarvikon.Platform.Tests;

public class PaintingTests
{
    private const string Css = """
        scroll-view { width: 700px; height: 900px; gap: 20px; padding: 20px; border-radius: 40px; background: #123 }
        box { min-height: 90px; padding: 9px; border: 2px solid white; background: #456; box-shadow: 0 6px 20px black }
        label { text-shadow: 0 4px 8px black }
        .a { opacity: 0.5 } .b { display: none } .c { rotate: 9deg; scale: 1.2 } .d { opacity: 0 }
        .e { position: absolute; left: 300px; top: 800px } .f { visibility: hidden } .g { overflow: hidden; height: 9px }
        """;

    [Fact]
    public void Drawing_only_what_changed_gives_the_same_picture_as_drawing_everything()
    {
        var list = new ScrollView();
        var stage = new Stage(Css, list);
        stage.Root.Resize(270, 480);
        using var painter = new UiPainter();
        using var kept = new SKBitmap(270, 480);
        // The fixed seed makes a failing round repeatable.
        var random = new Random(7);

        for (int round = 0; round < 40; round++)
        {
            for (int step = 0; step < 8; step++)
            {
                // Each step repairs the same bitmap, so a missed repair can stay in it until the
                // round's comparison. The pass has to come before painting, as it applies the
                // change to styles and layout.
                ChangeSomething(list, random);
                stage.Pass(0);
                Paint(painter, stage.Root, kept, everything: false);
            }
            using var fresh = new SKBitmap(270, 480);
            // The painter is shared with kept, so this full repaint must follow kept's last repair
            // with no change in between; otherwise it could use up damage that kept still needed.
            Paint(painter, stage.Root, fresh, everything: true);

            // A smooth edge may come out a shade different where a clip crosses it.
            int worst = kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max();
            Assert.True(worst < 64, $"Round {round} left a pixel that is {worst} off.");
        }
        // Two blank bitmaps would match as well, so something must have been drawn.
        Assert.Contains(kept.Bytes, channel => channel > 0);
        Assert.False(painter.FindDamage(stage.Root, canvasIsNew: false));
    }

    /// <summary>
    /// Rounded corners and a translucent border do not rule out a cover, but a see-through or
    /// hidden background, a faded ancestor or a rotation does.
    /// </summary>
    [Theory]
    [InlineData("box { background: #456 }", true)]
    [InlineData("box { background: #456; border-radius: 90px; border: 5px solid #fff8 }", true)]
    [InlineData("box { background: #456 } scroll-view { border-radius: 120px; border: 9px solid #0f08 }", true)]
    [InlineData("box { background: #4568 }", false)]
    [InlineData("box { background: linear-gradient(#456, #4560) }", false)]
    [InlineData("box { background: #456 } scroll-view { opacity: 0.5 }", false)]
    [InlineData("box { background: #456; visibility: hidden }", false)]
    [InlineData("box { background: #456; rotate: 9deg }", false)]
    public void Leaving_out_what_an_opaque_box_hides_does_not_change_the_picture(string css, bool covers)
    {
        const string Around = """
            label { position: absolute; inset: 0; background: #f00 }
            scroll-view { margin: 33px; height: 1700px } box { min-height: 2500px }
            """;
        var list = new ScrollView();
        list.Add(new Element());
        var stage = new Stage(Around + css, new Label("Behind"), list);
        stage.Root.Resize(270, 480);
        stage.Pass(0);
        using var painter = new UiPainter();
        using var whole = new SKBitmap(270, 480);
        Paint(painter, stage.Root, whole, everything: true);

        // Strips this small are painted in full.
        using var inStrips = new SKBitmap(270, 480);
        for (int top = 0; top < 480; top += 120)
        {
            stage.Root.Damage.Add(new Rect(0, top, 270, 120));
            Paint(painter, stage.Root, inStrips, everything: false);
        }

        // The label is opaque and fills the root itself, so a result naming it does not count as
        // covering; null fails the pattern too.
        Assert.Equal(covers, Cover.Find(stage.Root, new Rect(0, 0, 270, 480)) is { Element: not Label });
        Assert.InRange(whole.Bytes.Zip(inStrips.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 32);
    }

    /// <summary>
    /// The plain sheet fills 200 rows. Upper corners of 40px cost 10 of them and a shift down by
    /// 80px costs 20. Translucency, a gap at the side or foot, or rounded lower corners give 0,
    /// since rows count only from the very bottom up.
    /// </summary>
    [Theory]
    [InlineData("", 200)]
    [InlineData("border-radius: 40px 40px 0 0; border-top: 3px solid white", 190)]
    [InlineData("translate: 0 80px", 180)]
    [InlineData("opacity: 0.9", 0)]
    [InlineData("left: 4px", 0)]
    [InlineData("bottom: 4px", 0)]
    [InlineData("border-radius: 40px", 0)]
    public void A_sheet_hides_only_rows_that_it_fills_down_to_the_foot(string css, int rows)
    {
        var stage = new Stage(
            $"box {{ position: absolute; inset: auto 0 0; height: 800px; background: #456; {css} }}",
            new Element()
        );
        stage.Root.Resize(270, 480);
        stage.Pass(0);
        using var painter = new UiPainter();

        painter.FindDamage(stage.Root, canvasIsNew: true);

        Assert.Equal(rows, Cover.RowsAtFoot(stage.Root));
    }

    [Fact]
    public void A_number_with_its_marks_reads_left_to_right_after_Arabic_words()
    {
        const string Text = "سرعة \u200E+15%\u200E";
        var map = new CaretMap(new TextRequest(Text, 30, Bold: false, RightToLeft: true));
        var placed = new PlacedText(map.Shaped, ComputedStyle.Initial, new Rect(0, 0, 500, 50));

        // IndexOf finds the first match, which is enough because no letter here occurs twice.
        // Sorting by left edge gives the visual order: the number, then the Arabic word reversed,
        // as its first letter stands rightmost.
        string fromTheLeft = string.Concat("سرعة+15%".OrderBy(letter => BoxOf(Text.IndexOf(letter)).X));

        Assert.Equal("+15%" + string.Concat("سرعة".Reverse()), fromTheLeft);

        Rect BoxOf(int index) => map.Selection(index, index + 1, placed).Single();
    }

    private static void ChangeSomething(ScrollView list, Random random)
    {
        // With 8 boxes or fewer a step can only add, so the list refills after removals that take
        // nested boxes along. Labels are left out of the pick, so each box keeps the one it was
        // made with and case 3 finds it.
        var boxes = list.Descendants().Where(element => element is not Label).ToList();
        var box = boxes.Count > 8 ? boxes[random.Next(boxes.Count)] : null;
        // Next(7) yields 0 to 6, hence a class from a to g, the ones Css has rules for.
        string className = $"{(char)('a' + random.Next(7))}";
        switch (box is null ? 0 : random.Next(7))
        {
            case 0:
                (box ?? list).Add(new Element { new Label("Alloy سبائك") });
                break;
            case 1:
                box!.RemoveFromParent();
                break;
            case 2:
                box!.BringToFront();
                break;
            case 3:
                box!.Find<Label>()!.Text = new string('W', random.Next(40));
                break;
            case 4:
                list.Offset = random.Next(400);
                break;
            default:
                box!.SetClass(className, !box.HasClass(className));
                break;
        }
    }

    private static void Paint(UiPainter painter, UiRoot root, SKBitmap bitmap, bool everything)
    {
        using var canvas = new SKCanvas(bitmap);
        if (painter.FindDamage(root, canvasIsNew: everything))
            painter.Repair(root, canvas);
    }
}
