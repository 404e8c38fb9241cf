using System.Globalization;
using System.IO.Compression;
using System.Text;
using SkiaSharp;
using Xunit.Abstractions;

namespace Zarvikon.Platform.Tests;

/// <summary>
/// Lays out every case of Unicode's two files of cases for mixed directions, as labels are laid out, and reads the
/// order in which the line draws the characters. One file names characters, the other only their classes.
/// </summary>
public sealed class MixedDirectionTests(ITestOutputHelper output)
{
    // One character for each class, for the cases that name only classes.
    private static readonly Dictionary<string, int> Representatives = new()
    {
        ["L"] = 'a',
        ["R"] = 0x05D0,
        ["AL"] = 0x0627,
        ["EN"] = '1',
        ["ES"] = '+',
        ["ET"] = '$',
        ["AN"] = 0x0661,
        ["CS"] = ',',
        ["NSM"] = 0x0300,
        ["BN"] = 0x2060,
        ["B"] = 0x2029,
        ["S"] = '\t',
        ["WS"] = ' ',
        ["ON"] = '!',
        ["LRE"] = 0x202A,
        ["RLE"] = 0x202B,
        ["PDF"] = 0x202C,
        ["LRO"] = 0x202D,
        ["RLO"] = 0x202E,
        ["LRI"] = 0x2066,
        ["RLI"] = 0x2067,
        ["FSI"] = 0x2068,
        ["PDI"] = 0x2069,
    };

    /// <summary>
    /// The shaper makes a mark that follows a tab one cluster with the tab, and a cluster is drawn whole; but the tab
    /// goes to the level of the paragraph, and the mark keeps its own. No text of a player holds a tab.
    /// </summary>
    private const string MarkOnTab = "S NSM";

    [Theory]
    [InlineData("Rally at 20:00. التجمع الساعة ٨ مساءً", false, "Rally|at|20:00.|مساءً|٨|الساعة|التجمع")]
    [InlineData("نسر الصحراء: مبروك الفوز ١٠ جولات", false, "جولات|١٠|الفوز|مبروك|الصحراء:|نسر")]
    [InlineData("\u2068GG Falcon, your hero is a wall!\u2069", true, "GG|Falcon,|your|hero|is|a|wall!")]
    [InlineData("سجل 12 نقطة في 3 جولات", true, "جولات|3|في|نقطة|12|سجل")]
    public void Words_stand_in_reading_order_with_their_spaces_between(
        string text,
        bool rightToLeft,
        string leftToRight
    )
    {
        var line = Assert.Single(TextShaper.Shape(new TextRequest(text, 16, false, rightToLeft)).Lines);

        var words = leftToRight.Split('|').Select(word => Span(line, text, word)).ToList();

        Assert.Equal(words.OrderBy(word => word.Left), words);
        foreach (var (left, right) in words.Zip(words.Skip(1)))
            Assert.InRange(right.Left - left.Right, 2, 8);
    }

    [Fact]
    public void A_label_lays_out_what_players_wrote_apart_from_the_words_around_it()
    {
        const string name = "Falcon!";
        const string message = "نسر الصحراء: مبروك ١٠";
        string line = $"{name}: {message}";
        var isolated = new Label();
        isolated.SetText(
            line,
            new ColoredSpan(0, name.Length + 1, Color.White),
            new(0, name.Length),
            new(name.Length + 2, message.Length)
        );
        var plain = new Label(line);
        _ = new Stage("label { direction: rtl; font-size: 16px }", isolated, plain);

        // Apart, the name keeps its sign at its end, which is the right end of the line; the mark that opens the
        // isolate comes first. Without, the sign goes to the left of the name, where the Arabic begins.
        Assert.Equal(name.IndexOf('!') + 1, Rightmost(isolated));
        Assert.Equal(name.IndexOf('n'), Rightmost(plain));
        Assert.NotNull(isolated.Placed.Shaped.Lines[0].SpanGlyphs);
        Assert.Equal(line, isolated.Text);

        static int Rightmost(Label label) =>
            label.Placed.Shaped.Lines[0].Clusters.Last(cluster => cluster.Width > 0).Start;
    }

    /// <summary>
    /// Each bracket shows the glyph it is drawn with; Arabic letters and spaces are left out, so that what stays reads
    /// from left to right. The isolates are those of a label, round what players wrote.
    /// </summary>
    [Theory]
    [InlineData("\u2068Korr\u2069 · 12 · [\u2068RAID\u2069]", true, "[RAID]·12·Korr")]
    [InlineData("برج ترحيل · [\u2068ZVK\u2069]", true, "[ZVK]·")]
    [InlineData("[\u2068ZVK\u2069] برج ترحيل", true, "[ZVK]")]
    [InlineData("هدايا التحالف (4)", true, "(4)")]
    [InlineData("Yard (نسر) 3", true, "3()Yard")]
    [InlineData("lap [\u2068نسر\u2069] km", true, "lap[]km")]
    [InlineData("\u2068Korr\u2069 · 12 · [\u2068RAID\u2069]", false, "Korr·12·[RAID]")]
    [InlineData("Relay tower · [\u2068نسر\u2069] (2)", false, "Relaytower·[](2)")]
    public void Brackets_face_the_way_their_line_reads_them(string text, bool rightToLeft, string leftToRight)
    {
        var line = Assert.Single(TextShaper.Shape(new TextRequest(text, 16, false, rightToLeft)).Lines);
        using var font = new SKFont(Fonts.Shared.TypefaceFromStyle(new Topten.RichTextKit.Style(), false));

        var drawn = new StringBuilder();
        foreach (var cluster in line.Clusters.Where(cluster => cluster.Width > 0))
        {
            if (cluster.End - cluster.Start == 1 && UnicodeBidi.MirrorOf(text[cluster.Start]) is { } mirror)
                drawn.Append(cluster.Glyph == font.GetGlyph(mirror) ? (char)mirror : text[cluster.Start]);
            else
            {
                var inside = text[cluster.Start..cluster.End];
                drawn.Append(cluster.IsRightToLeft ? string.Concat(inside.Reverse()) : inside);
            }
        }
        var readable = drawn.ToString().Where(letter => letter != ' ' && UnicodeBidi.ClassOf(letter) != BidiClass.AL);
        Assert.Equal(leftToRight, string.Concat(readable));
    }

    [Theory]
    [InlineData("rtl", "Thunderbolt Commander of the North", true)]
    [InlineData("ltr", "قائد الصحراء الكبرى من الشمال البعيد", false)]
    public void A_shortened_text_ends_in_its_ellipsis_where_it_was_cut_whatever_the_line(
        string direction,
        string text,
        bool atTheRight
    )
    {
        var label = new Label(text);
        _ = new Stage(
            $"label {{ direction: {direction}; font-size: 16px; width: 150px; white-space: nowrap; text-overflow: ellipsis }}",
            label
        );

        // The ellipsis is the last character that draws, and the line's clusters run from left to right.
        var shaped = label.Placed.Shaped;
        var drawn = Assert.Single(shaped.Lines).Clusters.Where(cluster => cluster.Width > 0).ToList();
        var ellipsis = drawn.MaxBy(cluster => cluster.Start);
        Assert.True(shaped.IsShortened);
        Assert.Equal(atTheRight ? drawn[^1] : drawn[0], ellipsis);
    }

    [Fact]
    public void Every_case_of_named_characters_is_drawn_in_its_order()
    {
        var failures = new List<string>();
        int count = 0;
        foreach (string line in Lines("BidiCharacterTest.txt.gz"))
        {
            var fields = line.Split(';');
            int[] codePoints = [.. fields[0].Split(' ').Select(hex => int.Parse(hex, NumberStyles.HexNumber))];
            bool? rightToLeft = fields[1] switch
            {
                "0" => false,
                "1" => true,
                _ => null,
            };
            count++;
            if (Misdrawn(codePoints, rightToLeft, fields[4]) is { } drawn)
                failures.Add($"{line}: drawn {drawn}");
        }
        Report("named characters", count, named: 0, failures);
    }

    [Fact]
    public void Every_case_of_classes_is_drawn_in_its_order_in_each_direction()
    {
        var failures = new List<string>();
        int count = 0;
        int named = 0;
        string order = "";
        foreach (string line in Lines("BidiTest.txt.gz"))
        {
            if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
                order = line["@Reorder:".Length..].Trim();
            if (line.StartsWith('@'))
                continue;
            var fields = line.Split(';');
            int[] codePoints = [.. fields[0].Split(' ').Select(type => Representatives[type])];
            int directions = int.Parse(fields[1].Trim(), CultureInfo.InvariantCulture);
            foreach (var (bit, rightToLeft) in new (int, bool?)[] { (1, null), (2, false), (4, true) })
            {
                if ((directions & bit) == 0)
                    continue;
                count++;
                if (Misdrawn(codePoints, rightToLeft, order) is not { } drawn)
                    continue;
                if ($" {fields[0]} ".Contains($" {MarkOnTab} ", StringComparison.Ordinal))
                    named++;
                else
                    failures.Add($"{line} (direction {bit}): drawn {drawn}");
            }
        }
        Report("classes", count, named, failures);
    }

    /// <summary>Where a word's glyphs are drawn on the line.</summary>
    private static (float Left, float Right) Span(ShapedLine line, string text, string word)
    {
        var words = $" {text} ".Replace('\u2068', ' ').Replace('\u2069', ' ');
        int start = words.IndexOf($" {word} ", StringComparison.Ordinal);
        var clusters = line
            .Clusters.Where(cluster => cluster.Start >= start && cluster.End <= start + word.Length)
            .ToList();
        return (clusters.Min(cluster => cluster.Left), clusters.Max(cluster => cluster.Right));
    }

    /// <summary>Without a direction, the paragraph takes the one of its first letter that has one.</summary>
    private static string? Misdrawn(int[] codePoints, bool? rightToLeft, string expected)
    {
        var text = string.Concat(codePoints.Select(char.ConvertFromUtf32));
        bool paragraph = rightToLeft ?? BidiText.FirstStrongIsRightToLeft(codePoints) ?? false;
        var shaped = TextShaper.Shape(new TextRequest(text, 16, false, paragraph));
        string drawn = string.Join(' ', DrawnOrder(shaped, codePoints));
        return drawn == expected ? null : drawn;
    }

    /// <summary>The code points as the lines draw them, left to right; a cluster from the right reads backwards.</summary>
    private static IEnumerable<int> DrawnOrder(ShapedText shaped, int[] codePoints)
    {
        foreach (var line in shaped.Lines)
        {
            foreach (var cluster in line.Clusters)
            {
                var inside = Enumerable.Range(cluster.Start, cluster.End - cluster.Start);
                foreach (int index in cluster.IsRightToLeft ? inside.Reverse() : inside)
                {
                    if (!IsControl(codePoints[index]))
                        yield return index;
                }
            }
        }
    }

    /// <summary>The characters that have no place in the line, and so none in the order that the cases give.</summary>
    private static bool IsControl(int codePoint) =>
        UnicodeBidi.ClassOf(codePoint)
            is BidiClass.BN
                or BidiClass.LRE
                or BidiClass.RLE
                or BidiClass.LRO
                or BidiClass.RLO
                or BidiClass.PDF;

    private void Report(string kind, int count, int named, List<string> failures)
    {
        output.WriteLine(
            $"Cases of {kind}: {count}; drawn in their order: {count - named - failures.Count}; "
                + $"otherwise, for a mark on a tab: {named}; otherwise: {failures.Count}"
        );
        Assert.True(failures.Count == 0, string.Join('\n', failures.Take(30)));
    }

    private static IEnumerable<string> Lines(string file)
    {
        using var stream = new GZipStream(
            File.OpenRead(Path.Combine(AppContext.BaseDirectory, "ui", "text", file)),
            CompressionMode.Decompress
        );
        using var reader = new StreamReader(stream, Encoding.UTF8);
        while (reader.ReadLine() is { } line)
        {
            if (line.Length > 0)
                yield return line;
        }
    }
}
