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
        _storedHash = _writtenHash ?? _storedHash;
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

        // Read once the database has rolled back; a game made in this turn has nothing stored to go back to.
        if (_realm.Storage.ReadDocument(DocumentKind, Id) is not { } stored)
            return;

        var layout = RecordJson.Read<BaseLayout>(stored);
        _tickUntold = false;
        _session.Scores.Take();
        // A refusal has seldom changed anything, and a session is costly to build.
        if (RecordJson.Write(_session.ToLayout(layout.savedAt)) != stored)
            Load(layout);
    }

    private static byte[] HashOf(string text) => SHA256.HashData(MemoryMarshal.AsBytes(text.AsSpan()));

    [MemberNotNull(nameof(_session))]
    private void Load(BaseLayout layout)
    {
        Changing();
        _tickedTo = layout.savedAt;
        _session = new GameSession(_realm.Pack, layout, layout.savedAt);
        Lay(_laid);
    }
}
