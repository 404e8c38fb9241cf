namespace Zarvikon.Core;

/// <summary>The law in force for a player, until the server sends another.</summary>
public sealed class SeasonLaw(SeasonRules? rules) : IBonusSource
{
    private readonly SeasonRules _rules = rules ?? new SeasonRules();
    private LawSpec? _law;

    public event Action? Changed;

    /// <summary>Empty when no law is in force.</summary>
    public string Id => _law?.id ?? "";

    /// <summary>An id that the rules do not know lifts the law.</summary>
    public void Set(string? id)
    {
        var law = _rules.Law(id);
        if (law != _law)
        {
            _law = law;
            Changed?.Invoke();
        }
    }

    public double Bonus(Stat stat) => _law is not null && _law.stats.Contains(stat) ? _law.value : 0;

    public void Load(BaseLayout? layout) => Set(layout?.seasonLaw);

    public void WriteTo(BaseLayout? layout) => layout?.seasonLaw = Id;
}
