using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Serialization.Metadata;

namespace Zarvikon.Server;

/// <summary>
/// Stored records of one kind, by id, in the order of their ids. Change them in place: whatever a turn has looked at
/// is saved with that turn, or put back if the turn is refused. So never keep one from one turn to the next.
/// </summary>
/// <typeparam name="T">A class with public fields, as <see cref="RecordJson"/> writes them.</typeparam>
public sealed class Documents<T> : IEnumerable<T>, IStoredById, IReadAhead
    where T : class, new()
{
    private readonly Realm _realm;
    private readonly string _kind;

    /// <summary>In the order of their ids, for walking them.</summary>
    private readonly SortedDictionary<long, T> _live = [];

    /// <summary>The same, for finding one: a turn looks up hundreds, which the ordered tree finds many times slower.</summary>
    private readonly Dictionary<long, T> _byId = [];

    /// <summary>The stored texts, in UTF-8 to be compared with the ones that are made.</summary>
    private readonly Dictionary<long, byte[]> _stored = [];

    /// <summary>The ids that the turn has looked at, with the text written for each.</summary>
    private readonly Dictionary<long, byte[]?> _touched = [];
    private readonly List<long> _saved = [];

    /// <summary>Stored and not read yet, for documents read only when first asked for.</summary>
    private readonly HashSet<long> _unread = [];

    /// <summary>The reading of what is stored, while the realm starts; none once it is done.</summary>
    private Task? _loading;

    /// <summary>Read beside the writer, each with its stored text, for <see cref="Read"/> to take.</summary>
    private readonly ConcurrentDictionary<long, (byte[] Utf8, T Document)> _readAhead = new();

    /// <summary>
    /// Where a document's text is made, in UTF-8, to be compared and written from there: as a string it would be made
    /// only to be turned into UTF-8 by the database, and kept by none.
    /// </summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_text;

    /// <summary>The code made at build time that writes this kind, if there is any: the same text in less time.</summary>
    private static readonly JsonTypeInfo<T>? Written = DocumentJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>;

    /// <param name="readWhenAsked">
    /// Whether each is read from the database only when first asked for by its id, for documents that are many and
    /// mostly of players who are away. Walking them all reads them all.
    /// </param>
    internal Documents(Realm realm, string kind, bool readWhenAsked = false)
    {
        (_realm, _kind) = (realm, kind);
        // While the realm starts, every kind is read at once, each beside the others on a connection of its own, and
        // nothing is written to them before they are all read: that is most of a big world's start.
        if (realm.IsStarting)
            _loading = Task.Run(() => Load(readWhenAsked, apart: true));
        else
            Load(readWhenAsked, apart: false);
    }

    private void Load(bool readWhenAsked, bool apart)
    {
        var storage = _realm.Storage;
        if (readWhenAsked)
        {
            _unread.UnionWith(apart ? storage.ReadDocumentIdsApart(_kind) : storage.ReadDocumentIds(_kind));
            return;
        }
        var texts = apart ? storage.ReadDocumentTextsApart(_kind) : storage.ReadDocumentTexts(_kind);
        var read = Storage.ReadAll<T>(texts);
        for (var index = 0; index < texts.Count; index++)
        {
            _stored[texts[index].Id] = texts[index].Utf8;
            Put(texts[index].Id, read[index]);
        }
    }

    /// <summary>Waits until what is stored has been read, and throws what went wrong in reading it.</summary>
    /// <exception cref="System.Text.Json.JsonException">A stored text is not a record of this kind.</exception>
    internal void Loaded()
    {
        if (_loading is not { } loading)
            return;
        loading.GetAwaiter().GetResult();
        _loading = null;
    }

    /// <summary>The ids that the turn under way has taken to change, whose documents may differ from what is stored.</summary>
    internal IEnumerable<long> TouchedIds => _touched.Keys;

    /// <summary>The ids whose stored form the last save changed.</summary>
    public IReadOnlyList<long> SavedIds => _saved;

    /// <summary>
    /// Raised once a turn is stored, with the id of each document that it has made, changed or removed, for what is
    /// worked out of the documents and kept. It is raised while the turn is being put away, so it only takes note: a
    /// document read by anything but <see cref="Peek"/> then would join the turn too late.
    /// </summary>
    public event Action<long>? Stored;

    /// <summary>
    /// Raised with its id before a document is looked at or changed by its id, for a moment whose work on them goes on
    /// in later turns: that document's share of it is done first, so that nothing sees the document without it.
    /// </summary>
    internal event Action<long>? Opening;

    /// <summary>A copy, so that documents may be added and removed while it is walked.</summary>
    public IReadOnlyList<long> Ids
    {
        get
        {
            Loaded();
            ReadAll();
            return [.. _live.Keys];
        }
    }

    /// <summary>
    /// The document with that id, made empty if there is none. For an id from a client, use <see cref="Find"/>.
    /// </summary>
    public T this[long id]
    {
        get => Find(id) ?? (_realm.Turn is null ? new T() : this[id] = new T());
        set
        {
            Opening?.Invoke(id);
            Loaded();
            Read(id);
            Touch(id, _realm.CurrentTurn);
            Put(id, value);
        }
    }

    public T? Find(long id)
    {
        Opening?.Invoke(id);
        Loaded();
        Read(id);
        if (_byId.TryGetValue(id, out var document) && _realm.Turn is { } turn)
            Touch(id, turn);
        return document;
    }

    /// <summary>
    /// The document as it is, for reading only: the turn does not save it for this look. Whatever may change it must
    /// take it by <see cref="Find"/> or the indexer.
    /// </summary>
    public T? Peek(long id)
    {
        Opening?.Invoke(id);
        return PeekQuietly(id);
    }

    /// <summary>
    /// As <see cref="Peek"/>, but without raising <see cref="Opening"/>: for what is worked out of the documents and
    /// kept, also as a turn is put away, which looks at them for what they hold now.
    /// </summary>
    internal T? PeekQuietly(long id)
    {
        Loaded();
        Read(id);
        return _byId.GetValueOrDefault(id);
    }

    /// <summary>Every document, in the order of their ids, as <see cref="Peek"/> reads them.</summary>
    public IEnumerable<T> Peeked
    {
        get
        {
            Loaded();
            ReadAll();
            return _live.Values;
        }
    }

    /// <summary>
    /// Reads the document with that id beside the writer, from any thread, for the writer to take if it is first
    /// asked for before <see cref="ForgetReadAhead"/>. Until then the stored one is still the same: whatever changes
    /// a document reads it first.
    /// </summary>
    void IReadAhead.ReadAhead(long id)
    {
        try
        {
            if (_realm.Storage.ReadDocumentBeside(_kind, id) is { } json)
                _readAhead[id] = (Encoding.UTF8.GetBytes(json), RecordJson.Read<T>(json));
        }
        catch (Exception)
        {
            // Whatever fails here, the writer reads it again, and says what is wrong with it.
        }
    }

    void IReadAhead.ForgetReadAhead(long id) => _readAhead.TryRemove(id, out _);

    public void Remove(long id)
    {
        Opening?.Invoke(id);
        Loaded();
        Read(id);
        Touch(id, _realm.CurrentTurn);
        Drop(id);
    }

    public IEnumerator<T> GetEnumerator() => Ids.Select(Find).OfType<T>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool IStored.Save(Storage storage)
    {
        Loaded();
        _saved.Clear();
        foreach (var id in _touched.Keys)
        {
            var stored = _stored.GetValueOrDefault(id);
            if (!_byId.TryGetValue(id, out var document))
            {
                _touched[id] = null;
                if (stored is null)
                    continue;
                storage.WriteDocument(_kind, id, json: null);
                _saved.Add(id);
                continue;
            }

            var text = t_text ??= new ArrayBufferWriter<byte>(4 * 1024);
            text.ResetWrittenCount();
            if (Written is { } written)
                RecordJson.WriteUtf8(document, written, text);
            else
                RecordJson.WriteUtf8(document, text);
            // Text that reads the same is kept as the old object: a collection moves a new one up, and the old one
            // would have to be swept out of the oldest generation.
            if (stored is not null && text.WrittenSpan.SequenceEqual(stored))
            {
                _touched[id] = stored;
                continue;
            }

            _touched[id] = text.WrittenSpan.ToArray();
            storage.WriteDocument(_kind, id, text.WrittenSpan);
            _saved.Add(id);
        }
        return _saved.Count > 0;
    }

    void IStored.Keep()
    {
        foreach (var (id, json) in _touched)
        {
            if (json is null)
                _stored.Remove(id);
            else
                _stored[id] = json;
        }
        _touched.Clear();
        foreach (var id in _saved)
            Stored?.Invoke(id);
    }

    void IStored.Revert()
    {
        Loaded();
        foreach (var id in _touched.Keys)
        {
            if (_stored.TryGetValue(id, out var json))
                Put(id, RecordJson.Read<T>(Encoding.UTF8.GetString(json)));
            else
                Drop(id);
        }
        _touched.Clear();
    }

    /// <summary>Reads the document if it is stored and has not been read yet.</summary>
    private void Read(long id)
    {
        if (_unread.Count == 0 || !_unread.Remove(id))
            return;
        if (_readAhead.TryRemove(id, out var ahead))
        {
            _stored[id] = ahead.Utf8;
            Put(id, ahead.Document);
        }
        else if (_realm.Storage.ReadDocument(_kind, id) is { } json)
        {
            _stored[id] = Encoding.UTF8.GetBytes(json);
            Put(id, RecordJson.Read<T>(json));
        }
    }

    private void ReadAll()
    {
        foreach (var id in _unread.ToList())
            Read(id);
    }

    private void Put(long id, T document) => _live[id] = _byId[id] = document;

    private void Drop(long id)
    {
        _live.Remove(id);
        _byId.Remove(id);
    }

    private void Touch(long id, Turn turn)
    {
        _touched.TryAdd(id, null);
        turn.Touch(this);
    }
}

/// <summary>Documents that are read only when first asked for, and may be read ahead of that beside the writer.</summary>
internal interface IReadAhead
{
    void ReadAhead(long id);

    /// <summary>Lets go of what was read ahead and not taken.</summary>
    void ForgetReadAhead(long id);
}

/// <summary>The one stored record of its kind; it is kept as <see cref="Documents{T}"/> are.</summary>
public sealed class Document<T>(Documents<T> documents)
    where T : class, new()
{
    public T Value
    {
        get => documents[0];
        set => documents[0] = value;
    }

    /// <summary>The record as it is, for reading only; see <see cref="Documents{T}.Peek"/>. Null until it is made.</summary>
    public T? Peeked => documents.Peek(0);
}
