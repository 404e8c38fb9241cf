using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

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
    private string? _storedDigest;
    private string? _digestWritten;

    /// <summary>Puts another game in the place of this one. A client learns of it at its next hello.</summary>
    public void Replace(BaseLayout layout)
    {
        _realm.CurrentTurn.Touch(this);
        Load(RecordJson.Copy(layout));
    }

    bool IStored.Save(Storage storage)
    {
        var layout = _realm.Find(Id) is null ? null : Layout();
        var written = layout is null ? null : RecordJson.Write(layout);
        _writtenHash = written is null ? null : HashOf(written);
        _writtenAt = layout?.savedAt ?? 0;
        storage.WriteDocument(DocumentKind, Id, written);

        if (layout is not null)
            Redigest();
        _digestWritten = layout is null ? null : RecordJson.Write(_digest);
        if (_digestWritten != _storedDigest)
            storage.WriteDocument(PlayerDigest.DocumentKind, Id, _digestWritten);
        return _writtenHash is null || _storedHash is null || !_writtenHash.AsSpan().SequenceEqual(_storedHash);
    }

    void IStored.Keep()
    {
        if (_writtenHash is not null)
            (_storedHash, _storedAt) = (_writtenHash, _writtenAt);
        _storedDigest = _digestWritten;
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
        if (_session is null)
            return;

        // A refusal has seldom changed anything, and the stored text is costly to read back, and the session to build.
        if (
            _storedHash is not null
            && HashOf(RecordJson.Write(_session.PeekLayout(_storedAt))).AsSpan().SequenceEqual(_storedHash)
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

    private static byte[] HashOf(string text) => SHA256.HashData(MemoryMarshal.AsBytes(text.AsSpan()));

    [MemberNotNull(nameof(_session))]
    private void Load(BaseLayout layout, GameSession? built = null)
    {
        Changing();
        _tickedTo = _storedAt = layout.savedAt;
        var replaced = _session;
        _session = built ?? new GameSession(_realm.Pack, layout, layout.savedAt);
        // A map is costly to build, and the feeds are laid on it again at once.
        if (replaced is not null)
            _session.World.TakeMapOf(replaced.World);
        Lay(_laid);
    }
}
