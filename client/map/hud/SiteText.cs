namespace Zarvikon.Game;

/// <summary>The names and short phrases that the map's labels and panels share.</summary>
internal static class SiteText
{
    /// <summary>Between the items of a list.</summary>
    public static string Comma => L.T("، ", ", ");

    public static string Cell(int x, int y) => $"X {x} · Y {y}";

    public static string CountOf(long count, long most) => L.T($"{count} من {most}", $"{count} of {most}");

    public static string Distance(WorldMap map, Site site) =>
        ArabicCount.Of((long)Math.Round(map.DistanceFromBase(site)), ArabicCount.Cell);

    public static string Power(double power) => EconomyText.Short((long)Math.Round(power));

    public static string SiteIcon(Site site) =>
        site.Kind switch
        {
            SiteKind.PlayerBase => site.IsRival ? "profile" : "home",
            SiteKind.RustNest => "rust-lair",
            SiteKind.ResourceNode => HudKit.IconName(site.Resource),
            SiteKind.Beacon => "beacon",
            _ => "pin",
        };

    public static string MarkName(Site site) =>
        site switch
        {
            { IsRival: true, Name: null or "" } => L.T("قاعدة لاعب", "Player base"),
            { IsRival: true } => L.T("قاعدة ", "Base of ") + L.Name(site.Name),
            { Kind: SiteKind.None } => L.T("أرض ", "Ground ") + Cell(site.X, site.Y),
            _ => $"{WorldText.SiteName(site)} {site.Level}",
        };

    /// <summary>Null for any site but a radar target that is still waiting.</summary>
    public static RadarTask? RadarTaskOf(this WorldService world, Site site) =>
        RadarRules.IsRadarId(site.Id) ? world.Radar.Find(site.Id - RadarRules.IdOffset) : null;

    /// <summary>
    /// The task of a radar target, also while a squad is on its way to it and the radar no longer lists it; null
    /// for any other site.
    /// </summary>
    public static RadarTask? RadarTargetOf(this WorldService world, Site site) =>
        world.RadarTaskOf(site) ?? (RadarRules.IsRadarId(site.Id) ? world.RadarHeadedFor(site.Id) : null);

    /// <summary>The tasks that squads are on their way to.</summary>
    public static IEnumerable<RadarTask> RadarTasksUnderway(this WorldService world) =>
        world.Marches.Where(march => march is { kind: MarchKind.Radar, state: MarchState.Outbound }).Select(TaskOf);

    private static RadarTask? RadarHeadedFor(this WorldService world, int siteId) =>
        world.RadarTasksUnderway().FirstOrDefault(task => RadarState.SiteId(task) == siteId);

    private static RadarTask TaskOf(March march) =>
        new()
        {
            id = march.radarTask,
            kind = march.radarKind,
            rarity = march.radarRarity,
        };

    public static string TargetName(WorldService world, Site site) =>
        world.RadarTaskOf(site) is { } task
            ? $"{RadarText.Name(task.kind)} · {RadarText.Rarity(task.rarity)}"
            : WorldText.SiteName(site);

    /// <summary>How the terrain on the way changes the travel time; empty when it does not.</summary>
    public static string PathNote(WorldMap map, Site site)
    {
        double distance = map.DistanceFromBase(site);
        if (distance <= 0 || !map.Rules.TerrainOn)
            return "";
        long percent = Share.WholePercent(map.PathFromBase(site) / distance - 1);
        return percent switch
        {
            0 => "",
            < 0 => L.T($" · الطريق أسرع \u200E{-percent}%\u200E", $" · route {-percent}% faster"),
            _ => L.T($" · الطريق أبطأ \u200E{percent}%\u200E", $" · route {percent}% slower"),
        };
    }

    /// <summary>The robots among fighters by class and tier, the largest stack first.</summary>
    public static List<UnitStack> Stacks(IEnumerable<Fighter> fighters)
    {
        List<UnitStack> stacks = [];
        foreach (var fighter in fighters.Where(fighter => fighter.IsRobot))
            WorldService.Merge(stacks, fighter.unitClass, fighter.tier, fighter.count);
        return [.. stacks.OrderByDescending(stack => stack.count)];
    }

    /// <summary>An approximate count's sign; in Arabic a left-to-right mark keeps it before its digits.</summary>
    public static string About => L.T("\u200E~", "~");

    public static string Composition(IReadOnlyList<UnitStack> stacks, bool exact)
    {
        string about = exact ? "" : About;
        // Each stack is kept on one line, its count beside the robots it counts.
        var parts = stacks.Select(stack =>
            $"{about}{EconomyText.Short(stack.count)}\u00A0{ClassShort(stack.unitClass)}\u00A0{ArmyText.Tier(stack.tier)}"
        );
        // Without the right-to-left mark, a Latin "T4" would pull the next stack's count to its own side.
        return stacks.Count == 0 ? "—" : string.Join(L.T("\u200F", "") + EconomyText.Separator, parts);
    }

    public static string ClassShort(UnitClass unitClass) =>
        unitClass switch
        {
            UnitClass.Armor => L.T("مدرعات", "Armor"),
            UnitClass.Drone => L.T("درونات", "Drones"),
            _ => L.T("مدفعية", "Artillery"),
        };
}
