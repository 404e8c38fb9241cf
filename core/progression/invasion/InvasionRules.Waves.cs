namespace Zarvikon.Core;

public sealed partial class InvasionRules
{
    public bool Targets(int coreLevel) => coreLevel >= minCoreLevel;

    /// <summary>The tier of the robots sent against a base.</summary>
    public int Tier(int coreLevel) =>
        Math.Min(ArmyRules.MaxTier, (Math.Max(1, coreLevel) - 1) / Math.Max(1, coreLevelsPerTier) + 1);

    public long Robots(int coreLevel, int wave)
    {
        var forBase = robotsBase + robotsPerCoreLevel * (Math.Max(1, coreLevel) - 1);
        var share = firstWaveShare + waveStep * (Math.Max(1, wave) - 1);
        return Math.Max(1, (long)Math.Round(forBase * share));
    }

    /// <summary>The Rust's side of one wave against one base.</summary>
    public BattleSide Wave(ArmyRules units, int coreLevel, int wave) =>
        StarterRust.Force(units, Tier(coreLevel), Robots(coreLevel, wave), StarterRust.Mix, wear);
}
