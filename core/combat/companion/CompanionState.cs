/*
 * Raises the companion's level with resources and its parts with chips from the bag, and adds both
 * up in Bonus. The core level caps the companion's level, which in turn opens the parts and caps
 * their levels. TryLevel and TryPart pay only after their Check method returns Ok. Bind must run
 * before Load, since it brings the rules that saved levels are clamped to and sizes the array of
 * part levels.
 */
namespace Zarvikon.Core;

/// <summary>The player's companion: a level paid with resources and parts paid with chips, all of which help robots.</summary>
public sealed class CompanionState : IBonusSource
{
    private BaseEconomy? _economy;
    private Bag? _bag;
    /// <summary>
    /// Runs parallel to Rules.parts: the same index means the same part in both.
    /// </summary>
    private int[] _partLevels = [];

    public event Action? Changed;

    public CompanionRules Rules { get; private set; } = new();

    public int Level { get; private set; }

    /// <summary>
    /// Rules without level costs have a MaxLevel of 0, which keeps the companion locked at any core
    /// level.
    /// </summary>
    public bool Unlocked => _economy is not null && MaxLevel > 0 && _economy.CoreLevel >= Rules.unlockCoreLevel;

    /// <summary>The highest level that the core allows now.</summary>
    public int Cap => _economy is null ? 0 : Rules.Cap(_economy.CoreLevel);

    public int MaxLevel => Rules.MaxLevel;

    /// <summary>
    /// The list starts with the price of level 1, so the entry at index Level is the price of the
    /// next level. At the top there is no such entry, hence the default.
    /// </summary>
    public ResourceBundle NextCost => Level < MaxLevel ? Rules.levels[Level] : default;

    public double LevelBonus => Rules.perLevel * Level;

    public int PartCount => _partLevels.Length;

    /// <summary>The highest part level that the companion's level allows now.</summary>
    public int PartCap => Rules.PartCap(Level);

    public long Chips => _bag?.Count(Rules.chipId) ?? 0;

    public void Bind(CompanionRules? rules, BaseEconomy economy, Bag? bag)
    {
        Rules = rules ?? new CompanionRules();
        _economy = economy;
        _bag = bag;
        // A new array sets all part levels to 0, while Level keeps its value until Load.
        _partLevels = new int[Rules.parts.Count];
    }

    public CompanionPartSpec? Part(int index) => index >= 0 && index < PartCount ? Rules.parts[index] : null;

    /// <summary>
    /// An index out of range gives 0 instead of throwing.
    /// </summary>
    public int PartLevel(int index) => _partLevels.ElementAtOrDefault(index);

    public bool PartOpen(int index) => Part(index) is { } part && Level >= part.unlockLevel;

    /// <summary>The chips for the part's next level.</summary>
    public long PartCost(int index) => Rules.PartCost(PartLevel(index) + 1);

    public EconomyResult CheckLevel()
    {
        if (_economy is null || !Unlocked)
            return EconomyResult.Locked;
        if (Level >= MaxLevel)
            return EconomyResult.MaxLevel;
        // By default core level 10 allows 5 * (10 - 8 + 1) = 15 levels, as far as there are prices
        // for them.
        if (Level >= Cap)
            return EconomyResult.CoreLevelCap;
        return _economy.CheckCost(NextCost);
    }

    public EconomyResult TryLevel()
    {
        var check = CheckLevel();
        if (check != EconomyResult.Ok)
            return check;

        // Pay before raising Level, because NextCost reads it and would give the price of the
        // level after.
        _economy?.Pay(NextCost);
        Level++;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public EconomyResult CheckPart(int index)
    {
        if (Part(index) is null)
            return EconomyResult.NotFound;
        if (!Unlocked || !PartOpen(index))
            return EconomyResult.Locked;
        if (PartLevel(index) >= Rules.partMaxLevel)
            return EconomyResult.MaxLevel;
        // At companion level 25 a part may reach 25 / 10 + 1 = 3, so the check fails for a part
        // already at 3.
        if (PartLevel(index) >= PartCap)
            return EconomyResult.RequirementMissing;
        return Chips < PartCost(index) ? EconomyResult.NotEnoughItems : EconomyResult.Ok;
    }

    public EconomyResult TryPart(int index)
    {
        var check = CheckPart(index);
        if (check != EconomyResult.Ok)
            return check;

        // The cost also depends on the current part level, so it is spent before the increment:
        // going from 2 to 3 takes 10 * 3 = 30 chips.
        _bag?.Spend(Rules.chipId, PartCost(index));
        _partLevels[index]++;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>
    /// The level helps only the three robot stats, a part only its own: level 50 with the cannon at
    /// 3 gives AllAttack 50 * 0.001 + 3 * 0.01 = 0.08.
    /// </summary>
    public double Bonus(Stat stat)
    {
        var bonus = stat is Stat.AllAttack or Stat.AllDefense or Stat.AllHull ? LevelBonus : 0;
        for (var i = 0; i < PartCount; i++)
        {
            if (Rules.parts[i].stat == stat)
                bonus += Rules.parts[i].perLevel * _partLevels[i];
        }
        return bonus;
    }

    public void Load(BaseLayout? layout)
    {
        var save = layout?.companion;
        Level = Math.Clamp(save?.level ?? 0, 0, MaxLevel);
        // Parts that a shorter save doesn't list start at 0, and surplus entries are ignored.
        for (var i = 0; i < PartCount; i++)
            _partLevels[i] = Math.Clamp(save?.parts.ElementAtOrDefault(i) ?? 0, 0, Rules.partMaxLevel);
    }

    /// <summary>
    /// Parts are saved by position without ids, so reordering Rules.parts would hand saved levels
    /// to other parts.
    /// </summary>
    public void WriteTo(BaseLayout layout) =>
        layout.companion = Level == 0 ? null : new CompanionSave { level = Level, parts = [.. _partLevels] };
}
