namespace Zarvikon.Core;

/// <summary>The player's alliance as the server sends it; id 0 stands for none.</summary>
public sealed class AllianceView
{
    public string t = "alliance";
    public int id;
    public string name = "";
    public string tag = "";

    /// <summary>Anyone may join without applying.</summary>
    public bool open;
    public int myRank;
    public List<AllianceMember> members = [];
    public List<AllianceMember> applicants = [];
    public List<HelpRequest> helps = [];

    /// <summary>The alliances that the player has applied to, while in none.</summary>
    public List<int> applied = [];
    public List<RallyInfo> rallies = [];

    // By tech index: its level, and the points donated towards the next.
    public List<int> techLevels = [];
    public List<long> techPoints = [];

    /// <summary>The player's contribution points.</summary>
    public long points;
    public int donatedToday;

    /// <summary>Where the player's donation charges count from; see <see cref="AllianceRules.Charges"/>.</summary>
    public long donateFrom;

    /// <summary>The index of the tech that the officers recommend; -1 for none.</summary>
    public int recommended = -1;
    public List<AllianceGiftInfo> gifts = [];

    /// <summary>One store index for each purchase made today.</summary>
    public List<int> boughtToday = [];
    public List<BeaconInfo> beacons = [];
    public List<PactInfo> pacts = [];
    public ResourceBundle landIncome;

    /// <summary>How many pacts the alliance has broken.</summary>
    public int betrayals;

    // What an officer has left today; -1 where no daily limit applies.
    public int kicksLeft = -1;
    public int beaconRemovalsLeft = -1;
    public string notice = "";
    public long noticeById;
    public string noticeBy = "";
    public long noticeAt;

    /// <summary>The start of the week that the members' counters cover.</summary>
    public long weekStart;

    /// <summary>Without the land around held strongholds, which is listed with them but takes no beacon's place.</summary>
    public List<BeaconInfo> PlacedBeacons() => beacons.FindAll(land => land.IsPlaced);

    /// <summary>The copy shares its lists with this one.</summary>
    public AllianceView Clone() => (AllianceView)MemberwiseClone();
}
