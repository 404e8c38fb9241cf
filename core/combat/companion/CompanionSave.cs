namespace Zarvikon.Core;

/// <summary>The companion as saved; none is saved before its first level.</summary>
public sealed class CompanionSave
{
    public int level;
    public List<int> parts = [];
}
