namespace Zarvikon.Game;

/// <summary>Makes and plays every particle effect of the game.</summary>
public static partial class FxKit
{
    /// <summary>The most emitters kept for each kind of burst.</summary>
    public const int PoolCap = 5;

    private const float PlainGain = 1.3f;

    private static Material? _additive;
    private static Material? _alpha;
    private static BurstPool? _pool;

    /// <summary>Until it is, bursts are not played and emitters show nothing.</summary>
    public static bool Ready => _additive is not null;

    /// <summary>Untextured, over-bright light for lines and flat shapes.</summary>
    public static Material? Plain { get; private set; }

    public static void Init(VisualPalette? palette)
    {
        if (palette is null)
            return;
        (_additive, _alpha) = (palette.FxAdditive, palette.FxAlpha);
        Plain ??= _additive with { Name = "Fx_Plain (runtime)", Texture = null, Color = Color.White.Scaled(PlainGain) };
    }

    /// <summary>The start of a recipe for light: glows, sparks and rings.</summary>
    public static ParticleSettings Light(FxFrame frame, int maxParticles) =>
        new()
        {
            Material = _additive,
            Tile = (int)frame,
            MaxParticles = maxParticles,
        };

    /// <summary>The start of a recipe for smoke or dust.</summary>
    public static ParticleSettings Haze(int maxParticles) =>
        Light(FxFrame.Smoke, maxParticles) with
        {
            Material = _alpha,
        };

    /// <summary>Fades a particle in and out, at shares of its life, without changing its colour.</summary>
    public static ColorFade Fade(float inAt, float outFrom, float peak) =>
        new(Color.White, Color.White, inAt, outFrom, peak);

    /// <summary>Adds an idle emitter, with the recipe's amounts thinned to <see cref="Amount"/>.</summary>
    public static Emitter Make(string name, Node parent, ParticleSettings recipe)
    {
        var settings = recipe with
        {
            MaxParticles = Thinned(recipe.MaxParticles),
            PerSecond = recipe.PerSecond * Amount,
            Bursts = [.. recipe.Bursts.Select(burst => burst with { Count = Thinned(burst.Count) })],
        };
        return parent.Add(new Emitter(name, settings));
    }

    /// <summary>Plays a burst at a point of the world.</summary>
    public static void Play(FxBurst kind, Vector3 position, float size, Color? tint = null)
    {
        if (!Ready)
            return;
        if (_pool is not { IsDestroyed: false })
            _pool = new BurstPool(App.Current.Scene.Root);

        var burst = _pool.Take(kind);
        burst.Position = position;
        burst.Scale = new Vector3(size);
        if (tint is { } color)
            FxLibrary.Tint(burst, color);
        burst.Clear();
        burst.Play();
    }

    private static int Thinned(int count) => Math.Max(1, (int)MathF.Round(Amount * count));
}
