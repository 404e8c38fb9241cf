namespace Zarvikon.Game;

/// <summary>
/// Finds each label a free place near the point it stands for, in the order they are asked for: one that cannot have
/// one without covering another label, leaving the screen or lying under the HUD gets none.
/// </summary>
internal sealed class LabelLayout
{
    // Panel units kept clear between two labels, and between a label and the screen's edge or a control.
    private const float Gap = 4;
    private const float EdgeRoom = 8;

    // A label may slide along so far that this much of it is still over its point.
    private const float LeastOverPoint = 16;

    // Each step climbs over one obstacle.
    private const int MostSteps = 8;

    private readonly List<Rect> _taken = [];
    private readonly List<Rect> _areas = [];
    private Rect _screen;

    /// <summary>Starts a frame with no label placed, on a screen of which the areas belong to the HUD.</summary>
    public void Begin(Rect screen)
    {
        _screen = screen;
        _taken.Clear();
        _areas.Clear();
    }

    public void KeepClear(Rect area) => _areas.Add(area.Grown(Gap));

    /// <summary>The box of a label that stands on a point, or hangs from it, moved at most a reach along.</summary>
    /// <param name="hangs">The label lies below the point and gives way downwards.</param>
    public Rect? Place(Vector2 point, Vector2 size, float reach, bool hangs = false)
    {
        float y = hangs ? point.Y : point.Y - size.Y;
        for (int step = 0; step < MostSteps; step++)
        {
            if (Across(point.X, size, y) is not { } box)
                return null;
            if (box.Y < _screen.Y + EdgeRoom || box.Bottom > _screen.Bottom - EdgeRoom)
                return null;
            if (Obstacle(box) is not { } obstacle)
                return Take(box);
            if (Beside(box, obstacle, point.X) is { } aside)
                return Take(aside);

            y = hangs ? obstacle.Bottom + Gap : obstacle.Y - Gap - size.Y;
            float moved = hangs ? y - point.Y : point.Y - size.Y - y;
            if (moved > reach)
                return null;
        }
        return null;
    }

    /// <summary>A box centred over a point's x, or slid along so far as to keep inside the screen.</summary>
    private Rect? Across(float x, Vector2 size, float y)
    {
        float left = x - size.X / 2;
        float least = _screen.X + EdgeRoom;
        float most = _screen.Right - EdgeRoom - size.X;
        if (most < least)
            return null;
        left = Math.Clamp(left, least, most);
        return Covers(left, size.X, x) ? new Rect(left, y, size.X, size.Y) : null;
    }

    /// <summary>The box moved sideways just clear of an obstacle, when it still stands over its point.</summary>
    private Rect? Beside(Rect box, Rect obstacle, float x)
    {
        foreach (float left in (ReadOnlySpan<float>)[obstacle.Right + Gap, obstacle.X - Gap - box.Width])
        {
            var moved = box with { X = left };
            bool inside = left >= _screen.X + EdgeRoom && moved.Right <= _screen.Right - EdgeRoom;
            if (inside && Covers(left, box.Width, x) && Obstacle(moved) is null)
                return moved;
        }
        return null;
    }

    private static bool Covers(float left, float width, float x)
    {
        float over = Math.Min(LeastOverPoint, width / 2);
        return x >= left + over - 0.01f && x <= left + width - over + 0.01f;
    }

    private Rect Take(Rect box)
    {
        _taken.Add(box);
        return box;
    }

    private Rect? Obstacle(Rect box)
    {
        var room = box.Grown(Gap / 2);
        foreach (var taken in _taken)
        {
            if (taken.Grown(Gap / 2).Overlaps(room))
                return taken;
        }
        foreach (var area in _areas)
        {
            if (area.Overlaps(box))
                return area;
        }
        return null;
    }
}
