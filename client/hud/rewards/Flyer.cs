namespace Zarvikon.Game;

/// <summary>An icon on its curved way into a chip of the wallet.</summary>
internal sealed class Flyer
{
    public const float FlyDuration = 0.65f;

    private const float FlyIconSize = 56;
    private const float FadeInSeconds = 0.08f;
    private const float StartScale = 1.2f;
    private const float EndScale = 0.7f;

    private readonly Element _icon;
    private readonly Vector2 _start;
    private readonly Vector2 _bend = new(Between(-160, 160), Between(-60, 40));
    private float _age;

    public Flyer(Element icon, Vector2 from, Element target, float delaySeconds)
    {
        (_icon, Target, _age) = (icon, target, -delaySeconds);
        _start = from + new Vector2(Between(-40, 40), Between(-20, 30));
        icon.Style.Position = Position.Absolute;
        icon.Style.Width = icon.Style.Height = FlyIconSize;
        icon.Style.Opacity = 0;
    }

    public Element Target { get; }

    /// <summary>What to show under the chip on arrival.</summary>
    public string? Amount { get; init; }

    public bool IsAttached => _icon.IsAttached;

    public void Drop() => _icon.RemoveFromParent();

    /// <summary>False once it has arrived.</summary>
    public bool Advance(float seconds)
    {
        _age += seconds;
        if (_age >= FlyDuration)
        {
            Drop();
            return false;
        }
        // A chip that has only just been unlocked has no place before its first layout.
        var end = Target.WorldBounds.Center;
        if (_age < 0 || float.IsNaN(end.X))
            return true;

        float share = Easing.SmoothStep(_age / FlyDuration);
        var control = (_start + end) / 2 + _bend;
        var point = Vector2.Lerp(Vector2.Lerp(_start, control, share), Vector2.Lerp(control, end, share), share);
        _icon.Style.Left = point.X - FlyIconSize / 2;
        _icon.Style.Top = point.Y - FlyIconSize / 2;
        _icon.Style.Scale = float.Lerp(StartScale, EndScale, share);
        _icon.Style.Opacity = Math.Min(1, _age / FadeInSeconds);
        return true;
    }

    private static float Between(float low, float high) => float.Lerp(low, high, Random.Shared.NextSingle());
}
