namespace Zarvikon.Game;

/// <summary>Ties the cells of the base to the world, in whose middle they lie, and draws what marks them.</summary>
public sealed class BaseGridView(VisualPalette palette, GridSize size) : Behaviour
{
    private const float LineHeight = 0.012f;
    private const float LineWidth = 0.03f;

    private readonly Node _overlay = new("Cell Overlay") { Active = false };
    private readonly FootprintMarker _footprint = new(palette);

    public GridSize Size { get; } = size;

    /// <summary>The corner of cell (0, 0).</summary>
    public Vector3 OriginWorld { get; } = new(-size.w / 2f, 0, -size.h / 2f);

    /// <summary>False when the ray through the point meets no ground within the camera's sight.</summary>
    public static bool ScreenToGround(Camera camera, Vector2 screen, out Vector3 world)
    {
        var ray = camera.ScreenRay(screen);
        float distance = ray.DistanceToLevel() ?? 0;
        bool hit = distance > 0 && distance < camera.Far;
        world = hit ? ray.PointAt(distance) : Vector3.Zero;
        return hit;
    }

    public void ShowOverlay(bool show) => _overlay.Active = show;

    public void SetFootprint(GridCoord origin, GridSize size, FootprintState state, float height) =>
        _footprint.Show(FootprintCenter(origin, size) with { Y = height }, size, state);

    public void HideFootprint() => _footprint.Root.Active = false;

    /// <summary>A point off the grid gives a cell off the grid.</summary>
    public GridCoord WorldToCell(Vector3 world) =>
        new((int)MathF.Floor(world.X - OriginWorld.X), (int)MathF.Floor(world.Z - OriginWorld.Z));

    /// <summary>The origin of the footprint inside the grid whose centre is nearest to a point.</summary>
    public GridCoord OriginForCenter(Vector3 center, GridSize size)
    {
        return new(Snap(center.X - OriginWorld.X, size.w, Size.w), Snap(center.Z - OriginWorld.Z, size.h, Size.h));

        static int Snap(float middle, int length, int cells) =>
            Math.Max(0, Math.Min((int)MathF.Round(middle - length / 2f), cells - length));
    }

    public Vector3 FootprintCenter(GridCoord origin, GridSize size) =>
        OriginWorld + new Vector3(origin.x + size.w / 2f, 0, origin.y + size.h / 2f);

    protected override void OnCreate()
    {
        _overlay
            .Box("Line X", new(OriginWorld.X, LineHeight, 0), new(LineWidth, 0.01f, Size.h), palette.CellLine)
            .Repeated(Size.w + 1, Vector3.UnitX);
        _overlay
            .Box("Line Z", new(0, LineHeight, OriginWorld.Z), new(Size.w, 0.01f, LineWidth), palette.CellLine)
            .Repeated(Size.h + 1, Vector3.UnitZ);
        Node.Add(_overlay);
        Node.Add(_footprint.Root);
    }
}
