/*
 * Holds the scan outline, shimmer and ambience of one building under a single group, so destroying
 * the group ends them together. The owner calls Place first, then the Update methods, which may be
 * repeated freely because they make an effect only when it is missing. Sweep runs each frame and
 * moves the outline.
 */
namespace Zarvikon.Game;

/// <summary>The effects of one building, each made when it is first needed.</summary>
internal sealed class BuildingFx(Node parent, BuildingDefinition definition)
{
    private const float SweepsPerSecond = 0.45f;
    private const float ShimmerBelowTop = 0.6f;

    private readonly Node _root = parent.AddGroup(definition.nameEn + " FX");
    private readonly GridSize _size = definition.GridSize;
    private int? _level;
    private float _height;
    private LineNode? _scan;
    private Emitter? _shimmer;
    private Emitter? _ambience;

    public void Place(Vector3 center, int level)
    {
        _root.WorldPosition = center;
        // The height can require measuring a model, so it is worked out again only for a new
        // level; the null at the start forces the first one.
        if (level != _level)
            (_level, _height) = (level, GreyboxFactory.Height(definition, level));
    }

    /// <summary>The outline that climbs a building while it is being built.</summary>
    public void UpdateScan(bool show)
    {
        if (show)
            _scan ??= MakeScan();
        else
        {
            _scan?.Destroy();
            _scan = null;
        }
    }

    /// <summary>Sparkles in that colour over the roof; with none, the last ones fade.</summary>
    public void UpdateShimmer(Color? color)
    {
        if (color is not { } shown)
        {
            _shimmer?.Stop();
            return;
        }
        _shimmer ??= FxLibrary.Shimmer(_root, new(0.7f * _size.w, 0.2f, 0.7f * _size.h));
        // Set at each update, since a new level can change the height.
        _shimmer.Position = Vector3.UnitY * (_height - ShimmerBelowTop);
        if (_shimmer.Settings.Color != shown)
            _shimmer.Settings = _shimmer.Settings with { Color = shown };
        _shimmer.Play();
    }

    /// <summary>The core's pulse or a reactor's swirl, with its hum. Other buildings have none.</summary>
    public void UpdateAmbient(bool show, Color energy)
    {
        bool isCore = definition.id == "core";
        // The ambience is destroyed, not stopped, and the hum is attached to it. The energy colour
        // counts only at creation.
        if (!show || !(isCore || definition.id == "reactor"))
        {
            _ambience?.Destroy();
            _ambience = null;
            return;
        }
        if (_ambience is null)
        {
            // Half the shorter side keeps the effect inside the footprint: for 4 by 3 it is 1.5,
            // so a swirl of 1.2.
            float radius = Math.Min(_size.w, _size.h) / 2f;
            _ambience = isCore
                ? FxLibrary.CorePulse(_root, radius * 0.55f)
                : FxLibrary.ReactorSwirl(_root, radius * 0.8f, energy);
            _ambience.Play();
            GameAudio.AttachHum(isCore ? "core_loop" : "reactor_loop", _ambience);
        }
        _ambience.Position = Vector3.UnitY * (_height * (isCore ? 0.8f : 0.45f));
    }

    /// <summary>Moves the scan frame up, brightest half-way.</summary>
    public void Sweep(float time)
    {
        if (_scan is null)
            return;
        // A climb takes 1 / 0.45, about 2.2 seconds. At time 10 the product is 4.5 and the share
        // 0.5: half-way up, with full alpha, against 0.1 at either end.
        float share = time * SweepsPerSecond % 1;
        _scan.Position = Vector3.UnitY * (share * _height);
        _scan.StartColor = _scan.EndColor = FxLibrary.Cyan.WithAlpha(0.9f * MathF.Sin(MathF.PI * share) + 0.1f);
    }

    public void Destroy() => _root.Destroy();

    private LineNode? MakeScan()
    {
        if (FxKit.Plain is not { } material)
            return null;
        var (x, z) = (_size.w / 2f, _size.h / 2f);
        // The corners go round in order, as Loop joins the last to the first.
        Vector3[] outline = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        return _root.Add(new LineNode("Build Scan", material, outline) { Loop = true, Width = 0.05f });
    }
}
