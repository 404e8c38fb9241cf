/*
 * Follows marches and rust waves on the map by moving the clock in chosen steps, then reading what
 * the scene shows: marker positions and headings, nest materials, emitters and the sounds played.
 * The march tests run on a MapSceneRig, while the wave test needs a Neighbourhood with a second
 * base in it.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class MapMarchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_attack_walks_out_puts_the_nests_lights_out_and_walks_home(bool paletteHasModels)
    {
        // IsLit looks for this palette's glow in both cases, so its RustGlow has to compare equal
        // to the standard palette's as well.
        var bare = new VisualPalette();
        using var rig = new MapSceneRig(paletteHasModels ? MapSceneRig.Palette : bare);
        var nest = rig.Nearest(SiteKind.RustNest);
        var target = rig.View.ToWorld(nest.X, nest.Y);
        rig.World.Send(nest, MarchKind.Attack, rig.World.Pick(1), GameClock.Now, out var march);
        // The extra half second makes two skips overshoot the journey by one: a march of 60
        // seconds is looked at after 30.5 and again after 61, when it must have arrived.
        var halfWay = TimeSpan.FromSeconds(march!.travelSeconds / 2.0 + 0.5);
        Assert.True(IsLit());

        rig.Skip(halfWay);
        Assert.True(rig.View.MarchAnchor(march.id, out var anchor));
        // The base stands at the world's origin, so half of the target vector is the middle of the
        // way. The anchor's height is dropped to compare along the ground.
        Assert.InRange(Vector3.Distance(target / 2, anchor with { Y = 0 }), 0, 0.05f * target.Length());
        Assert.True(Heading() > 0);

        rig.Skip(halfWay);
        rig.Game.Pass(2.5);
        Assert.True(Heading() < 0);
        Assert.False(IsLit());
        Assert.False(rig.ModelAt(nest.X, nest.Y)!.All<Emitter>()[0].IsEmitting);
        var lastSounds = rig.Game.SoundsPlayed.Where(sound => !sound.Contains("hit")).TakeLast(3);
        Assert.Equal(["explosion", "victory", "cleared"], lastSounds);

        rig.Skip(TimeSpan.FromHours(1));
        rig.Settle();
        Assert.False(rig.View.MarchAnchor(march.id, out _));
        Assert.Empty(rig.View.Node.Child("Marches")!.Children);
        Assert.True(IsLit());

        bool IsLit() => rig.MaterialsAt(nest.X, nest.Y).Contains(bare.RustGlow);
        // Positive while the marker faces the nest, negative once it has turned for home.
        float Heading() => Vector3.Dot(rig.View.Node.Find("Marker")!.Rotation.Forward(), target);
    }

    [Fact]
    public void A_scout_pings_its_site_and_a_lost_battle_leaves_the_nest_lit()
    {
        using var rig = new MapSceneRig();
        var nest = rig.Map.Sites.Where(site => site.Kind == SiteKind.RustNest).MaxBy(site => site.Level)!;
        rig.LookAt(nest);

        Reach(MarchKind.Scout, squad: null);
        Assert.Equal("scout_ping", rig.Game.SoundsPlayed[^1]);

        // A hundredth of the army against a nest of the highest level is meant to lose.
        Reach(MarchKind.Attack, rig.World.Pick(0.01));
        rig.Game.Pass(2.5);
        Assert.Equal(["explosion", "defeat"], rig.Game.SoundsPlayed.TakeLast(2));
        Assert.Contains(MapSceneRig.Palette.RustGlow, rig.MaterialsAt(nest.X, nest.Y));

        void Reach(MarchKind kind, List<UnitStack>? squad)
        {
            rig.World.Send(nest, kind, squad, GameClock.Now, out var march);
            rig.Skip(TimeSpan.FromSeconds(march!.travelSeconds));
        }
    }

    [Fact]
    public void A_rust_wave_closes_in_on_each_standing_base_and_is_gone_when_its_time_has_come()
    {
        const int waveSeconds = 600;
        using var sector = new Neighbourhood();
        var game = sector.Game;
        game.EnterMap();
        var invasion = sector.TellInvasion(waveSeconds);
        var waves = game.Map.Node.Child("Marches")!.Children;
        Assert.Equal(2, waves.Count);

        // Two bases are threatened, so marking the ally's as fallen must leave just the wave
        // heading for the player's own.
        invasion.bases.Single(threatened => threatened.playerId == Neighbourhood.Ally).fallen = true;
        sector.Send(invasion);
        game.Step();
        var wave = Assert.Single(waves);
        float setOutFrom = DistanceFromHome();
        game.Skip(TimeSpan.FromSeconds(waveSeconds / 2));
        Assert.InRange(DistanceFromHome() / setOutFrom, 0.45f, 0.55f);

        game.Skip(TimeSpan.FromSeconds(waveSeconds / 2));
        Assert.True(wave.IsDestroyed);

        float DistanceFromHome() => (wave.Child("Marker")!.Position with { Y = 0 }).Length();
    }
}
