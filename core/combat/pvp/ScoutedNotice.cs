namespace Zarvikon.Core;

/// <summary>Tells a player that someone scouted their base.</summary>
public sealed class ScoutedNotice
{
    public long scoutId;
    public string scoutName = "";
    public long at;
}
