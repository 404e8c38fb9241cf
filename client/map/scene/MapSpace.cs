namespace Zarvikon.Game;

internal static class MapSpace
{
    /// <summary>Where a cell lies on the ground: map x runs along the scene's x, and map y along its z.</summary>
    public static Vector3 ToScene(this WorldMap map, double x, double y) =>
        new Vector3((float)(x - map.BaseX), 0, (float)(y - map.BaseY)) * WorldMapView.Cell;

    public static Vector3 Raised(this Vector3 point, float height) => point with { Y = point.Y + height };
}
