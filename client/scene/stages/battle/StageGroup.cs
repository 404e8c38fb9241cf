namespace Zarvikon.Game;

/// <summary>The bodies that stand for one fighter of the report. They fall from the last to the first.</summary>
internal sealed record StageGroup(long Start, StageBody[] Bodies)
{
    /// <summary>How many bodies stand for that many units: a last survivor still has one.</summary>
    public int StandingFor(long left) =>
        left <= 0 || Start <= 0 ? 0 : (int)MathF.Min(Bodies.Length, MathF.Ceiling((float)left / Start * Bodies.Length));
}
