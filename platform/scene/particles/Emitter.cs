namespace Zarvikon.Platform;

/// <summary>
/// A source of particles, idle until played. Playing, stopping and clearing reach the emitters below it too. While
/// hidden it has no particles and its clock stands still.
/// </summary>
public sealed partial class Emitter(string name, ParticleSettings settings) : Node(name)
{
    private Particle[] _particles = [];

    // Seconds into the round; below 0 during the delay.
    private float _clock;

    // The fraction of a particle that the rate has earned so far.
    private float _owed;

    public ParticleSettings Settings { get; set; } = settings;
    public bool IsEmitting { get; private set; }
    public int ParticleCount { get; private set; }

    /// <summary>True while this emitter or one below it is emitting or has particles.</summary>
    public bool IsAlive => AnyAlive(this);

    /// <summary>Starts from the beginning, unless already emitting. Live particles stay.</summary>
    public void Play() => ForTree(this, static emitter => emitter.Start());

    /// <summary>Makes no more particles; those that are out live on.</summary>
    public void Stop() => ForTree(this, static emitter => emitter.IsEmitting = false);

    /// <summary>Stops, and removes the particles that are out.</summary>
    public void Clear()
    {
        Stop();
        ForTree(this, static emitter => emitter.ParticleCount = 0);
    }

    private protected override void OnCloned()
    {
        _particles = [];
        ParticleCount = 0;
    }

    private protected override void OnHidden() => ParticleCount = 0;

    private void Start()
    {
        if (IsEmitting)
            return;
        IsEmitting = true;
        _clock = -Settings.Delay;
        _owed = 0;
    }

    private static void ForTree(Node node, Action<Emitter> act)
    {
        if (node is Emitter emitter)
            act(emitter);
        foreach (var child in node.ChildSpan)
            ForTree(child, act);
    }

    private static bool AnyAlive(Node node)
    {
        foreach (var child in node.ChildSpan)
        {
            if (AnyAlive(child))
                return true;
        }
        return node is Emitter { IsEmitting: true } or Emitter { ParticleCount: > 0 };
    }
}
