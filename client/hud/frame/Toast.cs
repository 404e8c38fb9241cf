namespace Zarvikon.Game;

/// <summary>The one short message on screen. A new one takes the place of the old and starts its time again.</summary>
internal sealed class Toast(Label label)
{
    private const int StayMilliseconds = 2400;

    private UiTimer? _hide;

    public void Show(string message, bool positive)
    {
        label.Text = message;
        label.SetClass("is-positive", positive);
        HudKit.Show(label, true);
        if (positive)
            Motion.Bounce(label, peak: 1.08f, milliseconds: 320);
        else
            GameAudio.Play("ui_error");
        label.BringToFront();

        _hide?.Pause();
        _hide = label.After(StayMilliseconds, () => HudKit.Show(label, false));
    }
}
