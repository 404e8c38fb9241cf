namespace Zarvikon.Core;

/// <summary>What never changes about a hero (the game calls its heroes cores).</summary>
/// <param name="Passives">Three bonuses, opened one by one by stars.</param>
public sealed record CoreSpec(
    string Id,
    Faction Faction,
    CoreRarity Rarity,
    CoreRole Role,
    CoreSkill Skill,
    CorePassive[] Passives
);

/// <summary>A bonus that a hero lends to the robots it leads.</summary>
/// <param name="Class">The class it helps; null for every class.</param>
/// <param name="Value">A share: 0.08 is +8 %.</param>
public sealed record CorePassive(CoreBuff Buff, UnitClass? Class, double Value);
