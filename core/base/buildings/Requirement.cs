namespace Zarvikon.Core;

/// <summary>A building type, or a research node, that must have reached a level first.</summary>
public struct Requirement(string typeId, int level)
{
    public string typeId = typeId;
    public int level = level;

    public override readonly string ToString() => $"{typeId}>={level}";
}
