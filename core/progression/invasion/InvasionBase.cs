namespace Zarvikon.Core;

/// <summary>How one base has fared in a run.</summary>
public sealed class InvasionBase
{
    public const char HeldMark = 'h';
    public const char LostMark = 'l';

    /// <summary>A wave that was not fought at this base.</summary>
    public const char MissedMark = '-';

    public long playerId;

    /// <summary>As it was when the run began.</summary>
    public int coreLevel;
    public int held;
    public int lost;
    public bool fallen;
    public long points;

    /// <summary>One mark for each wave, up to the last that was fought here.</summary>
    public string marks = "";
}

/// <summary>A member whose reinforcements stood at a base that held.</summary>
public sealed class InvasionHelper
{
    public long playerId;
    public int waves;
    public long points;
}
