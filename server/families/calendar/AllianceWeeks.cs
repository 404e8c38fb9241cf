namespace Zarvikon.Server;

/// <summary>Documents of which each alliance has one a week. They outlive an alliance that is disbanded.</summary>
internal sealed class AllianceWeeks<T>(Documents<T> documents)
    where T : class, new()
{
    private const int AllianceBits = 32;

    /// <param name="week">The Monday on which it starts.</param>
    public T this[long week, int alliance] => documents[IdOf(week, alliance)];

    /// <summary>Stores a document made elsewhere as the alliance's of that week.</summary>
    public void Put(long week, int alliance, T document) => documents[IdOf(week, alliance)] = document;

    public T? Find(long week, int alliance) => documents.Find(IdOf(week, alliance));

    /// <summary>Only to read, as <see cref="Documents{T}.Peek"/>.</summary>
    public T? Peek(long week, int alliance) => documents.Peek(IdOf(week, alliance));

    public List<T> Of(long week) => [.. documents.Ids.Where(id => WeekOf(id) == week).Select(id => documents[id])];

    public void RemoveBefore(long week)
    {
        foreach (var id in documents.Ids.Where(id => WeekOf(id) < week))
            documents.Remove(id);
    }

    private static long IdOf(long week, int alliance) => (GameDay.Of(week) << AllianceBits) + alliance;

    private static long WeekOf(long id) => (id >> AllianceBits) * GameDay.Seconds;
}
