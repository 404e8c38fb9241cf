/*
 * Measures the UI tree first without painting, then with it. Run builds one root and times changes
 * to it through Time, which follows each change with an Update; Painting then takes over the same
 * root, page, list and markers and times whole frames on an off-screen surface. The steps build on
 * each other: the hidden sheets and markers added on the way stay in the tree for later figures,
 * so their order matters.
 */
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Style, layout and text under a sheet of the game's size, and painting at 540 x 960.</summary>
internal sealed class UiBenchmark : IBenchmark
{
    private const double FrameSeconds = 1 / 60.0;
    /// <summary>
    /// Together these rows are the 500 elements that the first figure names.
    /// </summary>
    private const int RowsOfFiveElements = 100;

    private readonly UiGallery _gallery = new(english: false);
    /// <summary>
    /// Shared by Move and the scrolling figure, and never reset, so each run goes on from where the
    /// last one stopped.
    /// </summary>
    private int _frame;

    public IEnumerable<Figure> Run()
    {
        // The 1,500 generated rules join the gallery's own; number 20, for one, gives ".screen-20
        // .g-button" a margin of 2px.
        var root = new UiRoot(
            StyleSheet.Load(AssetTable.BuiltIn, UiGallery.Css + OtherScreensCss()),
            new MemoryTextServices()
        );
        root.Resize(540, 960);
        var list = new ScrollView("g-list");
        var page = _gallery.Page(list).AddTo(root);
        root.Handle(new PointerInput(PointerPhase.Move, PointerInput.MouseId, new Vector2(270, 480)));

        yield return new Figure(
            "rebuilding 500 elements under 1,500 rules",
            Time(() => Fill(list)).MedianMilliseconds,
            5,
            "ms"
        );
        // The rebuild's last Update has already settled the tree, so these runs find nothing
        // changed. They go in batches of 1,000 because one is too short to time well.
        var resting = Time(() => { }, batch: 1000);
        // An unchanged tree and hidden sheets must cost nothing; a microsecond is too short for any style or layout.
        yield return new Figure("an unchanged tree", resting.MedianMicroseconds, 1, "µs");
        yield return new Figure("  allocated", resting.BytesPerRun, 0, "B");

        // Adds 30 times 100 rows, each list under Display.None.
        for (int sheet = 0; sheet < 30; sheet++)
            Fill(new ScrollView { Style = { Display = Display.None } }.AddTo(root));
        yield return new Figure(
            "the same beside 30 hidden sheets",
            Time(() => { }, batch: 1000).MedianMicroseconds,
            1,
            "µs"
        );

        // Twice the root's width and height, and absolute, so it takes no room from the page; Move
        // keeps Left below 960 and Top below 1860, inside it.
        var markers = new Element
        {
            Style =
            {
                Position = Position.Absolute,
                Width = 1080,
                Height = 1920,
            },
        }.AddTo(root);
        markers.AddRange(Enumerable.Range(0, 300).Select(number => new Label($"Lv {number}", "g-marker")));
        yield return new Figure("moving 300 labels", Time(() => Move(markers.Children)).MedianMilliseconds, 1, "ms");

        foreach (var figure in Painting(root, page, list, markers))
            yield return figure;

        Samples Time(Action change, int batch = 1) =>
            Samples.Of(
                () =>
                {
                    change();
                    root.Update(FrameSeconds);
                },
                batch: batch
            );
    }

    private IEnumerable<Figure> Painting(UiRoot root, Element page, ScrollView list, Element markers)
    {
        using var surface = GlSurface.OffScreen(540, 960);
        using var renderer = new UiRenderer(surface);
        // Hides the page so that the first figure paints the labels without it; null below drops
        // the inline value again.
        page.Style.Display = Display.None;
        yield return Frame("painting 300 moving labels", () => Move(markers.Children));

        page.Style.Display = null;
        // Copied into an array before Clear empties the children it is taken from.
        Element[] few = [.. markers.Children.Take(6)];
        markers.Clear();
        markers.Add(few);
        yield return Frame("painting an unchanged sheet", () => { });
        yield return Frame("painting 6 moving labels over it", () => Move(few));
        // The remainder is taken first, so the offset climbs by 7 from 0 to 3493 and then starts
        // over.
        yield return Frame("painting it while it scrolls", () => list.Offset = _frame++ % 500 * 7);

        Figure Frame(string name, Action change)
        {
            var frames = Samples.Of(() =>
            {
                change();
                root.Update(FrameSeconds);
                renderer.Draw(root);
                surface.Present();
            });
            return new Figure(name, frames.MedianMilliseconds, "ms");
        }
    }

    /// <summary>One rule in ten ends in a class that the rows have, and must be tried against their ancestors.</summary>
    private static string OtherScreensCss() =>
        string.Concat(
            Enumerable
                .Range(0, 1500)
                .Select(number =>
                    number % 10 == 0
                        ? $".screen-{number} .g-{(number % 20 == 0 ? "button" : "card")} {{ margin: {number % 9}px; }}"
                        : $".screen-{number} {{ padding: {number % 9}px; color: var(--quiet); }}"
                )
        );

    private void Fill(Element list)
    {
        list.Clear();
        for (int number = 0; number < RowsOfFiveElements; number++)
            list.Add(_gallery.ListRow(number));
    }

    private void Move(IReadOnlyList<Element> labels)
    {
        _frame++;
        for (int index = 0; index < labels.Count; index++)
        {
            // Each call shifts a label by 3 across and 2 down, wrapping at the edges: index 10 at
            // frame 100 lands at 1670 % 960 = 710 and 3310 % 1860 = 1450.
            labels[index].Style.Left = (index * 137 + _frame * 3) % 960;
            labels[index].Style.Top = (index * 311 + _frame * 2) % 1860;
        }
    }
}
