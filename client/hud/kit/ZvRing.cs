/*
 * Keeps a share of progress and draws it as an arc over a full track; setting Value decides both
 * whether the ring is hidden and whether it is painted again.
 */
namespace Zarvikon.Game;

/// <summary>A ring that fills clockwise from the top. It lies over the whole of its parent.</summary>
public sealed class ZvRing : Drawing
{
    public static readonly Color Track = Color.Hex(0x2A3546);
    public static readonly Color Fill = Color.Hex(0x22D3EE);

    private const float NoProgress = -1;
    private const float LeastVisibleChange = 0.002f;
    private const float LineWidth = 8;
    private const float TopDegrees = -90;

    public ZvRing()
        : base("zv-ring", "hidden") => Pickable = false;

    /// <summary>From 0 to 1; below 0 the ring is hidden.</summary>
    public float Value
    {
        get;
        set
        {
            value = value < 0 ? NoProgress : Math.Min(value, 1);
            // Compared with the last value kept, so small steps add up: from 0.5, 0.501 is dropped
            // but 0.503 is drawn.
            if (Math.Abs(value - field) < LeastVisibleChange)
                return;
            field = value;
            SetClass("hidden", value < 0);
            Repaint();
        }
    } = NoProgress;

    protected override void Draw(Pen pen)
    {
        var area = ContentRect;
        // Half the line lies outside the radius, so an area of 100 by 80 gives 36 and the stroke
        // ends at 40, just inside.
        float radius = (Math.Min(area.Width, area.Height) - LineWidth) / 2;
        if (Value < 0 || !(radius > 0))
            return;
        pen.Width = LineWidth;
        pen.Color = Track;
        pen.Arc(area.Center, radius, 0, 360);
        if (Value == 0)
            return;
        pen.Color = Fill;
        pen.RoundCaps = true;
        // A value of 0.25 runs from -90 to 0 degrees, the top right quarter.
        pen.Arc(area.Center, radius, TopDegrees, TopDegrees + Value * 360);
    }
}
