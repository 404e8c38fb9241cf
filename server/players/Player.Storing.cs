using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization.Metadata;

namespace Zarvikon.Server;

// The session is stored as its layout, dated to the second that it has been ticked to.
public sealed partial class Player : IStored
{
    internal const string DocumentKind = "layout";

    /// <summary>
    /// What the stored text hashes to, while the game is out. The text itself is read again from the database on the
    /// rare occasions that need it: kept, a crowd's texts would be the bulk of what each collection has to move.
    /// </summary>
    private byte[]? _storedHash;
    private byte[]? _writtenHash;

    /// <summary>The second that the stored layout is dated to, with <see cref="_storedHash"/>.</summary>
    private long _storedAt;
    private long _writtenAt;

    /// <summary>
    /// The stored digest's text in UTF-8 as it was read, or what it hashes to once this server has written it, to be
    /// compared with the one that is made: the text itself would be kept from each stored turn to the next.
    /// </summary>
    private byte[]? _storedDigest;
    private byte[]? _digestWritten;
    private bool _isStoredDigestHashed;
    private bool _isDigestWrittenHashed;

    /// <summary>Puts another game in the place of this one. A client learns of it at its next hello.</summary>
    public void Replace(BaseLayout layout)
    {
        _realm.CurrentTurn.Touch(this);
        Load(RecordJson.Copy(layout));
    }

    /// <summary>
    /// Where the texts of a layout and its digest are made, in UTF-8, to be hashed, compared and written from there: a
    /// command's layout is the largest text that the server writes, and as a string it would be made twice, and kept by
    /// none.
    /// </summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_text;

    bool IStored.Save(Storage storage)
    {
        var layout = _realm.Find(Id) is null ? null : Layout();
        _writtenAt = layout?.savedAt ?? 0;
        if (layout is null)
        {
            (_writtenHash, _digestWritten) = (null, null);
            storage.WriteDocument(DocumentKind, Id, json: null);
            if (_storedDigest is not null)
                storage.WriteDocument(PlayerDigest.DocumentKind, Id, json: null);
            return true;
        }

        var text = TextOf(layout);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(text, hash);
        // The same text is stored already.
        var isStored = _storedHash is not null && hash.SequenceEqual(_storedHash);
        _writtenHash = isStored ? _storedHash : hash.ToArray();
        if (!isStored)
            storage.WriteDocument(DocumentKind, Id, text);

        Redigest();
        var digest = Utf8Of(_digest, DocumentJson.Default.PlayerDigest);
        SHA256.HashData(digest, hash);
        if (_storedDigest is not null && (_isStoredDigestHashed ? hash : digest).SequenceEqual(_storedDigest))
            (_digestWritten, _isDigestWrittenHashed) = (_storedDigest, _isStoredDigestHashed);
        else
        {
            (_digestWritten, _isDigestWrittenHashed) = (hash.ToArray(), true);
            storage.WriteDocument(PlayerDigest.DocumentKind, Id, digest);
        }
        return !isStored;
    }

    void IStored.Keep()
    {
        if (_writtenHash is not null)
            (_storedHash, _storedAt) = (_writtenHash, _writtenAt);
        (_storedDigest, _isStoredDigestHashed) = (_digestWritten, _isDigestWrittenHashed);
        if (_writtenHash is null)
            _realm.Rankings.Place(Id, _digest, after: null);
        _keptDigest = _digest;
        _busyAt = BusyClock;
        _layout = null;
    }

    void IStored.Revert()
    {
        Changing();
        _realm.Rankings.Place(Id, _digest, _keptDigest);
        _digest = _keptDigest;
        _realm.Watch(this);
        if (_session is null)
            return;

        // A refusal has seldom changed anything, and the stored text is costly to read back, and the session to build.
        if (
            _storedHash is not null
            && SHA256.HashData(TextOf(_session.PeekLayout(_storedAt))).AsSpan().SequenceEqual(_storedHash)
        )
        {
            ForgetUntold();
            return;
        }

        // Read once the database has rolled back; a game made in this turn has nothing stored to go back to.
        if (_realm.Storage.ReadDocument(DocumentKind, Id) is not { } stored)
            return;

        ForgetUntold();
        var layout = RecordJson.Read<BaseLayout>(stored);
        if (RecordJson.Write(_session.PeekLayout(layout.savedAt)) != stored)
            Load(layout);
    }

    /// <summary>What the turn that is taken back would have told of the session.</summary>
    private void ForgetUntold()
    {
        _tickUntold = false;
        _session?.Scores.Take();
    }

    /// <summary>What the stored text hashes to: that of its UTF-8, as <see cref="TextOf"/> makes it.</summary>
    private static byte[] HashOf(string text)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            return SHA256.HashData(bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, bytes)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>The layout's text in UTF-8, good until the next on this thread.</summary>
    private static ReadOnlySpan<byte> TextOf(BaseLayout layout) => Utf8Of(layout, GeneratedJson.Default.BaseLayout);

    /// <summary>The record's text in UTF-8, good until the next on this thread.</summary>
    private static ReadOnlySpan<byte> Utf8Of<T>(T record, JsonTypeInfo<T> type)
        where T : notnull
    {
        var text = t_text ??= new ArrayBufferWriter<byte>(16 * 1024);
        text.ResetWrittenCount();
        RecordJson.WriteUtf8(record, type, text);
        return text.WrittenSpan;
    }

    [MemberNotNull(nameof(_session))]
    private void Load(BaseLayout layout, GameSession? built = null)
    {
        Changing();
        _tickedTo = _storedAt = layout.savedAt;
        var replaced = _session;
        _session = built ?? new GameSession(_realm.Pack, layout, layout.savedAt);
        _realm.Watch(this);
        // A map is costly to build, and the feeds are laid on it again at once.
        if (replaced is not null)
            _session.World.TakeMapOf(replaced.World);
        Lay(_laid);
    }
}
