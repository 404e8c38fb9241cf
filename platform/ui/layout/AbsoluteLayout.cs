/*
 * Finds the box of a displayed child that is out of the flow, and passes it to BoxLayout.Arrange,
 * which has called here once the parent has its own box. Width comes first, as the height of the
 * content depends on it; then each axis gets its offset. Null stands for "not given" throughout
 * and passes through the sums, so each ?? moves on to the next way of finding a value.
 */
namespace Zarvikon.Platform;

/// <summary>Places an absolute element inside its parent's border.</summary>
internal static class AbsoluteLayout
{
    public static void Arrange(Element element, Element parent)
    {
        var style = element.Resolved;
        var room = parent.LocalRect.Inside(parent.Resolved.Border);
        var margin = style.Margin;
        // Without an inset this stays null, whatever the margin, so a margin alone does not pin an
        // edge.
        float? left = style.Left.Of(room.Width) + margin.Left;
        float? right = style.Right.Of(room.Width) + margin.Right;
        float? top = style.Top.Of(room.Height) + margin.Top;
        float? bottom = style.Bottom.Of(room.Height) + margin.Bottom;

        // A label that follows the scene must not wrap anew as it nears the edge, so one inset takes no room away.
        float width = Limits
            .OfWidth(style, room.Width)
            .Clamp(
                style.Width.Of(room.Width)
                    ?? room.Width - left - right
                    ?? BoxLayout.FittingWidth(element, room.Width - margin.Horizontal)
            );
        // Two insets give a height as well: in a room of 100, top 10 and bottom 20 leave 70. A
        // height found here counts as definite for the children; one taken from the content does
        // not.
        float? givenHeight = style.Height.Of(room.Height) ?? room.Height - top - bottom;
        float height = Limits
            .OfHeight(style, room.Height)
            .Clamp(givenHeight ?? BoxLayout.ContentHeight(element, width));

        float leftShare = SpareShare(style, Property.MarginLeft, Property.MarginRight, parent.Resolved.RightToLeft);
        float topShare = SpareShare(style, Property.MarginTop, Property.MarginBottom, fromFarSide: false);
        float? x = room.X + Offset(left, right, room.Width - width, leftShare);
        float? y = room.Y + Offset(top, bottom, room.Height - height, topShare);
        var size = new Vector2(width, height);
        // Only the axis that has no inset takes its coordinate from this.
        var place = x is null || y is null ? PlaceWithoutInsets(style, parent, size) : default;
        BoxLayout.Arrange(element, new Rect(x ?? place.X, y ?? place.Y, width, height), givenHeight is not null);
    }

    /// <summary>
    /// With spare 60, near 10, far 20 and share 0.5 the result is 10 + 30 * 0.5 = 25. With near
    /// alone it is 10, with far alone 60 - 20 = 40, and with neither null.
    /// </summary>
    private static float? Offset(float? near, float? far, float spare, float share) =>
        near + (spare - near - far) * share ?? near ?? spare - far;

    /// <summary>Between two insets, the share of the spare room that goes before the box.</summary>
    private static float SpareShare(ComputedStyle style, Property near, Property far, bool fromFarSide) =>
        (style[near].Length.IsAuto, style[far].Length.IsAuto) switch
        {
            (true, true) => 0.5f,
            (true, false) => 1,
            (false, true) => 0,
            _ => fromFarSide ? 1 : 0,
        };

    /// <summary>Where it would stand as its parent's only child.</summary>
    private static Vector2 PlaceWithoutInsets(ComputedStyle style, Element parent, Vector2 size)
    {
        var container = parent.Resolved;
        var axes = new FlexAxes(container);
        // A spare of 1 for one thing turns the spacing into a share: 0.5 for Center, 1 for End, 0
        // for Stretch.
        float along = Spacing.Of(container.JustifyContent, spare: 1, count: 1).First;
        float across = Spacing.Of(style.AlignIn(container), spare: 1, count: 1).First;
        var room = parent.ContentRect.Inside(style.Margin);
        // On an axis that runs back, the start is the far side, so a share of 0 becomes 1.
        var share = axes.Point(axes.MainRunsBack ? 1 - along : along, axes.CrossRunsBack ? 1 - across : across);
        return room.Position + (room.Size - size) * share;
    }
}
