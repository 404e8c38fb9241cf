namespace Zarvikon.Game;

/// <summary>The one short message on screen. A new one takes the place of the old and starts its time again.</summary>
internal sealed class Toast(Label label)
{
    private const int StayMilliseconds = 2400;

    // Between the message and the point that was pressed: about half a tall button, and a gap.
    private const float Clearance = 72;

    private UiTimer? _hide;

    /// <param name="pressed">Where the player pressed just before, in panel coordinates, as the message may answer it.</param>
    public void Show(string message, bool positive, Vector2? pressed = null)
    {
        label.Text = message;
        label.SetClass("is-positive", positive);
        label.Style.Top = null;
        HudKit.Show(label, true);
        if (pressed is { } point)
            KeepClearOf(point);
        if (positive)
            Motion.Bounce(label, peak: 1.08f, milliseconds: 320);
        else
            GameAudio.Play("ui_error");
        label.BringToFront();

        _hide?.Pause();
        _hide = label.After(StayMilliseconds, () => HudKit.Show(label, false));
    }

    // Where it usually stands it would hide the control that was just pressed, so it stands above that control:
    // the finger is below it, and so is the rest of a list.
    private void KeepClearOf(Vector2 point)
    {
        if (label.Root is not { } root || label.Parent is not { } parent)
            return;
        root.Refresh();
        if (label.WorldBounds.Grown(Clearance).Contains(point))
            label.Style.Top = Math.Max(0, parent.ToLocal(point).Y - Clearance - label.Size.Y);
    }
}
