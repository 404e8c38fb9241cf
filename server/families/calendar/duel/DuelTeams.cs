namespace Zarvikon.Server;

/// <summary>
/// Each alliance's side of each week's duel. A new week fields every alliance at once, and stores them together as one
/// record in its own turn: each team is then stored as a document of its own a few to a turn after it, or when it is
/// first changed, whichever comes first, and the record goes once they all are. Until then a team is read from the
/// record, so that nothing else can tell.
/// </summary>
internal sealed class DuelTeams(Realm realm, Documents<DuelTeam> documents, Documents<DuelFielding> fielding)
{
    private readonly AllianceWeeks<DuelTeam> _weeks = new(documents);

    /// <summary>The record that <see cref="_fieldedById"/> was made from, or null.</summary>
    private DuelFielding? _indexed;

    private Dictionary<int, DuelTeam> _fieldedById = [];

    /// <summary>Where in the record the next team still to be stored on its own is; those before it are stored.</summary>
    private int _next;

    /// <param name="week">The Monday on which it starts.</param>
    public DuelTeam? Find(long week, int alliance) => _weeks.Find(week, alliance) ?? StoreFielded(week, alliance);

    /// <summary>Only to read, as <see cref="Documents{T}.Peek"/>.</summary>
    public DuelTeam? Peek(long week, int alliance) => _weeks.Peek(week, alliance) ?? Fielded(week, alliance);

    /// <summary>Every team of the week, each stored as a document of its own first.</summary>
    public List<DuelTeam> Of(long week)
    {
        if (Record is { } fielded && fielded.week == week)
            StoreFielded(int.MaxValue);
        return _weeks.Of(week);
    }

    public void RemoveBefore(long week) => _weeks.RemoveBefore(week);

    /// <summary>A new week's team, stored in the week's record. Each alliance is fielded once a week.</summary>
    public void Field(long week, DuelTeam team)
    {
        if (Record is { } left && left.week != week)
            StoreFielded(int.MaxValue);
        var fielded = fielding[0];
        if (fielded.week != week)
            (fielded.week, fielded.teams) = (week, []);
        fielded.teams.Add(team);
        Index()[team.side.id] = team;
    }

    /// <summary>The week whose record still holds teams to be stored on their own; null if none does.</summary>
    public long? FieldedWeek => Record?.week;

    /// <summary>
    /// Stores up to that many of the record's teams as documents of their own, in the order in which they were fielded,
    /// and removes the record once they all are.
    /// </summary>
    public void StoreFielded(int count)
    {
        if (Record is not { } fielded)
            return;

        var from = _next;
        realm.CurrentTurn.Undo.Add(() => _next = from);
        var stored = 0;
        for (; _next < fielded.teams.Count && stored < count; _next++)
        {
            if (StoreFielded(fielded.week, fielded.teams[_next].side.id) is not null)
                stored++;
        }
        if (_next < fielded.teams.Count)
            return;
        _next = 0;
        fielding.Remove(0);
    }

    /// <summary>The record, for reading only: it is stored when fielded and removed, never changed in between.</summary>
    private DuelFielding? Record => fielding.Peek(0);

    private DuelTeam? Fielded(long week, int alliance) =>
        Record is { } fielded && fielded.week == week ? Index().GetValueOrDefault(alliance) : null;

    /// <summary>Stores the fielded team as a document of its own; null if it is stored already or was not fielded.</summary>
    private DuelTeam? StoreFielded(long week, int alliance)
    {
        if (_weeks.Peek(week, alliance) is not null || Fielded(week, alliance) is not { } team)
            return null;

        // A copy, as the record stays as it was fielded: a turn that is refused takes back only the document.
        var copy = RecordJson.Copy(team);
        _weeks.Put(week, alliance, copy);
        return copy;
    }

    private Dictionary<int, DuelTeam> Index()
    {
        var fielded = Record;
        if (fielded != _indexed)
        {
            _fieldedById = fielded?.teams.ToDictionary(team => team.side.id) ?? [];
            _indexed = fielded;
        }
        return _fieldedById;
    }
}

/// <summary>A new week's teams, as they were fielded, until each is stored as a document of its own.</summary>
internal sealed class DuelFielding
{
    /// <summary>The Monday on which it starts.</summary>
    public long week;

    /// <summary>In the order in which they were fielded.</summary>
    public List<DuelTeam> teams = [];
}
