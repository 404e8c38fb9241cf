/*
 * Spends a hero's own shards, or data from the economy, to unlock heroes and raise their level,
 * stars and skill. Each action runs its check first and hands the result to Grow with the change
 * to make; Grow applies it to the hero's record and raises Changed through Done. A failed check
 * comes back as it is, with nothing spent.
 */
namespace Zarvikon.Core;

public sealed partial class CoreRoster
{
    /// <summary>The shards that unlock a hero.</summary>
    public int UnlockCost(CoreSpec spec) => Rules.UnlockShards[(int)spec.Rarity];

    /// <summary>The shards for the next star; 0 at the last.</summary>
    public int StarCost(string? id) =>
        Stars(id) >= CoreRules.MaxStars ? 0 : Rules.StarShards[Math.Max(0, Stars(id) - 1)];

    public ResourceBundle LevelUpCost(string? id) => ResourceBundle.Of(ResourceType.Data, Rules.LevelCost(Level(id)));

    /// <summary>
    /// At skill 5 the index stays on the fourth and last price, 40,000, instead of running past the
    /// table.
    /// </summary>
    public ResourceBundle SkillUpCost(string? id) =>
        ResourceBundle.Of(ResourceType.Data, Rules.SkillCost[Math.Min(Rules.SkillCost.Length, SkillLevel(id)) - 1]);

    public EconomyResult CheckUnlock(string? id)
    {
        if (Get(id) is not { } spec)
            return EconomyResult.NotFound;
        if (Owns(id))
            return EconomyResult.MaxLevel;
        // The state is keyed by current ids, so the lookup uses the spec's id; the one passed in
        // may be a retired name.
        return _state[spec.Id].shards < UnlockCost(spec) ? EconomyResult.NotEnoughShards : EconomyResult.Ok;
    }

    /// <summary>Trades shards for the hero, who takes a free slot when there is one.</summary>
    public EconomyResult Unlock(string? id) =>
        Grow(
            id,
            CheckUnlock(id),
            (spec, hero) =>
            {
                // Only the price is taken: shards left over stay on the record and count towards
                // the stars.
                hero.shards -= UnlockCost(spec);
                Recruit(hero);
                SeatIfRoom(hero.id);
            }
        );

    public EconomyResult CheckLevelUp(string? id)
    {
        if (Owned(id) is not { } hero)
            return EconomyResult.NotFound;
        // The absolute cap of 60 is tested before the hall's, so a finished hero is not told to
        // raise the hall.
        if (hero.level >= CoreRules.MaxLevel)
            return EconomyResult.MaxLevel;
        return hero.level >= MaxLevel ? EconomyResult.HallLevelLow : _economy.CheckCost(LevelUpCost(id));
    }

    /// <summary>Buys a level with data; the XP bar keeps its value.</summary>
    public EconomyResult LevelUp(string? id) =>
        Grow(
            id,
            CheckLevelUp(id),
            (_, hero) =>
            {
                // Pay before raising the level, because the cost is read from the current level.
                _economy.Pay(LevelUpCost(id));
                hero.level++;
            }
        );

    public EconomyResult CheckStarUp(string? id)
    {
        if (Owned(id) is not { } hero)
            return EconomyResult.NotFound;
        if (hero.stars >= CoreRules.MaxStars)
            return EconomyResult.MaxLevel;
        return hero.shards < StarCost(id) ? EconomyResult.NotEnoughShards : EconomyResult.Ok;
    }

    public EconomyResult StarUp(string? id) =>
        Grow(
            id,
            CheckStarUp(id),
            (_, hero) =>
            {
                // The price also depends on the current star, so it is taken first: going from 2
                // to 3 stars costs 20.
                hero.shards -= StarCost(id);
                hero.stars++;
            }
        );

    /// <summary>The skill level never passes the star count.</summary>
    public EconomyResult CheckSkillUp(string? id)
    {
        if (Owned(id) is not { } hero)
            return EconomyResult.NotFound;
        if (SkillLevel(id) >= Rules.MaxSkill)
            return EconomyResult.MaxLevel;
        return SkillLevel(id) >= hero.stars ? EconomyResult.Locked : _economy.CheckCost(SkillUpCost(id));
    }

    public EconomyResult SkillUp(string? id) =>
        Grow(
            id,
            CheckSkillUp(id),
            (_, hero) =>
            {
                _economy.Pay(SkillUpCost(id));
                hero.skill = SkillLevel(id) + 1;
            }
        );

    /// <summary>Adds shards to a hero, owned or not.</summary>
    public void AddShards(string? id, int count)
    {
        if (count <= 0 || State(id) is not { } hero)
            return;

        // The sum is made in long and then held at int.MaxValue, so a huge stock cannot wrap to a
        // negative one.
        hero.shards = int.CreateSaturating((long)hero.shards + count);
        Changed?.Invoke();
    }

    private static void Recruit(CoreSave hero)
    {
        hero.owned = true;
        hero.level = 1;
        hero.stars = 1;
        hero.skill = 1;
    }

    /// <summary>Makes a change to a hero, if its check passed.</summary>
    private EconomyResult Grow(string? id, EconomyResult check, Action<CoreSpec, CoreSave> change)
    {
        if (check != EconomyResult.Ok || Get(id) is not { } spec)
            return check;

        change(spec, _state[spec.Id]);
        return Done();
    }
}
