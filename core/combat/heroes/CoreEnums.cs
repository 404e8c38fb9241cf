namespace Zarvikon.Core;

/// <summary>How rare a hero is; the balance tables are indexed by it.</summary>
public enum CoreRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}

/// <summary>A hero's part in a fight; it shapes the body and picks the stat lent to robots.</summary>
public enum CoreRole
{
    Guardian = 0,
    Striker = 1,
    Support = 2,
}

/// <summary>A hero's battle skill.</summary>
public enum CoreSkill
{
    Barrier = 0,
    Overload = 1,
    Repair = 2,
    Pierce = 3,
    Jam = 4,
    Burn = 5,
}

/// <summary>A robot stat that heroes can raise.</summary>
public enum CoreBuff
{
    Attack = 0,
    Defense = 1,
    Hull = 2,
}
