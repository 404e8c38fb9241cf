/*
 * Enriches the alliance and world records that a Neighbourhood already holds, changing those same
 * objects in place. The constructor fills in the people, then the work and then the land, but
 * sends nothing; the client learns of it when Tell is called. Tell pushes the view and world
 * together with the list of other alliances and a newly built log and goals.
 */
using Zarvikon.Core;

namespace Zarvikon.Driver;

/// <summary>Fills a neighbourhood's alliance with something for every page. Again only the client is told.</summary>
public sealed partial class ThrivingAlliance
{
    /// <summary>
    /// Both units are in seconds, to match the server's time.
    /// </summary>
    private const long Minute = 60;
    private const long Hour = 3600;

    /// <summary>
    /// Borrowed: whoever made the neighbourhood still has to dispose of it.
    /// </summary>
    private readonly Neighbourhood _sector;

    /// <summary>
    /// FillLand adds to lists that the neighbourhood made, so filling the same one twice would
    /// double those entries.
    /// </summary>
    public ThrivingAlliance(Neighbourhood sector)
    {
        _sector = sector;
        FillRoster();
        FillWork();
        FillLand();
    }

    /// <summary>Change it, then <see cref="Tell"/>.</summary>
    public AllianceView View => _sector.Alliance;

    // csharpier-ignore
    public AllianceList Others { get; } = new()
    {
        items =
        [
            new() { id = 2, tag = "RAID", name = "Night Raiders",        leader = "Orin",  members = 41,  power = 5_400_000, betrayals = 2, open = true },
            new() { id = 3, tag = "MOON", name = "Moon Guard",           leader = "Layla", members = 12,  power = 940_000 },
            new() { id = 4, tag = "WWWW", name = "Wardens of the Waste", leader = "Idris", members = 100, power = 21_000_000, open = true },
            new() { id = 5, tag = "SQR",  name = "صقور الصحراء",         leader = "سلمى",  members = 7,   power = 310_000 },
            new() { id = 6, tag = "IRON", name = "Iron Hand",            leader = "Bram",  members = 1,   power = 9_800 },
        ],
    };

    /// <summary>
    /// Read from the running link, so a game must be in play before this class is constructed.
    /// </summary>
    private static long Me => ServerLink.Instance!.PlayerId;
    private long Now => _sector.Now;

    /// <summary>
    /// View, World and Others are sent as they stand now, with any changes made since the last
    /// call.
    /// </summary>
    public void Tell() => _sector.Send(View, _sector.World, Others, Log(), Goals());

    // csharpier-ignore
    private void FillRoster()
    {
        // Avatars are picked by index up to 9, so at least ten cores are needed.
        var heroes = StarterCores.Create();
        (View.myRank, View.weekStart) = (5, Now - 60 * Hour);
        // Replaces the roster. Ids and names recur in the helps, gifts and rally below, with 101
        // being Neighbourhood.Ally, so change them together.
        View.members =
        [
            new() { playerId = Me,  rank = 5, coreLevel = 12, power = 148_000,   name = "Commander", online = true, avatar = heroes[0].Id, weekDonations = 14 },
            new() { playerId = 101, rank = 4, coreLevel = 25, power = 1_920_000, name = "Nadir", online = true, avatar = heroes[5].Id, role = 1, weekDonations = 60, weekRallies = 4, weekReinforcements = 2 },
            new() { playerId = 104, rank = 3, coreLevel = 14, power = 201_000,   name = "Layla of the Reach", lastSeen = Now - 27 * Hour, avatar = heroes[9].Id, role = 2 },
            new() { playerId = 105, rank = 2, coreLevel = 9,  power = 64_000,    name = "Vex", lastSeen = Now - 25 * Minute, weekRallies = 1 },
            new() { playerId = 106, rank = 1, coreLevel = 4,  power = 8_200,     name = "طارق" },
        ];
        // Their ids follow on from the members', so nobody is both in the alliance and asking to
        // join.
        View.applicants =
        [
            new() { playerId = 107, coreLevel = 11, power = 112_000, name = "Mira" },
            new() { playerId = 108, coreLevel = 6,  power = 21_500,  name = "Captain Rustbreaker" },
        ];
        // The log quotes this text in its notice entry, dated three hours back like noticeAt here.
        View.notice = L.T("الحشد الليلة في الثامنة. تبرعوا لدروع التحالف!", "Rally tonight at eight. Donate to the plating!");
        (View.noticeBy, View.noticeAt) = ("Nadir", Now - 3 * Hour);
    }

    // csharpier-ignore
    private void FillWork()
    {
        // Indexed up to 5 below, so at least six buildable types are needed.
        var buildings = ShippedBalance.Buildings.Buildable.Select(building => building.id).ToList();
        // Three different cases: one the player can still help with, one that already lists the
        // player as a helper, and the player's own request.
        View.helps =
        [
            new() { id = 1, playerId = 101, name = "Nadir", typeId = buildings[0], level = 22, helps = 3, max = 10 },
            new() { id = 2, playerId = 105, name = "Vex",   typeId = buildings[3], level = 8,  helps = 7, max = 10, helpers = [Me] },
            new() { id = 3, playerId = Me,  name = "",      typeId = buildings[5], level = 12, helps = 1, max = 10 },
        ];
        // Each expires at a different time, 5 to 23 hours ahead, and only the last has speed set.
        View.gifts =
        [
            new() { id = 1, from = "Nadir", reason = "nest",     level = 9,  expires = Now + 5 * Hour },
            new() { id = 2, from = "Vex",   reason = "campaign", level = 10, expires = Now + 9 * Hour },
            new() { id = 3, from = "Nadir", reason = "radar",    level = 1,  expires = Now + 20 * Hour },
            new() { id = 4, from = "Nadir", reason = "nest",     level = 8,  expires = Now + 23 * Hour, speed = true },
        ];
        (View.techLevels, View.techPoints) = ([2, 1, 0, 3, 1, 5], [640, 90, 0, 1_900, 20, 0]);
        (View.recommended, View.points, View.donateFrom) = (3, 260, Now - 6 * Hour - 10 * Minute);
        View.boughtToday = [0, 0, 1, 1, 1, 1, 1];
    }

    // csharpier-ignore
    private void FillLand()
    {
        // Vex is due in 240 seconds, ahead of the launch that the neighbourhood set at 300. The
        // leader is already in the list.
        View.rallies[0].members.Add(new() { playerId = 105, name = "Vex", robots = 420, arriveAt = Now + 4 * Minute });
        // One reinforcement arrived an hour ago and the other is still nine minutes away, so both
        // states are present.
        _sector.World.garrison =
        [
            new() { ownerName = "Nadir", robots = 600, arriveAt = Now - Hour },
            new() { ownerName = "طارق",  robots = 80,  arriveAt = Now + 9 * Minute },
        ];
        // Added to the view alone, not to World.beacons. It is not ready for another nine minutes.
        View.beacons.Add(new() { id = 7, bx = 3, by = 7, readyAt = Now + 9 * Minute });
        // Bound to the relay tower that the player's alliance holds, which Holds lists first.
        View.beacons.Add(new() { id = 8, bx = 20, by = 20, siteId = _sector.World.holds[0].siteId });
        // View.beacons[0] is this same object, so the radius reaches both records.
        _sector.World.beacons[0].radius = 6;
        View.landIncome = new ResourceBundle(1_240, 880, 160, 0, 0);
        // Replaces the neighbourhood's single pact with one in force, one not active and one
        // marked as from the player's side. The alliance ids match entries in Others.
        View.pacts =
        [
            new() { id = 1, allianceId = 3, tag = "MOON", name = "Moon Guard", active = true },
            new() { id = 2, allianceId = 4, tag = "WWWW", name = "Wardens of the Waste" },
            new() { id = 3, allianceId = 5, tag = "SQR",  name = "صقور الصحراء", fromUs = true },
        ];
    }
}
