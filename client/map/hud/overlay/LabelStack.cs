namespace Zarvikon.Game;

/// <summary>
/// Labels that tend to crowd one spot: one that would cover another stands above it instead. Each id keeps its own
/// label, whose size is therefore known from the last layout.
/// </summary>
internal sealed class LabelStack
{
    private const float Gap = 4;

    private readonly Dictionary<int, PooledLabel> _labels = [];
    private readonly List<Request> _requests = [];
    private readonly List<Rect> _taken = [];

    public Element Root { get; } = HudKit.Box("world-labels");

    /// <summary>Asks for a label in this frame. One that is pinned never gives way.</summary>
    public PooledLabel Put(int id, Vector2 point, bool pinned = false)
    {
        if (!_labels.TryGetValue(id, out var label))
            Root.Add((_labels[id] = label = new PooledLabel()).Root);
        _requests.Add(new Request(label, point, pinned));
        return label;
    }

    /// <summary>Places the labels asked for since the last call, from the bottom up, and drops the others.</summary>
    public void Arrange()
    {
        _requests.Sort((one, other) => (other.Pinned, other.Point.Y).CompareTo((one.Pinned, one.Point.Y)));
        _taken.Clear();
        foreach (var (label, point, _) in _requests)
            label.MoveTo(TakeRoom(point, label.Root.Size));

        foreach (var (id, label) in _labels)
        {
            if (IsRequested(label))
                continue;
            label.Root.RemoveFromParent();
            _labels.Remove(id);
        }
        _requests.Clear();
    }

    /// <summary>Fades the labels that those of another stack are passing over, so that two texts never mix.</summary>
    public void GiveWayTo(LabelStack above)
    {
        foreach (var label in _labels.Values)
            label.Root.SetClass("is-covered", above.Obstacle(label.Root.WorldBounds) is not null);
    }

    private bool IsRequested(PooledLabel label) => _requests.Exists(request => request.Label == label);

    /// <summary>The lowest point at or above a foot on which a label of that size stands free.</summary>
    private Vector2 TakeRoom(Vector2 foot, Vector2 size)
    {
        // A new label has not been measured yet.
        if (float.IsNaN(size.X))
            return foot;

        while (Obstacle(BoxOn(foot, size)) is { } obstacle)
            foot.Y = obstacle.Y - Gap;
        _taken.Add(BoxOn(foot, size));
        return foot;
    }

    private static Rect BoxOn(Vector2 foot, Vector2 size) => new(foot - size with { X = size.X / 2 }, size);

    private Rect? Obstacle(Rect box)
    {
        foreach (var taken in _taken)
        {
            if (taken.Overlaps(box))
                return taken;
        }
        return null;
    }

    private readonly record struct Request(PooledLabel Label, Vector2 Point, bool Pinned);
}
