namespace Zarvikon.Platform;

/// <summary>
/// A factor on a particle's size that eases from one value to another over its life, by way of 1 at
/// <paramref name="PeakAt"/> when that is above 0.
/// </summary>
public readonly record struct SizeCurve(float From, float To, float PeakAt = 0)
{
    public float At(float lifeShare)
    {
        if (PeakAt <= 0)
            return float.Lerp(From, To, Smoothing.EaseInOut(lifeShare));
        return lifeShare <= PeakAt
            ? float.Lerp(From, 1, Smoothing.EaseInOut(lifeShare / PeakAt))
            : float.Lerp(1, To, Smoothing.EaseInOut((lifeShare - PeakAt) / (1 - PeakAt)));
    }
}

/// <summary>
/// A factor on a particle's colour that runs from one colour to another over its life, while its alpha rises to
/// <paramref name="Peak"/> by <paramref name="InAt"/> and falls again from <paramref name="OutFrom"/>.
/// </summary>
public readonly record struct ColorFade(Color From, Color To, float InAt, float OutFrom, float Peak)
{
    public Color At(float lifeShare)
    {
        float rising = lifeShare < InAt ? lifeShare / InAt : 1;
        float falling = lifeShare > OutFrom ? (1 - lifeShare) / (1 - OutFrom) : 1;
        return Color.Lerp(From, To, lifeShare).WithAlpha(Peak * MathF.Min(rising, falling));
    }
}
