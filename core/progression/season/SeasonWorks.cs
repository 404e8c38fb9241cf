namespace Zarvikon.Core;

/// <summary>The saved form of <see cref="SeasonWorks"/>.</summary>
public sealed class SeasonWorksSave
{
    /// <summary>The start of the season that the levels belong to.</summary>
    public long season;

    /// <summary>The shield's level, then the perk's.</summary>
    public List<int> levels = [];
}

/// <summary>
/// The two works that a player raises against the season's hazard. They start from nothing each season.
/// </summary>
public sealed partial class SeasonWorks : IBonusSource
{
    /// <summary>The slot of the work that adds resistance.</summary>
    public const int Shield = 0;

    /// <summary>The slot of the work that turns the hazard into a gain.</summary>
    public const int Perk = 1;

    private readonly int[] _levels = new int[2];
    private EventRules? _events;
    private BaseEconomy? _economy;
    private DayBoost? _day;
    private long _levelsSeasonStart;

    public event Action? Changed;

    public FlavourRules Rules { get; private set; } = new();

    /// <summary>The session's time, at which <see cref="Bonus"/> answers.</summary>
    public long At { get; set; }

    public bool Unlocked => _economy is not null && _economy.CoreLevel >= Rules.unlockCoreLevel;

    // The default calendar is a large record, and a session always binds its own.
    private EventRules Events => _events ??= new EventRules();

    public void Bind(FlavourRules? rules, EventRules? events, BaseEconomy? economy, DayBoost? day)
    {
        Rules = rules ?? new FlavourRules();
        _events = events;
        _economy = economy;
        _day = day;
    }

    public int Level(int slot, long time) =>
        slot is Shield or Perk && _levelsSeasonStart != 0 && _levelsSeasonStart == SeasonStart(time)
            ? _levels[slot]
            : 0;

    public ResourceBundle NextCost(int slot, long time) => Rules.Cost(Level(slot, time) + 1, _economy?.CoreLevel ?? 1);

    public EconomyResult Check(int slot, long time)
    {
        if (slot is not (Shield or Perk))
            return EconomyResult.NotFound;
        if (_economy is null || !Active(time))
            return EconomyResult.Locked;
        if (Level(slot, time) >= Rules.TopLevel)
            return EconomyResult.MaxLevel;

        return _economy.CheckCost(NextCost(slot, time));
    }

    public EconomyResult Raise(int slot, long time)
    {
        var check = Check(slot, time);
        if (check != EconomyResult.Ok)
            return check;
        if (_levelsSeasonStart != SeasonStart(time))
            StartOver(SeasonStart(time));

        if (_economy?.TrySpend(NextCost(slot, time)) != true)
            return EconomyResult.NotEnoughResources;

        _levels[slot]++;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public void Load(BaseLayout? layout)
    {
        if (layout?.seasonWorks is not { season: > 0 } save)
        {
            StartOver(0);
            return;
        }

        _levelsSeasonStart = save.season;
        for (var slot = Shield; slot <= Perk; slot++)
            _levels[slot] = Math.Clamp(save.levels.ElementAtOrDefault(slot), 0, Rules.TopLevel);
    }

    public void WriteTo(BaseLayout? layout)
    {
        var worthKeeping = _levelsSeasonStart > 0 && (_levels[Shield] > 0 || _levels[Perk] > 0);
        layout?.seasonWorks = worthKeeping
            ? new SeasonWorksSave { season = _levelsSeasonStart, levels = [.. _levels] }
            : null;
    }

    private void StartOver(long seasonStart)
    {
        _levelsSeasonStart = seasonStart;
        Array.Clear(_levels);
    }
}
