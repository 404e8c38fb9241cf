using System.Runtime.InteropServices;

namespace Zarvikon.Platform;

/// <summary>Sums the playing sources into one stereo stream. The main thread steers it and the output pulls it.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private const int BlockFrames = 1024;

    private readonly Lock _lock = new();
    private readonly List<AudioSource> _playing = [];
    private readonly Vector2[] _block = new Vector2[BlockFrames];
    private Listener _listener = new(Vector3.Zero, Vector3.UnitX);

    /// <summary>Raised by <see cref="AudioSource.Play"/>, on its thread.</summary>
    public event Action<AudioSource>? Started;

    /// <summary>While paused the mix is silent and every source keeps its place.</summary>
    internal bool Paused { get; set; }

    /// <summary>Fills the interleaved stereo samples with what sounds next.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        if (Paused)
            return;

        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        for (int start = 0; start < frames.Length; start += BlockFrames)
            MixBlock(frames.Slice(start, Math.Min(BlockFrames, frames.Length - start)));
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(double seconds)
    {
        lock (_lock)
        {
            foreach (var source in _playing)
                source.Playback!.Skip(seconds, source.Pitch, source.Loop);
            StopWhere(source => source.Playback!.HasEnded);
        }
    }

    internal void Start(AudioSource source, Playback playback)
    {
        lock (_lock)
        {
            source.Playback = playback;
            source.LastGain = null;
            source.Balance = source.Place?.BalanceFor(_listener) ?? Vector2.One;
            _playing.Add(source);
        }
        Started?.Invoke(source);
    }

    internal void Stop(AudioSource source)
    {
        lock (_lock)
        {
            source.Playback = null;
            _playing.Remove(source);
        }
    }

    internal void StopAll() => StopWhere(_ => true);

    /// <summary>Follows the listener and the nodes that sound, once a frame.</summary>
    internal void Hear(Listener listener)
    {
        lock (_lock)
        {
            _listener = listener;
            StopWhere(source => source.Place is { Node.IsShown: false });
            foreach (var source in _playing)
                source.Balance = source.Place?.BalanceFor(listener) ?? Vector2.One;
        }
    }

    private void StopWhere(Func<AudioSource, bool> mustStop)
    {
        lock (_lock)
        {
            for (int i = _playing.Count - 1; i >= 0; i--)
            {
                if (mustStop(_playing[i]))
                    Stop(_playing[i]);
            }
        }
    }

    private void MixBlock(Span<Vector2> mix)
    {
        lock (_lock)
        {
            for (int i = _playing.Count - 1; i >= 0; i--)
            {
                var source = _playing[i];
                if (!TryAdd(source, mix) || source.Playback!.HasEnded)
                    Stop(source);
            }
        }
        foreach (ref var frame in mix)
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
    }

    // An exception on the audio thread would end the process.
    private bool TryAdd(AudioSource source, Span<Vector2> mix)
    {
        var block = _block.AsSpan(0, mix.Length);
        try
        {
            source.Playback!.Read(block, source.Pitch, source.Loop);
            source.Filter?.Invoke(MemoryMarshal.Cast<Vector2, float>(block), Channels);
        }
        catch (Exception failure)
        {
            Log.Error(failure);
            return false;
        }

        // A volume that jumped between two blocks would click.
        var gain = source.Balance * source.Volume;
        var from = source.LastGain ?? gain;
        source.LastGain = gain;
        for (int i = 0; i < mix.Length; i++)
            mix[i] += block[i] * Vector2.Lerp(from, gain, (i + 1f) / mix.Length);
        return true;
    }
}
