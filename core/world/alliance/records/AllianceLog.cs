namespace Zarvikon.Core;

/// <summary>What has lately happened in the alliance.</summary>
public sealed class AllianceLog
{
    public string t = "allylog";
    public List<AllianceLogEntry> entries = [];
}

public sealed class AllianceLogEntry
{
    public long id;

    /// <summary>One of <see cref="AllianceLogKinds"/>.</summary>
    public string kind = "";
    public long at;
    public long actorId;
    public string actor = "";
    public long targetId;
    public string target = "";
    public string detail = "";
}
