namespace Zarvikon.Platform;

/// <summary>Grows or shrinks the items of one line until they fill it, each within its limits.</summary>
internal static class FlexSizing
{
    private const float Slack = 0.001f;

    /// <param name="line">Items whose main size is their basis, held within their limits.</param>
    /// <param name="room">The length of the line, less the gaps.</param>
    public static void Fill(Span<FlexItem> line, float room)
    {
        float used = 0;
        foreach (ref var item in line)
            used += item.OuterMain;

        bool growing = used < room;
        foreach (ref var item in line)
        {
            item.IsFrozen = growing
                ? item.Grow <= 0 || item.Basis > item.Main
                : item.Shrink <= 0 || item.Basis < item.Main;
        }

        float firstSpare = Spare(line, room);
        while (ShareOut(line, Spare(line, room), firstSpare, growing)) { }
    }

    private static float Spare(Span<FlexItem> line, float room)
    {
        foreach (ref var item in line)
            room -= item.MainMargins.Total + (item.IsFrozen ? item.Main : item.Basis);
        return room;
    }

    /// <summary>Returns true when some items met their limits, and the others must share again.</summary>
    private static bool ShareOut(Span<FlexItem> line, float spare, float firstSpare, bool growing)
    {
        float factors = 0;
        float weights = 0;
        foreach (ref var item in line)
        {
            factors += item.IsFrozen ? 0 : (growing ? item.Grow : item.Shrink);
            weights += Weight(item, growing);
        }
        if (weights <= 0)
            return false;
        if (factors < 1 && Math.Abs(firstSpare * factors) < Math.Abs(spare))
            spare = firstSpare * factors;

        float heldBack = 0;
        foreach (ref var item in line)
        {
            if (item.IsFrozen)
                continue;
            float wanted = item.Basis + spare * Weight(item, growing) / weights;
            item.Main = item.MainLimits.Clamp(wanted);
            heldBack += item.Main - wanted;
        }
        if (!(Math.Abs(heldBack) > Slack))
            return false;

        foreach (ref var item in line)
            item.IsFrozen |= heldBack > 0 ? item.Main <= item.MainLimits.Min : item.Main >= item.MainLimits.Max;
        return true;
    }

    private static float Weight(in FlexItem item, bool growing)
    {
        if (item.IsFrozen)
            return 0;
        return growing ? item.Grow : item.Shrink * (item.Basis - item.MainFrame);
    }
}
