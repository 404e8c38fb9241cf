namespace Zarvikon.Core;

/// <summary>The rarer a convoy, the longer its trip and the more it carries.</summary>
public enum ConvoyRarity
{
    Common,
    Rare,
    Epic,
    Legendary,
}

/// <summary>One of the player's trade runs, on the road or waiting to be claimed.</summary>
public sealed class Convoy
{
    public int id;
    public ConvoyRarity rarity;
    public long start;
    public long end;

    /// <summary>The cargo as it was sent.</summary>
    public ResourceBundle cargo;

    /// <summary>What raiders have taken of it.</summary>
    public ResourceBundle lost;
    public List<ItemStack> items = [];
    public List<long> raiderIds = [];
    public List<string> raiders = [];

    public int Raids => raiders.Count;

    public ResourceBundle Left => (cargo - lost).AtLeastZero() with { quantum = 0, credits = 0 };

    public bool Back(long now) => now >= end;

    /// <summary>A copy that shares nothing with this one.</summary>
    public Convoy Clone()
    {
        var copy = (Convoy)MemberwiseClone();
        copy.items = items.ConvertAll(item => item.Clone());
        copy.raiderIds = [.. raiderIds];
        copy.raiders = [.. raiders];
        return copy;
    }

    /// <summary>Whether that player could rob it now.</summary>
    public EconomyResult CheckRaid(long raiderId, long now)
    {
        if (Back(now))
            return EconomyResult.NotFound;
        if (Raids >= ConvoyRules.MaxRaided)
            return EconomyResult.CountLimit;
        return raiderIds.Contains(raiderId) ? EconomyResult.AttackLimit : EconomyResult.Ok;
    }
}

/// <summary>A convoy that the player could send now.</summary>
public sealed class ConvoyOffer
{
    public ConvoyRarity rarity;
    public long seconds;
    public ResourceBundle cargo;
    public List<ItemStack> items = [];
}

/// <summary>The saved form of <see cref="ConvoyState"/>.</summary>
public sealed class ConvoySave
{
    /// <summary>The day that <see cref="sent"/> counts for.</summary>
    public long day;
    public int sent;

    /// <summary>The day that <see cref="raids"/> counts for.</summary>
    public long raidDay;
    public int raids;

    /// <summary>Convoys ever sent, which is also the id of the last.</summary>
    public int next;
    public int raidsWon;
    public List<Convoy> list = [];
}
