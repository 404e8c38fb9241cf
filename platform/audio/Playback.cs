namespace Zarvikon.Platform;

/// <summary>One playing of a clip, resampled to the mixer's rate. Used only under the mixer's lock.</summary>
internal sealed class Playback(AudioClip clip, double startSeconds)
{
    private readonly long _frames = clip.Frames;
    private readonly int _rate = clip.SampleRate;

    // The place in the clip lies between two of its frames.
    private long _frame = (long)(startSeconds * clip.SampleRate);
    private double _fraction;
    private Vector2 _current;
    private Vector2 _following;
    private IFrameReader? _reader;

    public bool HasEnded => _frame >= _frames;
    public float Seconds => (float)((_frame + _fraction) / _rate);

    /// <summary>Fills the block, with silence after the clip's end.</summary>
    public void Read(Span<Vector2> block, float pitch, bool loop)
    {
        block.Clear();
        if (HasEnded)
            return;

        var reader = _reader ??= OpenReader(loop);
        double step = (double)pitch * _rate / Mixer.SampleRate;
        for (int i = 0; i < block.Length && !HasEnded; i++)
        {
            block[i] = Vector2.Lerp(_current, _following, (float)_fraction);
            for (_fraction += step; _fraction >= 1; _fraction--)
            {
                _frame = loop ? (_frame + 1) % _frames : _frame + 1;
                _current = _following;
                _following = ReadFollowing(reader, loop);
            }
        }
    }

    /// <summary>Moves on as if it had been heard, without decoding anything.</summary>
    public void Skip(double seconds, float pitch, bool loop)
    {
        if (HasEnded)
            return;

        _fraction += seconds * pitch * _rate;
        _frame += (long)_fraction;
        _fraction %= 1;
        if (loop)
            _frame %= _frames;
        _reader = null;
    }

    private IFrameReader OpenReader(bool loop)
    {
        var reader = clip.Open();
        if (_frame > 0)
            reader.Seek(_frame);
        _current = reader.Next();
        _following = ReadFollowing(reader, loop);
        return reader;
    }

    private Vector2 ReadFollowing(IFrameReader reader, bool loop)
    {
        if (loop && _frame == _frames - 1)
            reader.Seek(0);
        return reader.Next();
    }
}
