/*
 * Moves one label upwards and fades it by writing its style on every Advance. The two factories
 * choose the starting corner, the rise and the fade for a text over a building or under a wallet
 * chip. Whoever holds the object must call Advance with the elapsed seconds and let go of it on
 * false, when the label has already been removed.
 */
namespace Zarvikon.Game;

/// <summary>A text that floats up and fades. Its label is as wide as the style sheet says, with the text centred.</summary>
internal sealed class Gain
{
    private const float GainDuration = 1.1f;

    private readonly Label _label;
    private readonly float _top;
    private readonly float _rise;
    private readonly float _fadeInSeconds;
    private readonly float _fadeOutFrom;
    private float _age;

    private Gain(Label label, Vector2 corner, float rise, float fadeInSeconds, float fadeOutFrom)
    {
        (_label, _top, _rise, _fadeInSeconds, _fadeOutFrom) = (label, corner.Y, rise, fadeInSeconds, fadeOutFrom);
        label.Style.Left = corner.X;
        // Places the label and sets its opacity at once, so it does not wait for the first update
        // to get them.
        Advance(0);
    }

    public static Gain OverBuilding(Label label, Vector2 at) =>
        new(label, at - new Vector2(130, 40), rise: 130, fadeInSeconds: 0, fadeOutFrom: 0.6f);

    public static Gain ChipGain(Label label, Rect chip) =>
        new(
            label,
            new Vector2(chip.Center.X - 90, chip.Bottom + 4),
            rise: 46,
            fadeInSeconds: 0.08f,
            fadeOutFrom: 0.55f
        );

    /// <summary>False once it has gone.</summary>
    public bool Advance(float seconds)
    {
        _age += seconds;
        float share = _age / GainDuration;
        if (share >= 1)
        {
            _label.RemoveFromParent();
            return false;
        }
        _label.Style.Top = _top - _rise * Easing.OutQuad(share);
        // The fade-out is capped at 1 until share passes _fadeOutFrom: with 0.6, a share of 0.8
        // gives 0.2 / 0.4 = 0.5. A fade-in of 0 seconds never reaches the first branch, so there
        // is no division by zero.
        _label.Style.Opacity =
            _age < _fadeInSeconds ? _age / _fadeInSeconds : Math.Min(1, (1 - share) / (1 - _fadeOutFrom));
        return true;
    }
}
