/*
 * Builds pages of sample elements in one language, chosen by the constructor flag. Boxes, Texts
 * and Controls each return a new tree wrapped by Page, which sets the reading direction, while
 * Card, Row and Tile group the samples inside. Say picks the wording wherever it differs by
 * language. A caller first makes the styled root with CreateRoot, then adds a page to it and finds
 * elements by names such as "list" to act on them.
 */
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Pages of sample elements.</summary>
internal sealed partial class UiGallery(bool english)
{
    /// <summary>
    /// Puts a Latin word and numbers inside Arabic, so that one line has runs in both directions.
    /// </summary>
    private const string Mixed = "قاعدة Alpha 7 في القطاع 12";

    private string Sentence =>
        Say(
            "Produces the Energy that runs the base and its 3 factories, and stores it until you come to collect it.",
            "ينتج الطاقة التي تشغّل القاعدة ومصانعها الـ3، ويخزّنها حتى تأتي لتجمعها ثم يبدأ الإنتاج من جديد."
        );

    /// <summary>
    /// Static because the language plays no role here: the direction comes with the page. The root
    /// takes the surface's size once and does not follow later changes.
    /// </summary>
    public static UiRoot CreateRoot(GlSurface surface)
    {
        var root = new UiRoot(StyleSheet.Load(AssetTable.BuiltIn, Css), new MemoryTextServices());
        root.Resize(surface.PixelSize.Width, surface.PixelSize.Height);
        return root;
    }

    public Element Boxes(RenderTexture live)
    {
        // Each name is both the tile's caption and, after "g-", its style class: "start-edge"
        // becomes g-start-edge. A name without a rule still gives a tile, but with a plain box.
        string[] looks =
        [
            "fill",
            "linear",
            "angled",
            "radial",
            "border",
            "sides",
            "start-edge",
            "corners",
            "circle",
            "shadow",
            "glow",
            "inset",
            "contain",
            "cover",
            "stretch",
            "tint",
            "faded",
            "turned",
            "scaled",
            "clipping",
        ];
        var tiles = new Element("g-grid");
        tiles.AddRange(looks.Select(look => Tile(look, new Element("g-box", $"g-{look}") { new Element("g-inner") })));

        // Red at the top, to show which way up it is.
        var texture = Texture.Paint("ramp", 64, 64, (x, y) => new Color(y / 63f, 0.4f, x / 63f));
        tiles.Add(Tile("texture", new Element("g-box") { Style = { Picture = texture } }));
        tiles.Add(Tile("camera", new Element("g-box", "g-border") { Style = { Picture = live } }));
        tiles.Add(Tile("drawing", new Drawing("g-box") { OnDraw = DrawRing }));
        return Page(tiles);
    }

    public Element Texts()
    {
        var chat = new Label();
        string name = Say("Nour:", "نور:");
        // The span covers just the name, 5 characters in English and 4 in Arabic. Because the name
        // comes before the bold tag, its offsets hold whether or not tags are counted.
        chat.SetText(
            $"{name} <b>{Say("hello", "مرحباً")}</b> 👋🏽 🤖 🎉 🇸🇦",
            new ColoredSpan(0, name.Length, Color.Hex(0x22D3EE))
        );
        return Page(
            new Label(Say("Fusion Reactor", "مفاعل الاندماج"), "g-title"),
            Card(new Label(Sentence)),
            Card(new Label(Sentence, "g-center")),
            Card(new Label(Sentence, "g-ellipsis"), new Label($"{Sentence} {Sentence}", "g-clamp")),
            Card(
                new Label(Say("Construction speed +15%", "سرعة البناء \u200E+15%\u200E")),
                new Label("546 → 628  −12  ▲ ★☆") { Style = { TextDirection = TextDirection.LeftToRight } },
                new Label(Mixed) { Style = { TextDirection = TextDirection.FirstLetter } },
                new Label(Say("Two\nlines", "سطران\nاثنان")),
                chat
            ),
            Card(
                Row(
                    new Element("g-icon"),
                    new Label(Sentence, "g-grow"),
                    new Button(Say("Claim", "استلم"), null, "g-button")
                )
            ),
            new Label(Say("Shadowed text", "نص مظلّل"), "g-title", "g-shadowed")
        );
    }

    /// <summary>
    /// UiShots looks up "list", "pressed" and "focused", so these names must stay and be unique on
    /// the page. Sliders are inverted in Arabic to follow the reading direction.
    /// </summary>
    public Element Controls()
    {
        var list = new ScrollView("g-list") { Name = "list" };
        list.AddRange(Enumerable.Range(1, 9).Select(ListRow));
        var strip = new ScrollView("g-strip") { Horizontal = true };
        strip.AddRange(
            Enumerable.Range(1, 9).Select(number => new Button($"{Say("Day", "اليوم")} {number}", null, "g-button"))
        );
        return Page(
            Row(
                new Button(Say("Upgrade", "ترقية"), null, "g-button") { new Label("3", "g-badge") },
                new Button(Say("Pressed", "مضغوط"), null, "g-button") { Name = "pressed" },
                new Button(Say("Disabled", "معطّل"), null, "g-button") { Enabled = false }
            ),
            new Slider<int>(0, 10, 3) { Inverted = !english },
            new Slider<float>(0, 1, 1) { Inverted = !english, Enabled = false },
            new TextField { Placeholder = Say("Write a message...", "اكتب رسالة...") },
            new TextField { Name = "focused", Text = Mixed },
            new TextField { Text = Sentence },
            new TextField { Multiline = true, Text = Sentence },
            strip,
            list
        );
    }

    /// <summary>Five elements, like a line of a screen's list.</summary>
    public Element ListRow(int number) =>
        new Element("g-card", "g-row")
        {
            new Element("g-icon"),
            new Label($"{Say("Build the armor foundry", "ابنِ مسبك المدرّعات")} {number}", "g-grow"),
            new Button(Say("Claim", "استلم"), null, "g-button"),
        };

    /// <summary>
    /// English adds the "ltr" class; Arabic passes null and keeps the direction an element has
    /// without it.
    /// </summary>
    public Element Page(params ReadOnlySpan<Element> children) =>
        new Element("g-page", english ? "ltr" : null).WithChildren(children);

    private static Element Card(params ReadOnlySpan<Element> children) => new Element("g-card").WithChildren(children);

    private static Element Row(params ReadOnlySpan<Element> children) => new Element("g-row").WithChildren(children);

    private static Element Tile(string name, Element sample) => new("g-tile") { sample, new Label(name) };

    /// <summary>
    /// Centred on a box of 200 by 160: radius 60 plus half the pen's 8 reaches 64, within the 80
    /// available. The full circle comes first so that the brighter arc lies over it, and the width
    /// set at the start holds for all three strokes.
    /// </summary>
    private static void DrawRing(Pen pen)
    {
        var center = new Vector2(100, 80);
        pen.Width = 8;
        pen.Color = Color.Hex(0x2A3546);
        pen.Arc(center, 60, 0, 360);
        pen.Color = Color.Hex(0x22D3EE);
        pen.RoundCaps = true;
        pen.Arc(center, 60, -90, 150);
        pen.Line(new(75, 80), new(95, 100), new(128, 60));
    }

    private string Say(string inEnglish, string inArabic) => english ? inEnglish : inArabic;
}
