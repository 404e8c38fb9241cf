/*
 * Checks what the base looks like: building models and their fallback shapes, the wall, the deck,
 * the light over the day and the frame rate. Most tests build scene nodes directly and measure
 * meshes, names or single pixels, so they need no running game. Only the frame rate test starts a
 * GameDriver, because it depends on input, passing time and stored preferences.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public class BaseLookTests
{
    [Fact]
    public void Every_building_has_a_model_that_keeps_to_its_footprint_and_stays_under_its_markers()
    {
        const float Overhang = 0.2f;
        foreach (var definition in ShippedBalance.Buildings.All)
        {
            var building = GreyboxFactory.Build(definition, VisualPalette.Standard, new Node("Yard"), level: 1);
            var (min, max) = building.MeasureMeshes()!.Value;
            // Takes the farther side on each axis, so a model that sits off centre is caught too:
            // from -1.7 to 1.2 gives a reach of 1.7, just the limit for a footprint 3 wide.
            var reach = Vector3.Max(-min, max);

            Assert.NotNull(building.Child("Model"));
            Assert.True(
                reach.X <= definition.size.w / 2f + Overhang && reach.Z <= definition.size.h / 2f + Overhang,
                $"{definition.id}: {reach}"
            );
            // The height used for markers lies 0.4 above the highest mesh.
            Assert.Equal(max.Y + 0.4f, GreyboxFactory.Height(definition, level: 1), tolerance: 0.001);
        }
    }

    [Theory]
    [InlineData(GreyboxShape.CommandCore, null, 5.2f)]
    [InlineData(GreyboxShape.Hangar, 2.7f, 2.8f)]
    [InlineData(GreyboxShape.CoreHall, 2.7f, 3.8f)]
    [InlineData(GreyboxShape.CoreHall + 1, 2.7f, 2.8f)]
    public void A_building_without_a_model_stands_on_a_pad_inside_its_footprint_but_the_core(
        GreyboxShape shape,
        float? pad,
        float height
    )
    {
        // A definition without an id, so the factory falls back to the shape. On a footprint of 3
        // the pad of 2.7 leaves 0.15 free on either side; null means that there is no pad.
        var bare = new BuildingDefinition { size = new(3, 3), shape = shape };
        var building = GreyboxFactory.Build(bare, VisualPalette.Standard, new Node("Yard"), level: 1);

        Assert.Equal(pad, (building.Child("Pad") as MeshNode)?.Scale.X);
        // A shape past CoreHall gets nothing but the pad.
        Assert.Equal(shape > GreyboxShape.CoreHall, building.Children.Count == 1);
        Assert.Equal(height, GreyboxFactory.Height(bare, level: 1));
    }

    /// <summary>
    /// Panels are two cells wide, so 24 cells give 48 round the square, less two for the gate: 46.
    /// A side of 24 has 12 panels and a joint at 0. A side of 22 or 30 has an odd number, so the
    /// nearest joint is at -1.
    /// </summary>
    [Theory]
    [InlineData(24, 0)]
    [InlineData(22, -1)]
    [InlineData(30, -1)]
    public void The_wall_has_one_gate_two_panels_wide(int cells, float gateMiddle)
    {
        var pieces = BaseWall.Assemble(cells, BaseWall.Stripes).All<MeshNode>().ToLookup(piece => piece.Name);

        Assert.Equal(2 * cells - 2, pieces["Panel"].Count());
        Assert.Equal(2 * cells - 7, pieces["Post"].Count());
        Assert.Equal(
            [gateMiddle - 2, gateMiddle + 2],
            pieces["Gate Pylon"].Select(pylon => MathF.Round(pylon.WorldPosition.Z))
        );
        Assert.Equal(gateMiddle, pieces["Gate Sill"].Single().WorldPosition.Z, tolerance: 0.001);
        // The gate is on the negative X side, just outside the grid.
        Assert.All(pieces["Gate Pylon"], pylon => Assert.True(pylon.WorldPosition.X < -cells / 2f));
    }

    [Fact]
    public void Without_its_picture_the_deck_is_drawn_in_code_and_has_no_wall()
    {
        var environment = BaseEnvironment.Build(new Node("Scene"), gridCells: 24);

        BaseGround.Apply(environment, 24, deck: null, waste: null);

        var deck = ((MeshNode)environment.Find("Base Plate")!).Material;
        // One pixel each from a seam, the bare plate and a rivet; the seam must be clearly darker
        // and the rivet clearly brighter than the plate.
        var (seam, plain, rivet) = (deck.Texture![0, 0].B, deck.Texture[60, 16].B, deck.Texture[16, 16].B);
        Assert.True(seam < plain * 0.5f && rivet > plain * 1.3f);
        Assert.Equal((1, 0), (deck.EmissionTexture![0, 64].G, deck.EmissionTexture[0, 10].G));
        Assert.Null(environment.Find("Base Wall"));
    }

    /// <summary>
    /// What dusk and night leave of 1 is day: at 18 a third is left, at 19 nothing. Hours past 24
    /// are accepted, and 25 is full night.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0)]
    [InlineData(18, 2 / 3f, 0)]
    [InlineData(19, 2 / 3f, 1 / 3f)]
    [InlineData(25, 0, 1)]
    [InlineData(5.5f, 0.5f, 0.5f)]
    [InlineData(6.75f, 0.25f, 0)]
    public void Day_and_night_meet_through_dusk(float hour, float dusk, float night)
    {
        Assert.Equal(dusk, SceneMood.Weights(hour).Dusk, tolerance: 0.001);
        Assert.Equal(night, SceneMood.Weights(hour).Night, tolerance: 0.001);
    }

    [Fact]
    public void The_frame_rate_drops_at_rest_and_a_slow_device_is_pointed_out_once()
    {
        var hint = Target.Containing("slower than usual");
        // The key is removed so that the first run counts as never hinted. Restart keeps the
        // preferences, which is why the second run must stay silent.
        using var game = GameDriver.Start(
            new GameSetup { Prepare = device => device.Preferences.Remove(FramePacer.HintedKey) }
        );
        game.Pass(3);
        Assert.Equal(FramePacer.Idle, game.App.FrameRate);

        Assert.True(HintsWhileTheMouseMoves());
        Assert.Equal(FramePacer.Active, game.App.FrameRate);
        game.Restart();
        Assert.False(HintsWhileTheMouseMoves());

        // The driver's own 30 frames a second are slow.
        bool HintsWhileTheMouseMoves()
        {
            for (int second = 0; second < 12 && !game.Shows(hint); second++)
            {
                // A wheel turn of zero notches counts as input without zooming, and so keeps the
                // frame rate active.
                game.Wheel(game.ScreenCenter, 0);
                game.Pass(1);
            }
            return game.Shows(hint);
        }
    }
}
