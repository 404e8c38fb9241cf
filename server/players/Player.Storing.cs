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

    /// <summary>From how many games a turn stores, their texts are made on several cores before they are written.</summary>
    internal const int ManyToStore = 6;

    /// <summary>
    /// The texts of a game's save and what they hash to, and its digest if the writer has not made it yet, made beside
    /// the writer while it waits.
    /// </summary>
    /// <param name="session">The game to digest, as it stands; null if its digest is made already.</param>
    private sealed class MadeTexts(Player player, BaseLayout layout, GameSession? session, PlayerDigest digest)
    {
        public Player Player { get; } = player;
        public BaseLayout Layout { get; } = layout;

        /// <summary>What the digest's text is made of: the game's own digest until a new one is made here.</summary>
        public PlayerDigest Digest { get; private set; } = digest;

        /// <summary>The digest was made here, for the writer to take.</summary>
        public bool IsDigestNew { get; private set; }

        public byte[] Text { get; private set; } = [];
        public int TextLength { get; private set; }
        public byte[] TextHash { get; } = new byte[SHA256.HashSizeInBytes];
        public byte[] DigestText { get; private set; } = [];
        public int DigestLength { get; private set; }
        public byte[] DigestHash { get; } = new byte[SHA256.HashSizeInBytes];

        /// <summary>Each into an array of its own: the thread's buffer is taken by the next game that it makes.</summary>
        public void Make()
        {
            if (session is not null)
                (Digest, IsDigestNew) = (PlayerDigest.Of(session, Layout), true);
            (Text, TextLength) = Kept(TextOf(Layout), TextHash);
            (DigestText, DigestLength) = Kept(Utf8Of(Digest, DocumentJson.Default.PlayerDigest), DigestHash);
        }

        private static (byte[], int) Kept(ReadOnlySpan<byte> text, byte[] hash)
        {
            SHA256.HashData(text, hash);
            var kept = ArrayPool<byte>.Shared.Rent(text.Length);
            text.CopyTo(kept);
            return (kept, text.Length);
        }

        public void GiveBack()
        {
            foreach (var array in (byte[][])[Text, DigestText])
                if (array.Length > 0)
                    ArrayPool<byte>.Shared.Return(array);
            (Text, TextLength, DigestText, DigestLength) = ([], 0, [], 0);
        }
    }

    /// <summary>What <see cref="MakeTextsBeside"/> made for the next save, if it is of the layout and digest saved.</summary>
    private MadeTexts? _made;

    /// <summary>
    /// Makes the texts of the games that a turn stores, their hashes and the digests that they do not have yet, on
    /// several cores while the writer waits: for a turn that stores many (a law, an hour's income), they were the bulk
    /// of what it took to store them, one after another. The layouts are taken here, on the writer, as a save takes
    /// them; what is made beside it only reads them and the games, which nothing changes meanwhile, and the digests are
    /// taken, the boards moved and the writes made on the writer, in the games' order. A game whose digest cannot be
    /// made beside it is digested on the writer, and one whose text cannot be made is left to its save, each of which
    /// fails on it as it would have.
    /// </summary>
    internal static void MakeTextsBeside(IReadOnlyList<Player> players)
    {
        if (players.Count < ManyToStore)
            return;

        var made = new List<MadeTexts>(players.Count);
        foreach (var player in players)
        {
            if (player._realm.Find(player.Id) is null)
                continue;
            var layout = player.Layout();
            var session = player._isDigested ? null : player.Session;
            made.Add(player._made = new MadeTexts(player, layout, session, player._digest));
        }
        Parallel.For(
            0,
            made.Count,
            // The sockets' threads and the collector's want cores too.
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            index =>
            {
                try
                {
                    made[index].Make();
                }
                catch (Exception)
                {
                    made[index].GiveBack();
                }
            }
        );
        foreach (var texts in made)
        {
            if (texts.IsDigestNew)
                texts.Player.Digested(texts.Digest);
            else
                texts.Player.Redigest();
        }
    }

    /// <summary>What was made for this save, or null if nothing was, or not for what it stores now, given back.</summary>
    private MadeTexts? TakeMade(BaseLayout? layout)
    {
        var made = _made;
        _made = null;
        if (made is null || (made.Layout == layout && made.TextLength > 0))
            return made;
        made.GiveBack();
        return null;
    }

    bool IStored.Save(Storage storage)
    {
        var layout = _realm.Find(Id) is null ? null : Layout();
        var made = TakeMade(layout);
        try
        {
            return Save(storage, layout, made);
        }
        finally
        {
            made?.GiveBack();
        }
    }

    private bool Save(Storage storage, BaseLayout? layout, MadeTexts? made)
    {
        _writtenAt = layout?.savedAt ?? 0;
        if (layout is null)
        {
            (_writtenHash, _digestWritten) = (null, null);
            storage.WriteDocument(DocumentKind, Id, json: null);
            if (_storedDigest is not null)
                storage.WriteDocument(PlayerDigest.DocumentKind, Id, json: null);
            return true;
        }

        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        ReadOnlySpan<byte> text;
        if (made is null)
        {
            text = TextOf(layout);
            SHA256.HashData(text, hash);
        }
        else
        {
            text = made.Text.AsSpan(0, made.TextLength);
            made.TextHash.CopyTo(hash);
        }
        // The same text is stored already.
        var isStored = _storedHash is not null && hash.SequenceEqual(_storedHash);
        _writtenHash = isStored ? _storedHash : hash.ToArray();
        if (!isStored)
            storage.WriteDocument(DocumentKind, Id, text);

        Redigest();
        ReadOnlySpan<byte> digest;
        if (made is not null && made.Digest == _digest)
        {
            digest = made.DigestText.AsSpan(0, made.DigestLength);
            made.DigestHash.CopyTo(hash);
        }
        else
        {
            digest = Utf8Of(_digest, DocumentJson.Default.PlayerDigest);
            SHA256.HashData(digest, hash);
        }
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
        TakeMade(layout: null);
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
