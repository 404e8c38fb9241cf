namespace Zarvikon.Game;

/// <summary>What the server has told of the other players, for the map's panels. Empty without a server.</summary>
internal static class Sector
{
    public static AllianceRules LandRules { get; } = new();

    public static ServerLink? Link => ServerLink.Instance;
    public static bool Online => Link is { Online: true };
    public static bool InAlliance => Alliance is not null;
    public static bool IsOfficer => Alliance?.myRank >= LandRules.officerRank;
    public static long PlayerId => Link?.PlayerId ?? 0;
    public static IReadOnlyList<IncomingRaid> Incoming => Link?.Incoming ?? [];

    /// <summary>The player's alliance; null without one, and while offline.</summary>
    public static AllianceView? Alliance => Link is { Online: true, Alliance.id: not 0 } link ? link.Alliance : null;

    public static PlayerBaseInfo? PlayerInfo(long playerId) =>
        Link?.Players.FirstOrDefault(player => player.playerId == playerId);

    /// <summary>The fresh scout report on another player's base.</summary>
    public static ScoutIntel? IntelOf(Site site, long now) => site.IsRival ? Link?.Intel?.Of(site.Owner, now) : null;

    public static RallyInfo? RallyLedBy(long leader) => Alliance?.rallies.Find(rally => rally.leaderId == leader);

    public static bool InRally(RallyInfo rally) => rally.members.Exists(member => member.playerId == PlayerId);

    /// <summary>Every base in the sector, the player's own last.</summary>
    public static List<PlayerBaseInfo> AllBases(WorldMap map) =>
        [
            .. Link?.Players ?? [],
            new PlayerBaseInfo
            {
                playerId = PlayerId,
                x = map.BaseX,
                y = map.BaseY,
                allianceId = map.MyAlliance,
            },
        ];

    /// <summary>An alliance's tag, as far as one of its beacons or bases on the map shows it.</summary>
    public static string TagOf(WorldMap map, int alliance) =>
        map.Beacons.Where(beacon => beacon.allianceId == alliance)
            .Select(beacon => beacon.allianceTag)
            .Concat(map.Rivals.Where(rival => rival.AllianceId == alliance).Select(rival => rival.AllianceTag))
            .FirstOrDefault(tag => !string.IsNullOrEmpty(tag))
        ?? "?";
}
