/*
 * Builds each one-shot burst as a small tree of emitters. BuildBurst picks a builder, which makes
 * the root emitter under the given parent, hangs further layers beneath it and returns the root.
 * BurstPool keeps that root for reuse, and FxKit.Play moves, scales, tints and plays it, so a
 * layer has to sit under the root to follow it. Tinting goes by emitter name, which makes the name
 * strings part of the behaviour.
 */
using static Zarvikon.Game.FxKit;

namespace Zarvikon.Game;

// Lengths are those of a burst of size 1.
public static partial class FxLibrary
{
    /// <summary>
    /// The last arm serves Complete and also a value without an arm of its own, so a new FxBurst
    /// member looks like Complete until it gets one here.
    /// </summary>
    public static Emitter BuildBurst(FxBurst kind, Node parent) =>
        kind switch
        {
            FxBurst.Hit => Hit(parent),
            FxBurst.Explosion => Explosion(parent),
            FxBurst.Cleared => Cleared(parent),
            FxBurst.Ping => Ping(parent),
            _ => Complete(parent),
        };

    // csharpier-ignore-start
    private static Emitter Complete(Node parent)
    {
        // FxKit.Make thins counts as it builds, but never below one: in low-effects mode the 22
        // sparks become round(0.4 * 22) = 9 and the 14 dust particles 6, while the single ring and
        // flash stay.
        var ring = Make("Tint Ring", parent, Light(FxFrame.Ring, 2).Once(0.8f, life: 0.75f) with
        {
            Bursts = [new(1)], Size = 3.2f, Color = Cyan, Flat = true,
            SizeOverLife = new(0.15f, 1.5f), Fade = Fade(0.04f, 0.35f, 1),
        });
        Make("Tint Flash", ring, Light(FxFrame.Glow, 1).Once(0.5f, life: 0.35f) with
        {
            Bursts = [new(1)], Size = 4.5f, Color = Cyan, Flat = true,
            SizeOverLife = new(0.5f, 1.2f), Fade = Fade(0.05f, 0.2f, 0.8f),
        }).Position = new(0, 0.5f, 0);
        Make("Dust", ring, Haze(18).Once(0.5f, life: (0.9f, 1.5f)) with
        {
            Bursts = [new(14)], Size = (0.7f, 1.3f), Color = Dust, Spin = 0.8f,
            Shape = new CircleShape(0.9f), Speed = (1.4f, 2.8f), Gravity = -0.04f, Drag = 0.09f,
            SizeOverLife = new(0.6f, 1.6f), Fade = Fade(0.08f, 0.35f, 0.32f),
        });
        Make("Tint Sparks", ring, Light(FxFrame.Glow, 30).Once(0.5f, life: (0.5f, 0.95f)) with
        {
            Bursts = [new(22)], Size = (0.07f, 0.15f), Color = Cyan, Streak = new(0.05f),
            Shape = new ConeShape(38, 0.6f), Speed = (3, 6.5f), Gravity = 1.1f,
            Fade = Fade(0.02f, 0.5f, 1),
        });
        return ring;
    }

    private static Emitter Hit(Node parent)
    {
        var flash = Make("Tint Flash", parent, Light(FxFrame.Glow, 1).Once(0.4f, life: 0.22f) with
        {
            Bursts = [new(1)], Size = 1.6f, Color = Hot,
            SizeOverLife = new(0.6f, 1.1f), Fade = Fade(0.02f, 0.25f, 1),
        });
        // The fade's white start leaves Warm as it is, and its end multiplies it by Hot: (1, 0.72,
        // 0.32) cools to about (1, 0.23, 0.03). Without "Tint" in the name, sparks keep these
        // colours whatever tint the hit gets.
        Make("Sparks", flash, Light(FxFrame.Glow, 16).Once(0.3f, life: (0.3f, 0.6f)) with
        {
            Bursts = [new(12)], Size = (0.08f, 0.16f), Color = Warm, Streak = new(0.04f),
            Shape = new ConeShape(60, 0.2f), Speed = (4, 8), Gravity = 1,
            Fade = Cooling(0.02f, 0.4f),
        });
        Make("Puff", flash, Haze(4).Once(0.3f, life: (0.7f, 1.1f)) with
        {
            Bursts = [new(3)], Size = (1, 1.6f), Color = Soot, Spin = 0.6f,
            Shape = new ConeShape(30, 0.3f), Speed = (0.3f, 0.8f),
            SizeOverLife = new(0.5f, 1.4f), Fade = Fade(0.1f, 0.3f, 0.7f),
        });
        return flash;
    }

    private static Emitter Explosion(Node parent)
    {
        // The smoke tile on the additive material of Light gives billows that glow, which Haze
        // would not. No layer here has a "Tint" name, so a tint passed to Play leaves an explosion
        // unchanged.
        var fire = Make("Fire", parent, Light(FxFrame.Smoke, 8).Once(0.5f, life: (0.45f, 0.7f)) with
        {
            Bursts = [new(6)], Size = (1.6f, 2.6f), Color = Warm, Spin = 1.5f,
            Shape = new ConeShape(50, 0.4f), Speed = (0.6f, 1.6f),
            SizeOverLife = new(0.5f, 1.3f), Fade = Cooling(0.03f, 0.3f) with { From = new(1, 0.95f, 0.8f) },
        });
        Make("Flash", fire, Light(FxFrame.Glow, 1).Once(0.4f, life: 0.3f) with
        {
            Bursts = [new(1)], Size = 6, Color = Warm, Flat = true,
            SizeOverLife = new(0.4f, 1.2f), Fade = Fade(0.02f, 0.2f, 1),
        });
        Make("Shock", fire, Light(FxFrame.Ring, 1).Once(0.6f, life: 0.5f) with
        {
            Bursts = [new(1)], Size = 5, Color = Warm, Flat = true,
            SizeOverLife = new(0.1f, 1.4f), Fade = Fade(0.02f, 0.3f, 0.8f),
        });
        Make("Debris", fire, Light(FxFrame.Glow, 30).Once(0.3f, life: (0.6f, 1.1f)) with
        {
            Bursts = [new(24)], Size = (0.1f, 0.2f), Color = Warm, Streak = new(0.04f),
            Shape = new ConeShape(55, 0.4f), Speed = (5, 10), Gravity = 1.4f,
            Fade = Cooling(0.02f, 0.5f),
        });
        // Waits 0.1 s so that the flash comes first; that one is already fading from 0.2 * 0.3 =
        // 0.06 s.
        Make("Smoke", fire, Haze(10).Once(0.6f, life: (1.6f, 2.4f)) with
        {
            Bursts = [new(8)], Delay = 0.1f, Size = (1.4f, 2.4f), Color = Soot, Spin = 0.5f,
            Shape = new ConeShape(25, 0.6f), Speed = (0.8f, 1.8f), Drag = 0.05f,
            SizeOverLife = new(0.5f, 1.8f), Fade = Fade(0.1f, 0.4f, 0.75f),
        });
        return fire;
    }

    private static Emitter Cleared(Node parent)
    {
        var glow = Make("Tint Glow", parent, Light(FxFrame.Glow, 1).Once(2.5f, life: 2.4f) with
        {
            Bursts = [new(1)], Size = 6, Color = Hot, Flat = true,
            SizeOverLife = new(1, 0.4f), Fade = Fade(0.05f, 0.15f, 0.8f),
        });
        // Emits by rate, not in one burst: 4 a second for 2 s makes about 8. The shortest life,
        // 2.6 s, outlasts the emission, so the cap of 10 has to hold them all at once.
        Make("Smoke", glow, Haze(10).Once(2, life: (2.6f, 3.4f)) with
        {
            PerSecond = 4, Size = (1.2f, 2), Color = Soot, Spin = 0.4f,
            Shape = new ConeShape(12, 0.8f), Speed = (0.6f, 1.2f),
            SizeOverLife = new(0.5f, 2), Fade = Fade(0.15f, 0.45f, 0.65f),
        });
        return glow;
    }

    /// <summary>
    /// The second ring starts at 0.4 s, which has to lie within the 0.8 s duration.
    /// </summary>
    private static Emitter Ping(Node parent) =>
        Make("Tint Ping", parent, Light(FxFrame.Ring, 3).Once(0.8f, life: 1.2f) with
        {
            Bursts = [new(1), new(1, At: 0.4f)], Size = 8, Color = Cyan, Flat = true,
            SizeOverLife = new(0.05f, 1), Fade = Fade(0.05f, 0.4f, 1),
        });
    // csharpier-ignore-end
}
