using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zarvikon.Platform;

/// <summary>The system's default output, which pulls the mix on a thread of its own.</summary>
internal sealed unsafe class SoundCard : IAudioOutput, IDisposable
{
    private const int BlockFrames = 1024;
    private const int FrameBytes = Mixer.Channels * sizeof(float);

    private readonly float[] _block = new float[BlockFrames * Mixer.Channels];
    private SDL_AudioStream* _stream;
    private bool _resting;
    private GCHandle _self;
    private volatile Mixer? _mixer;

    private SoundCard() => _self = GCHandle.Alloc(this);

    /// <summary>The card, or null on a machine without one.</summary>
    public static SoundCard? TryOpen()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Without a card only a sound server can help, and asking ALSA would fill the terminal with its errors.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var card = new SoundCard();
        if (card.Open())
            return card;
        card.Dispose();
        return null;
    }

    public void Advance(Mixer mixer, double seconds)
    {
        _mixer = mixer;
        if (_resting && !Open())
            Log.Warning($"The sound card did not come back: {SDL_GetError()}");
        _resting = false;
    }

    // Closed rather than paused: a paused device keeps its thread awake to play silence.
    public void Rest()
    {
        Close();
        _resting = true;
    }

    public void Dispose()
    {
        Close();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint self, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(self).Target is not SoundCard { _mixer: { } mixer } card)
            return;

        for (int left = wantedBytes / FrameBytes; left > 0; left -= BlockFrames)
        {
            int frames = Math.Min(left, BlockFrames);
            mixer.Mix(card._block.AsSpan(0, frames * Mixer.Channels));
            fixed (float* samples = card._block)
                SDL_PutAudioStreamData(stream, (nint)samples, frames * FrameBytes);
        }
    }

    private bool Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, (nint)_self);
        return _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }

    private void Close()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
