using NVorbis;

namespace Zarvikon.Platform;

/// <summary>Decodes a long clip while it plays, and keeps only the block in hand.</summary>
internal sealed class StreamedFrames(VorbisReader decoder) : IFrameReader
{
    private const int FramesAtOnce = 2048;

    private readonly int _channels = decoder.Channels;
    private readonly float[] _block = new float[FramesAtOnce * decoder.Channels];
    private int _filled;
    private int _taken;

    public Vector2 Next()
    {
        if (_taken == _filled)
            (_taken, _filled) = (0, decoder.ReadSamples(_block, 0, _block.Length));
        if (_filled == 0)
            return Vector2.Zero;

        _taken += _channels;
        return new Vector2(_block[_taken - _channels], _block[_taken - 1]);
    }

    public void Seek(long frame)
    {
        decoder.SeekTo(frame);
        (_taken, _filled) = (0, 0);
    }
}
