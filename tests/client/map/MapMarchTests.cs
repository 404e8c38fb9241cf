using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class MapMarchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_attack_walks_out_puts_the_nests_lights_out_and_walks_home(bool paletteHasModels)
    {
        var bare = new VisualPalette();
        using var rig = new MapSceneRig(paletteHasModels ? MapSceneRig.Palette : bare);
        var nest = rig.Nearest(SiteKind.RustNest);
        var target = rig.View.ToWorld(nest.X, nest.Y);
        rig.World.Send(nest, MarchKind.Attack, rig.World.Pick(1), GameClock.Now, out var march);
        var halfWay = TimeSpan.FromSeconds(march!.travelSeconds / 2.0 + 0.5);
        Assert.True(IsLit());

        rig.Skip(halfWay);
        Assert.True(rig.View.MarchAnchor(march.id, out var anchor));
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
        float Heading() => Vector3.Dot(rig.View.Node.Find("Marker")!.Rotation.Forward(), target);
    }

    [Fact]
    public void A_rust_wave_closes_in_on_the_base_and_is_gone_when_its_time_has_come()
    {
        using var server = new TestServer();
        var game = server.Play();
        game.EnterMap();
        var link = ServerLink.Instance!;
        link.Invasion.startsAt = GameClock.Now;
        link.Invasion.waveSeconds = 4;
        link.Invasion.nextWaveAt = GameClock.Now + 4;
        link.Invasion.bases = [new() { playerId = link.PlayerId }, new() { playerId = link.PlayerId + 1 }];

        game.Step();
        var wave = Assert.Single(game.Map.Node.Child("Marches")!.Children);
        float setOutFrom = CellsAway();
        game.Pass(2);
        Assert.InRange(CellsAway() / setOutFrom, 0.2f, 0.7f);

        game.Pass(2);
        Assert.True(wave.IsDestroyed);

        float CellsAway() => wave.Child("Marker")!.Position.Length() / WorldMapView.Cell;
    }
}
