namespace Zarvikon.Core;

/// <summary>The limits on what players may do to one another.</summary>
public sealed class PvpRules
{
    /// <summary>What a raid can take; quantum and credits are always safe.</summary>
    public static readonly ResourceType[] Lootable = [ResourceType.Energy, ResourceType.Alloy, ResourceType.Data];

    public long beginnerShieldSeconds = 259_200;

    /// <summary>The beginner shield counts only below this core level.</summary>
    public int shieldEndsAtCoreLevel = 6;

    /// <summary>The share of the unprotected stock that a won raid takes.</summary>
    public double lootShare = 0.25;

    // Raiding a base this many core levels lower pays only this part of the usual share.
    public int levelGap = 5;
    public double levelGapFactor = 0.25;

    /// <summary>The share of each storage cap that raids can take in one UTC day.</summary>
    public double dailyLossShare = 0.5;

    /// <summary>Attacks allowed on one target within the window; 0 for no limit.</summary>
    public int attacksPerTarget = 3;

    public long attackWindowSeconds = 86_400;
}
