namespace Zarvikon.Platform;

/// <summary>What the painter keeps for each element: where it was last drawn, in real pixels.</summary>
internal struct PaintState
{
    public Matrix3x2 ToPixels;

    /// <summary>The size it is drawn at, in units: its box, with the edges on whole pixels.</summary>
    public Vector2 Size;

    /// <summary>Around its own marks.</summary>
    public Rect OwnInk;

    /// <summary>Around its own marks and those of its descendants.</summary>
    public Rect Ink;

    public int PictureVersion;
    public bool IsSnapped;
    public bool IsStale;
}

/// <summary>The few rectangles of the window, in whole pixels, that must be drawn again.</summary>
internal sealed class Damage
{
    // Each costs a walk of the tree.
    private const int MostAreas = 6;

    private readonly List<Rect> _areas = [];

    /// <summary>Grows with everything that may alter the picture.</summary>
    public long Changes { get; private set; }

    public List<Rect> Areas => _areas;

    public void NoteChange() => Changes++;

    public void Add(Rect area)
    {
        if (area.IsEmpty)
            return;
        while (NeighbourToJoin(area) is >= 0 and var index)
        {
            area = area.Union(_areas[index]);
            _areas.RemoveAt(index);
        }
        _areas.Add(area);
    }

    private static float SizeOf(Rect area) => area.Width * area.Height;

    /// <summary>One that it overlaps; or, when there are too many, the one that wastes the least.</summary>
    private int NeighbourToJoin(Rect area)
    {
        int best = -1;
        float leastWaste = float.PositiveInfinity;
        for (int index = 0; index < _areas.Count; index++)
        {
            if (_areas[index].Overlaps(area))
                return index;
            float waste = SizeOf(_areas[index].Union(area)) - SizeOf(_areas[index]);
            if (waste < leastWaste)
                (best, leastWaste) = (index, waste);
        }
        return _areas.Count < MostAreas ? -1 : best;
    }
}
