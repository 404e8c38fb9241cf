namespace Zarvikon.Driver;

/// <summary>Works out where on the panel a press gets through to an element.</summary>
internal static class Reach
{
    // The middle first; a card's middle may be taken by a button of its own.
    private static readonly float[] Shares = [0.5f, 0.15f, 0.85f];

    public static Vector2? PointOn(Element element)
    {
        foreach (float down in Shares)
        {
            foreach (float across in Shares)
            {
                var point = element.ToPanel(element.Size * new Vector2(across, down));
                if (ObstacleAt(element, point) is null)
                    return point;
            }
        }
        return null;
    }

    /// <summary>Why a press on its middle would not get through, or null.</summary>
    public static string? Obstacle(Element element) => ObstacleAt(element, element.WorldBounds.Center);

    /// <summary>The element that a click on this one is for.</summary>
    public static Element? ReceiverOf(Element element) =>
        element.SelfAndAncestors().FirstOrDefault(above => above.IsClickable);

    private static string? ObstacleAt(Element element, Vector2 point)
    {
        if (element.Root is not { } root)
            return "is gone";
        if (!element.EnabledInTree)
            return "is disabled";
        if (!root.WorldBounds.Contains(point))
            return "is off the screen";
        if (element.SelfAndAncestors().OfType<ScrollView>().Any(view => !view.WorldBounds.Contains(point)))
            return "is scrolled out of view";
        if (root.Pick(point) is not { } hit)
            return "takes no press";

        bool related = element.Contains(hit) || hit.Contains(element);
        return related && ReceiverOf(hit) == ReceiverOf(element) ? null : $"is covered by {hit}";
    }
}
