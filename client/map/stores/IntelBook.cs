/*
 * Holds one player's scout reports and scouting notices in memory, read once from a stored
 * document whose key ends in the player's id. Both Add methods change their list and then write
 * the whole document, so the preferences follow each accepted entry.
 */
namespace Zarvikon.Game;

/// <summary>What one player's scouts saw of other bases, and who scouted theirs; kept in the preferences.</summary>
public sealed class IntelBook
{
    public const string KeyPrefix = "zarvik.intel.";
    public const int NoticesKept = 20;

    private readonly string _key;
    private readonly Saved _saved;

    public IntelBook(long playerId)
    {
        _key = KeyPrefix + playerId;
        _saved = StoredDocument.Read<Saved>(_key);
        // Stored JSON can hold null entries, and the searches below read targetId without a check.
        _saved.intel.RemoveAll(intel => intel is null);
        _saved.notices.RemoveAll(notice => notice is null);
    }

    /// <summary>Newest first.</summary>
    public IReadOnlyList<ScoutedNotice> Notices => _saved.notices;

    /// <summary>The report on that player's base, while it is fresh.</summary>
    public ScoutIntel? Of(long playerId, long now) =>
        _saved.intel.Find(intel => intel.targetId == playerId && intel.FreshAt(now));

    public void Add(ScoutIntel? intel, long now)
    {
        if (intel is null)
            return;

        // One report is kept per target, and stale ones are dropped only here; Of merely skips
        // them.
        _saved.intel.RemoveAll(old => old.targetId == intel.targetId || !old.FreshAt(now));
        _saved.intel.Add(intel);
        Write();
    }

    public void Add(ScoutedNotice? notice)
    {
        if (notice is null)
            return;

        // The new notice plus 19 older ones makes 20.
        _saved.notices = [notice, .. _saved.notices.Take(NoticesKept - 1)];
        Write();
    }

    private void Write() => StoredDocument.Write(_key, _saved);

    private sealed class Saved
    {
        public List<ScoutIntel> intel = [];
        public List<ScoutedNotice> notices = [];
    }
}
