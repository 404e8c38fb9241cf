/*
 * Converts researches and their levels between catalogue rows and the ResearchNode objects that
 * the rules use. ResearchRow.From joins a node with a display name and numbers its levels;
 * ResearchTree.CreateRules later calls ToNode, which turns the rows back into a node. The name and
 * the level numbers stay behind in the catalogue, so the order of the levels list decides which
 * level a cost belongs to.
 */
namespace Zarvikon.Core;

/// <summary>One research of the catalogue: its name and the numbers of a <see cref="ResearchNode"/>.</summary>
public sealed class ResearchRow
{
    /// <summary>
    /// ResearchTree.Get returns the first row with this id, so a later duplicate is never found
    /// through it.
    /// </summary>
    public string id = "";
    public string nameAr = "";
    public ResearchBranch branch;
    public Stat stat;
    public double perLevel;
    public int labLevel = 1;
    public int labStep = 1;
    public int column;
    public int row;
    public List<Requirement> requires = [];
    public List<ResearchLevelRow> levels = [];

    /// <summary>
    /// The name comes in separately because it is looked up by node id in ShippedBalance. Levels
    /// are numbered from their position: index 0 becomes level 1.
    /// </summary>
    public static ResearchRow From(ResearchNode node, string name) =>
        new()
        {
            nameAr = name,
            id = node.Id,
            branch = node.Branch,
            stat = node.Stat,
            perLevel = node.PerLevel,
            labLevel = node.LabLevel,
            labStep = node.LabStep,
            column = node.Column,
            row = node.Row,
            requires = [.. node.Requires],
            levels = [.. node.Levels.Select((spec, index) => ResearchLevelRow.From(index + 1, spec))],
        };

    public ResearchNode ToNode() =>
        new()
        {
            Id = id,
            Branch = branch,
            Stat = stat,
            PerLevel = perLevel,
            LabLevel = labLevel,
            LabStep = labStep,
            Column = column,
            Row = row,
            Requires = [.. requires],
            Levels = [.. levels.Select(level => level.ToSpec())],
        };
}

/// <summary>What one level of a research costs.</summary>
public sealed class ResearchLevelRow
{
    public int level;
    public ResourceBundle cost;
    public long seconds;
    public long medals;

    internal static ResearchLevelRow From(int level, ResearchLevelSpec spec) =>
        new()
        {
            level = level,
            cost = spec.Cost,
            seconds = spec.Seconds,
            medals = spec.Medals,
        };

    /// <summary>
    /// Leaves out the level number, so swapping two rows in the list swaps their costs in the rules
    /// even if their numbers stay the same.
    /// </summary>
    internal ResearchLevelSpec ToSpec() =>
        new()
        {
            Cost = cost,
            Seconds = seconds,
            Medals = medals,
        };
}
