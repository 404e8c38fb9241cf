namespace Zarvikon.Core;

/// <summary>The branches of research and everything that can be researched in them.</summary>
public sealed class ResearchTree
{
    public string labId = "lab";
    public List<ResearchBranchInfo> branches = [];
    public List<ResearchRow> nodes = [];

    public ResearchRow? Get(string? id) => nodes.Find(row => row.id == id);

    public ResearchBranchInfo? Branch(ResearchBranch branch) => branches.Find(info => info.branch == branch);

    public ResearchRules CreateRules()
    {
        var rules = new ResearchRules { LabTypeId = labId };
        foreach (var info in branches)
            rules.BranchLabLevel[info.branch] = info.labLevel;
        foreach (var row in nodes)
            rules.Add(row.ToNode());
        return rules;
    }
}

/// <summary>A branch's name and the lab level that opens it.</summary>
public sealed class ResearchBranchInfo
{
    public ResearchBranch branch;
    public string nameAr = "";
    public int labLevel = 1;
}
