namespace Zarvikon.Game;

/// <summary>A line across the map with a robot that travels along it.</summary>
internal sealed partial class MarchView
{
    private const float LineHeight = 0.25f;
    private const float ShortestHeadingSquared = 0.01f;

    private readonly Node _root;
    private readonly LineNode _line;
    private readonly Marker _marker;

    /// <summary>Keeps the robots of different marches out of step.</summary>
    private readonly float _phase;
    private Vector3 _rest;
    private Quaternion _facing = Quaternion.Identity;

    private MarchView(Node root, Material line, float width, Marker marker, float phase)
    {
        _root = root;
        _line = root.Add(new LineNode("Line", line, default, default) { Width = width, RoundEnds = true });
        _marker = marker;
        _phase = phase;
    }

    /// <summary>Where the line starts, on the ground.</summary>
    public Vector3 From { get; set; }

    /// <summary>Where a label hangs: above the marker, and free of its bobbing.</summary>
    public Vector3 Anchor => _rest.Raised(_marker.Top);

    /// <summary>Draws the line to a point of the ground, with the marker a share of the way along it.</summary>
    public void Place(Vector3 to, double progress, bool moving, bool homeward)
    {
        _line.Points[0] = From.Raised(LineHeight);
        _line.Points[1] = to.Raised(LineHeight);
        _rest = Vector3.Lerp(From, to, (float)Math.Clamp(progress, 0, 1)).Raised(LineHeight + _marker.Lift);
        if (Vector3.DistanceSquared(From, to) > ShortestHeadingSquared)
            _facing = Rotations.Facing(homeward ? From - to : to - From) * Rotations.Yaw(_marker.Yaw);

        var (offset, sway) = _marker.Class is { } unitClass
            ? RobotMotion.Unit(unitClass, moving, App.Current.Time.Now, _phase)
            : (Vector3.Zero, Quaternion.Identity);
        _marker.Node.Position = _rest + offset * _marker.Node.Scale;
        _marker.Node.Rotation = _facing * sway;
    }

    public void Destroy() => _root.Destroy();

    /// <summary>The defaults are those of a plain box, which floats above the line with a corner ahead.</summary>
    private sealed record Marker(Node Node, UnitClass? Class = null, float Lift = 0.6f, float Yaw = 45)
    {
        public float Top { get; init; } = 1.2f;
    }
}
