/*
 * Draws each shot as a two-point line that runs from shooter to target and ends in a hit burst.
 * Launch reuses a parked line or adds one to the stage, Fly moves the shots on by the frame's
 * seconds, and Clear drops them without a burst. Release only parks the line, so its callers take
 * the shot off the flying list themselves.
 */
namespace Zarvikon.Game;

/// <summary>The streaks in flight over the battle stage. Their lines are used again and again.</summary>
internal sealed class StageShots(Node stage)
{
    /// <summary>The length of a streak, as a share of its way.</summary>
    private const float TailShare = 0.28f;
    private const float HitSize = 0.4f;

    private readonly List<Shot> _flying = [];
    private readonly Stack<LineNode> _free = [];

    public void Launch(Vector3 from, Vector3 to, Material material, StageRole shooter)
    {
        if (!_free.TryPop(out var line))
            line = stage.Add(new LineNode("Shot", material, from, from) { InWorldSpace = true, RoundEnds = true });
        (line.Material, line.Width, line.Active) = (material, shooter.ShotWidth, true);
        _flying.Add(new Shot(line, from, to, shooter.ShotSeconds, Progress: 0));
    }

    public void Fly(float seconds)
    {
        // Runs backwards, so RemoveAt shifts only shots already moved this frame.
        for (int index = _flying.Count - 1; index >= 0; index--)
        {
            var shot = _flying[index];
            shot.Progress += seconds / shot.Life;
            // At progress 0.5 the streak covers 0.22 to 0.5 of its way; before 0.28 its tail waits
            // at the start.
            shot.Line.Points[0] = Vector3.Lerp(shot.From, shot.To, MathF.Max(0, shot.Progress - TailShare));
            shot.Line.Points[1] = Vector3.Lerp(shot.From, shot.To, shot.Progress);
            // Shot is a struct: without this write the progress would be lost with the copy.
            _flying[index] = shot;
            if (shot.Progress < 1)
                continue;

            FxKit.Play(FxBurst.Hit, shot.To, HitSize);
            Release(shot);
            _flying.RemoveAt(index);
        }
    }

    public void Clear()
    {
        _flying.ForEach(Release);
        _flying.Clear();
    }

    private void Release(Shot shot)
    {
        shot.Line.Active = false;
        _free.Push(shot.Line);
    }

    private record struct Shot(LineNode Line, Vector3 From, Vector3 To, float Life, float Progress);
}
