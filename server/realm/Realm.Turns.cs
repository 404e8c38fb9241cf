namespace Zarvikon.Server;

// All or nothing: a turn's changes are stored in one transaction, and only then is anybody told.
public sealed partial class Realm
{
    /// <summary>Whether the turn only brings a session up to the clock.</summary>
    private bool _ticking;

    /// <summary>None between turns, when the realm may only be read.</summary>
    internal Turn? Turn { get; private set; }

    /// <summary>Counts the turns that have been stored, for what is worked out once and kept until the realm changes.</summary>
    internal long Revision { get; private set; }

    internal Turn CurrentTurn => Turn ?? throw new InvalidOperationException("Only a turn may change the realm.");

    /// <summary>
    /// Raised after each turn, stored or not, with the id of every player whose game it looked at, for what is worked
    /// out of the games and kept.
    /// </summary>
    internal event Action<long>? GameMayHaveChanged;

    /// <summary>
    /// Raised in each turn before it is stored, for each game that it looked at, while what was last stored of the game
    /// still reads as before the turn (<see cref="Player.StoredDigest"/>): for what must be written as the game stood
    /// then, before it is stored changed.
    /// </summary>
    internal event Action<Player>? Storing;

    /// <summary>Runs <paramref name="work"/> as one turn of the writer's. If it throws, nothing has changed.</summary>
    public T Transact<T>(Func<T> work)
    {
        if (Turn is not null)
            throw new InvalidOperationException("A turn is under way already.");

        var turn = Turn = new Turn(Storage);
        var committed = false;
        T result;
        try
        {
            result = work();
            if (turn.IsRefused)
                return result;

            TellProgress(turn);
            if (Storing is { } storing)
            {
                // By index, as what it does may look at more games.
                for (var index = 0; index < turn.Players.Count; index++)
                    storing(turn.Players[index]);
            }
            turn.Closing.ForEach(action => action());
            turn.Commit();
            committed = true;
            Revision++;
            if (!_ticking)
                _feed.Changed(ChangedBases(turn));
        }
        finally
        {
            Turn = null;
            if (!committed)
                turn.RollBack();
            IndexMarches(turn.Players);
            foreach (var player in turn.Players)
                GameMayHaveChanged?.Invoke(player.Id);
            // What fails to be handed over would be answered stale: from then on the writer answers everything.
            if (TurnEnded is { } handOver && !Guarded("Handing a turn over", handOver))
                AnswersBeside = false;
        }

        turn.Afterwards.ForEach(action => action());
        return result;
    }

    /// <returns>Whether anything stored has changed.</returns>
    public bool Transact(Action work) =>
        Transact(() =>
        {
            work();
            return CurrentTurn;
        }).HasStoredChanges;

    /// <summary>
    /// Logs a failure in place of passing it on, so that one fault does not stop the game for everybody.
    /// </summary>
    internal bool Guarded(string what, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
        {
            Log.LogError(error, "{What} failed.", what);
            return false;
        }
    }

    /// <summary>The players whose session the turn has looked at, or whose own documents it has changed.</summary>
    private List<long> ChangedBases(Turn turn) =>
        [
            .. turn.Players.Select(player => player.Id),
            .. _playerDocuments.Where(turn.Has).SelectMany(documents => documents.SavedIds),
        ];

    internal void Tell(Action<Family> hook) => _families.ForEach(hook);

    /// <summary>
    /// Scores are not saved, so they are counted in the turn that stores the session which earned them.
    /// </summary>
    private void TellProgress(Turn turn)
    {
        while (WithNews(turn.Players) is { } player)
            player.TellNews();
    }

    /// <summary>The first player of the turn's who is still here and has news; by index, as every turn asks.</summary>
    private Player? WithNews(IReadOnlyList<Player> players)
    {
        for (var index = 0; index < players.Count; index++)
        {
            if (Find(players[index].Id) is not null && players[index].HasNews)
                return players[index];
        }
        return null;
    }
}
