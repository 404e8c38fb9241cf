using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Server;

// The session is stored as its layout, dated to the second that it has been ticked to.
public sealed partial class Player : IStored
{
    internal const string DocumentKind = "layout";

    private string _stored;
    private string? _written;

    /// <summary>Puts another game in the place of this one. A client learns of it at its next hello.</summary>
    public void Replace(BaseLayout layout)
    {
        _realm.CurrentTurn.Touch(this);
        Load(RecordJson.Copy(layout));
    }

    bool IStored.Save(Storage storage)
    {
        _written = _realm.Find(Id) is null ? null : RecordJson.Write(Session.ToLayout(_tickedTo));
        storage.WriteDocument(DocumentKind, Id, _written);
        return _written != _stored;
    }

    void IStored.Keep() => _stored = _written ?? _stored;

    void IStored.Revert()
    {
        var layout = RecordJson.Read<BaseLayout>(_stored);
        _tickUntold = false;
        Session.Scores.Take();
        // A refusal has seldom changed anything, and a session is costly to build.
        if (RecordJson.Write(Session.ToLayout(layout.savedAt)) != _stored)
            Load(layout);
    }

    [MemberNotNull(nameof(Session))]
    private void Load(BaseLayout layout)
    {
        _tickedTo = layout.savedAt;
        Session = new GameSession(_realm.Pack, layout, layout.savedAt);
        Lay(_laid);
    }
}
