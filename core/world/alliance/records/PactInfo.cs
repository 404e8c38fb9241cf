namespace Zarvikon.Core;

/// <summary>A pact with another alliance, offered or in force.</summary>
public sealed class PactInfo
{
    public int id;
    public int allianceId;
    public string name = "";
    public string tag = "";

    /// <summary>Both sides have accepted it.</summary>
    public bool active;

    /// <summary>Our alliance offered it.</summary>
    public bool fromUs;
    public long since;
}

/// <summary>The server's record of a broken pact.</summary>
public sealed class PactBreak
{
    public int breaker;
    public string breakerTag = "";
    public int victim;
    public string victimTag = "";
    public long at;
}
