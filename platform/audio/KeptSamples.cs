using NVorbis;

namespace Zarvikon.Platform;

/// <summary>
/// The samples of a short clip, shared by all who play it. They are decoded just ahead of the first playing, so
/// that no frame and no block of sound waits for a whole clip.
/// </summary>
internal sealed class KeptSamples(float[] samples, int channels, VorbisReader? decoder)
{
    private const int FramesAtOnce = 2048;

    private int _decoded;

    public IFrameReader Open() => new Reader(this);

    private Vector2 FrameAt(long frame)
    {
        long first = frame * channels;
        if (first >= samples.Length)
            return Vector2.Zero;
        while (decoder is not null && first >= _decoded)
            DecodeMore(decoder);
        return new Vector2(samples[first], samples[first + channels - 1]);
    }

    private void DecodeMore(VorbisReader from)
    {
        int read = from.ReadSamples(samples, _decoded, Math.Min(FramesAtOnce * channels, samples.Length - _decoded));
        _decoded += read;
        if (read > 0 && _decoded < samples.Length)
            return;
        from.Dispose();
        decoder = null;
    }

    private sealed class Reader(KeptSamples kept) : IFrameReader
    {
        private long _frame;

        public Vector2 Next() => kept.FrameAt(_frame++);

        public void Seek(long frame) => _frame = frame;
    }
}
