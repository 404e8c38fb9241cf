/*
 * Builds a radar target's model when Add meets a key with a radar kind: a rimmed pad, one of four
 * figures, and a diamond above. Parts in the glow group vanish when SiteGlow puts the site out,
 * while those on the root stay. The rarity colours the rim, the diamond and the figure's lights,
 * except on a nest.
 */
namespace Zarvikon.Game;

// A radar target: a small figure on a pad, under a diamond in the colour of its rarity.
internal sealed partial class SiteRecipes
{
    private void BuildRadarModel(Material rarity)
    {
        // The rim is wider than the pad, 2.5 against 2.15, so a lit ring shows around it.
        _glow.Cylinder("Rim", new(0, 0.03f, 0), new(2.5f, 0.06f, 2.5f), rarity);
        root.Cylinder("Pad", new(0, 0.07f, 0), new(2.15f, 0.1f, 2.15f), Dark);
        // csharpier-ignore
        switch (key.Radar)
        {
            case RadarKind.Nest:   SmallNest(); break;
            case RadarKind.Wreck:  Wreck(rarity); break;
            case RadarKind.Signal: Signal(rarity); break;
            default:               Convoy(rarity); break;
        }

        // Turned so that the cube stands on a corner. A light that floats casts no shadow, which would lie
        // on the ground as a dark tile beside the target.
        var spin = _glow.AddGroup(RadarBob.GroupName, new(0, 2.6f, 0));
        // 35.264 degrees is the arctangent of 1/√2, which together with the pitch of 45 brings the
        // cube's long diagonal upright. The tilt belongs on the box, because RadarBob overwrites
        // the group's rotation every frame.
        spin.Box("Diamond", default, new(0.62f), rarity).Turned(pitch: 45, roll: 35.264f).CastsShadow = false;
    }

    private void Signal(Material rarity)
    {
        root.Box("Base", new(0, 0.15f, 0), new(0.6f, 0.2f, 0.6f), Dark).Turned(yaw: 45);
        root.Box("Mast", new(0, 0.9f, 0), new(0.14f, 1.6f, 0.14f), Steel);
        root.Box("Dish", new(0.18f, 1.25f, 0), new(0.08f, 0.6f, 0.6f), Dark).Turned(yaw: 20);
        _glow.Sphere("Tip", new(0, 1.8f, 0), new(0.28f), rarity);
    }

    private void Wreck(Material rarity)
    {
        root.Box("Hull", new(0, 0.35f, 0), new(1.3f, 0.5f, 0.7f), Steel).Turned(yaw: 30);
        root.Box("Arm", new(0.6f, 0.25f, -0.4f), new(0.25f, 0.25f, 0.9f), Dark).Turned(yaw: -40);
        root.Box("Head", new(-0.55f, 0.3f, 0.35f), new(0.45f, 0.4f, 0.45f), Dark).Turned(yaw: 10);
        // The seam shares the hull's yaw of 30 and lies along its top, which is at 0.35 + 0.25 =
        // 0.6.
        _glow.Box("Seam", new(0, 0.62f, 0), new(0.9f, 0.06f, 0.08f), rarity).Turned(yaw: 30);
    }

    private void Convoy(Material rarity)
    {
        root.Box("Cab", new(-0.55f, 0.35f, 0), new(0.55f, 0.55f, 0.65f), Steel);
        root.Box("Crate", new(0.2f, 0.3f, 0), new(0.8f, 0.45f, 0.7f), Dark);
        root.Box("Crate 2", new(0.65f, 0.25f, 0.5f), new(0.4f, 0.35f, 0.4f), Steel).Turned(yaw: 20);
        _glow.Box("Light", new(-0.55f, 0.66f, 0), new(0.3f, 0.07f, 0.3f), rarity);
    }

    /// <summary>
    /// Takes no rarity: its lights keep the rust glow of the full-sized nests.
    /// </summary>
    private void SmallNest()
    {
        root.Box("Wreck", new(0, 0.4f, 0), new(1.2f, 0.6f, 0.9f), Dark).Turned(yaw: 25);
        root.Box("Scrap", new(0.55f, 0.3f, 0.45f), new(0.6f, 0.4f, 0.6f), Steel).Turned(yaw: -15);
        _glow.Box("Spike", new(-0.3f, 0.85f, 0.1f), new(0.18f, 1.3f, 0.18f), Palette.RustGlow).Turned(yaw: 25);
        _glow.Box("Eye", new(0.55f, 0.55f, 0.45f), new(0.35f, 0.1f, 0.35f), Palette.RustGlow).Turned(yaw: -15);
    }
}
