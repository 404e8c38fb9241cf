namespace Zarvikon.Core;

public sealed partial class CoreRoster
{
    /// <summary>Reads the saved heroes; a player without any starts with the first one.</summary>
    public void Load(BaseLayout? layout)
    {
        Reset();
        if (layout is not { cores.Count: > 0 })
        {
            SeatFirstCore();
            return;
        }

        foreach (var saved in layout.cores)
            LoadHero(saved);
        foreach (var (slot, id) in layout.formation.Take(CoreRules.Slots).Index())
        {
            if (Owned(id) is { } hero && !_formation.Contains(hero.id))
                _formation[slot] = hero.id;
        }
        Signals = Math.Max(0, layout.signals);
        DecodeCount = Math.Max(0, layout.decodes);
        SinceLegendary = Math.Max(0, layout.sinceLegendary);
    }

    /// <summary>
    /// The heroes and the formation as a peek at the layout last saw them, while they read the same: such a layout is
    /// taken at every tick of a game that is out, only to be hashed or written out at once, so a fresh copy of each
    /// hero each time would be much of what a busy server makes. Compared field by field, not trusted to be told of
    /// a change; never changed once made, and never given to a layout that may be.
    /// </summary>
    private (List<CoreSave> Cores, List<string> Formation)? _peeked;

    public void WriteTo(BaseLayout layout) => WriteTo(layout, isPeek: false);

    /// <param name="isPeek">
    /// Whether the layout is only to be hashed or written out before the roster next changes, so that it may share the
    /// lists that the last such layout had, if they still read the same.
    /// </param>
    public void WriteTo(BaseLayout layout, bool isPeek)
    {
        if (isPeek && _peeked is var (cores, formation) && ReadsAsSaved(cores) && ReadsAsSaved(formation))
            (layout.cores, layout.formation) = (cores, formation);
        else
        {
            // A command and a save both ask for the layout, so this is spared the copies that queries make.
            layout.cores = new(_specs.Count);
            foreach (var spec in _specs)
            {
                var hero = _state[spec.Id];
                if (hero.owned || hero.shards > 0)
                    layout.cores.Add(ToSave(hero));
            }
            layout.formation = new(_formation.Length);
            foreach (var id in _formation)
                layout.formation.Add(id ?? "");
            if (isPeek)
                _peeked = (layout.cores, layout.formation);
        }
        layout.signals = Signals;
        layout.decodes = DecodeCount;
        layout.sinceLegendary = SinceLegendary;
    }

    /// <summary>Whether the saved heroes are those that <see cref="ToSave"/> would make now, in the same order.</summary>
    private bool ReadsAsSaved(List<CoreSave> saved)
    {
        var at = 0;
        foreach (var spec in _specs)
        {
            var hero = _state[spec.Id];
            if (!hero.owned && hero.shards <= 0)
                continue;
            if (at >= saved.Count || !IsSavedAs(hero, saved[at++]))
                return false;
        }
        return at == saved.Count;
    }

    private bool ReadsAsSaved(List<string> formation)
    {
        if (formation.Count != _formation.Length)
            return false;
        for (var slot = 0; slot < _formation.Length; slot++)
        {
            if (!string.Equals(formation[slot], _formation[slot] ?? "", StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    private static bool IsSavedAs(CoreSave hero, CoreSave saved) =>
        string.Equals(saved.id, hero.id, StringComparison.Ordinal)
        && saved.owned == hero.owned
        && saved.level == hero.level
        && saved.stars == hero.stars
        && saved.shards == hero.shards
        && saved.xp == hero.xp
        && saved.skill == (hero.skill > 1 ? hero.skill : 0);

    private static CoreSave ToSave(CoreSave hero) =>
        new()
        {
            id = hero.id,
            owned = hero.owned,
            level = hero.level,
            stars = hero.stars,
            shards = hero.shards,
            xp = hero.xp,
            skill = hero.skill > 1 ? hero.skill : 0,
        };

    private void Reset()
    {
        foreach (var spec in _specs)
            _state[spec.Id] = new CoreSave { id = spec.Id };
        Array.Clear(_formation);
        Signals = 0;
        SinceLegendary = 0;
        DecodeCount = 0;
        Away = false;
    }

    private void SeatFirstCore()
    {
        if (State(StarterCores.FirstCore) is not { } first)
            return;

        Recruit(first);
        _formation[0] = first.id;
    }

    private void LoadHero(CoreSave? saved)
    {
        if (saved is null || Get(saved.id) is not { } spec)
            return;

        var hero = new CoreSave
        {
            id = spec.Id,
            owned = saved.owned,
            shards = Math.Max(0, saved.shards),
        };
        if (hero.owned)
        {
            hero.level = Math.Clamp(saved.level, 1, CoreRules.MaxLevel);
            hero.stars = Math.Clamp(saved.stars, 1, CoreRules.MaxStars);
            hero.xp = Math.Clamp(saved.xp, 0, Rules.LevelCost(hero.level));
            hero.skill = Math.Clamp(saved.skill, 1, Math.Min(Rules.MaxSkill, hero.stars));
        }
        _state[spec.Id] = hero;
    }
}
