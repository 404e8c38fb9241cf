/*
 * Checks placement, moving, routes and loading on a 6x6 grid with two types: hall (2x2, one copy)
 * and post (1x1, up to 30). xUnit builds a new instance for each test case, so _state starts empty
 * and the first hall placed gets id 1. The tests set the scene through Place, then question the
 * state or its Grid.
 */
namespace Zarvikon.Core.Tests;

public class GridTests
{
    private readonly BaseState _state = new(6, 6, [new("hall", new(2, 2), 1), new("post", new(1, 1), 30)]);

    /// <summary>
    /// moving is the id of the building being moved, 0 for a new one. With 1 the hall neither
    /// counts against its own limit nor blocks itself, so (1,1) passes although it overlaps its old
    /// cell (1,1). The int.MaxValue row fails if x plus width wraps to a negative number.
    /// </summary>
    [Theory]
    [InlineData("hall", 4, 4, 0, PlaceResult.LimitReached)]
    [InlineData("moat", 4, 4, 0, PlaceResult.UnknownType)]
    [InlineData("post", 1, 1, 0, PlaceResult.Blocked)]
    [InlineData("hall", 5, 0, 1, PlaceResult.OutOfBounds)]
    [InlineData("hall", int.MaxValue, 0, 1, PlaceResult.OutOfBounds)]
    [InlineData("hall", 4, 0, 1, PlaceResult.Ok)]
    [InlineData("hall", 1, 1, 1, PlaceResult.Ok)]
    public void A_spot_is_checked_for_type_copies_edges_and_neighbours(
        string type,
        int x,
        int y,
        int moving,
        PlaceResult expected
    )
    {
        Place("hall", 0, 0);

        Assert.Equal(expected, _state.Check(type, new(x, y), moving));
    }

    [Fact]
    public void The_grid_says_why_it_cannot_be_filled()
    {
        var hall = Place("hall", 0, 0);

        var noId = Assert.Throws<ArgumentException>(() => _state.Grid.Fill(new(3, 3), new(1, 1), BaseGrid.Empty));
        var taken = Assert.Throws<InvalidOperationException>(() => _state.Grid.Fill(new(1, 1), new(2, 2), hall.id + 1));

        // ArgumentException can append the parameter name to its message, so just the start is
        // compared.
        Assert.StartsWith("Use Clear to empty cells.", noId.Message, StringComparison.Ordinal);
        Assert.Equal("Cannot fill 2x2 at (1,1).", taken.Message);
    }

    [Fact]
    public void A_moved_building_frees_its_old_cells()
    {
        var hall = Place("hall", 0, 0);

        _state.TryMove(hall.id, new(1, 1));

        Assert.Null(_state.GetAt(new(0, 0)));
        Assert.Same(hall, _state.GetAt(new(2, 2)));
    }

    [Fact]
    public void The_search_for_a_free_spot_prefers_sides_to_corners_in_scan_order()
    {
        // Filling each spot found forces the next search further out: the four sides of (3,3) row
        // by row, then the first corner, (2,2).
        List<GridCoord> found = [];
        while (found.Count < 6 && _state.TryFindFreeOrigin("post", new(3, 3), out var origin))
            found.Add(Place("post", origin.x, origin.y).Origin);

        Assert.Equal("(3,3) (3,2) (2,3) (4,3) (3,4) (2,2)", string.Join(' ', found));
    }

    [Fact]
    public void A_route_enters_its_goal_and_goes_round_other_buildings()
    {
        Place("hall", 2, 0);
        Place("post", 1, 0);
        List<GridCoord> path = [];

        // The hall covers (2,0) to (3,1), and the route may cross it because the goal lies inside
        // it.
        Assert.True(BasePaths.Find(_state.Grid, new(0, 0), new(3, 0), path));
        Assert.Equal("(0,0) (0,1) (1,1) (2,1) (3,1) (3,0)", string.Join(' ', path));

        Place("post", 0, 1);
        // Both side neighbours of (0,0) are now taken. The free diagonal (1,1) is no way out, and
        // the old route must be cleared from the list.
        Assert.False(BasePaths.Find(_state.Grid, new(0, 0), new(3, 0), path));
        Assert.Empty(path);
    }

    [Theory]
    [InlineData(5, 8)]
    [InlineData(20, 20)]
    public void Loading_skips_what_does_not_fit_and_never_reuses_an_id(int savedNextId, int nextId)
    {
        var layout = RecordJson.Read<BaseLayout>(
            """
            {"buildings": [
              {"id": 7, "typeId": "hall"}, {"id": 3, "typeId": "post", "x": 4}, null,
              {"id": 9, "typeId": "post", "x": 1}, {"id": 3, "typeId": "post", "x": 5}, {"id": 10, "typeId": "moat"}
            ]}
            """
        );
        layout.nextId = savedNextId;

        // Four of six entries are skipped: the null, post 9 under the hall, the second id 3 and
        // the unknown moat. The next id is the larger of the saved one and the highest kept id
        // plus one, so 5 becomes 8 while 20 stays.
        Assert.Equal(4, _state.LoadLayout(layout));
        Place("post", 5, 5);
        Assert.Equal([3, 7, nextId], _state.ToLayout().buildings.Select(building => building.id));
    }

    private PlacedBuilding Place(string type, int x, int y)
    {
        Assert.Equal(PlaceResult.Ok, _state.TryPlace(type, new(x, y), out var placed));
        return placed!;
    }
}
