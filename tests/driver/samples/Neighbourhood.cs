/*
 * Starts a game against a test server, then pushes made-up records to its client to surround the
 * player with neighbours. The constructor signs up and starts the game first, because the world
 * and alliance records take positions, sites and times from the running session. World and
 * Alliance stay in memory as mutable objects: a test changes them and calls Tell to push them
 * again. Settle lets the server answer what the game asked, and Dispose ends the server.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Driver;

/// <summary>
/// An online game whose server tells of a lively sector: the player is an officer, with an ally who leads a rally, a
/// rival, a partner in a pact, beacons and held strongholds. Only the client is told; the server knows none of them.
/// </summary>
public sealed class Neighbourhood : IDisposable
{
    /// <summary>
    /// Player ids that the client is told of. Other records refer to them, such as the rally's
    /// leader and target and the bases of an invasion.
    /// </summary>
    public const long Ally = 101;
    public const long Rival = 102;
    public const long Partner = 103;
    public const int RallyId = 5;
    public const int OwnBeacon = 1;
    public const int RivalBeacon = 2;
    public const int NewRivalBeacon = 3;

    /// <summary>
    /// Alliance ids. They tie bases, beacons, holds and the pact to one another, so a record with
    /// the wrong one changes sides.
    /// </summary>
    private const int Ours = 1;
    private const int Theirs = 2;
    private const int InPact = 3;
    /// <summary>
    /// In seconds, like the server's Now that it is added to or taken from.
    /// </summary>
    private const long Hour = 3600;

    private readonly TestServer _server = new();
    private readonly long _playerId;

    /// <summary>
    /// The order matters: Players, Beacons and Holds read the map and sites through Game, and
    /// OurAlliance reads World.beacons, so neither can be built earlier.
    /// </summary>
    public Neighbourhood(GameSetup? setup = null)
    {
        var account = _server.SignUp(GamePlan.Mid with { Marches = 0, Busy = false });
        _playerId = account.PlayerId;
        Game = _server.Play(account, setup);
        Game.PassSplash();
        World = new WorldMessage
        {
            players = Players(),
            beacons = Beacons(),
            holds = Holds(),
        };
        Alliance = OurAlliance();
        Tell();
    }

    public GameDriver Game { get; }

    /// <summary>Change these two, then <see cref="Tell"/>.</summary>
    public WorldMessage World { get; }
    /// <summary>
    /// Its first beacon is the same object as the first in World, so a change to that one shows in
    /// both.
    /// </summary>
    public AllianceView Alliance { get; }

    public WorldMap Map => Game.Session.World.Map;
    public long Now => _server.Now;

    /// <summary>
    /// The ! checks nothing at run time, so ask only for a player whose base is on the client's
    /// map.
    /// </summary>
    public Site BaseOf(long playerId) => Map.Get(WorldMap.RivalSiteId(playerId))!;

    /// <summary>
    /// Takes the plain id, such as OwnBeacon, and adds the offset under which the map files
    /// beacons.
    /// </summary>
    public Site Beacon(int id) => Map.Get(WorldMap.BeaconIdOffset + id)!;

    public void Tell() => Send(Alliance, World);

    public void TellIntel()
    {
        // The report is made from a sample mid-game base and dated 600 seconds back, under the
        // same id and name as the rival in Players.
        var intel = ScoutIntel.Of(SampleGames.Mid(ShippedBalance.Pack, Now), garrisons: null, Now - 600, Rival, "Korr");
        Send(new IntelMessage { intel = intel });
    }

    /// <summary>Tells of an invasion whose second wave reaches the player and the ally after that long.</summary>
    public InvasionMessage TellInvasion(long waveSeconds)
    {
        // With waveSeconds at 300, the next wave is due at Now + 300, and the raid added to World
        // arrives at that same second.
        var invasion = new InvasionMessage
        {
            startsAt = Now,
            waves = 5,
            waveSeconds = waveSeconds,
            nextWaveAt = Now + waveSeconds,
            bases = [new() { playerId = _playerId }, new() { playerId = Ally }],
        };
        // The raid stays in World, so later calls of Tell send it again.
        World.incoming.Add(new IncomingRaid { marchId = -2, arriveAt = invasion.nextWaveAt });
        Send(invasion, World);
        return invasion;
    }

    public void Send(params object[] records) => _server.Push(_playerId, records);

    /// <summary>Lets the server answer what the game has asked.</summary>
    public void Settle() => _server.Settle();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Offsets are counted from the player's own base, wherever the server put it: the ally stands
    /// 18 to the west and 12 to the north.
    /// </summary>
    private List<PlayerBaseInfo> Players() =>
        [
            Base(Ally, "Nadir", Ours, "ZVK", -18, 12),
            Base(Rival, "Korr", Theirs, "RAID", 10, 22),
            Base(Partner, "Layla of the Northern Reach", InPact, "MOON", 20, -8),
        ];

    private PlayerBaseInfo Base(long id, string name, int alliance, string tag, int east, int north) =>
        new()
        {
            playerId = id,
            name = name,
            x = Map.BaseX + east,
            y = Map.BaseY + north,
            coreLevel = 12,
            power = 148_000,
            allianceId = alliance,
            allianceTag = tag,
            garrisonRoom = 1_500,
        };

    /// <summary>
    /// The player's own beacon must stay first, since OurAlliance takes it by index. Two have been
    /// ready for 1 and 48 hours; the third becomes ready only in 300 seconds.
    /// </summary>
    private List<BeaconInfo> Beacons() =>
        [
            BeaconAt(OwnBeacon, Ours, "ZVK", north: -2, readyAt: Now - Hour),
            BeaconAt(RivalBeacon, Theirs, "RAID", north: 5, readyAt: Now - 48 * Hour),
            BeaconAt(NewRivalBeacon, Theirs, "RAID", north: 8, readyAt: Now + 300),
        ];

    /// <summary>
    /// Beacons are placed by block: the base's coordinates divided by BlockSize give its block, and
    /// north then counts whole blocks, not map cells.
    /// </summary>
    private BeaconInfo BeaconAt(int id, int alliance, string tag, int north, long readyAt) =>
        new()
        {
            id = id,
            allianceId = alliance,
            allianceTag = tag,
            bx = Map.BaseX / Map.Rules.BlockSize,
            by = Map.BaseY / Map.Rules.BlockSize + north,
            readyAt = readyAt,
        };

    private List<HoldInfo> Holds()
    {
        // The map must have at least two relay towers and a heart, or the indexing and First
        // throw.
        var towers = Game.Session.SitesByDistance(SiteKind.RelayTower).ToList();
        var heart = Game.Session.SitesByDistance(SiteKind.Heart).First();
        return
        [
            Held(towers[0], Ours, "ZVK", "Steel Dawn"),
            Held(towers[1], Theirs, "RAID", "Night Raiders"),
            new HoldInfo
            {
                siteId = heart.Id,
                kind = heart.Kind,
                opensAt = Now + 200 * Hour,
            },
        ];

        // Fills in a hold that has an owner. The heart is written out by hand instead, as it has
        // no alliance yet, only an opening time 200 hours ahead.
        static HoldInfo Held(Site site, int alliance, string tag, string name) =>
            new()
            {
                siteId = site.Id,
                kind = site.Kind,
                allianceId = alliance,
                allianceTag = tag,
                allianceName = name,
                garrison = 1_200,
                room = 3_800,
            };
    }

    private AllianceView OurAlliance()
    {
        // Launches 300 seconds after construction, with its leader as the sole member so far.
        var rally = new RallyInfo
        {
            id = RallyId,
            leaderId = Ally,
            leaderName = "Nadir",
            targetId = Rival,
            targetName = "Korr",
            launchAt = Now + 300,
            members =
            [
                new()
                {
                    playerId = Ally,
                    name = "Nadir",
                    robots = 900,
                },
            ],
        };
        return new AllianceView
        {
            id = Ours,
            name = "Steel Dawn",
            tag = "ZVK",
            myRank = 4,
            rallies = [rally],
            beacons = [World.beacons[0]],
            pacts =
            [
                new()
                {
                    // The same id as on the partner's base, which is what links that base to the
                    // pact.
                    allianceId = InPact,
                    tag = "MOON",
                    active = true,
                },
            ],
        };
    }
}
