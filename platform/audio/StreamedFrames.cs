using NVorbis;

namespace Zarvikon.Platform;

/// <summary>Decodes a long clip while it plays, and keeps only the block in hand.</summary>
internal sealed class StreamedFrames(Func<VorbisReader> openDecoder) : IFrameReader
{
    private const int SamplesAtOnce = 4096;

    private readonly float[] _block = new float[SamplesAtOnce];
    private VorbisReader _decoder = openDecoder();
    private int _filled;
    private int _taken;

    public Vector2 Next()
    {
        if (_taken == _filled)
            (_taken, _filled) = (0, _decoder.ReadSamples(_block, 0, _block.Length));
        if (_filled == 0)
            return Vector2.Zero;

        int channels = _decoder.Channels;
        _taken += channels;
        return new Vector2(_block[_taken - channels], _block[_taken - 1]);
    }

    // The decoder's own seeking throws within the last page of some files and misses the start of others. A loop
    // only ever goes back to its start, so opening the file again costs little.
    public void Seek(long frame)
    {
        _decoder.Dispose();
        _decoder = openDecoder();
        (_taken, _filled) = (0, 0);
        for (long skipped = 0; skipped < frame; skipped++)
            Next();
    }
}
