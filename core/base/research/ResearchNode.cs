namespace Zarvikon.Core;

/// <summary>What one level of a research node costs.</summary>
public sealed class ResearchLevelSpec
{
    public ResourceBundle Cost;
    public long Seconds;
    public long Medals;
}

/// <summary>One node of the research tree: each of its levels adds to one stat.</summary>
public sealed class ResearchNode
{
    public string Id = "";
    public ResearchBranch Branch;
    public Stat Stat;
    public double PerLevel;

    /// <summary>The lab level that the first level needs.</summary>
    public int LabLevel = 1;

    /// <summary>The lab levels that each further level needs on top.</summary>
    public int LabStep = 1;
    public List<Requirement> Requires = [];

    // Where the node is drawn in its branch
    public int Column;
    public int Row;

    public ResearchLevelSpec[] Levels = [];

    public int MaxLevel => Levels.Length;
    public bool IsTier => Stat is Stat.ArmorTier or Stat.DroneTier or Stat.ArtilleryTier;
    public bool IsPercent => !IsTier && Stat is not (Stat.TrainCapacity or Stat.SquadSize or Stat.MarchSlots);

    /// <summary>One level, counted from 1; null outside the table.</summary>
    public ResearchLevelSpec? Level(int level) => level >= 1 && level <= MaxLevel ? Levels[level - 1] : null;

    public int LabLevelFor(int level) => LabLevel + Math.Max(0, level - 1) * Math.Max(0, LabStep);
}
