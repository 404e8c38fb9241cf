namespace Zarvikon.Server;

/// <summary>Something that lives in memory and in the database, and that a turn may have changed.</summary>
internal interface IStored
{
    /// <summary>Writes what differs from the stored form.</summary>
    /// <returns>Whether anything did.</returns>
    bool Save(Storage storage);

    /// <summary>What was written is committed.</summary>
    void Keep();

    /// <summary>Goes back to the stored form.</summary>
    void Revert();
}

/// <summary>Records by id, such as a player's.</summary>
internal interface IStoredById : IStored
{
    /// <summary>The ids whose stored form the last save changed.</summary>
    IReadOnlyList<long> SavedIds { get; }
}

/// <summary>One change to the realm: all of it is stored and then told, or none of it has happened.</summary>
internal sealed class Turn(Storage storage)
{
    private readonly HashSet<IStored> _touched = [];

    /// <summary>The players among <see cref="_touched"/>, in the same order.</summary>
    private readonly List<Player> _players = [];

    /// <summary>Set to end the turn without a trace.</summary>
    public bool IsRefused { get; set; }
    public bool HasStoredChanges { get; private set; }

    /// <summary>
    /// What is worked out from all of the turn's changes before they are stored, such as a record that many of them
    /// change and that is sent once.
    /// </summary>
    public List<Action> Closing { get; } = [];

    /// <summary>What happens only once all is stored, such as sending.</summary>
    public List<Action> Afterwards { get; } = [];

    /// <summary>Takes back what is not an <see cref="IStored"/>'s to take back.</summary>
    public List<Action> Undo { get; } = [];

    public IReadOnlyList<Player> Players => _players;

    public void Touch(IStored stored)
    {
        if (_touched.Add(stored) && stored is Player player)
            _players.Add(player);
    }

    public bool Has(IStored stored) => _touched.Contains(stored);

    public void Commit()
    {
        Player.MakeTextsBeside(_players);
        foreach (var stored in _touched)
            HasStoredChanges |= stored.Save(storage);
        storage.Commit();
        foreach (var stored in _touched)
            stored.Keep();
    }

    /// <summary>The database first, so that what is put back is read as it was before the turn.</summary>
    public void RollBack()
    {
        storage.EndTransaction();
        foreach (var stored in _touched)
            stored.Revert();
        Undo.ForEach(undo => undo());
    }
}
