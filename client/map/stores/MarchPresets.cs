namespace Zarvikon.Game;

/// <summary>The device's four saved squad set-ups, kept in the preferences.</summary>
public sealed class MarchPresets
{
    public const string Key = "zarvik.march.presets";
    public const int Count = 4;

    private const int LeastShare = 10;
    private const int WholeShare = 100;

    private readonly Saved _saved = StoredDocument.Read<Saved>(Key);

    public MarchPresets() =>
        _saved.slots = [.. Enumerable.Range(0, Count).Select(slot => _saved.slots.ElementAtOrDefault(slot) ?? new())];

    /// <summary>Copies a preset into a squad choice.</summary>
    public static void ApplyTo(Preset preset, ISet<UnitClass> excluded, ref int share, ref bool cores)
    {
        excluded.Clear();
        excluded.UnionWith(preset.excluded);
        share = preset.share;
        cores = preset.cores;
    }

    /// <summary>The preset's battle plan, with the defaults in place of values that the game does not know.</summary>
    public static void PlanOf(Preset? preset, out TargetFocus focus, out int retreat)
    {
        focus = preset is not null && Enum.IsDefined(preset.focus) ? preset.focus : TargetFocus.None;
        retreat = WorldService.ValidRetreat(preset?.retreat ?? 0);
    }

    public static bool Matches(
        Preset? preset,
        int share,
        IReadOnlyCollection<UnitClass> excluded,
        bool cores,
        TargetFocus focus,
        int retreat
    ) =>
        preset is not null
        && (preset.share, preset.cores, preset.focus, preset.retreat) == (share, cores, focus, retreat)
        && preset.excluded.Count == excluded.Count
        && preset.excluded.TrueForAll(excluded.Contains);

    /// <summary>Null for an empty slot.</summary>
    public Preset? Get(int slot) => _saved.slots.ElementAtOrDefault(slot) is { used: true } preset ? preset : null;

    public void Save(
        int slot,
        int share,
        IReadOnlyCollection<UnitClass>? excluded,
        bool cores,
        TargetFocus focus,
        int retreat
    )
    {
        var preset = new Preset
        {
            used = true,
            share = Math.Clamp(share, LeastShare, WholeShare),
            excluded = [.. ArmyRules.Classes.Intersect(excluded ?? [])],
            cores = cores,
            focus = focus,
            retreat = WorldService.ValidRetreat(retreat),
        };
        Put(slot, preset);
    }

    public void Clear(int slot) => Put(slot, new Preset());

    private void Put(int slot, Preset preset)
    {
        if (slot is < 0 or >= Count)
            return;
        _saved.slots[slot] = preset;
        StoredDocument.Write(Key, _saved);
    }

    public sealed class Preset
    {
        public bool used;

        /// <summary>Per cent of the robots in the base.</summary>
        public int share = WholeShare;
        public List<UnitClass> excluded = [];

        /// <summary>Whether the heroes march along.</summary>
        public bool cores = true;
        public TargetFocus focus;

        /// <summary>The loss, in per cent, at which the squad turns back; 0 for never.</summary>
        public int retreat;
    }

    private sealed class Saved
    {
        public List<Preset> slots = [];
    }
}
