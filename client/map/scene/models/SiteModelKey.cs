namespace Zarvikon.Game;

/// <summary>All that a site's model depends on: sites with equal keys can hand a model on to each other.</summary>
internal readonly record struct SiteModelKey(SiteKind Kind)
{
    private const int LevelsPerNestTier = 3;
    private const int TopNestTier = 3;

    public Relation Relation { get; init; }

    /// <summary>A beacon that is not finished yet.</summary>
    public bool BeingBuilt { get; init; }

    /// <summary>From 0: the higher, the bigger the nest.</summary>
    public int NestTier { get; init; }
    public ResourceType Resource { get; init; }

    /// <summary>Set for a radar target, whose kind of site is none.</summary>
    public RadarKind? Radar { get; init; }
    public RadarRarity Rarity { get; init; }

    public static SiteModelKey Of(Site site, WorldService world, long now)
    {
        var key = new SiteModelKey(site.Kind);
        if (RadarRules.IsRadarId(site.Id))
        {
            // A target stays on the map while it is selected, even after its task has been sent away.
            return key with
            {
                Radar = world.RadarTargetOf(site)?.kind ?? RadarKind.Wreck,
                Rarity = (RadarRarity)Math.Clamp(site.Level - 1, 0, (int)RadarRarity.Legendary),
            };
        }

        if (site.IsRival || site.Kind == SiteKind.Beacon)
            key = key with { Relation = world.Map.RelationTo(site.AllianceId) };
        return site.Kind switch
        {
            SiteKind.Beacon => key with { BeingBuilt = site.ReadyAt > now },
            SiteKind.RustNest => key with { NestTier = Math.Min(TopNestTier, (site.Level - 1) / LevelsPerNestTier) },
            SiteKind.ResourceNode => key with { Resource = site.Resource },
            _ => key,
        };
    }
}
