/*
 * Carries one summary per alliance as plain data, with the list and strings starting empty rather
 * than null.
 */
namespace Zarvikon.Core;

/// <summary>The alliances that a player can browse.</summary>
public sealed class AllianceList
{
    public string t = "alliances";
    public List<AllianceSummary> items = [];
}

public sealed class AllianceSummary
{
    public int id;
    public string name = "";
    public string tag = "";
    public int members;
    public long power;
    public bool open;
    public string leader = "";
    public int betrayals;
}
