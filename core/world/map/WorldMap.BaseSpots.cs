namespace Zarvikon.Core;

public sealed partial class WorldMap
{
    /// <summary>Cells that a new base keeps from the map's edge.</summary>
    private const int BaseEdgeMargin = 5;

    /// <summary>Where the base of a player alone in the world stands.</summary>
    public static void BaseSpot(WorldRules rules, int seed, out int x, out int y)
    {
        (x, y) = CellOnCircle(rules, FirstBaseAngle(seed), rules.BaseRadius);
        x = Math.Clamp(x, BaseEdgeMargin, rules.Size - 1 - BaseEdgeMargin);
        y = Math.Clamp(y, BaseEdgeMargin, rules.Size - 1 - BaseEdgeMargin);
    }

    /// <summary>
    /// A spot for a new base that keeps clear of those placed: round the bases' circle from the
    /// <paramref name="index"/>th step, then round ever smaller ones. A full ring gives the last spot tried.
    /// </summary>
    public static void SharedBaseSpot(
        WorldRules rules,
        int seed,
        int index,
        IEnumerable<(int X, int Y)>? taken,
        out int x,
        out int y
    )
    {
        (int X, int Y)[] bases = [.. taken ?? []];
        (x, y) = (0, 0);
        foreach (var spot in SharedBaseCandidates(rules, FirstBaseAngle(seed), Math.Max(0, index)))
        {
            (x, y) = spot;
            if (!bases.Any(other => WorldRules.Distance(other.X, other.Y, spot.X, spot.Y) < rules.BaseSpacing - 1))
                return;
        }
    }

    private static double FirstBaseAngle(int seed) => new SplitMix(Hash(seed, 7919, 104729)).NextDouble() * Math.PI * 2;

    private static IEnumerable<(int X, int Y)> SharedBaseCandidates(WorldRules rules, double firstAngle, long firstStep)
    {
        for (var circle = 0; ; circle++)
        {
            var radius = rules.BaseRadius - rules.BaseSpacing * circle;
            var stepAngle = rules.BaseSpacing / radius;
            for (var step = 0; step <= Math.Ceiling(Math.Tau / stepAngle); step++)
                yield return CellOnCircle(rules, firstAngle + stepAngle * (step + firstStep), radius);

            if (radius - rules.BaseSpacing <= rules.BaseSpacing + rules.MiddleRadius)
                yield break;
        }
    }
}
