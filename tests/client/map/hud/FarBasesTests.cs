/*
 * Signs up two players on a test server and checks that the first one's map learns of the second's
 * base only after looking at its place.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class FarBasesTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_base_far_from_home_comes_onto_the_map_once_the_map_looks_there()
    {
        var account = _server.SignUp(GamePlan.Early);
        var (x, y) = _server.Read(realm =>
            (realm.Find(account.PlayerId)!.Digest.baseX, realm.Find(account.PlayerId)!.Digest.baseY)
        );
        var centre = (int)_server.Realm.SharedMap.Rules.Center;
        // Mirrors the base through the map's centre: with a centre of 500, (100, 200) would give
        // (900, 800).
        var (farX, farY) = (2 * centre - x, 2 * centre - y);
        var stranger = _server.SignUp(
            GamePlan.Early,
            layout => (layout.world!.baseX, layout.world.baseY) = (farX, farY)
        );
        var game = _server.Play(account);
        var site = WorldMap.RivalSiteId(stranger.PlayerId);

        game.EnterMap();
        Assert.Null(game.Session.World.Map.Get(site));

        game.LookAtCell(farX, farY);
        // Time passes first so that the map can ask for the area, then the server settles to
        // deliver the answer.
        game.Pass(1);
        _server.Settle();
        Assert.Equal((farX, farY), game.Session.World.Map.Get(site) is { } seen ? (seen.X, seen.Y) : default);
    }
}
