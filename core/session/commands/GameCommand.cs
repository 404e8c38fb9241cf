namespace Zarvikon.Core;

/// <summary>
/// One change to a session: its kind and the union of all parameters. It travels as JSON in both directions, so the
/// fields and the way each kind uses them are a wire contract.
/// </summary>
public sealed partial class GameCommand
{
    public CommandKind kind;
    public string typeId = "";
    public int id;
    public int x;
    public int y;
    public int tier;
    public int toTier;
    public long count;
    public int level;
    public int share;
    public MarchKind marchKind;
    public List<UnitStack> units = [];
    public bool withCores;
    public int slot;
    public Faction faction;
    public List<UnitStack> wounded = [];
    public ResourceBundle bundle;
    public bool won;
    public long until;
    public long seconds;
    public List<int> levels = [];
    public List<ItemStack> items = [];
    public SpeedTarget speed;
    public long xp;
    public TargetFocus focus;
    public int retreat;
    public string hero = "";

    /// <summary>
    /// Whether only the server may issue this. The runner does not check: whoever takes commands in must.
    /// </summary>
    public bool IsServerOnly =>
        kind
            is CommandKind.RaidReturn
                or CommandKind.RaidDefend
                or CommandKind.AllianceHelp
                or CommandKind.RallyLaunch
                or CommandKind.MarchHome
                or CommandKind.GarrisonHit
                or CommandKind.AllianceDonate
                or CommandKind.AllianceGift
                or CommandKind.AllianceTech
                or CommandKind.EventReward
                or CommandKind.Relocate
                or CommandKind.SeasonLaw
                or CommandKind.ArenaResult
                or CommandKind.ConvoyRaided
                or CommandKind.ConvoyLoot
                or CommandKind.PostTerm
                or CommandKind.ArenaWeek
                or CommandKind.PurchaseGrant;
}
