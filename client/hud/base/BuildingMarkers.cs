namespace Zarvikon.Game;

/// <summary>Keeps a marker over every building.</summary>
internal sealed class BuildingMarkers
{
    private const float MarkerWidth = 220;
    private const float HeightBeforeLayout = 60;

    private readonly HudContext _ctx;
    private readonly Func<PlacedBuilding, Vector2?> _anchorOf;
    private readonly Action<int> _collect;
    private readonly Dictionary<int, Marker> _markers = [];
    private readonly MarkerRoom _room;

    public BuildingMarkers(
        Element screen,
        Element layer,
        HudContext context,
        Func<PlacedBuilding, Vector2?> anchorOf,
        Action<int> collect
    )
    {
        (Layer, _ctx, _anchorOf, _collect) = (layer, context, anchorOf, collect);
        _room = new MarkerRoom(screen, layer);
        var state = context.Game.State;
        foreach (var building in state.Buildings)
            AddMarker(building);
        state.Placed += AddMarker;
        state.Removed += RemoveMarker;
    }

    public Element Layer { get; }

    /// <summary>Stands an element of class "marker" on a point, or makes it invisible for want of one.</summary>
    public static void StandOn(Element marker, Vector2? anchor)
    {
        marker.Style.Visible = anchor is not null;
        if (anchor is { } point)
            MoveTo(marker, point);
    }

    public void Refresh(long now)
    {
        foreach (var marker in _markers.Values)
            marker.RefreshMarker(_ctx, now);
    }

    /// <summary>Stands every marker and the chest's bubble on its point, and lets the less urgent give way.</summary>
    public void Place(ChestBubble chest, Vector2? chestAnchor)
    {
        // The player is looking at the building that is selected, so its marker comes first.
        int selected = _ctx.Placement.SelectedId;
        foreach (var marker in _markers.Values)
        {
            if (HudKit.IsHidden(marker.Root))
                continue;
            float urgency = marker.Building.id == selected ? ChestBubble.Urgency + 1 : marker.Urgency;
            Stand(marker.Root, _anchorOf(marker.Building), urgency);
        }
        chest.Place(chestAnchor);
        if (!HudKit.IsHidden(chest.Root) && chestAnchor is not null)
            _room.Stand(chest.Root, ChestBubble.Urgency);
        _room.Share();
    }

    // The room decides whether a marker with a point is shown, so that it is not shown and hidden in one frame.
    private void Stand(Element marker, Vector2? anchor, float urgency)
    {
        if (anchor is not { } point)
        {
            marker.Style.Visible = false;
            return;
        }
        MoveTo(marker, point);
        _room.Stand(marker, urgency);
    }

    private static void MoveTo(Element marker, Vector2 point)
    {
        marker.Style.Left = point.X - MarkerWidth / 2;
        marker.Style.Top = point.Y - (float.IsNaN(marker.Size.Y) ? HeightBeforeLayout : marker.Size.Y);
    }

    private void AddMarker(PlacedBuilding building)
    {
        var marker = new Marker(building, () => _collect(building.id));
        if (_markers.TryAdd(building.id, marker))
            Layer.Add(marker.Root);
    }

    private void RemoveMarker(PlacedBuilding building)
    {
        if (_markers.Remove(building.id, out var marker))
            marker.Root.RemoveFromParent();
    }
}
