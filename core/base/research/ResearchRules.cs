namespace Zarvikon.Core;

/// <summary>The research tree.</summary>
public sealed class ResearchRules
{
    public static readonly ResearchBranch[] Branches = Enum.GetValues<ResearchBranch>();

    public string LabTypeId = "lab";

    /// <summary>The lab level that opens each branch; a branch left out opens at level 1.</summary>
    public readonly OrderedDictionary<ResearchBranch, int> BranchLabLevel = [];

    private readonly OrderedDictionary<string, ResearchNode> _nodes = [];

    public IReadOnlyList<ResearchNode> Nodes => _nodes.Values;

    /// <summary>Appends a node; an older one with the same id leaves the tree.</summary>
    public void Add(ResearchNode node)
    {
        _nodes.Remove(node.Id);
        _nodes.Add(node.Id, node);
    }

    public ResearchNode? Get(string? id) => id is not null && _nodes.TryGetValue(id, out var node) ? node : null;

    public int LabLevelFor(ResearchBranch branch) => BranchLabLevel.GetValueOrDefault(branch, 1);

    public IEnumerable<ResearchNode> InBranch(ResearchBranch branch) => Nodes.Where(node => node.Branch == branch);
}
