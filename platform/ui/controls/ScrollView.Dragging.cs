/*
 * Moves the view by wheel, by drag and by the glide that follows a drag. BeginDrag starts one
 * timer that serves both phases: while the drag lasts, its steps measure the speed, and after
 * EndDrag they spend that speed as a fading glide, until it is too slow or reaches an end.
 */
namespace Zarvikon.Platform;

public partial class ScrollView
{
    private const float UnitsPerNotch = 160;

    // Speeds are in units a millisecond.
    private const float SlowestGlide = 0.05f;
    private const float FastestGlide = 9;
    private const float SpeedThatStopsClicks = 0.4f;
    private const float GlideFadeMilliseconds = 325;
    private const float SpeedMemoryMilliseconds = 40;

    private UiTimer? _motion;
    private float _speed;
    /// <summary>
    /// How far the offset was asked to move since the speed was last measured.
    /// </summary>
    private float _draggedInFrame;
    private double _lastStepAt;
    private bool _isDragged;
    private bool _isDraggedByBar;

    internal bool CanScroll => MaxOffset > 0.5f;

    internal void Turn(float notches)
    {
        StopGlide();
        MoveBy(notches * UnitsPerNotch);
    }

    /// <summary>A press stops a glide. Returns true when it was so fast that the press meant nothing else.</summary>
    internal bool Catch()
    {
        // Read first, because stopping the glide zeroes the speed.
        bool wasFast = Math.Abs(_speed) > SpeedThatStopsClicks;
        StopGlide();
        return wasFast;
    }

    internal void BeginDrag(bool byBar)
    {
        // Must come before the flag is set: during a drag StopGlide leaves the timer running, and
        // the old one would go on beside the new.
        StopGlide();
        _isDragged = true;
        _isDraggedByBar = byBar;
        _lastStepAt = Root?.Milliseconds ?? 0;
        _motion = Every(0, Step);
    }

    internal void DragBy(Vector2 pointerMove)
    {
        float along = Vector2.Dot(pointerMove, Forward);
        if (_isDraggedByBar)
        {
            // The bar's travel stands for the whole scroll range: with 300 to travel and 3000 to
            // scroll, 10 units move 100. No distance is noted for the speed, so letting go of the
            // bar starts no glide.
            MoveBy(along * MaxOffset / Math.Max(BarTravel, 1));
            return;
        }
        _draggedInFrame -= along;
        MoveBy(-along);
    }

    internal void EndDrag() => _isDragged = false;

    private void Step()
    {
        float elapsed = (float)(Root!.Milliseconds - _lastStepAt);
        _lastStepAt = Root.Milliseconds;
        if (_isDragged)
            MeasureSpeed(elapsed);
        else
            Glide(elapsed);
    }

    private void MeasureSpeed(float elapsed)
    {
        // The distance is kept for the next step, and nothing is divided by zero.
        if (elapsed <= 0)
            return;
        float speed = Math.Clamp(_draggedInFrame / elapsed, -FastestGlide, FastestGlide);
        // Older speed loses weight with time, to about 37% after 40 ms, so holding still before
        // letting go leaves little glide.
        _speed = float.Lerp(speed, _speed, MathF.Exp(-elapsed / SpeedMemoryMilliseconds));
        _draggedInFrame = 0;
    }

    private void Glide(float elapsed)
    {
        float fade = MathF.Exp(-elapsed / GlideFadeMilliseconds);
        // The exact distance covered while the speed fades, so the frame rate does not change
        // where a glide ends.
        if (Math.Abs(_speed) >= SlowestGlide)
            MoveBy(_speed * GlideFadeMilliseconds * (1 - fade));
        _speed *= fade;
        if (Math.Abs(_speed) < SlowestGlide || _offset <= 0 || _offset >= MaxOffset)
            StopGlide();
    }

    private void StopGlide()
    {
        _speed = 0;
        _draggedInFrame = 0;
        if (!_isDragged)
            _motion?.Pause();
    }

    private void MoveBy(float distance) => MoveTo(Math.Clamp(_offset + distance, 0, MaxOffset));
}
