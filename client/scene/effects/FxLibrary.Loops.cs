/*
 * Builds the continuous effects, each returned idle for its owner to start and stop; they do not
 * go through BurstPool. A recipe starts from Light or Haze, gets its rate and life from Looping,
 * and is thinned by FxKit.Make, which cuts the rate and the cap by the same share. Unlike Once,
 * Looping does not set LocalSpace, so a recipe whose particles must move with the emitter sets it
 * itself. When changing a rate or life, compare rate times longest life with the cap: the weld
 * sparks need 40 * 0.6 = 24, exactly theirs.
 */
using static Zarvikon.Game.FxKit;

namespace Zarvikon.Game;

// A view makes these once, and starts and stops them.
public static partial class FxLibrary
{
    // csharpier-ignore-start
    public static Emitter WeldSparks(Node parent)
    {
        var sparks = Make("Weld Sparks", parent, Light(FxFrame.Glow, 24).Looping(40, life: (0.3f, 0.6f)) with
        {
            Size = (0.06f, 0.13f), Color = Warm, Streak = new(0.05f),
            Shape = new ConeShape(45, 0.05f), Speed = (2.5f, 5), Gravity = 1.3f,
            Fade = Cooling(0.01f, 0.4f),
        });
        // Flickers by its timing: a glow is born about every 0.07 s (1 / 14) and lives 0.05 to
        // 0.11 s, so some die before the next appears and others overlap it.
        Make("Weld Arc", sparks, Light(FxFrame.Glow, 4).Looping(14, life: (0.05f, 0.11f)) with
        {
            Size = (0.6f, 1.1f), Color = new Color(0.75f, 0.92f, 1),
        });
        return sparks;
    }

    /// <summary>White sparkles, for the caller to colour.</summary>
    public static Emitter Shimmer(Node parent, Vector3 box) =>
        Make("Ready Shimmer", parent, Light(FxFrame.Spark, 8).Looping(5, life: (1, 1.5f)) with
        {
            Size = (0.35f, 0.65f), Spin = 1.2f,
            Shape = new BoxShape(box), Speed = (0.3f, 0.7f), Drift = new(Y: (0.5f, 0.9f)),
            SizeOverLife = new(0.2f, 0.1f, PeakAt: 0.35f), Fade = Fade(0.25f, 0.5f, 1),
        });

    public static Emitter CorePulse(Node parent, float radius)
    {
        // At the full rate a halo is born every 1.1 s, half of its 2.2 s life, so one fades in
        // while the one before fades out and the pulse has no gap.
        var halo = Make("Core Halo", parent, Light(FxFrame.Glow, 3).Looping(1 / 1.1f, life: 2.2f) with
        {
            Size = 2.2f * radius, Color = Cyan.WithAlpha(0.5f), LocalSpace = true,
            SizeOverLife = new(0.7f, 1.15f), Fade = Fade(0.45f, 0.55f, 1),
        });
        // Starts on the rim, below the centre by 0.6 of the radius. The upward drift does not grow
        // with the radius: motes climb between 0.5 * 2.2 = 1.1 and 1.1 * 3.2 = 3.5 units, whatever
        // the size of the core.
        Make("Core Motes", halo, Light(FxFrame.Glow, 24).Looping(9, life: (2.2f, 3.2f)) with
        {
            Size = (0.1f, 0.22f), Color = Cyan,
            Shape = new CircleShape(radius, RimOnly: true), Drift = new(Y: (0.5f, 1.1f)), Orbit = 0.6f,
            Fade = Fade(0.2f, 0.5f, 1),
        }).Position = new(0, -0.6f * radius, 0);
        return halo;
    }

    /// <summary>
    /// The colour is fixed here, since the name keeps FxLibrary.Tint from changing it.
    /// </summary>
    public static Emitter ReactorSwirl(Node parent, float radius, Color color) =>
        Make("Reactor Swirl", parent, Light(FxFrame.Glow, 30).Looping(14, life: (1.4f, 2)) with
        {
            Size = (0.1f, 0.22f), Color = color, Streak = new(0.12f), LocalSpace = true,
            Shape = new CircleShape(radius, RimOnly: true), Drift = new(Y: (-0.1f, 0.35f)), Orbit = 2.4f,
            Fade = Fade(0.15f, 0.6f, 1),
        });

    /// <summary>Streams backwards, at its own size whatever the parent's scale.</summary>
    public static Emitter MarchTrail(Node parent, float size, Color color) =>
        Make("Tint Trail", parent, Light(FxFrame.Glow, 24).Looping(16, life: (0.6f, 0.9f)) with
        {
            Size = (0.55f * size, 0.85f * size), Color = color, IgnoresParentScale = true,
            Shape = new ConeShape(6, 0.1f * size) { Axis = -Vector3.UnitZ }, Speed = (2 * size, 3 * size),
            SizeOverLife = new(1, 0.15f), Fade = Fade(0.05f, 0.3f, 0.75f),
        });

    /// <summary>
    /// Lengths and speeds scale with size but lives do not, so a larger fire keeps its proportions:
    /// at size 2 embers rise 0.24 to 0.5 units a second.
    /// </summary>
    public static Emitter Embers(Node parent, float size) =>
        Make("Embers", parent, Light(FxFrame.Glow, 20).Looping(6, life: (1.8f, 2.8f)) with
        {
            Size = (0.03f * size, 0.07f * size), Color = (Warm, Hot), Turbulence = new(0.06f * size, 0.6f),
            Shape = new CircleShape(0.35f * size), Drift = new(Y: (0.12f * size, 0.25f * size)),
            Fade = Cooling(0.1f, 0.5f),
        });

    public static Emitter Beam(Node parent, float size, Color color)
    {
        // Particles climb 3 * size a second for 1.4 s, which makes the beam about 4.2 * size tall.
        // At the full rate they follow each other 3 / 7 = 0.43 * size apart, less than their own
        // size of 0.5 * size, and so merge into a column.
        var beam = Make("Heart Beam", parent, Light(FxFrame.Glow, 16).Looping(7, life: 1.4f) with
        {
            Size = 0.5f * size, Color = color, Streak = new(0.35f, 2), LocalSpace = true,
            Drift = new(Y: 3 * size), Fade = Fade(0.1f, 0.5f, 0.8f),
        });
        // One a second, each living 2 s, keeps two overlapping glows, which is what the cap of 2
        // allows.
        Make("Heart Glow", beam, Light(FxFrame.Glow, 2).Looping(1, life: 2) with
        {
            Size = 2.2f * size, Color = color, LocalSpace = true,
            SizeOverLife = new(0.8f, 1.1f), Fade = Fade(0.4f, 0.6f, 0.7f),
        });
        return beam;
    }

    /// <summary>A grey column that leans with the wind.</summary>
    public static Emitter Smoke(Node parent, float size, float perSecond) =>
        Make("Smoke", parent, Haze(24).Looping(perSecond, life: (2.6f, 3.8f)) with
        {
            Size = (0.5f * size, 0.9f * size), Spin = 0,
            Color = (new Color(0.42f, 0.43f, 0.46f, 0.7f), new Color(0.62f, 0.62f, 0.64f, 0.55f)),
            Shape = new ConeShape(12, 0.15f * size), Speed = (0.25f * size, 0.45f * size),
            Drift = new(X: (0.15f, 0.35f), Z: (0.05f, 0.15f)),
            SizeOverLife = new(0.6f, 1.8f), Fade = Fade(0.15f, 0.45f, 0.8f),
        });
    // csharpier-ignore-end
}
