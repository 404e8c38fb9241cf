namespace Zarvikon.Core;

/// <summary>The sum of several sources. They are asked on every call and always in the same order.</summary>
public sealed class BonusSet(params IEnumerable<IBonusSource?> sources) : IBonusSource
{
    private readonly IBonusSource[] _sources = [.. sources.OfType<IBonusSource>()];

    public double Bonus(Stat stat)
    {
        double sum = 0;
        foreach (var source in _sources)
            sum += source.Bonus(stat);
        return sum;
    }
}
