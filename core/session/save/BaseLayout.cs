namespace Zarvikon.Core;

/// <summary>
/// The saved form of a whole session. Each state object writes and reads its own fields; their names and order are
/// the file format.
/// </summary>
public sealed class BaseLayout
{
    public const int CurrentVersion = 8;

    public int version = CurrentVersion;

    // Buildings and wallet
    public int nextId = 1;
    public List<PlacedBuilding> buildings = [];
    public ResourceBundle wallet;
    public long savedAt;

    // Army, research and repair
    public List<UnitStack> army = [];
    public List<ResearchLevel> research = [];
    public string researchId = "";
    public long researchStart;
    public long researchEnd;
    public List<UnitStack> wounded = [];
    public List<UnitStack> repairing = [];
    public long repairStart;
    public long repairEnd;

    public WorldSave? world;

    // Heroes
    public List<CoreSave> cores = [];
    public List<string> formation = [];
    public long signals;
    public int decodes;
    public int sinceLegendary;

    // Standing among the other players
    public string faction = "";
    public long shieldUntil;
    public long lootDay;
    public ResourceBundle lootLost;
    public List<int> allianceTech = [];
    public string seasonLaw = "";
    public long peaceUntil;
    public long seasonFirst;
    public List<AttackMark> attacks = [];

    // Bag and shop
    public List<ItemStack> items = [];
    public long shopDay;
    public long gold;
    public List<ItemStack> shopBought = [];

    // Chapters, gifts and the campaign
    public int chapter;
    public int chapterTaken;
    public long rustWins;
    public long gathers;
    public long collects;
    public int loginTaken;
    public long loginDay;
    public long chestAt;
    public int campaign;
    public long patrolAt;

    // Arena
    public int arenaPoints;
    public long arenaDay;
    public int arenaFights;
    public int arenaWins;
    public long arenaWeek;

    public List<int> achTaken = [];

    // Records that their owners leave out while there is nothing to keep
    public ConvoySave? convoy;
    public CompanionSave? companion;
    public CommanderSave? commander;
    public PostSave? post;
    public SeasonWorksSave? seasonWorks;
    public VipSave? vip;
    public PurchaseSave? purchases;

    /// <summary>Stands a level 1 core in the middle of the grid.</summary>
    internal void AddCentredCore(string typeId, GridSize size, GridSize grid, long now) =>
        buildings.Add(
            new PlacedBuilding
            {
                id = nextId++,
                typeId = typeId,
                x = (grid.w - size.w) / 2,
                y = (grid.h - size.h) / 2,
                level = 1,
                producedSince = now,
            }
        );
}
