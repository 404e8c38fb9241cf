/*
 * Tests placing and moving buildings: snapping to the grid, dragging the ghost, refused moves and
 * what follows a moved core. The tests call BasePlacement directly or through the driver, then
 * compare its mode and ghost with the building's data and its view. Messages are gathered from the
 * constructor on, after the splash, so a test can check exactly what the player was told.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class PlacementTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start();
    private readonly List<string> _messages = [];

    public PlacementTests()
    {
        _game.PassSplash();
        Placement.Message += _messages.Add;
    }

    private BaseSceneController Scene => _game.Controller;
    private BasePlacement Placement => Scene.Placement;
    private PlacedBuilding Core => _game.Session.Economy.Core!;
    private BuildingDefinition Reactor => Scene.Catalog.Get(StarterEconomy.Reactor)!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The origin is the footprint's low corner. Centre 0 gives 14; 0.5 and 1.5 fall halfway, at
    /// 14.5 and 15.5, and go to the even cells 14 and 16. The last origin is 28, as two cells then
    /// end at 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 14, 14)]
    [InlineData(0.5f, 1.5f, 14, 16)]
    [InlineData(-99, 99, 0, 28)]
    public void A_footprint_snaps_to_the_nearest_cells_inside_the_grid(float x, float z, int column, int row) =>
        Assert.Equal(new GridCoord(column, row), Scene.Grid.OriginForCenter(new(x, 0, z), new(2, 2)));

    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.8f, false)]
    public void A_drag_close_to_the_ghost_carries_it_and_any_other_pans(float outside, bool carries)
    {
        _game.Do(() => Placement.BeginPlace(Reactor));
        _game.Pass(0.5);
        var (origin, focus) = (Placement.GhostOrigin, Scene.Camera.Focus);
        // A point the given distance beyond the ghost's right edge; the reach of the grip ends
        // between 0.7 and 0.8.
        var grip = Scene.Grid.FootprintCenter(origin, Reactor.size) + new Vector3(Reactor.size.w / 2f + outside, 0, 0);

        _game.Drag(_game.PointOf(grip), _game.PointOf(grip + new Vector3(-2, 0, 3)));

        Assert.Equal(carries ? origin + new GridCoord(-2, 3) : origin, Placement.GhostOrigin);
        // Either the ghost moves or the camera does, not both.
        Assert.Equal(carries, focus == Scene.Camera.Focus);
    }

    [Fact]
    public void A_move_that_is_turned_away_keeps_its_ghost_and_a_new_placement_puts_the_building_back()
    {
        var home = Core.Origin;
        Placement.Select(Core.id);
        Assert.True(Placement.BeginMove());
        Placement.SetGhostCenter(new(6, 0, 6));
        Scene.Actions.Blocked = () => true;

        // A refusal leaves the move open: the ghost stays and the building's own view stays
        // hidden, so the player can try again.
        Assert.False(Placement.Confirm());
        Assert.Equal([EconomyText.Explain(EconomyResult.Offline)], _messages);
        Assert.Equal((PlacementMode.Moving, false), (Placement.Mode, Scene.Views.Get(Core.id)!.Active));

        Assert.True(Placement.BeginPlace(Reactor));
        // Its origin was not touched by the unfinished move, so only the view has to be shown
        // again.
        Assert.Equal((home, true), (Core.Origin, Scene.Views.Get(Core.id)!.Active));
    }

    [Fact]
    public void The_away_chest_moves_with_the_core()
    {
        Placement.Select(Core.id);
        Placement.BeginMove();
        Placement.SetGhostCenter(new(6, 0, 2));
        Assert.True(Placement.Confirm());

        // The chest keeps its offset of (-2.15, 1.4, -2.15) from the core's centre.
        Assert.InRange(Vector3.Distance(new(6 - 2.15f, 1.4f, 2 - 2.15f), Scene.Views.ChestTop!.Value), 0, 0.001f);
    }

    [Fact]
    public void A_building_that_the_catalogue_lacks_cannot_be_lifted()
    {
        // A second tool with an empty catalogue that shares the scene's other parts. BeginMove has
        // to fail before it hides the building.
        var tool = Scene.Node.Attach(
            new BasePlacement(
                _game.Session.Economy,
                Scene.Actions,
                new BuildingCatalog(),
                Scene.Palette,
                Scene.Grid,
                Scene.Views,
                Scene.Camera
            )
        );
        tool.Select(Core.id);

        Assert.False(tool.BeginMove());
        Assert.Equal((PlacementMode.Idle, true), (tool.Mode, Scene.Views.Get(Core.id)!.Active));
    }
}
