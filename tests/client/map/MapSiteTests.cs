/*
 * Checks which sites the map shows, what their models look like and what a tap selects, as the
 * world beneath the view changes. Each test alters the world or the view through the shared rig,
 * lets a refresh or a frame pass, and reads models, materials and land borders back. Cells are
 * mostly given relative to the player's base, which is the origin of the view's world space.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class MapSiteTests : IDisposable
{
    private const int Ours = 1;
    private const int Theirs = 2;

    private readonly MapSceneRig _rig = new();

    private WorldMapView View => _rig.View;
    private int X => _rig.Map.BaseX;
    private int Y => _rig.Map.BaseY;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_model_of_a_player_who_relocates_moves_with_them(bool selected)
    {
        PlaceRival(X + 4, Y + 3);
        View.Select(selected ? _rig.Map.Rivals[0] : null);

        // The same player id at another cell makes this a move, so the old cell must end up empty
        // even while the rival is selected.
        PlaceRival(X - 3, Y + 4);

        Assert.Null(_rig.ModelAt(X + 4, Y + 3));
        Assert.Equal("PlayerBase", _rig.ModelAt(X - 3, Y + 4)?.Name);
    }

    [Fact]
    public void A_rivals_base_changes_colour_as_a_pact_is_made_and_ended()
    {
        PlaceRival(X + 4, Y + 3);
        Assert.Contains("Enemy Glow", Colours());

        _rig.World.SetLand([], pacts: [Theirs]);
        _rig.Settle();
        Assert.Contains("Pact Glow", Colours());
        Assert.DoesNotContain("Enemy Glow", Colours());

        // SetLand replaces the pacts it was given before, so an empty list ends the pact.
        _rig.World.SetLand([], pacts: []);
        _rig.Settle();
        Assert.DoesNotContain("Pact Glow", Colours());

        IEnumerable<string> Colours() => _rig.MaterialsAt(X + 4, Y + 3).Select(material => material.Name);
    }

    [Fact]
    public void A_beacon_lights_up_and_outlines_its_land_once_it_is_built()
    {
        _rig.World.SetPlayers([], Ours);
        // The first beacon is ready in a minute and the second already is. Their bx differ by
        // five, the width of one beacon's land, so the two squares lie side by side.
        _rig.World.SetLand([Beacon(1, blocksEast: 1, GameClock.Now + 60), Beacon(2, blocksEast: 6, readyAt: 0)], []);
        _rig.Settle();
        var site = _rig.Map.Get(WorldMap.BeaconIdOffset + 1)!;
        Assert.DoesNotContain(MapSceneRig.Palette.AllyGlow, _rig.MaterialsAt(site.X, site.Y));
        // Only the finished beacon holds land: a square of five blocks a side, with one border
        // piece for each block edge.
        Assert.Equal(4 * 5, Borders());

        _rig.Skip(TimeSpan.FromSeconds(60));
        _rig.Settle();

        // The two squares of five blocks touch, and have one outline between them.
        Assert.Contains(MapSceneRig.Palette.AllyGlow, _rig.MaterialsAt(site.X, site.Y));
        // Together the squares make a rectangle of 10 by 5 blocks, so 30 pieces. Two separate
        // outlines would give 40.
        Assert.Equal(2 * (10 + 5), Borders());

        int Borders() => View.Node.Child("Land")!.Children.Count;

        BeaconInfo Beacon(int id, int blocksEast, long readyAt) =>
            new()
            {
                id = id,
                allianceId = Ours,
                bx = X / 10 - blocksEast,
                by = Y / 10,
                readyAt = readyAt,
            };
    }

    [Fact]
    public void Panning_away_and_back_builds_nothing_new_and_the_base_always_shows()
    {
        var heart = _rig.Nearest(SiteKind.Heart);
        var atHome = View.ShownSites.ToHashSet();
        _rig.LookAt(heart);
        Assert.Contains(heart, View.ShownSites);
        Assert.Equal([_rig.Map.Base], View.ShownSites.Intersect(atHome));
        // Taken after both places have been shown once. From here on, going back and forth must
        // get by with the models that exist.
        int built = _rig.Models.Count;

        _rig.LookAt(_rig.Map.Base);
        Assert.Equal(atHome, View.ShownSites.ToHashSet());
        Assert.Equal(atHome.Count, _rig.Models.Count(model => model.Active));
        _rig.LookAt(heart);
        Assert.Equal(built, _rig.Models.Count);
    }

    [Fact]
    public void An_empty_filter_leaves_the_base_the_radars_targets_and_the_selection()
    {
        var nest = _rig.Nearest(SiteKind.RustNest);
        View.Select(nest);

        View.Filter = MapFilter.None;

        HashSet<Site> expected = [_rig.Map.Base, nest, .. _rig.World.Radar.Tasks.Select(task => View.RadarSite(task)!)];
        Assert.Equal(expected, View.ShownSites.ToHashSet());
        // Setting the filter on the view also stores it, so a fresh load gives the same one.
        Assert.Equal(MapFilter.None, MapFilters.Load());
    }

    [Fact]
    public void A_tap_picks_a_site_near_it_or_else_the_block_of_ground_when_that_is_wanted()
    {
        var nest = _rig.Nearest(SiteKind.RustNest);
        List<Site?> picks = [];
        View.Tapped += picks.Add;
        _rig.LookAt(nest);
        View.Tap(_rig.ScreenPointOf(View.ToWorld(nest.X, nest.Y)) + new Vector2(8, 0));
        Assert.True(View.Node.Child("Selection")!.Active);

        View.Select(null);
        View.Filter = MapFilter.None;
        // Nothing asks for ground yet, so this tap reports null. The next one reports null too,
        // because x = -2 is off the map.
        TapCell(337, 52);
        View.WantsGround = () => true;
        TapCell(-2, 52);
        TapCell(337, 52);

        Assert.Equal([nest, null, null, View.Selected], picks);
        // A picked block is a site with id -1 at the middle of its ten by ten cells: 337 falls in
        // 330 to 339, giving 335, and 52 falls in 50 to 59, giving 55.
        Assert.Equal((-1, 335, 55), (View.Selected!.Id, View.Selected.X, View.Selected.Y));

        void TapCell(int x, int y)
        {
            // This site is in no list and only carries the cell to the camera.
            _rig.LookAt(new Site { X = x, Y = y });
            View.Tap(_rig.ScreenPointOf(View.ToWorld(x, y)));
        }
    }

    [Fact]
    public void Turning_the_effects_down_stills_the_nests_at_the_next_frame_and_regions_show_only_from_afar()
    {
        var nest = _rig.Nearest(SiteKind.RustNest);
        _rig.LookAt(nest);
        var embers = _rig.ModelAt(nest.X, nest.Y)!.All<Emitter>()[0];
        Assert.True(embers.IsEmitting);

        // Refreshing now keeps the timed refresh from falling due in the next step, so the embers
        // must be stilled by the frame itself.
        View.Refresh();
        FxKit.Low = true;
        _rig.Game.Step();
        Assert.False(embers.IsEmitting);

        var edges = View.Node.Find("Region Edges")!;
        Assert.False(edges.Active);
        _rig.Camera.Distance = WorldMapView.RegionDistance;
        _rig.Game.Step();
        // At exactly RegionDistance the edges are still hidden; they need a distance beyond it.
        Assert.False(edges.Active);
        _rig.Camera.Distance = WorldMapView.RegionDistance + 1;
        _rig.Game.Step();
        Assert.True(edges.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_relocation_the_map_is_drawn_around_the_new_base(bool shown)
    {
        View.Select(_rig.Nearest(SiteKind.RustNest));
        View.Show(shown);

        _rig.World.Relocate(305, 105, GameClock.Now);

        // A hidden map must leave the camera, which is then the base's, within the base's bounds.
        Assert.Equal(shown ? View.Center : Vector3.Zero, _rig.Camera.BoundsCenter);
        View.Show(true);
        Assert.Null(View.Selected);
        Assert.Equal(Vector3.Zero, View.ToWorld(305, 105));
        Assert.All(View.ShownSites, site => Assert.NotNull(_rig.ModelAt(site.X, site.Y)));
        // A single node shows that the old ground was replaced and not left beside the new one.
        var ground = Assert.Single(View.Node.All<MeshNode>(), node => node.Name == "Sector Ground");
        Assert.Equal(View.Center.X, ground.Position.X);
        var colors = ground.Material.Texture!;
        // The first cell is about 7 cells from the new base, the second well over 100.
        Assert.True(colors[312, 107].B > colors[412, 57].B, "The base's vision is brighter than the rest of its ring.");
    }

    private void PlaceRival(int x, int y)
    {
        // Sets the whole list of rivals, so a second call moves player 5 instead of adding
        // another.
        _rig.World.SetPlayers(
            [
                new PlayerBaseInfo
                {
                    playerId = 5,
                    x = x,
                    y = y,
                    allianceId = Theirs,
                },
            ],
            Ours
        );
        _rig.Settle();
    }
}
