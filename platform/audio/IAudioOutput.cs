namespace Zarvikon.Platform;

/// <summary>Where the mix goes.</summary>
public interface IAudioOutput
{
    /// <summary>Called on every frame. An output without a clock of its own moves the mixer on by that much.</summary>
    void Advance(Mixer mixer, double seconds);

    /// <summary>Nothing is to be heard until the next <see cref="Advance"/>.</summary>
    void Rest() { }
}

/// <summary>No sound card: nothing is heard, and every sound still ends on time.</summary>
public sealed class SilentOutput : IAudioOutput
{
    public void Advance(Mixer mixer, double seconds) => mixer.Skip(seconds);
}
