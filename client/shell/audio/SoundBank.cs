namespace Zarvikon.Game;

/// <summary>The sounds by id, and how each is played.</summary>
public sealed partial class SoundBank
{
    private readonly Dictionary<string, Entry> _map = [];

    /// <summary>Of two entries with one id the later holds.</summary>
    public SoundBank(IEnumerable<Entry> entries)
    {
        foreach (var entry in entries)
            _map[entry.Id] = entry;
    }

    public IReadOnlyCollection<Entry> Entries => _map.Values;

    /// <summary>Null for an id that has no entry, or whose entry has no clip.</summary>
    public Entry? Get(string? id) =>
        id is not null && _map.GetValueOrDefault(id) is { Clip: not null } entry ? entry : null;

    /// <param name="PitchJitter">How far either way a one-shot's pitch may stray from 1.</param>
    /// <param name="Cooldown">Seconds after a one-shot in which it is not played again.</param>
    /// <param name="Duck">The music gives way while it plays.</param>
    public sealed record Entry(
        string Id,
        AudioClip? Clip,
        SoundBus Bus = SoundBus.Sfx,
        float Volume = 0.8f,
        float PitchJitter = 0.05f,
        float Cooldown = 0.05f,
        bool Duck = false
    )
    {
        /// <summary>Its volume under the player's setting for its bus.</summary>
        public float HeardVolume => Volume * GameAudio.GetVolume(Bus);
    }
}
