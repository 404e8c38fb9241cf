namespace Zarvikon.Core;

/// <summary>
/// The player's heroes: who is owned, how far each has grown, who stands in the formation, and the decoding that finds
/// more. Retired hero ids are accepted wherever a hero is looked up.
/// </summary>
public sealed partial class CoreRoster
{
    private readonly BaseEconomy _economy;
    private readonly List<CoreSpec> _specs;
    private readonly Dictionary<string, CoreSave> _state = [];
    private readonly string?[] _formation = new string?[CoreRules.Slots];

    public CoreRoster(BaseEconomy economy, CoreRules? rules, IEnumerable<CoreSpec>? specs)
    {
        ArgumentNullException.ThrowIfNull(economy);
        _economy = economy;
        _specs = [.. specs ?? StarterCores.Create()];
        Rules = rules ?? new CoreRules();
        Reset();
    }

    public event Action? Changed;

    public CoreRules Rules { get; }

    /// <summary>Every hero of the game, owned or not.</summary>
    public IReadOnlyList<CoreSpec> Specs => _specs;

    /// <summary>Whether the formation is out with a march. The world service keeps it.</summary>
    public bool Away { get; set; }

    /// <summary>The highest core hall of the base.</summary>
    public PlacedBuilding? Hall => _economy.Base.Highest(Rules.HallTypeId);

    public int HallLevel => _economy.HighestLevel(Rules.HallTypeId);

    /// <summary>The level cap that the hall sets.</summary>
    public int MaxLevel => Math.Max(Rules.LevelsPerHallLevel, Rules.MaxLevelFor(HallLevel));

    public CoreSpec? Get(string? id)
    {
        id = StarterCores.Renamed(id);
        return _specs.Find(spec => spec.Id == id);
    }

    public CoreSave? State(string? id) => id is null ? null : _state.GetValueOrDefault(StarterCores.Renamed(id));

    public bool Owns(string? id) => Owned(id) is not null;

    public int Level(string? id) => State(id)?.level ?? 0;

    public int Stars(string? id) => State(id)?.stars ?? 0;

    public int SkillLevel(string? id) => Math.Clamp(State(id)?.skill ?? 1, 1, Rules.MaxSkill);

    public long Xp(string? id) => Owned(id)?.xp ?? 0;

    public long XpNeeded(string? id) => Rules.LevelCost(Level(id));

    private CoreSave? Owned(string? id) => State(id) is { owned: true } hero ? hero : null;

    private EconomyResult Done()
    {
        Changed?.Invoke();
        return EconomyResult.Ok;
    }
}
