namespace Zarvikon.Core;

/// <summary>An ally's squad stationed in the player's base.</summary>
public sealed class GarrisonInfo
{
    public long ownerId;
    public string ownerName = "";
    public int marchId;
    public long robots;
    public long arriveAt;
}
