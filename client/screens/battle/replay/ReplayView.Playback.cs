namespace Zarvikon.Game;

// The clock of the replay and its controls.
internal sealed partial class ReplayView
{
    private const float StepSeconds = 2.4f;
    private const int TickMs = 100;
    private const float TickSeconds = TickMs / 1000f;

    private List<ReplayStep> _steps = [];
    private int _step;
    private bool _playing;

    /// <summary>The player paused: the stage stands still too. At the last step it plays its moves out instead.</summary>
    private bool _held;
    private int _speed = 1;

    /// <summary>Seconds spent in this step. Summed in single precision, a step takes 25 ticks, or 12 at double speed.</summary>
    private float _wait;

    private int LastStep => _steps.Count - 1;
    private int OtherSpeed => _speed == 1 ? 2 : 1;

    private void Go(int index)
    {
        if (_steps.Count == 0)
            return;

        (_step, _wait) = (Math.Clamp(index, 0, LastStep), 0);
        var step = _steps[_step];
        bool animate = _playing && _step > 0;
        Draw(step);
        _stage.Show(step, animate, StepSeconds);
        if (animate)
            GameAudio.Play("replay_hit");
        if (_step == LastStep)
            SetPlaying(false);
    }

    // It ticks on while paused: nothing else notices that another sheet has taken the screen.
    private void Tick()
    {
        if (_isOutOfSight())
        {
            _onLeave();
            return;
        }
        _stage.Run(_speed, _held);
        if (!_playing || _steps.Count == 0)
            return;

        _wait += _speed * TickSeconds;
        if (_wait >= StepSeconds)
            Go(_step + 1);
    }

    private void TogglePlay()
    {
        if (_steps.Count == 0)
            return;
        if (!_playing && _step == LastStep)
            Go(0);
        SetPlaying(!_playing);
        _held = !_playing;
        _stage.Run(_speed, _held);
    }

    private void SetPlaying(bool playing)
    {
        _playing = playing;
        _playButton.Text =
            playing ? L.T("إيقاف", "Pause")
            : _step == LastStep ? L.T("من البداية", "Restart")
            : L.T("تشغيل", "Play");
    }

    private void ToggleSpeed() => SetSpeed(OtherSpeed);

    private void SetSpeed(int speed)
    {
        _speed = speed;
        _speedButton.Text = $"×{OtherSpeed}";
    }
}
