namespace Zarvikon.Game;

/// <summary>The recipe of every particle effect. Each adds an idle emitter to a parent and returns it.</summary>
public static partial class FxLibrary
{
    /// <summary>The game's own light.</summary>
    public static readonly Color Cyan = new(0.18f, 0.72f, 1);

    /// <summary>Fire and sparks.</summary>
    public static readonly Color Warm = new(1, 0.72f, 0.32f);

    /// <summary>What sparks and embers cool down to.</summary>
    public static readonly Color Hot = new(1, 0.32f, 0.1f);
    public static readonly Color Dust = new(0.36f, 0.42f, 0.5f);
    public static readonly Color Soot = new(0.3f, 0.32f, 0.37f);

    /// <summary>Colours those emitters of an effect whose names begin with "Tint".</summary>
    public static void Tint(Node effect, Color color)
    {
        if (
            effect is Emitter emitter
            && emitter.Settings.Color != color
            && emitter.Name.StartsWith("Tint", StringComparison.Ordinal)
        )
            emitter.Settings = emitter.Settings with { Color = color };
        for (int index = 0; index < effect.Children.Count; index++)
            Tint(effect.Children[index], color);
    }

    /// <summary>One round of emission, whose particles move with the emitter.</summary>
    private static ParticleSettings Once(this ParticleSettings look, float duration, FloatRange life) =>
        look with
        {
            Duration = duration,
            Life = life,
            LocalSpace = true,
        };

    private static ParticleSettings Looping(this ParticleSettings look, float perSecond, FloatRange life) =>
        look with
        {
            Looping = true,
            PerSecond = perSecond,
            Life = life,
        };

    private static ColorFade Cooling(float inAt, float outFrom) => new(Color.White, Hot, inAt, outFrom, Peak: 1);
}
