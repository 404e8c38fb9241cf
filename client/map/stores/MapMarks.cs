namespace Zarvikon.Game;

/// <summary>One player's bookmarks of places and sites, kept in the preferences.</summary>
public sealed class MapMarks
{
    public const int Max = 30;
    public const string KeyPrefix = "zarvik.marks.";

    private static MapMarks? _current;

    private readonly string _key;
    private readonly Saved _saved;

    public MapMarks(string key)
    {
        _key = key;
        _saved = StoredDocument.Read<Saved>(key);
        _saved.marks.RemoveAll(mark => mark is null);
    }

    /// <summary>The signed-in player's marks; without a server, those of player 0.</summary>
    public static MapMarks Current
    {
        get
        {
            string key = KeyPrefix + (ServerLink.Instance?.PlayerId ?? 0);
            return _current?._key == key ? _current : _current = new MapMarks(key);
        }
    }

    /// <summary>Newest first.</summary>
    public IReadOnlyList<MapMark> All => _saved.marks;
    public bool IsFull => All.Count >= Max;

    /// <summary>Makes <see cref="Current"/> read the preferences again, which may have been wiped.</summary>
    public static void Forget() => _current = null;

    /// <summary>A site's mark is found by its id alone, a bare place's by its cell.</summary>
    public MapMark? Find(int x, int y, int siteId) =>
        _saved.marks.Find(mark => mark.siteId == siteId && (siteId != 0 || (mark.x == x && mark.y == y)));

    /// <summary>Puts a mark first, in place of an older one of the same thing. False when there is no room.</summary>
    public bool Add(int x, int y, int siteId, string? name)
    {
        if (Find(x, y, siteId) is { } older)
            _saved.marks.Remove(older);
        else if (IsFull)
            return false;

        var mark = new MapMark
        {
            x = x,
            y = y,
            siteId = siteId,
            name = name ?? "",
        };
        _saved.marks.Insert(0, mark);
        Write();
        return true;
    }

    public void Remove(MapMark? mark)
    {
        if (mark is not null && _saved.marks.Remove(mark))
            Write();
    }

    private void Write() => StoredDocument.Write(_key, _saved);

    private sealed class Saved
    {
        public List<MapMark> marks = [];
    }
}
