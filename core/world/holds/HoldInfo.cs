namespace Zarvikon.Core;

/// <summary>The state of one hold, as the server reports it.</summary>
public sealed class HoldInfo
{
    public int siteId;
    public SiteKind kind;

    /// <summary>The alliance that holds it; 0 for nobody.</summary>
    public int allianceId;
    public string allianceTag = "";
    public string allianceName = "";

    /// <summary>When it was taken.</summary>
    public long since;
    public long protectedUntil;
    public long garrison;

    /// <summary>Robots that can still join the garrison.</summary>
    public long room;
    public long opensAt;
}
