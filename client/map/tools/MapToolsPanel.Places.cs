/*
 * Builds and refreshes the sheet's two lists of destinations. The rich nodes are derived from the
 * world map and the clock: FollowRich looks at them when the second changes, and either rewrites
 * the detail lines in place or has RebuildRich make new rows. The marks come from MapMarks.Current
 * and change only by the player's hand, so they are rebuilt whole through Open. Rows of both lists
 * share PlaceRow and lead to GoTo.
 */
namespace Zarvikon.Game;

// The two lists of places to go to: the rich nodes of the moment, and the player's marks.
public sealed partial class MapToolsPanel
{
    private const int RichShown = 5;

    private readonly Element _rich = HudKit.Box("map-marks");
    private readonly Element _marks = HudKit.Box("map-marks");
    private readonly Label _marksNote = ZvKit.Hint("").WithClass("zv-world__note");

    // The rich nodes listed, with the line that says when each ends, and the second they were last looked at.
    private readonly List<(int Id, Label Detail)> _richShown = [];
    /// <summary>
    /// Set by a rebuild as well as by a refresh, so a call to FollowRich in the same second returns
    /// at once.
    /// </summary>
    private long _richAt;

    private static Element PlaceRow(string icon, string name, Label detail, params ReadOnlySpan<Element?> buttons) =>
        HudKit
            .Box("map-mark")
            .WithChildren(
                ZvKit.IconBox(HudKit.Icon(icon), "zv-icon-box--small", "zv-world__mark-icon"),
                HudKit
                    .Box("map-mark__text")
                    .WithChildren(HudKit.Text(name, "map-mark__name"), detail.WithClass("map-mark__coords"))
            )
            .WithChildren(buttons);

    private Element RichCard() => Card(L.T("العقد الغنية الآن", "Rich nodes now"), _rich);

    private Element MarksCard()
    {
        var save = ZvKit.Button(L.T("حفظ مكان العرض", "Save this view"), MarkHere);
        var head = ZvKit.Row(ZvKit.Label(L.T("العلامات", "Marks")), ZvKit.Grow(), save);
        return ZvKit.Card().WithChildren(head, _marksNote, _marks);
    }

    /// <summary>Once a second, ages the list, or builds it again when other nodes have turned rich.</summary>
    private void FollowRich()
    {
        long now = GameClock.Now;
        if (now == _richAt)
            return;
        var listed = RichListed(now);
        // Ids are compared in order, so two nodes that swap places cause a rebuild too. Equal
        // sequences are what lets Zip below pair each node with its own label.
        if (!listed.Select(node => node.Id).SequenceEqual(_richShown.Select(row => row.Id)))
        {
            RebuildRich(now, listed);
            return;
        }
        _richAt = now;
        foreach (var (node, (_, detail)) in listed.Zip(_richShown))
            detail.Text = RichDetail(node, now);
    }

    /// <summary>
    /// RichNodes fills the list it is handed. Sorting by distance before Take keeps the five
    /// nearest to the base, not the first five found.
    /// </summary>
    private List<Site> RichListed(long now)
    {
        List<Site> nodes = [];
        _world.Map.RichNodes(now, nodes);
        return [.. nodes.OrderBy(_world.Map.DistanceFromBase).Take(RichShown)];
    }

    private void RebuildRich() => RebuildRich(GameClock.Now, RichListed(GameClock.Now));

    private void RebuildRich(long now, List<Site> listed)
    {
        _richAt = now;
        _rich.Clear();
        // Must be emptied before the rows are made, since RichRow appends to it; leftovers would
        // make the next comparison of ids fail.
        _richShown.Clear();
        _rich.AddRange(listed.Select(node => RichRow(node, now)));
        if (listed.Count > 0)
            return;
        string none = L.T(
            "لا عقد غنية الآن. تظهر في كل منطقة ساعتين من كل أربع.",
            "No rich nodes now. Each region has them two hours out of every four."
        );
        _rich.Add(ZvKit.Hint(none));
    }

    /// <summary>
    /// Besides returning the row, records its detail label in _richShown, in the order of display,
    /// so that FollowRich can rewrite the text without touching the button.
    /// </summary>
    private Element RichRow(Site node, long now)
    {
        var map = _world.Map;
        string resource = EconomyText.Name(node.Resource);
        string region = WorldText.RegionName(map.RegionOf(node));
        string name = L.T(
            $"{resource} · المستوى {node.Level} · {region}",
            $"{resource} · Level {node.Level} · {region}"
        );
        var detail = HudKit.Text(RichDetail(node, now));
        _richShown.Add((node.Id, detail));
        var go = ZvKit.Button(GoText, () => GoTo(node.X, node.Y, node));
        return PlaceRow(HudKit.IconName(node.Resource), name, detail, go);
    }

    /// <summary>
    /// The time left is the end of the rich spell minus now, which is why the text has to be made
    /// again as the seconds pass.
    /// </summary>
    private string RichDetail(Site node, long now) =>
        SiteText.Distance(_world.Map, node)
        + L.T(" · تنتهي بعد ", " · ends in ")
        + EconomyText.Duration(_world.Map.RichUntil(node, now) - now);

    private void RebuildMarks()
    {
        var marks = MapMarks.Current.All;
        // Takes back the warning look that MarkHere gives this label when the marks are full.
        _marksNote.RemoveClass("is-missing");
        _marksNote.Text =
            marks.Count > 0
                ? SiteText.CountOf(marks.Count, MapMarks.Max)
                : L.T(
                    "لا علامات بعد. احفظ موقعاً من لوحته بزر «علامة»، أو احفظ مكان العرض الحالي.",
                    "No marks yet. Save a site from its panel with “Mark”, or save the current view."
                );
        _marks.Clear();
        _marks.AddRange(marks.Select(MarkRow));
    }

    private Element MarkRow(MapMark mark)
    {
        // A mark saved without a name still needs a readable row, so an empty name shows the
        // general word.
        return PlaceRow(
            "pin",
            mark.name.Length > 0 ? mark.name : L.T("علامة", "Mark"),
            HudKit.Number(SiteText.Cell(mark.x, mark.y)),
            ZvKit.Button(L.T("حذف", "Delete"), Delete, "zv-btn--danger"),
            ZvKit.Button(GoText, Go)
        );

        void Delete()
        {
            MapMarks.Current.Remove(mark);
            // Open rebuilds the whole sheet, which drops the deleted row and brings the count and
            // the minimap's dots up to date.
            Open();
        }

        // The site is looked up at the tap, not when the row is made. If the lookup gives null,
        // GoTo treats the mark as a bare place and just shows its cell.
        void Go() => GoTo(mark.x, mark.y, mark.siteId == 0 ? null : _world.Map.Get(mark.siteId));
    }

    private void MarkHere()
    {
        _view.ToCell(_camera.Focus, out int x, out int y);
        // With site id 0 the mark is matched by its cell, so saving the same view twice moves the
        // mark to the front and succeeds even at 30 marks. False comes back only for a new cell
        // when the list is full.
        bool saved = MapMarks.Current.Add(x, y, siteId: 0, L.T("مكان ", "Place ") + SiteText.Cell(x, y));
        // Has to run before the warning is written, because RebuildMarks resets both the text and
        // the class of the note.
        Open();
        if (saved)
            return;
        _marksNote.AddClass("is-missing");
        _marksNote.Text = L.T(
            $"العلامات ممتلئة ({MapMarks.Max}): احذف واحدة أولاً.",
            $"Marks are full ({MapMarks.Max}): delete one first."
        );
    }
}
