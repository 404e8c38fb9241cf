namespace Zarvikon.Server;

// The world map as it is at this moment, for the families that judge by it.
public sealed partial class Realm
{
    /// <summary>The player whose base that site is; null for any other site.</summary>
    public Player? OwnerOf(int siteId) => WorldMap.IsRivalId(siteId) ? Find(siteId - WorldMap.RivalIdOffset) : null;

    /// <summary>Everybody's base, as the others see it.</summary>
    public List<PlayerBaseInfo> Bases() => _feed.All();

    /// <summary>The bases that stand within that many blocks of a block, as <see cref="Bases"/> has them.</summary>
    public List<PlayerBaseInfo> BasesNear(int bx, int by, int blocks) => _feed.Near(bx, by, blocks);

    /// <summary>What the families put into the player's world: all of it but the other bases.</summary>
    public WorldMessage WorldOf(Player player)
    {
        var (world, shared) = (OwnWorldOf(player), _feed.Shared());
        (world.beacons, world.holds) = (shared.beacons, shared.holds);
        return world;
    }

    /// <summary>The player's own part of their world, without what everybody's has alike.</summary>
    internal WorldMessage OwnWorldOf(Player player) => OwnWorldOf(player, new WorldMessage());

    /// <summary>
    /// As <see cref="OwnWorldOf(Player)"/>, made in a world that was made before: the feed makes one for every player
    /// online every second or so, only to write it out and look at it. Its lists are emptied first, which the
    /// families fill or make anew for each world.
    /// </summary>
    internal WorldMessage OwnWorldOf(Player player, WorldMessage into)
    {
        into.now = 0;
        into.players.Clear();
        into.incoming.Clear();
        into.garrison.Clear();
        into.beacons.Clear();
        into.holds.Clear();
        foreach (var family in _families)
            family.FillWorld(player, into);
        return into;
    }

    /// <summary>What every player's world has alike. See <see cref="WorldFeed.Shared"/> for the one to send.</summary>
    internal WorldMessage SharedWorld()
    {
        var world = new WorldMessage();
        Tell(family => family.FillSharedWorld(world));
        return world;
    }
}
