namespace Zarvikon.Game;

/// <summary>One model on the map, which looks alive or spent.</summary>
internal sealed class SiteModel
{
    private const string AmbientName = "Ambient FX";

    private readonly SiteGlow _glow;
    private readonly Emitter? _ambient;
    private bool? _cleared;

    public SiteModel(SiteModelKey key, Node root, Material dim)
    {
        Key = key;
        Root = root;
        Top = root.MeasureMeshes()?.Max.Y ?? 0;
        _glow = new SiteGlow(root, dim);
        _ambient = FxKit.Ready ? AddAmbient() : null;
        _ambient?.Name = AmbientName;
        root.Child(SiteGlow.GroupName)?.Child(RadarBob.GroupName)?.Attach(new RadarBob());
    }

    public SiteModelKey Key { get; }
    public Node Root { get; }

    /// <summary>How high it reaches above the ground.</summary>
    public float Top { get; }

    public void ApplyState(bool cleared)
    {
        if (_cleared == cleared)
            return;
        _cleared = cleared;
        _glow.SetLit(!cleared);
        SetAmbient(!cleared && !FxKit.Low);
    }

    private void SetAmbient(bool on)
    {
        if (!on)
            _ambient?.Stop();
        else if (_ambient is { IsEmitting: false })
            _ambient.Play();
    }

    /// <summary>Makes the next <see cref="ApplyState"/> set the whole look again.</summary>
    public void ForgetState() => _cleared = null;

    /// <summary>Lit and still, as it waits in the pool for a site of its key.</summary>
    public void Park()
    {
        _glow.SetLit(true);
        _ambient?.Stop();
        ForgetState();
    }

    private static Emitter At(float height, Emitter effect)
    {
        effect.Position = new Vector3(0, height, 0);
        return effect;
    }

    private Emitter? AddAmbient() =>
        Key.Kind switch
        {
            SiteKind.Heart => At(height: 4, FxLibrary.Beam(Root, size: 4, FxLibrary.Warm)),
            SiteKind.BossNest => At(height: 1, FxLibrary.Embers(Root, size: 8)),
            SiteKind.RustNest => At(height: 0.6f, FxLibrary.Embers(Root, size: 5)),
            _ => null,
        };
}
