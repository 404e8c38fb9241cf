/*
 * Draws the footprint rectangle from five boxes, a fill and four edges, made once and then only
 * moved, stretched and recoloured by Show. BaseGridView puts Root in the scene, calls Show with
 * the footprint's centre and hides the marker by switching Root off.
 */
namespace Zarvikon.Game;

public enum FootprintState
{
    Hidden,
    Valid,
    Invalid,
}

/// <summary>The lit rectangle under a ghost or around the selected building.</summary>
internal sealed class FootprintMarker
{
    private const float EdgeWidth = 0.09f;
    private const float EdgeHeight = 0.03f;

    private readonly VisualPalette _palette;
    private readonly MeshNode[] _edges;
    private readonly MeshNode _fill;

    public FootprintMarker(VisualPalette palette)
    {
        _palette = palette;
        // Root's initializer runs before this constructor body, so it already exists here. The
        // boxes have no size until Show lays them.
        _edges = [.. Enumerable.Range(0, 4).Select(_ => Root.Box("Edge", default, default, palette.ValidEdge))];
        _fill = Root.Box("Fill", new(0, EdgeHeight / 2, 0), default, palette.ValidFill);
    }

    public Node Root { get; } = new("Footprint") { Active = false };

    public void Show(Vector3 center, GridSize size, FootprintState state)
    {
        Root.Active = state != FootprintState.Hidden;
        if (!Root.Active)
            return;
        Root.Position = center;

        // A visible state other than Valid gets the invalid look.
        bool valid = state == FootprintState.Valid;
        var edgeMaterial = valid ? _palette.ValidEdge : _palette.InvalidEdge;
        // Half an edge width inward, so that the strip's outer side lies on the footprint's
        // border: for a width of 3, 1.455 + 0.045 = 1.5.
        float toSide = (size.w - EdgeWidth) / 2;
        float toEnd = (size.h - EdgeWidth) / 2;
        Lay(_edges[0], 0, toEnd, size.w, EdgeWidth);
        Lay(_edges[1], 0, -toEnd, size.w, EdgeWidth);
        Lay(_edges[2], toSide, 0, EdgeWidth, size.h);
        Lay(_edges[3], -toSide, 0, EdgeWidth, size.h);

        _fill.Scale = new(size.w - 2 * EdgeWidth, 0.01f, size.h - 2 * EdgeWidth);
        _fill.Material = valid ? _palette.ValidFill : _palette.InvalidFill;

        void Lay(MeshNode edge, float x, float z, float width, float depth)
        {
            edge.Position = new(x, EdgeHeight, z);
            edge.Scale = new(width, EdgeHeight, depth);
            edge.Material = edgeMaterial;
        }
    }
}
