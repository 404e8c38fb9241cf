/*
 * Checks which bases a player's world lists, and that moves, tag changes and restarts leave that
 * list and the player's state right. Each test joins clients to a server of its own, some with a
 * layout adjusted to put the base on a chosen cell, then sends a hello or a view and reads the ids
 * in the world the client holds. Other checks ask the realm for the bases near a block. The
 * restart tests greet a player before and after and compare state and bases as text. Two nested
 * families note the games taken out during a restart, and one of them throws once.
 */
namespace Zarvikon.Server.Tests;

public sealed class WorldFeedTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so players and ids never carry over from
    /// one case to another.
    /// </summary>
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_world_holds_the_bases_near_the_player_and_where_they_look_and_their_allies_wherever_they_are()
    {
        var player = _server.Join(GamePlan.Early);
        var neighbour = _server.Join(GamePlan.Early);
        var (x, y) = (player.Session.World.Map.BaseX, player.Session.World.Map.BaseY);
        var (farX, farY) = FarFrom(x, y);
        var stranger = _server.Join(GamePlan.Early, layout => (layout.world!.baseX, layout.world.baseY) = (farX, farY));
        // As far off as the stranger and six rows from it, so until the view moves only the
        // alliance can bring this base into the player's world.
        var ally = _server.Join(GamePlan.Early, layout => (layout.world!.baseX, layout.world.baseY) = (farX, farY + 6));
        player.Send(Hello);
        Assert.Equal([neighbour.Id], Shown(player));

        var alliance = player.Op(AllianceRequests.Founding("Far Reach", "FAR")).id;
        ally.Op(AllianceRequests.Joining(alliance));
        Assert.Equal([neighbour.Id, ally.Id], Shown(player));

        player.Send(View(farX, farY + 2));
        Assert.Equal([neighbour.Id, stranger.Id, ally.Id], Shown(player));
        // Single also fails if the base is listed twice. The stranger is the third to join, which
        // the number in the expected name agrees with.
        var seen = player.World.players.Single(other => other.playerId == stranger.Id);
        Assert.Equal((farX, farY, "قائد 3"), (seen.x, seen.y, seen.name));

        // A new state starts from the player's own base again, until the map says where it looks.
        player.Send(Hello);
        Assert.Equal([neighbour.Id, ally.Id], Shown(player));
    }

    [Fact]
    public void A_view_of_a_cell_off_the_map_is_taken_as_its_edge()
    {
        var player = _server.Join();
        // Twenty cells in from the map's size on both axes: out of sight from the player's base,
        // yet near enough to the last cell to be shown once the view is brought back to the edge.
        var edge = player.Session.World.Rules.Size - 20;
        var far = _server.Join(adjust: layout => (layout.world!.baseX, layout.world.baseY) = (edge, edge));
        Assert.DoesNotContain(far.Id, Shown(player));

        player.Send(View(int.MaxValue, int.MaxValue));
        Assert.Contains(far.Id, Shown(player));
    }

    [Fact]
    public void The_bases_near_a_block_reach_to_the_far_edges_of_the_blocks_around_it_and_no_further()
    {
        // With a reach of 1 around block (20, 30), blocks 19 to 21 and 29 to 31 count, so x runs
        // from 19 * size to 22 * size - 1. The two cells within are opposite corners of that
        // square; the three without lie one cell past its left, right and lower sides.
        var (bx, by, size) = (20, 30, _server.Realm.SharedMap.Rules.BlockSize);
        (int X, int Y)[] within = [((bx - 1) * size, (by - 1) * size), ((bx + 2) * size - 1, (by + 2) * size - 1)];
        (int X, int Y)[] without =
        [
            ((bx - 1) * size - 1, by * size),
            ((bx + 2) * size, by * size),
            (bx * size, (by + 2) * size),
        ];
        var ids = within
            .Concat(without)
            .Select(cell => _server.Join(adjust: layout => (layout.world!.baseX, layout.world.baseY) = cell).Id)
            .ToList();

        Assert.Equal(ids[..within.Length], _server.Read(realm => Ids(realm.BasesNear(bx, by, 1))));
        // A reach of 2 takes in blocks 18 to 22 and 28 to 32, which hold all five cells. The lists
        // are compared in order, so the bases must also come in the order they joined.
        Assert.Equal(ids, _server.Read(realm => Ids(realm.BasesNear(bx, by, 2))));
        // Adding or subtracting the reach passes the range of int at these block numbers, and the
        // answer must still be an empty list.
        Assert.Empty(_server.Read(realm => realm.BasesNear(int.MaxValue, int.MinValue, 1)));
    }

    [Fact]
    public void A_base_that_a_turn_moves_or_changes_is_shown_and_found_as_it_now_is_before_the_next_beat()
    {
        var player = _server.Join(GamePlan.Early);
        var neighbour = _server.Join(GamePlan.Early);
        var (x, y) = (player.Session.World.Map.BaseX, player.Session.World.Map.BaseY);
        var (farX, farY) = FarFrom(x, y);
        var stranger = _server.Join(GamePlan.Early, layout => (layout.world!.baseX, layout.world.baseY) = (farX, farY));
        player.Send(Hello);
        Assert.Equal([neighbour.Id], Shown(player));
        var block = _server.Realm.SharedMap.Rules.BlockSize;

        // Moved beside the stranger, in a turn that no beat follows before the bases are asked for and shown.
        var near = _server.Read(realm =>
        {
            realm.Transact(() =>
            {
                var moved = realm.Find(neighbour.Id)!;
                var layout = moved.Session.ToLayout(realm.Now);
                (layout.world!.baseX, layout.world.baseY) = (farX, farY + 6);
                moved.Replace(layout);
            });
            // Integer division turns a cell into its block: with blocks of 10 cells, cell 25 is in
            // block 2. Both lookups run in the same read as the turn, so nothing comes between
            // them.
            return (
                Home: Ids(realm.BasesNear(x / block, y / block, 1)),
                Far: realm.BasesNear(farX / block, (farY + 6) / block, 1).ConvertAll(info => (info.playerId, info.y))
            );
        });
        Assert.DoesNotContain(neighbour.Id, near.Home);
        // The new row is compared as well as the id, so a base filed under its new block but still
        // described at its old cell fails here.
        Assert.Contains((neighbour.Id, farY + 6), near.Far);

        player.Send(View(farX, farY));
        Assert.Equal([neighbour.Id, stranger.Id], Shown(player));
        Assert.Equal(farY + 6, player.World.players.Single(other => other.playerId == neighbour.Id).y);

        // Its alliance's tag changes its description, which the next world shows, as a world described afresh would.
        neighbour.Op(AllianceRequests.Founding("Far Reach", "FAR"));
        player.Send(View(farX, farY + 1));
        Assert.Equal("FAR", player.World.players.Single(other => other.playerId == neighbour.Id).allianceTag);
        var before = Greeting(player);
        _server.Restart();
        var after = Greeting(player);
        Assert.Equal(before.State, after.State);
        Assert.Equal(before.Bases, after.Bases);
    }

    [Fact]
    public void A_restarted_world_greets_a_player_with_the_same_state_and_shows_the_same_bases()
    {
        var player = _server.Join(GamePlan.Mid);
        var ally = _server.Join(GamePlan.Late);
        var alliance = player.Op(AllianceRequests.Founding("Far Reach", "FAR")).id;
        ally.Op(AllianceRequests.Joining(alliance));
        var marcher = _server.Join(GamePlan.Early);
        var node = marcher.Session.SitesByDistance(SiteKind.ResourceNode).First();
        var squad = marcher.Session.ToLayout(_server.Now).army;
        // The march is still part of the marcher's game when the server restarts, so the restart
        // has to bring back more than resting bases.
        Assert.True(marcher.Do(GameCommand.Send(node.Id, MarchKind.Gather, squad, withCores: false)).Ok);
        marcher.Disconnect();
        ally.Disconnect();
        _server.SignUp(GamePlan.Early);
        _server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        var before = Greeting(player);

        // Read at start on every core, with the bases described only when they are first shown.
        _server.Restart();

        var after = Greeting(player);
        Assert.Equal(before.State, after.State);
        Assert.Equal(before.Bases, after.Bases);
        // Player, ally, marcher and the one only signed up. Without this count, two equally short
        // lists would pass the comparison above.
        Assert.Equal(4, before.Bases.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Marchers_restarted_together_are_greeted_with_the_same_states_and_shown_the_same_bases(bool oneFailsOnce)
    {
        // Neighbours, so that each one's world shows the others, and allies, whose bases every member's shows.
        var marchers = Enumerable.Range(0, 6).Select(_ => _server.Join(GamePlan.Early)).ToList();
        var alliance = marchers[0].Op(AllianceRequests.Founding("Far Reach", "FAR")).id;
        // The range takes indexes 1 and 2, so with the founder three of the six are allies and
        // three stay outside.
        marchers[1..3].ForEach(member => member.Op(AllianceRequests.Joining(alliance)));
        foreach (var (marcher, index) in marchers.Select((marcher, index) => (marcher, index)))
        {
            // Each marcher takes a different rank in its own order of distance: the first its
            // nearest node, the second its next nearest, and so on.
            var node = marcher.Session.SitesByDistance(SiteKind.ResourceNode).ElementAt(index);
            var squad = marcher.Session.ToLayout(_server.Now).army;
            Assert.True(marcher.Do(GameCommand.Send(node.Id, MarchKind.Gather, squad, withCores: false)).Ok);
        }
        _server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        var before = marchers.ConvertAll(Marching);

        // Taken out together, they are taken out again one by one if any fails, each as it would be alone.
        var watch = oneFailsOnce ? typeof(FailingTakeOutWatch) : typeof(TakeOutWatch);
        _server.Restart(adjust: settings => settings with { Families = [.. settings.Families, watch] });

        Assert.Equal(before, marchers.ConvertAll(Marching));
        // Each id must be there once, in ascending order. In the failing case three ids are added
        // before the throw; were they kept when the six are taken out again, the list would hold
        // nine. The lookup by TakeOutWatch finds the failing watch too, as it derives from it.
        Assert.Equal(
            marchers.Select(marcher => marcher.Id).Order(),
            _server.Read(realm => realm.Families<TakeOutWatch>().Single().TakenOut)
        );

        string Marching(TestClient marcher)
        {
            var (state, bases) = Greeting(marcher);
            return string.Join('\n', [state, .. bases, string.Join(',', Shown(marcher))]);
        }
    }

    /// <summary>Stores the id of each game taken out, as a family that gives something on the way would.</summary>
    public class TakeOutWatch(Realm realm) : Family(realm)
    {
        /// <summary>
        /// Held in a realm document rather than a plain field, so the ids noted belong to the
        /// realm's stored data and can be taken back with a turn that fails.
        /// </summary>
        private readonly Document<Watched> _watched = realm.Document<Watched>("take_out_watch");

        public List<long> TakenOut => _watched.Value.ids;

        public override void OnTakenOut(Player player) => _watched.Value.ids.Add(player.Id);

        public sealed class Watched
        {
            public List<long> ids = [];
        }
    }

    /// <summary>Fails the third game taken out, the first time only.</summary>
    public sealed class FailingTakeOutWatch(Realm realm) : TakeOutWatch(realm)
    {
        /// <summary>
        /// A plain field, which a turn taken back does not reset: the count goes on from 3 to 4, so
        /// the second try gets through. Kept in the document, it could return to its old value and
        /// fail again.
        /// </summary>
        private int _takenOut;

        public override void OnTakenOut(Player player)
        {
            // The id is added before the throw, so the failing try leaves something behind that
            // must be undone.
            base.OnTakenOut(player);
            if (++_takenOut == 3)
                throw new InvalidOperationException("The third game taken out fails.");
        }
    }

    private (string State, List<string> Bases) Greeting(TestClient player)
    {
        player.Send(Hello);
        var (x, y, size) = (
            player.Session.World.Map.BaseX,
            player.Session.World.Map.BaseY,
            _server.Realm.SharedMap.Rules
        );
        // The reach is the map's width in blocks, which covers the whole map from any block. Each
        // description is written as JSON so that two are compared by their content.
        var bases = _server.Read(realm =>
            realm
                .BasesNear(x / size.BlockSize, y / size.BlockSize, size.Size / size.BlockSize)
                .ConvertAll(info => RecordJson.Write(info))
        );
        // Received also holds earlier messages, so the last state is the one that answers the
        // hello just sent.
        return (player.Received.Last(message => message.Kind == "state").Json, bases);
    }

    private static List<long> Ids(List<PlayerBaseInfo> bases) => [.. bases.Select(info => info.playerId)];

    private static List<long> Shown(TestClient player) => [.. player.World.players.Select(other => other.playerId)];

    private static readonly string Hello = RecordJson.Write(
        new ClientMessage { t = "hello", rules = ShippedBalance.Hash }
    );

    private static string View(int x, int y) =>
        RecordJson.Write(
            new ClientMessage
            {
                t = "view",
                x = x,
                y = y,
            }
        );

    /// <summary>Across the middle of the map.</summary>
    private (int X, int Y) FarFrom(int x, int y)
    {
        var centre = (int)_server.Realm.SharedMap.Rules.Center;
        // Mirrors the cell through the centre: with a centre of 500, (100, 300) becomes (900,
        // 700). The result is only as far away as the start is off centre, so a base close to the
        // middle would get a cell close to itself.
        return (2 * centre - x, 2 * centre - y);
    }
}
