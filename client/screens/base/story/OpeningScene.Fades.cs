namespace Zarvikon.Game;

public sealed partial class OpeningScene
{
    // In seconds.
    private const float CrossFade = 0.9f;
    private const float CoveredFade = 0.3f;
    private const float CaptionDelay = 0.2f;
    private const float TextDelay = 0.5f;
    private const float TextFade = 0.7f;
    private const float EndFade = 0.6f;

    /// <summary>The share by which a picture grows while it is shown.</summary>
    private const float Drift = 0.07f;
    private const int ShadeRows = 64;

    /// <summary>Darkest in row 0, at the bottom, where the text is.</summary>
    private static readonly Texture Shade = Texture.Paint(
        "Story shade",
        width: 1,
        ShadeRows,
        (_, row) => new Color(0.01f, 0.03f, 0.10f, 0.92f * (1 - Easing.SmoothStep(row / (ShadeRows - 1f))))
    );

    public void Tick(float seconds)
    {
        if (!Active)
            return;
        if (_ending is { } ended)
        {
            FadeOut(ended + seconds);
            return;
        }

        _time += seconds;
        _front.Style.Opacity = ShareOf(_time, CrossFade);
        _front.Style.Scale = ZoomAfter(_time);
        // The picture that is being covered drifts on instead of jumping back.
        _behind.Style.Scale = ZoomAfter(_time + _length);
        // Then it goes, or its edges would show beside the new one in a wide window.
        _behind.Style.Opacity = 1 - ShareOf(_time - CrossFade, CoveredFade);
        if (!_textShown)
            FadeInText();
        if (_time >= _length && !OnLastPanel)
            ShowPanel(_panel + 1);
    }

    private static float ShareOf(float seconds, float whole) => Math.Clamp(seconds / whole, 0, 1);

    private float ZoomAfter(float seconds) => 1 + Drift * ShareOf(seconds, _length + CrossFade);

    private void FadeInText()
    {
        _caption.Style.Opacity = ShareOf(_time - CaptionDelay, TextFade);
        _text.Style.Opacity = ShareOf(_time - TextDelay, TextFade);
        if (_time >= TextDelay + TextFade)
            ShowText();
    }

    private void FadeOut(float elapsed)
    {
        _ending = elapsed;
        Root.Style.Opacity = 1 - ShareOf(elapsed, EndFade);
        if (elapsed < EndFade)
            return;
        Active = false;
        HudKit.Show(Root, false);
        ClearArt();
    }
}
