namespace Zarvikon.Game;

/// <summary>A hero's strike: a short draw back, then a lunge and the way home.</summary>
internal sealed class HeroStrike(float strikeTime)
{
    private const float DrawBackShare = 0.25f;
    private const float DrawBackDepth = 0.4f;

    private float _progress = 1;

    public void Start() => _progress = 0;

    /// <summary>Moves on, and tells how far the hero is out: below 0 drawn back, 1 at full reach, 0 at rest.</summary>
    public float Advance(float seconds)
    {
        _progress = MathF.Min(1, _progress + seconds / strikeTime);
        return _progress switch
        {
            < DrawBackShare => -DrawBackDepth * MathF.Sin(_progress / DrawBackShare * MathF.PI),
            < 1 => MathF.Sin((_progress - DrawBackShare) / (1 - DrawBackShare) * MathF.PI),
            _ => 0,
        };
    }
}
