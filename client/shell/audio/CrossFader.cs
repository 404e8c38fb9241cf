namespace Zarvikon.Game;

/// <summary>Two looping sources, of which one fades in while the other fades out.</summary>
internal sealed class CrossFader(Mixer mixer)
{
    /// <summary>How long a whole unit of volume takes.</summary>
    private const float FadeSeconds = 1.5f;

    private AudioSource _live = new(mixer) { Loop = true };
    private AudioSource _leaving = new(mixer) { Loop = true };
    private float _fullVolume;

    /// <summary>Without an entry, what plays goes on playing.</summary>
    public void Switch(SoundBank.Entry? entry, bool instant)
    {
        if (entry is null || (_live.Clip == entry.Clip && _live.IsPlaying))
            return;

        if (!instant)
            (_live, _leaving) = (_leaving, _live);
        _fullVolume = entry.Volume;
        _live.Clip = entry.Clip;
        _live.Volume = 0;
        _live.Play();
    }

    /// <summary>Moves the live track toward <paramref name="share"/> of its entry's volume, and the other toward silence.</summary>
    public void Fade(float share, float seconds)
    {
        float step = seconds / FadeSeconds;
        _live.Volume = Math.Clamp(_fullVolume * share, _live.Volume - step, _live.Volume + step);
        _leaving.Volume = Math.Max(0, _leaving.Volume - step);
        if (_leaving is { Volume: 0, IsPlaying: true })
            _leaving.Stop();
    }
}
