/*
 * Keeps a tenure for each held site, under the site's id; a site without one has no owner.
 * Describe joins the tenure with the holder and the garrison marches into the state that clients
 * and the rally check see. A rally passes CheckRally, then Assault fights it, and a win goes to
 * HandOver. Season's end and disbanding also go through HandOver, so every change of owner sends
 * garrisons home, tells the listeners and publishes both alliances in the same way.
 */
namespace Zarvikon.Server;

/// <summary>Which alliance holds each relay tower, each facility and the Heart.</summary>
public sealed class Holds(Realm realm) : Objectives(realm)
{
    private readonly Documents<Tenure> _tenures = realm.Documents<Tenure>("hold");

    /// <summary>Every hold of the map, in the order of their ids.</summary>
    public IReadOnlyList<Site> Sites { get; } =
    [.. realm.SharedMap.Sites.Where(site => site.IsHold).OrderBy(site => site.Id)];

    /// <summary>The state of those that have an owner.</summary>
    public IEnumerable<HoldInfo> Held => _tenures.Ids.Select(id => Describe((int)id)).OfType<HoldInfo>();

    /// <summary>
    /// A kind of hold whose rules give no land has radius 0 and is left out. Tenures are only
    /// peeked at, so the inherited ShownLand can use this as it is.
    /// </summary>
    public override IEnumerable<BeaconInfo> Land =>
        _tenures.Peeked.Select(tenure => LandOf(SiteOf(tenure.siteId), tenure)).Where(land => land.radius > 0);

    private long SeasonStart => Pack.events.SeasonStart(Realm.SeasonFirst, Now);

    /// <summary>
    /// Null for a site that is no hold. The room is negative while more are sent than fit. It only reads: every world
    /// and every alliance's page has the holds.
    /// </summary>
    public HoldInfo? Describe(int siteId)
    {
        if (Realm.SharedMap.Get(siteId) is not { } site || Rules.holds.Spec(site.Kind) is not { } spec)
            return null;

        var hold = new HoldInfo
        {
            siteId = siteId,
            kind = site.Kind,
            opensAt = Rules.holds.OpensAt(site.Kind, SeasonStart),
        };
        // Without an owner, the site is still described, with its kind and opening time only.
        if (_tenures.Peek(siteId) is not { } tenure || Alliances.Peek(tenure.allianceId) is not { } holder)
            return hold;

        var marches = Realm.Family<Garrisons>().BoundFor(siteId, holder).ConvertAll(garrison => garrison.March);
        (hold.allianceId, hold.allianceTag, hold.allianceName) = (holder.id, holder.tag, holder.name);
        (hold.since, hold.protectedUntil) = (tenure.since, tenure.since + spec.protectSeconds);
        // Robots still on the road take up room but do not yet count as garrison. With space for
        // 1000, 600 arrived and 300 on the way, the garrison is 600 and the room 100; with 500 on
        // the way the room is -100.
        hold.garrison = marches.Where(march => march.arriveAt <= Now).Sum(march => march.Robots);
        hold.room = spec.garrison - marches.Sum(march => march.Robots);
        return hold;
    }

    /// <summary>Every hold loses its owner, as it does when a season ends.</summary>
    public void ReleaseAll()
    {
        foreach (var tenure in _tenures)
            HandOver(SiteOf(tenure.siteId), to: null);
    }

    public override void OnDisbanded(Alliance alliance)
    {
        foreach (var tenure in _tenures.Where(tenure => tenure.allianceId == alliance.id))
            HandOver(SiteOf(tenure.siteId), to: null);
    }

    public override void FillSharedWorld(WorldMessage world) =>
        world.holds = [.. Sites.Select(site => Describe(site.Id)).OfType<HoldInfo>()];

    public override string? CheckRally(Alliance alliance, int siteId)
    {
        if (Describe(siteId) is not { } hold)
            return "not_found";

        // How many holds of this same kind the alliance already has, for the rules to weigh.
        var ofKind = Held.Count(held => held.allianceId == alliance.id && held.kind == hold.kind);
        return Rules.holds.CheckRally(hold.kind, hold, alliance.id, ofKind, SeasonStart, Now);
    }

    public override void Assault(Alliance alliance, List<Detachment> attackers, int siteId)
    {
        var (site, holder) = (SiteOf(siteId), HolderOf(siteId));

        // Setting out broke any pact there was, so this one was made on the way.
        if (holder is not null && Realm.Family<Pacts>().InForce(alliance.id, holder.id))
        {
            // The squads turn back without a fight: no log is written, no listener is told and the
            // tenure stays.
            Detachment.SendHome(attackers);
            return;
        }

        var guard = Rules.holds.Guard(attackers[0].Owner.Session.Army.Rules, site.Kind);
        // Only squads that have reached the hold defend it; those still marching are left out of
        // the fight.
        var garrisons = Detachment.Arrived(Realm.Family<Garrisons>().BoundFor(siteId, holder), Now);
        var taken = Fight(alliance, attackers, new Defence(site, holder, guard, garrisons));
        // Told after a win and a defeat alike, and before HandOver, so listeners hear of the fight
        // while the old owner still has the hold.
        foreach (var listener in Realm.Families<IWarListener>())
            listener.OnHoldFought(
                site,
                attackers.ConvertAll(squad => squad.Owner),
                garrisons.ConvertAll(squad => squad.Owner)
            );
        if (taken)
            HandOver(site, alliance);
    }

    private void HandOver(Site site, Alliance? to)
    {
        // Read before the tenure is replaced, as the garrisons, the listeners and the publishing
        // below all need the previous owner.
        var from = HolderOf(site.Id);
        Detachment.SendHome(Realm.Family<Garrisons>().BoundFor(site.Id, from));
        if (to is null)
        {
            _tenures.Remove(site.Id);
        }
        else
        {
            // A fresh start time renews the protection: taken at 1000 with 600 seconds of it, the
            // hold is protected until 1600.
            _tenures[site.Id] = new Tenure
            {
                siteId = site.Id,
                allianceId = to.id,
                since = Now,
            };
        }
        // An id of 0 tells listeners that there was, or now is, no owner.
        foreach (var listener in Realm.Families<IWarListener>())
            listener.OnHoldChanged(site, from?.id ?? 0, to?.id ?? 0);
        Alliances.Publish(from);
        Alliances.Publish(to);
    }

    private Alliance? HolderOf(int siteId) => Alliances.Find(_tenures.Find(siteId)?.allianceId ?? 0);

    /// <summary>
    /// Expects the id of a hold; any other id throws.
    /// </summary>
    private Site SiteOf(int siteId) => Sites.First(site => site.Id == siteId);

    /// <summary>
    /// Turns the site's cell into its block by whole division: with blocks of 10 cells, X 37 lies
    /// in block 3. The land is ready from the moment the hold was taken, with no building time as a
    /// beacon has.
    /// </summary>
    private BeaconInfo LandOf(Site site, Tenure tenure) =>
        new()
        {
            allianceId = tenure.allianceId,
            allianceTag = Alliances.Peek(tenure.allianceId)?.tag,
            bx = site.X / Realm.SharedMap.Rules.BlockSize,
            by = site.Y / Realm.SharedMap.Rules.BlockSize,
            readyAt = tenure.since,
            radius = Rules.holds.Spec(site.Kind)?.landRadius ?? 0,
            siteId = site.Id,
        };

    private sealed class Tenure
    {
        public int siteId;
        public int allianceId;
        public long since;
    }
}
