namespace Zarvikon.Core;

/// <summary>The player's copy of the alliance's research levels, and the stats that they raise.</summary>
public sealed class AllianceBonus(AllianceRules? rules = null) : IBonusSource
{
    private readonly AllianceRules _rules = rules ?? new AllianceRules();
    private List<int> _levels = [];

    public event Action? Changed;

    /// <summary>By tech index, without the zeros at the end.</summary>
    public IReadOnlyList<int> Levels => _levels;

    public void Set(IEnumerable<int>? levels)
    {
        _levels = Trimmed(levels);
        Changed?.Invoke();
    }

    /// <summary>Whether these are the levels held, a missing entry counting as 0.</summary>
    public bool SameAs(IEnumerable<int>? levels) => _levels.SequenceEqual(Trimmed(levels));

    public double Bonus(Stat stat)
    {
        if (_rules.techs is not { } techs)
            return 0;

        double bonus = 0;
        for (var index = 0; index < Math.Min(_levels.Count, techs.Count); index++)
        {
            if (_levels[index] > 0 && techs[index].stats?.Contains(stat) == true)
                bonus += techs[index].perLevel * _levels[index];
        }
        return bonus;
    }

    public void Load(BaseLayout? layout) => Set(layout?.allianceTech);

    public void WriteTo(BaseLayout? layout) => layout?.allianceTech = [.. _levels];

    private static List<int> Trimmed(IEnumerable<int>? levels)
    {
        List<int> trimmed = [.. levels ?? []];
        while (trimmed is [.., 0])
            trimmed.RemoveAt(trimmed.Count - 1);
        return trimmed;
    }
}
