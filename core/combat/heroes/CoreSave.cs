namespace Zarvikon.Core;

/// <summary>The player's progress with one hero, owned or not.</summary>
public sealed class CoreSave
{
    public string id = "";
    public bool owned;
    public int level;
    public int stars;
    public int shards;
    public long xp;
    public int skill;
}
