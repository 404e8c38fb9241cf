namespace Zarvikon.Server;

/// <summary>Moves a player's base to a block that nobody else has a claim on.</summary>
public sealed class Relocations(Realm realm) : AllianceFamily(realm)
{
    /// <summary>A move builds the player's map afresh.</summary>
    public override IEnumerable<Operation> Operations => [new(AllianceOps.Relocate, Relocate) { Price = 3 }];

    private OpResult Relocate(Player player, ClientMessage ask)
    {
        if (CheckWorld(player, ask.x, ask.y) is { } barred)
            return OpResult.Refused(barred);
        if (Relocation.CheckGame(player.Session, ask.x, ask.y, player.Now, out var pay, out _) is { } unready)
            return OpResult.Refused(unready);

        player.Order(
            new GameCommand
            {
                kind = CommandKind.Relocate,
                x = ask.x,
                y = ask.y,
                typeId = pay.ToString(),
            }
        );
        // A garrison stands at a place, and cannot follow the base.
        Detachment.SendHome(Realm.Family<Garrisons>().BoundFor(player));
        if (Alliances.Of(player) is { } alliance)
            Announce(Announcement.BaseMoved(alliance, player, player.Session.World.Map.Base));
        return OpResult.Done;
    }

    private string? CheckWorld(Player player, int bx, int by)
    {
        var world = Realm.WorldOf(player);
        var alliance = Alliances.IdOf(player);
        var taken = Relocation.CheckSpot(
            Realm.SharedMap,
            Realm.BasesNear(bx, by, Relocation.Clearance),
            world.beacons,
            player.Id,
            alliance,
            bx,
            by,
            Now,
            Rules
        );
        if (taken is not null || world.incoming.Count == 0)
            return taken;

        // Nobody runs from an attack. The Rust's waves are those without an attacker.
        return world.incoming.TrueForAll(raid => raid.attackerId == 0) ? "rust" : "incoming";
    }
}
