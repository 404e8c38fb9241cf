using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Server;

// The session is stored as its layout, dated to the second that it has been ticked to.
public sealed partial class Player : IStored
{
    internal const string DocumentKind = "layout";

    /// <summary>As stored, while the game is out. One that is put away is read again when it is taken out.</summary>
    private string? _stored;
    private string? _written;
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
        var layout = _realm.Find(Id) is null ? null : AsItStands().Layout;
        _written = layout is null ? null : RecordJson.Write(layout);
        storage.WriteDocument(DocumentKind, Id, _written);

        if (layout is not null)
            Redigest(layout);
        _digestWritten = layout is null ? null : RecordJson.Write(_digest);
        if (_digestWritten != _storedDigest)
            storage.WriteDocument(PlayerDigest.DocumentKind, Id, _digestWritten);
        return _written is null || _written != _stored;
    }

    void IStored.Keep()
    {
        _stored = _written ?? _stored;
        _storedDigest = _digestWritten;
        if (_written is null)
            _realm.Rankings.Place(Id, _digest, after: null);
        _keptDigest = _digest;
        _busyAt = BusyClock;
    }

    void IStored.Revert()
    {
        Changing();
        _digestOf = null;
        _realm.Rankings.Place(Id, _digest, _keptDigest);
        _digest = _keptDigest;
        if (_session is null)
            return;

        // A game that is out was read, or made, with its stored form.
        var stored = _stored ?? throw new InvalidOperationException($"The game of player {Id} has no stored form.");
        var layout = RecordJson.Read<BaseLayout>(stored);
        _tickUntold = false;
        _session.Scores.Take();
        // A refusal has seldom changed anything, and a session is costly to build.
        if (RecordJson.Write(_session.ToLayout(layout.savedAt)) != stored)
            Load(layout);
    }

    [MemberNotNull(nameof(_session))]
    private void Load(BaseLayout layout)
    {
        Changing();
        _tickedTo = layout.savedAt;
        _session = new GameSession(_realm.Pack, layout, layout.savedAt);
        Lay(_laid);
    }
}
