/*
 * Builds a planet wrapped in a net of links, with an explosion above it, and sets the render
 * between layers of painted light. Net and Mind fill the FilmSet, drawing on its one seeded run of
 * chance in turn, so swapping them changes the picture. Paint then lays down the sky, stars and
 * glows, exposes the set over them and adds a last glare on top. Burst is the shared centre of the
 * fireball, casing, shards and painted light, and ShareOf turns it into a place on the canvas.
 */
using SkiaSharp;
using Zarvikon.Game;
using Zarvikon.Platform;
using static Zarvikon.Game.Finishes;

namespace Zarvikon.Tools;

/// <summary>The planet from orbit: the mind above it bursts, and the net that held it tears and burns.</summary>
internal static class CollapseScene
{
    /// <summary>
    /// The planet is a ball 20 across, so the net floats 0.25 above its surface.
    /// </summary>
    private const float NetRadius = 10.25f;
    private const int Stations = 260;
    /// <summary>
    /// The net has about 5 square units for each station, so neighbours lie a little over 2 apart.
    /// This reaches them but few beyond; change it together with Stations.
    /// </summary>
    private const float LongestLink = 2.9f;
    private const float TornWithin = 7.5f;

    private static readonly Vector3 Burst = new(1.2f, 15.5f, -4);
    private static readonly Material Live = Glow("Live Link", 0x22D3EE, strength: 1.2f);
    private static readonly Material Burning = Glow("Burning Link", 0xFF5028, strength: 1.7f);

    public static void Paint(Darkroom darkroom, SKCanvas canvas)
    {
        var set = new FilmSet(eye: new(0, 8, -50), target: new(0, 4.5f, 0), fieldOfView: 46);
        set.Lighting.Key = new(Pitch: 50, Yaw: -75, Color.Hex(0xFFB890), Intensity: 1.5f);
        set.Lighting.Rim = new(Pitch: 0, Yaw: 120, Props.Cyan, Intensity: 2);
        set.Lighting.Ambient = new(Color.Hex(0x283450), Color.Hex(0x1A2438), Color.Hex(0x0C101C));
        var crust = Matte("Crust", 0xFFFFFF) with { Texture = Texture.Load("Ground/waste"), Tiling = new(3, 2) };
        set.Root.Ball("Planet", default, 20, crust);
        Net(set);
        Mind(set);

        // The gradient covers the whole canvas, so it must come before all the other light.
        canvas.Gradient(top: 0, bottom: 1, Color.Hex(0x1A0E1E), Color.Hex(0x0C1226), Color.Hex(0x05070E));
        canvas.Specks(count: FilmSet.Strewn(500), top: 0, bottom: 1, pixels: 2.2f, Color.White);
        canvas.Halo(set.ShareOf(default), radius: FilmSet.Across(0.85f), Color.Hex(0x1E9CD8));
        canvas.Halo(set.ShareOf(Burst), radius: FilmSet.Across(0.75f), Color.Hex(0xE2472B, 0.8f));
        canvas.Rays(set.ShareOf(Burst), count: 23, radius: FilmSet.Across(0.7f), Color.Hex(0xFFB070, 0.2f));
        set.Expose(darkroom, canvas);
        // Painted after the render, this glare lies over the fireball and the shards near it.
        canvas.Halo(set.ShareOf(Burst), radius: FilmSet.Across(0.13f), Color.Hex(0xFFE8C0, 0.9f));
    }

    private static void Net(FilmSet set)
    {
        // Scaling a unit direction by NetRadius puts the wound on the net itself, on the upper
        // side that faces the camera.
        var wound = Vector3.Normalize(new Vector3(0.3f, 0.8f, -0.55f)) * NetRadius;
        Vector3[] stations = [.. Enumerable.Range(0, Stations).Select(StationAt)];
        foreach (var (index, station) in stations.Index())
        {
            // Harm is 1 at the wound, 0 at 7.5 units and negative beyond. Stations burn out to
            // -0.25, which is 9.375 units, so there is a band where links burn but still hold.
            float harm = 1 - Vector3.Distance(station, wound) / TornWithin;
            var material = harm > -0.25f ? Burning : Live;
            set.Root.Ball("Station", station, 0.32f, material);
            // Looking only at earlier stations links each pair once and none to itself.
            foreach (var other in stations[..index].Where(other => Vector3.Distance(station, other) < LongestLink))
            {
                // Near the wound a link has come loose at one end, and stands out into space.
                var end = harm > 0 ? Vector3.Lerp(station, other, 0.6f) * (1 + harm * set.Between(0, 0.22f)) : other;
                set.Root.Rod("Link", station, end, 0.06f, material).CastsShadow = false;
            }
        }
    }

    // Evenly over the sphere, along a golden-angle spiral.
    private static Vector3 StationAt(int index)
    {
        // Even steps in the sine of the pitch give each station an equal area of the sphere. The
        // half step keeps them off the poles: index 0 lies at about -85 degrees.
        float pitch = float.RadiansToDegrees(MathF.Asin(2 * (index + 0.5f) / Stations - 1));
        return Rotations.Euler(pitch, index * 137.508f, 0).Forward() * NetRadius;
    }

    /// <summary>The armour that held the mind, blown apart in sectors with their lights still on.</summary>
    private static void Casing(Node casing)
    {
        var steel = Metal("Armor", 0x56627C);
        var sector = casing.AddGroup("Sector", new(0, 2.5f, -2)).Turned(pitch: 15, yaw: 25);
        sector.Plate(
            "Plate",
            default,
            0.8f,
            steel,
            new(-0.3f, -1),
            new(0.45f, -0.8f),
            new(1.3f, 1),
            new(0, 1.4f),
            new(-1.25f, 0.95f)
        );
        sector.Box("Light", new(0, 0.65f, -0.4f), new(1.5f, 0.14f, 0.1f), Live);
        sector.Box("Trace", new(0, 0.1f, -0.4f), new(0.1f, 1, 0.1f), Live);
        // Six sectors at 60 degrees close the ring. The fan comes after the plate and its lights
        // are in, so that each sector has them.
        sector.Fanned(6, 60);
    }

    private static void Mind(FilmSet set)
    {
        set.Root.Ball("Fireball", Burst, 2.6f, Glow("Fireball", 0xFFB050, strength: 3));
        set.Root.Torus("Shock Wave", Burst, 17, 0.12f, Burning).Turned(pitch: -8, roll: -14);
        Casing(set.Root.AddGroup("Casing", Burst).Turned(roll: 12));
        // The lamp hangs 3 units nearer the camera than the burst, so it lights the sides that
        // show.
        set.Lamp(Burst + new Vector3(0, 0, -3), 0xFF8040, intensity: 90, range: 30);
        Node[] shards =
        [
            Props.Shard(Props.Crystal(0x22B8E0)),
            Props.Shard(Metal("Casing", 0x56627C)),
            Props.Shard(Props.Crystal(0xE2472B)),
        ];
        for (int index = 0; index < 75; index++)
        {
            // The tilt keeps each shard within 35 degrees of the plane across the z axis, and the
            // golden-angle roll then spreads them around the burst, so they fly out across the
            // picture.
            var outward = Rotations.Euler(set.Between(-35, 35), 0, 0).Rotate(Vector3.UnitY);
            outward = Rotations.Euler(0, 0, index * 137.508f).Rotate(outward);
            // Shards run from 3 to 8.9 units out, and their size falls with distance, from about
            // 2.7 to 0.9 before chance varies it.
            float flown = 3 + index * 0.08f;
            var shard = set.Place(
                shards[index % shards.Length],
                default,
                yaw: 0,
                size: 8 / flown * set.Between(0.7f, 1.1f)
            );
            // This lays the shard along its line of flight, from 1 unit short of flown to 1
            // beyond, in place of the spot Place gave it.
            shard.Spanning(Burst + outward * (flown - 1), Burst + outward * (flown + 1));
        }
    }
}
