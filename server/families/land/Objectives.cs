namespace Zarvikon.Server;

/// <summary>Guarded sites that give an alliance land, and that only a rally can attack: holds and beacons.</summary>
public abstract class Objectives(Realm realm) : AllianceFamily(realm)
{
    /// <summary>The squares of land that they give, to all alliances.</summary>
    public abstract IEnumerable<BeaconInfo> Land { get; }

    /// <summary>
    /// The same, for reading only: the turn does not store them again for this look, as every hello and every world
    /// shows them. Whatever may change one takes it from <see cref="Land"/>.
    /// </summary>
    public virtual IEnumerable<BeaconInfo> ShownLand => Land;

    /// <summary>Why the alliance may not rally on the site; null when it may.</summary>
    public abstract string? CheckRally(Alliance alliance, int siteId);

    /// <summary>Decides the fight of a rally that has arrived and passed <see cref="CheckRally"/>.</summary>
    /// <param name="attackers">The first one leads.</param>
    public abstract void Assault(Alliance alliance, List<Detachment> attackers, int siteId);

    /// <summary>Fights, gives every squad its order, and writes both alliances' logs.</summary>
    /// <returns>Whether the attackers won.</returns>
    protected bool Fight(Alliance alliance, List<Detachment> attackers, Defence defence)
    {
        var (site, owner, guard, garrisons) = defence;
        var leader = attackers[0].Owner;
        var result = Raid.ResolveHold(
            attackers.ConvertAll(attacker => attacker.Party),
            guard,
            garrisons.ConvertAll(garrison => garrison.Party),
            site,
            Now
        );
        var battle = result.Summary ?? throw new InvalidOperationException("The fight has no summary.");
        (battle.attackerId, battle.attackerName, battle.defenderName) = (leader.Id, leader.Name, owner?.name ?? "");
        (battle.holdSite, battle.holdKind, battle.holdTaken) = (site.Id, site.Kind, result.Taken);

        var dispatches = Realm.Family<Dispatches>();
        dispatches.Report(attackers, result.ForAttackers, battle);
        dispatches.Report(garrisons, result.ForGarrisons, battle);

        var (ours, theirs) = result.Taken
            ? (AllianceLogKinds.HoldTaken, AllianceLogKinds.HoldLost)
            : (AllianceLogKinds.HoldFailed, AllianceLogKinds.HoldHeld);
        Alliances.Log(alliance, ours, leader, detail: LogDetail(site, owner));
        if (owner is not null)
            Alliances.Log(owner, theirs, leader, detail: LogDetail(site, alliance));
        return result.Taken;
    }

    private static string LogDetail(Site site, Alliance? other) => $"{(int)site.Kind}:{site.X},{site.Y}:{other?.tag}";

    /// <summary>What a rally finds at a site.</summary>
    protected sealed record Defence(Site Site, Alliance? Owner, BattleSide Guard, List<Detachment> Garrisons);
}
