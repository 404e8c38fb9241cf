namespace Zarvikon.Core;

/// <summary>A member's call for help with a timer.</summary>
public sealed class HelpRequest
{
    public int id;
    public long playerId;
    public string name = "";
    public int buildingId;
    public string typeId = "";
    public int level;

    // Helps received, out of the most that it can take.
    public int helps;
    public int max;
    public List<long> helpers = [];
}
