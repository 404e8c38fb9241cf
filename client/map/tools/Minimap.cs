namespace Zarvikon.Game;

/// <summary>The whole sector on a disc that is turned like the camera, with a dot for whatever matters on it.</summary>
internal sealed class Minimap
{
    private const float MiniSize = 780;

    // Diameters, in panel units.
    private const float RivalDot = 6;
    private const float MarchDot = 10;
    private const float MarkDot = 12;
    private const float BaseDot = 18;
    private const float FocusRing = 26;

    private readonly WorldMapView _view;
    private readonly Element _disc = Sized(new Element("minimap__disc"), MiniSize);
    private readonly Element _dots = HudKit.Box("minimap__dots");
    private readonly Element _focus = HudKit.Box("minimap__focus");
    private readonly List<Element> _marchDots = [];

    /// <param name="goTo">Is given the cell of a tap.</param>
    public Minimap(WorldMapView view, Action<int, int> goTo)
    {
        _view = view;
        Root = Sized(HudKit.Box("minimap"), MiniSize).WithChildren(_disc.WithChildren(_dots));

        // A tap and not a mere press: the disc fills most of the sheet, which must still scroll by a drag on it.
        _disc.ClickedWithin += tap =>
        {
            var share = _disc.ToLocal(tap.Position) / MiniSize;
            goTo(CellAt(share.X), CellAt(1 - share.Y));
        };
    }

    public Element Root { get; }

    private WorldMap Map => _view.World.Map;

    /// <summary>The key to the regions' colours.</summary>
    public static Element Legend()
    {
        return HudKit
            .Box("map-legend")
            .WithChildren(
                Key(L.T("طاقة", "Energy"), MinimapPicture.Tint(RegionKind.Rich, ResourceType.Energy)),
                Key(L.T("سبائك", "Alloy"), MinimapPicture.Tint(RegionKind.Rich, ResourceType.Alloy)),
                Key(L.T("بيانات", "Data"), MinimapPicture.Tint(RegionKind.Rich, ResourceType.Data)),
                Key(L.T("كمّ", "Quantum"), MinimapPicture.Tint(RegionKind.Rare)),
                Key(L.T("صدأ", "Rust"), MinimapPicture.Tint(RegionKind.Infested)),
                Key(L.T("هادئة", "Calm"), MinimapPicture.Tint(RegionKind.Calm))
            );

        static Element Key(string name, Color color)
        {
            var swatch = HudKit.Box("map-legend__swatch");
            swatch.Style.BackgroundColor = color;
            return HudKit.Box("map-legend__key").WithChildren(swatch, HudKit.Text(name, "map-legend__label"));
        }
    }

    /// <summary>Draws all that stands still while the sheet is open.</summary>
    public void RebuildDots(float cameraYaw)
    {
        _disc.Style.Picture = MinimapPicture.Of(Map);
        _disc.Style.Rotate = -cameraYaw;
        _dots.Clear();
        foreach (var rival in Map.Rivals)
            Dot(rival.X, rival.Y, SideClass(rival), RivalDot);
        foreach (var mark in MapMarks.Current.All)
            Dot(mark.x, mark.y, "is-mark", MarkDot);
        Dot(Map.BaseX, Map.BaseY, "is-base", BaseDot);
        _dots.Add(_focus);
    }

    /// <summary>Moves the marches' dots, and the ring around the cell in view.</summary>
    public void Follow(int focusX, int focusY)
    {
        Place(_focus, focusX, focusY, FocusRing);
        _marchDots.ForEach(dot => dot.RemoveFromParent());
        _marchDots.Clear();
        foreach (var march in _view.World.Marches)
        {
            if (!_view.MarchAnchor(march.id, out var marker))
                continue;
            _view.ToCell(marker, out int x, out int y);
            _marchDots.Add(Dot(x, y, "is-march", MarchDot));
        }
    }

    private static Element Sized(Element element, float size)
    {
        element.Style.Width = size;
        element.Style.Height = size;
        return element;
    }

    private int CellAt(float share) => Math.Clamp((int)MathF.Round(share * Map.Rules.Size), 0, Map.Rules.Size - 1);

    private string SideClass(Site rival) =>
        Map.IsAlly(rival) ? "is-ally"
        : Map.IsPact(rival) ? "is-pact"
        : "is-enemy";

    private Element Dot(int x, int y, string kind, float size) =>
        Place(HudKit.Box("minimap__dot", kind), x, y, size).AddTo(_dots);

    private Element Place(Element element, int x, int y, float size)
    {
        float unitsPerCell = MiniSize / Map.Rules.Size;
        element.Style.Left = x * unitsPerCell - size / 2;
        element.Style.Top = MiniSize - y * unitsPerCell - size / 2;
        return Sized(element, size);
    }
}
