namespace Zarvikon.Server;

/// <summary>One player's rewards of one day's invasion, whichever alliances they fought it in.</summary>
internal sealed class InvasionEntry
{
    public long day;
    public long claimUntil;

    /// <summary>The most in any one run.</summary>
    public long points;

    /// <summary>The index of the alliance tier that the player has earned; -1 for none.</summary>
    public int sharedTier = -1;
    public Claims personal = new();
    public Claims shared = new();
}
