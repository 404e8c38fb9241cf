/*
 * Draws a chest from boxes and animates it from two stored values. Set merely records them;
 * OnFrame turns them into the scale and visibility of the band, the lock and the whole chest.
 * OnFrame overwrites the node's scale, so the owner may set position and rotation but not size.
 */
namespace Zarvikon.Game;

/// <summary>The away chest: its band grows as it fills, its lock lights when it can be claimed, and full it throbs.</summary>
public sealed class ChestGlow(VisualPalette palette) : Behaviour
{
    private const float Size = 1.35f;
    private const float PulseDepth = 0.12f;
    private const float PulseRadiansPerSecond = 3.2f;
    private const float BandShowsFrom = 0.02f;
    private const float ShortestBand = 0.05f;
    private static readonly Vector3 BandScale = new(0.5f, 0.07f, 0.04f);
    private static readonly Vector3 LockScale = new(0.14f, 0.14f, 0.04f);

    private readonly MeshNode _band = new("Glow", Shapes.Cube, palette.AllyGlow) { Position = new(0, 0.43f, 0.32f) };
    private readonly MeshNode _lock = new("Lock", Shapes.Cube, palette.EnergyGlow) { Position = new(0, 0.3f, 0.33f) };
    private float _fill;
    private bool _ready;

    public void Set(float fill, bool ready)
    {
        _fill = Math.Clamp(fill, 0, 1);
        _ready = ready;
    }

    protected override void OnCreate()
    {
        Node.Box("Body", new(0, 0.24f, 0), new(0.9f, 0.42f, 0.62f), palette.MetalDark);
        Node.Box("Lid", new(0, 0.5f, 0), new(0.96f, 0.14f, 0.68f), palette.MetalMid);
        Node.Box("Strap L", new(-0.3f, 0.3f, 0), new(0.08f, 0.56f, 0.7f), palette.EnergyGlow);
        Node.Box("Strap R", new(0.3f, 0.3f, 0), new(0.08f, 0.56f, 0.7f), palette.EnergyGlow);
        Node.Add(_band);
        Node.Add(_lock);
        // Applies the starting state at once, so that an empty chest does not show its band and
        // lock at full size first.
        OnFrame();
    }

    protected override void OnFrame()
    {
        bool throbs = _fill >= 1 && !FxKit.Low;
        // Swings between 1 and 1.12, once in about 2 seconds (2π / 3.2 = 1.96).
        float pulse = throbs ? 1 + PulseDepth * (MathF.Sin(PulseRadiansPerSecond * Time.Now) + 1) / 2 : 1;

        _band.Active = _fill > BandShowsFrom;
        // A fill of 0.03 is drawn as 0.05, so a band that has just appeared is 0.025 wide.
        _band.Scale = BandScale * new Vector3(Math.Max(_fill, ShortestBand), pulse, 1);
        _lock.Active = _ready;
        _lock.Scale = LockScale * pulse;
        Node.Scale = new Vector3(Size * (_ready ? float.Lerp(1, pulse, 0.97f) : 1));
    }
}
