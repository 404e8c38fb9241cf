/*
 * Lays a pulsing frame around a target element on each call of Place, and hides it when the target
 * can't be framed.
 */
namespace Zarvikon.Game;

/// <summary>The pulsing ring around the button to tap next.</summary>
internal sealed class GuideRing
{
    private const float Margin = 10;
    private const float Pulse = 8;
    private const float RadiansPerSecond = 5;

    public Element Root { get; } = HudKit.Box("st-guide__ring", "hidden");

    public void Place(Element? target)
    {
        // The size test also rejects NaN, for which both comparisons are false.
        if (
            target is not { IsAttached: true, IsDisplayed: true, Size.X: > 0 and < float.PositiveInfinity }
            || Root.Parent is not { } layer
        )
        {
            HudKit.Show(Root, false);
            return;
        }

        // Swings between 2 and 18, so a target 100 wide gets a ring of 104 to 136.
        float margin = Margin + Pulse * MathF.Sin(RadiansPerSecond * App.Current.Time.Now);
        // Goes through panel coordinates because target and ring may have different parents.
        var corner = layer.ToLocal(target.ToPanel(Vector2.Zero));
        Root.Style.Left = corner.X - margin;
        Root.Style.Top = corner.Y - margin;
        Root.Style.Width = target.Size.X + 2 * margin;
        Root.Style.Height = target.Size.Y + 2 * margin;
        HudKit.Show(Root, true);
    }
}
