namespace Zarvikon.Core;

/// <summary>The balance of one kind of hold.</summary>
public sealed class HoldSpec
{
    public SiteKind kind;

    // Its guard is the Rust wave of this level, times this factor.
    public int guardLevel = 7;
    public double guardFactor = 1;

    /// <summary>Most robots that its garrison takes.</summary>
    public long garrison = 5_000;

    /// <summary>How long it is safe after a capture.</summary>
    public long protectSeconds = 14_400;

    /// <summary>Blocks of land around it that go to the holder.</summary>
    public int landRadius;

    /// <summary>What each member of the holding alliance earns in an hour.</summary>
    public ResourceBundle income;

    /// <summary>The season week, from 1, in which it opens for assaults.</summary>
    public int openWeek = 1;

    /// <summary>Most holds of this kind that one alliance may have; 0 for no limit.</summary>
    public int max;
}
