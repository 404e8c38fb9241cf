namespace Zarvikon.Game;

/// <summary>Keeps one object for each building in step with the base, and the away chest at the core.</summary>
public sealed class BaseBuildingsView(
    BaseEconomy economy,
    BuildingCatalog catalog,
    VisualPalette palette,
    BaseGridView grid,
    BaseCameraController camera
) : Behaviour
{
    private const float UnknownTypeHeight = 3;
    private const float ChestMarkerHeight = 1.4f;
    private const float ChestInset = 0.85f;

    private readonly BaseState _state = economy.Base;
    private readonly Dictionary<int, Shown> _views = [];
    private ChestGlow? _chest;
    private bool _animate;

    /// <summary>Where the chest's button hangs; null while the chest cannot be seen.</summary>
    public Vector3? ChestTop =>
        _chest?.Node is { IsShown: true } chest ? chest.Position + Vector3.UnitY * ChestMarkerHeight : null;

    /// <summary>From now on buildings pop in. Those that stood at the start did not.</summary>
    public void EnableAnimations() => _animate = true;

    public Node? Get(int id) => _views.GetValueOrDefault(id)?.Node;

    public void SetVisible(int id, bool visible) => Get(id)?.Active = visible;

    /// <summary>The point above a building where its markers hang.</summary>
    public Vector3 TopOf(PlacedBuilding building) =>
        CenterOf(building) + Vector3.UnitY * (_views.GetValueOrDefault(building.id)?.Height ?? UnknownTypeHeight);

    public void SetChest(float fill, bool ready) => _chest?.Set(fill, ready);

    protected override void OnCreate()
    {
        _state.Placed += OnPlaced;
        _state.Moved += OnMoved;
        _state.Removed += OnRemoved;
        economy.BuildingChanged += OnChanged;
        economy.Completed += Pop;
        foreach (var building in _state.Buildings)
            OnPlaced(building);
    }

    protected override void OnDestroy()
    {
        _state.Placed -= OnPlaced;
        _state.Moved -= OnMoved;
        _state.Removed -= OnRemoved;
        economy.BuildingChanged -= OnChanged;
        economy.Completed -= Pop;
    }

    private void OnPlaced(PlacedBuilding building)
    {
        if (_views.ContainsKey(building.id))
            return;
        Spawn(building);
        OnMoved(building);
    }

    private void OnMoved(PlacedBuilding building)
    {
        Get(building.id)?.Position = CenterOf(building);
        Pop(building);
        if (building.typeId == StarterEconomy.Core)
            PlaceChest(building);
    }

    private void OnChanged(PlacedBuilding building)
    {
        if (!_views.TryGetValue(building.id, out var old))
            return;
        if (old.Look == old.Definition.LookFrom(building.level) && old.IsConstruction == building.IsUnderConstruction)
            return;

        old.Node.Destroy();
        Spawn(building);
        SetVisible(building.id, old.Node.Active);
    }

    private void OnRemoved(PlacedBuilding building)
    {
        if (_views.Remove(building.id, out var shown))
            shown.Node.Destroy();
    }

    private void Spawn(PlacedBuilding building)
    {
        if (catalog.Get(building.typeId) is not { } definition)
            return;

        var node = GreyboxFactory.Build(definition, palette, Node, building.level);
        node.Name = $"{definition.nameEn} #{building.id}";
        node.Position = CenterOf(building);
        // Nobody misses the shadow of a lamp, and a full base has hundreds of them.
        foreach (var lamp in node.All<MeshNode>().Where(piece => piece.Material.Emission != Color.Black))
            lamp.CastsShadow = false;
        if (building.IsUnderConstruction)
            GreyboxFactory.Paint(node, palette.GhostValid);
        BaseWall.AddFrame(node, definition.GridSize.w, definition.GridSize.h);

        float height = GreyboxFactory.Height(definition, building.level);
        _views[building.id] = new(
            node,
            definition,
            definition.LookFrom(building.level),
            building.IsUnderConstruction,
            height
        );
    }

    private void Pop(PlacedBuilding building)
    {
        if (_animate && Get(building.id) is { } node)
            (node.Attached<PopIn>() ?? node.Attach(new PopIn())).Play();
    }

    /// <summary>In the corner of the core's footprint that is nearest to the camera, and facing it.</summary>
    private void PlaceChest(PlacedBuilding core)
    {
        _chest ??= Node.AddGroup("Absence chest").Attach(new ChestGlow(palette));
        camera.GroundAxes(out var away, out _);
        var size = _state.SizeOf(core);
        var corner = new Vector3(
            (size.w / 2f - ChestInset) * (away.X > 0 ? -1 : 1),
            0,
            (size.h / 2f - ChestInset) * (away.Z > 0 ? -1 : 1)
        );
        _chest.Node.Position = CenterOf(core) + corner;
        _chest.Node.Rotation = Rotations.Facing(-away);
    }

    private Vector3 CenterOf(PlacedBuilding building) => grid.FootprintCenter(building.Origin, _state.SizeOf(building));

    /// <summary>A building's object, and the state that it was made for.</summary>
    private sealed record Shown(Node Node, BuildingDefinition Definition, int Look, bool IsConstruction, float Height);
}
