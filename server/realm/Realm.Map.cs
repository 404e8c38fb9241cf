namespace Zarvikon.Server;

// The world map as it is at this moment, for the families that judge by it.
public sealed partial class Realm
{
    /// <summary>The player whose base that site is; null for any other site.</summary>
    public Player? OwnerOf(int siteId) => WorldMap.IsRivalId(siteId) ? Find(siteId - WorldMap.RivalIdOffset) : null;

    /// <summary>Everybody's base, as the others see it.</summary>
    public List<PlayerBaseInfo> Bases() => _feed.All();

    /// <summary>What the families put into the player's world: all of it but the other bases.</summary>
    public WorldMessage WorldOf(Player player)
    {
        var world = new WorldMessage();
        Tell(family => family.FillWorld(player, world));
        return world;
    }
}
