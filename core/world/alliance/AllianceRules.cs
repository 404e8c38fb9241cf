namespace Zarvikon.Core;

/// <summary>
/// The balance of everything an alliance does. The alliance itself lives on the server; the client uses the same
/// numbers and checks to show limits and explain refusals. The fields are keys of the balance pack, in this order.
/// </summary>
public sealed partial class AllianceRules
{
    // Members, ranks and names.
    public int maxMembers = 100;
    public int leaderRank = 5;
    public int officerRank = 4;

    /// <summary>A leader who stays away for longer loses the lead.</summary>
    public long leaderAwaySeconds = 604_800;
    public int nameMin = 3;
    public int nameMax = 20;
    public int tagMin = 2;
    public int tagMax = 4;

    // One help takes this many seconds off a timer, or this share of it when that is more.
    public long helpSeconds = 60;
    public double helpShare = 0.01;
    public int helpMax = 10;

    // Chat.
    public int chatMaxChars = 200;
    public long chatGapSeconds = 2;
    public long sectorGapSeconds = 10;
    public int privateHistory = 100;
    public List<string> chatBlockedWords = [.. BlockedWords.Whole];
    public List<string> chatBlockedParts = [.. BlockedWords.Parts];
    public int chatHistory = 50;

    // Garrison room, in robots, and rallies.
    public long garrisonBase = 300;
    public long garrisonPerCoreLevel = 100;
    public List<long> rallyWaits = [60, 300, 600];
    public int rallyMaxMembers = 10;

    // Research and the donations that pay for it.
    public List<AllianceTechSpec> techs = AllianceTechSpec.Starter();

    /// <summary>By level: the points that lead to the next.</summary>
    public List<long> techCosts = [300, 600, 1_200, 2_400, 4_800];
    public List<DonationSpec> donations = DonationSpec.Starter();

    /// <summary>The most donation charges that a player can hold.</summary>
    public int donationsPerDay = 20;
    public long donationChargeSeconds = 1_800;
    public double recommendBonus = 0.5;

    // Gifts and the shop.
    public ResourceBundle giftBundle = new(1_500, 1_500, 300, 0, 0);

    /// <summary>Beating a nest of this level sends the alliance a gift.</summary>
    public int giftNestLevel = 7;
    public int giftSpeedEvery = 4;
    public string giftSpeedItem = "speed_1h";
    public long giftSeconds = 86_400;
    public int giftsPerDay = 20;
    public List<StoreItemSpec> store = StoreItemSpec.Starter();

    // Beacons: ranges in blocks, ages and protections in seconds.
    public int beaconBase = 2;
    public int beaconRadius = 2;
    public long beaconBuildSeconds = 600;
    public int beaconFirstRange = 8;
    public int beaconGuardLevel = 6;
    public double beaconGuardFactor = 3.0;
    public long beaconRallyAge = 86_400;
    public long beaconStoodProtect = 14_400;
    public long beaconLossProtect = 43_200;

    // What land earns.
    public int regionControlBlocks = 40;
    public double regionControlBonus = 0.5;
    public long territoryPerNodeLevel = 40;
    public long territoryEverySeconds = 3_600;

    // Other limits.
    public int maxPacts = 5;
    public int logSize = 100;
    public int officerKicksPerDay = 5;
    public int officerBeaconRemovalsPerDay = 2;
    public int noticeMaxChars = 200;
    public HoldRules holds = new();
}
