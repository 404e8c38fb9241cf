namespace Zarvikon.Core;

/// <summary>The saved level of one research node.</summary>
public struct ResearchLevel(string id, int level)
{
    public string id = id;
    public int level = level;
}
