namespace Zarvikon.Server;

/// <summary>When the Rust comes for one alliance, and the run that is under way or can still be claimed.</summary>
internal sealed class InvasionPlan
{
    public const int NoHour = -1;

    /// <summary>As the alliance has chosen it.</summary>
    public int hour = NoHour;

    /// <summary>
    /// No run starts earlier, so that a new hour brings neither a past run nor a second one in a day.
    /// </summary>
    public long notBefore;
    public InvasionRun? run;
    public bool isOver;

    public InvasionRun? Running => isOver ? null : run;
}
