namespace Zarvikon.Core;

/// <summary>The player's profile as the server keeps it.</summary>
public sealed class ProfileMessage
{
    public string t = "profile";
    public string name = "";
    public string avatar = "";
    public int renames;

    /// <summary>The price of the next rename, in credits.</summary>
    public long renameCost;
    public int wins;
    public int losses;
    public int defends;
}
