/*
 * Draws each frame of the open screen from the time since it opened. Tick advances that time,
 * starts the closing when it is due, styles the backdrop and each part, and calls Finish once the
 * fade is over. The Open methods set when parts appear and when the screen closes; here those
 * times are only read. The two backdrop textures are painted on first use and then kept.
 */
namespace Zarvikon.Game;

// Everything is a function of the screen's time, and of its presence, which falls from 1 to 0 as it closes.
public sealed partial class Celebration
{
    private const float PopSeconds = 0.32f;
    private const float FadeOut = 0.22f;
    private const float ShadeSeconds = 0.15f;
    private const float GrowSeconds = 0.45f;
    private const float RayDegreesPerSecond = 18;
    /// <summary>
    /// A part reaches this scale at 0.6 of PopSeconds, about 0.19 seconds after its time, and is
    /// back at 1 after 0.32.
    /// </summary>
    private const float PopPeak = 1.15f;
    private const float PopPeakAt = 0.6f;
    private const float ShineFrom = 0.12f;
    private const float ShineSeconds = 0.4f;

    /// <summary>
    /// Fades from the centre outwards: halfway to the edge, 0.5 to the power 2.2 leaves about 0.22
    /// of the alpha.
    /// </summary>
    private static Texture GlowTexture =>
        field ??= Make("Glow", size: 128, (radius, _) => MathF.Pow(Share(1 - radius), 2.2f));

    /// <summary>Twelve soft spokes around a clear centre.</summary>
    private static Texture RayTexture =>
        field ??= Make(
            "Rays",
            size: 256,
            (radius, angle) =>
                Share(radius / 0.12f) * MathF.Pow(Share(1 - radius), 2) * MathF.Pow(MathF.Cos(6 * angle), 8)
        );

    public void Tick(float seconds)
    {
        if (!Busy)
            return;
        _time += seconds;
        // Still true on the frames after closing has begun; Close then returns at once, so
        // resources fly only once.
        if (_time >= _closeAt)
            Close();

        // Closing at 5 seconds gives a presence of 0.5 at 5.11 and 0 at 5.22.
        float presence = _closingSince is { } since ? Share(1 - (_time - since) / FadeOut) : 1;
        AnimateBackdrop(presence);
        foreach (var part in _parts)
            Animate(part, presence);
        // Must stay last: Finish empties the list of parts and may open the next queued screen,
        // which starts the time again from 0.
        if (presence <= 0)
            Finish();
    }

    private static float Share(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The scale of a part some seconds after its time: it overshoots and settles.</summary>
    private static float Pop(float seconds)
    {
        // Before its time a part has a share of 0 and so a scale of 0.2, which isn't seen because
        // its opacity is 0 then.
        float share = Share(seconds / PopSeconds);
        return share < PopPeakAt
            ? float.Lerp(0.2f, PopPeak, Easing.OutQuad(share / PopPeakAt))
            : float.Lerp(PopPeak, 1, Easing.OutQuad((share - PopPeakAt) / (1 - PopPeakAt)));
    }

    /// <summary>A white picture whose alpha follows the distance from its centre (1 at the edge) and the angle.</summary>
    private static Texture Make(string name, int size, Func<float, float, float> alphaAt) =>
        Texture.Paint(
            name,
            size,
            size,
            (x, y) =>
            {
                // Takes the middle of the pixel and maps the picture to -1 to 1 on both axes. The
                // corners lie farther out than 1, where Share turns the alpha to 0.
                var point = new Vector2(x + 0.5f, y + 0.5f) / size * 2 - Vector2.One;
                // Whole steps of alpha, cut rather than rounded.
                float alpha = MathF.Floor(alphaAt(point.Length(), MathF.Atan2(point.Y, point.X)) * 255) / 255;
                return Color.White.WithAlpha(alpha);
            }
        );

    private void AnimateBackdrop(float presence)
    {
        float grown = Easing.OutQuad(Share(_time / GrowSeconds));
        _shade.Style.Opacity = presence * Share(_time / ShadeSeconds);

        _rays.Style.Rotate = RayDegreesPerSecond * _time;
        // The second factor grows as presence falls, so the rays spread to 1.15 while they fade.
        _rays.Style.Scale = float.Lerp(0.4f, 1, grown) * float.Lerp(1.15f, 1, presence);
        _rays.Style.Opacity = presence * grown * (0.85f + 0.15f * MathF.Sin(3 * _time));

        _glow.Style.Scale = float.Lerp(0.6f, 1, grown) * (1 + 0.04f * MathF.Sin(2.2f * _time));
        _glow.Style.Opacity = presence * grown;

        // The hint waits until the last part has finished its pop. Tiles merged in later move that
        // moment, and the hint hides again until they have settled.
        float hintShown = Share((_time - _lastPopAt - PopSeconds) / 0.3f);
        _hint.Style.Opacity = presence * hintShown * (0.6f + 0.4f * MathF.Sin(4 * _time));
    }

    private void Animate(Part part, float presence)
    {
        float age = _time - part.At;
        part.Element.Style.Scale = Pop(age) * float.Lerp(0.8f, 1, presence);
        part.Element.Style.Opacity = presence * Share(age / 0.1f);
        if (part.Tile is not { } tile)
            return;

        // Jumps to 0.85 at 0.12 seconds and fades out by 0.52; at 0.32 it is half of that, 0.425.
        tile.Shine.Style.Opacity = age < ShineFrom ? 0 : 0.85f * Share(1 - (age - ShineFrom) / ShineSeconds);
        // Sounds once for each pop. Merge clears the mark when a tile's count grows, so that tile
        // sounds again; a closing screen stays quiet.
        if (age >= 0 && !part.Sounded && _closingSince is null)
        {
            part.Sounded = true;
            GameAudio.Play("reward_pop");
        }
    }
}
