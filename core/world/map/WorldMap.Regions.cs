/*
 * Divides each ring round the map's centre into equal sectors, the regions, and finds a point's
 * region from its ring and angle. BuildRegions deals the rings one by one into the shared rolls,
 * and DealRegions appends each ring's regions in order of angle. The lookup rests on that layout:
 * a ring's regions stand together from RingFirstRegion, the first beginning at RingStart, so an
 * index is worked out without a search.
 */
namespace Zarvikon.Core;

public sealed partial class WorldMap
{
    private static readonly ResourceType[] RichRotation = [ResourceType.Energy, ResourceType.Alloy, ResourceType.Data];

    /// <summary>The same on every map of the seed.</summary>
    public IReadOnlyList<Region> Regions => _rolls.Regions;

    /// <summary>The region of a point; null only on a map without regions.</summary>
    public Region? RegionAt(double x, double y)
    {
        var rolls = _rolls;
        if (rolls.Regions.Count == 0)
            return null;

        var ring = Rules.RingAt(x, y);
        var count = RegionsIn(ring);
        var angle = AngleAfter(rolls.RingStart[(int)ring], x, y);
        // With 6 regions of 60 degrees, a point 130 degrees past the start gets index 2. Rounding
        // just short of a full turn could give 6, hence the cap.
        return rolls.Regions[rolls.RingFirstRegion[(int)ring] + Math.Min(count - 1, (int)(angle / (Math.Tau / count)))];
    }

    public Region? RegionOf(Site? site) => site is null ? null : RegionAt(site.X, site.Y);

    /// <summary>The point nearest to (x, y) that lies well inside the region, clear of its borders.</summary>
    public void NearestIn(Region region, double x, double y, out double px, out double py)
    {
        const double MaxRadialMargin = 12;
        const double RadialMarginShare = 0.25;
        const double AngularMarginShare = 0.1;

        var (inner, outer) = Band(region.Ring);
        if (region.Ring == Ring.Outer)
            outer = Rules.Center;
        // At most a quarter of the width, so the two limits on the radius cannot cross: a band 20
        // wide gives 5, one 100 wide gives 12.
        var margin = Math.Min(MaxRadialMargin, (outer - inner) * RadialMarginShare);
        var distance = WorldRules.Distance(x, y, Rules.Center, Rules.Center);
        var radius = Math.Max(inner + margin, Math.Min(outer - margin, distance));

        var angle = AngleAfter(region.From, x, y);
        // Outside the sector, the nearer border wins: for a span of 60 degrees, 100 becomes 60,
        // but 350 becomes 0.
        if (angle > region.Span)
            angle = angle - region.Span < Math.Tau - angle ? region.Span : 0;
        var side = region.Span * AngularMarginShare;
        angle = Math.Max(side, Math.Min(region.Span - side, angle));

        (px, py) = PointOnCircle(Rules, angle + region.From, radius);
    }

    private static (double X, double Y) PointOnCircle(WorldRules rules, double angle, double radius) =>
        (rules.Center + radius * Math.Cos(angle), rules.Center + radius * Math.Sin(angle));

    /// <summary>How far round the centre a point lies past the angle <paramref name="start"/>, from 0 to a full turn.</summary>
    private double AngleAfter(double start, double x, double y)
    {
        // The remainder keeps the sign of the difference, so a negative one needs a turn added:
        // -170 less 100 degrees gives -270, then 90.
        var angle = (Math.Atan2(y - Rules.Center, x - Rules.Center) - start) % Math.Tau;
        return angle < 0 ? angle + Math.Tau : angle;
    }

    /// <summary>The distances from the centre over which a ring's levels fall.</summary>
    private (double Inner, double Outer) Band(Ring ring) =>
        ring switch
        {
            Ring.Inner => (0, Rules.InnerRadius),
            Ring.Middle => (Rules.InnerRadius, Rules.MiddleRadius),
            _ => (Rules.MiddleRadius, Rules.MiddleRadius + Rules.OuterFalloff),
        };

    /// <summary>
    /// At least one, as spans and lookups divide by it.
    /// </summary>
    private int RegionsIn(Ring ring) => Math.Max(1, Rules.RegionsPerRing[(int)ring]);

    private void BuildRegions()
    {
        if (!Rules.Regions)
            return;
        foreach (var ring in Enum.GetValues<Ring>())
            DealRegions(ring);
    }

    private void DealRegions(Ring ring)
    {
        // The draws below share one generator, so changing their order or number changes the
        // regions that a seed gives.
        var random = Generator(4441 + (int)ring, 977);
        RegionKind[] deck = [.. Rules.RegionDecks[(int)ring]];
        for (var last = deck.Length - 1; last > 0; last--)
        {
            var drawn = random.Next(last + 1);
            (deck[last], deck[drawn]) = (deck[drawn], deck[last]);
        }
        _rolls.RingStart[(int)ring] = random.NextDouble() * Math.PI * 2;
        // Taken before the ring's regions are added, while the count is still the index of its
        // first.
        _rolls.RingFirstRegion[(int)ring] = _rolls.Regions.Count;
        var nextRich = random.Next(RichRotation.Length);

        for (var index = 0; index < RegionsIn(ring); index++)
        {
            // A short deck starts over: 3 cards over 5 regions fall as 0, 1, 2, 0, 1.
            var kind = deck.Length == 0 ? RegionKind.Calm : deck[index % deck.Length];
            var resource =
                kind == RegionKind.Rich ? RichRotation[nextRich++ % RichRotation.Length] : ResourceType.Energy;
            _rolls.Regions.Add(NewRegion(ring, index, kind, resource));
        }
    }

    private Region NewRegion(Ring ring, int index, RegionKind kind, ResourceType resource)
    {
        var (inner, outer) = Band(ring);
        var span = Math.Tau / RegionsIn(ring);
        var from = span * index + _rolls.RingStart[(int)ring];
        var label = PointOnCircle(Rules, span * 0.5 + from, (inner + outer) * 0.5);
        var regions = _rolls.Regions;
        // Id and Ordinal count the regions already listed, so each must be added before the next
        // is made.
        return new Region
        {
            Id = regions.Count,
            Ring = ring,
            Index = index,
            Kind = kind,
            Resource = resource,
            Ordinal = 1 + regions.Count(other => (other.Ring, other.Kind, other.Resource) == (ring, kind, resource)),
            From = from,
            Span = span,
            MidX = label.X,
            MidY = label.Y,
        };
    }
}
