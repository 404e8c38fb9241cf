namespace Zarvikon.Core;

public sealed partial class CoreRoster
{
    /// <summary>Whether XP spent on this hero would do anything.</summary>
    public EconomyResult CheckXp(string? id)
    {
        if (Owned(id) is not { } hero)
            return EconomyResult.NotFound;
        if (hero.level >= CoreRules.MaxLevel)
            return EconomyResult.MaxLevel;
        return hero.level >= MaxLevel && hero.xp >= XpNeeded(id) ? EconomyResult.HallLevelLow : EconomyResult.Ok;
    }

    /// <summary>Gives the amount to every hero of the formation, and returns the levels they gained in all.</summary>
    public int GainXp(long amount)
    {
        if (amount <= 0)
            return 0;

        var levels = _formation.Select(Owned).OfType<CoreSave>().Sum(hero => Train(hero, amount));
        Changed?.Invoke();
        return levels;
    }

    /// <summary>Gives the amount to one hero, and returns the levels gained.</summary>
    public int GainXp(string? id, long amount)
    {
        if (amount <= 0 || Owned(id) is not { } hero)
            return 0;

        var levels = Train(hero, amount);
        Changed?.Invoke();
        return levels;
    }

    private int Train(CoreSave hero, long amount)
    {
        var before = hero.level;
        var cap = Math.Min(CoreRules.MaxLevel, MaxLevel);
        hero.xp = Saturating.Add(hero.xp, amount);
        while (hero.level < cap && hero.xp >= Rules.LevelCost(hero.level))
        {
            hero.xp -= Rules.LevelCost(hero.level);
            hero.level++;
        }

        // A hero at its cap keeps one full bar at most.
        hero.xp = Math.Min(hero.xp, Rules.LevelCost(hero.level));
        return hero.level - before;
    }
}
