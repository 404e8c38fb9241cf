using System.Collections.Concurrent;

namespace Zarvikon.Server;

// A board is read on the asker's socket: at the end of each turn the writer hands over how the boards moved, and the
// rows at their tops if those changed, and a reader makes the same moves on a copy of its own before it reads. So the
// answer is the board as the last stored turn left it, and the writer spends on it only the noting of the moves.
public sealed partial class Ladders
{
    private readonly ConcurrentQueue<HandedOver> _handed = new();

    /// <summary>
    /// The first turn handed over whose storing is still under way, taken from the queue to wait; under
    /// <see cref="_reading"/>. Looked at in the queue, it would keep every turn that the queue's block has held.
    /// </summary>
    private HandedOver? _waitingHanded;
    private readonly Lock _reading = new();

    /// <summary>The rows last handed over, as the writer made them.</summary>
    private Dictionary<string, LadderRow[]> _rowsHanded = [];

    /// <summary>The players in those rows, and the alliances that their standings name, whose tags the rows show.</summary>
    private readonly HashSet<long> _playersShown = [];
    private readonly HashSet<long> _alliancesShown = [];

    /// <summary>A name or a tag in the rows may have changed since they were made.</summary>
    private bool _namesMayHaveMoved;

    /// <summary>The reader's copy of the boards, kept level with what is handed over; under <see cref="_reading"/>.</summary>
    private Read? _read;

    /// <summary>A turn's moves, with the rows at the tops if those changed, and the storing that they wait for.</summary>
    private sealed record HandedOver(Rankings.Moved[] Moves, Dictionary<string, LadderRow[]>? Rows, Task Stored);

    /// <summary>What a reader answers from. Each player's value on each board is found as it is read.</summary>
    private sealed class Read(
        Dictionary<string, OrderedList<Rankings.Entry>> boards,
        Dictionary<string, LadderRow[]> rows,
        Task copied
    )
    {
        public Dictionary<string, OrderedList<Rankings.Entry>> Boards { get; } = boards;
        public Dictionary<string, LadderRow[]> Rows { get; set; } = rows;

        /// <summary>The storing of the turns that the copy was made after, which the first answers wait for.</summary>
        public Task Copied { get; } = copied;
        public Dictionary<string, Dictionary<long, long>>? Values { get; set; }
    }

    private BesideAnswer? ListBeside(Player player, ClientMessage ask)
    {
        if (!RankKinds.All.Contains(ask.name))
            return new BesideAnswer(null, OpResult.Refused("not_found"), Task.CompletedTask);

        LadderRow[] rows;
        (int Place, long Value)? mine;
        Task stored;
        lock (_reading)
        {
            if (_read is not { } read)
                return null;
            CatchUp(read);
            rows = read.Rows[ask.name];
            mine = read.Values![ask.name].TryGetValue(player.Id, out var value)
                ? (read.Boards[ask.name].IndexOf(new Rankings.Entry(value, player.Id)) + 1, value)
                : null;
            stored = read.Copied;
        }
        var board = new RankMessage
        {
            kind = ask.name,
            rows = [.. rows],
            myPlace = mine is { Place: > 0 and var place } ? place : 0,
            myValue = mine?.Value ?? 0,
        };
        return new BesideAnswer(PooledText.Of(board), OpResult.Done, stored);
    }

    /// <summary>Makes every move handed over since the last read, in order. Under <see cref="_reading"/>.</summary>
    private void CatchUp(Read read)
    {
        read.Values ??= read.Boards.ToDictionary(
            board => board.Key,
            board => board.Value.ToDictionary(entry => entry.PlayerId, entry => entry.Value)
        );
        // A turn whose storing is still under way waits here, with all that came after it, so that the reader never
        // shows what a crash could take back and never has to wait for the disk.
        while (
            (_waitingHanded ??= _handed.TryDequeue(out var taken) ? taken : null) is { } handed
            && handed.Stored.IsCompleted
        )
        {
            _waitingHanded = null;
            foreach (var (kind, from, to) in handed.Moves)
            {
                read.Boards[kind].Move(from, to);
                var values = read.Values[kind];
                if (from is { } old)
                    values.Remove(old.PlayerId);
                if (to is { } now)
                    values[now.PlayerId] = now.Value;
            }
            if (handed.Rows is { } rows)
                read.Rows = rows;
        }
    }

    /// <summary>At the end of each turn: hands over how the boards moved, and the rows at their tops if they changed.</summary>
    private void HandOver()
    {
        var moves = Realm.Rankings.TakeMoves();
        Dictionary<string, LadderRow[]>? rows = null;
        foreach (var kind in RankKinds.All)
        {
            if (_namesMayHaveMoved || (HasMoved(moves, kind) && !AreShown(kind)))
                (rows ??= new(_rowsHanded))[kind] = RowsOf(kind);
        }
        _namesMayHaveMoved = false;
        if (rows is not null)
            Shown(rows);
        if (moves.Length > 0 || rows is not null)
            _handed.Enqueue(new HandedOver(moves, rows, Realm.Storage.OnDisk));
    }

    /// <summary>Looked up without a closure: it is asked for each board at the end of every turn.</summary>
    private static bool HasMoved(Rankings.Moved[] moves, string kind)
    {
        foreach (var move in moves)
        {
            if (move.Kind == kind)
                return true;
        }
        return false;
    }

    private void BeginHanding()
    {
        var boards = Realm.Rankings.Copy();
        var rows = RankKinds.All.ToDictionary(kind => kind, RowsOf);
        Shown(rows);
        Realm.Cards.Stored += NameMayHaveMoved;
        var alliances = Realm.Family<Alliances>();
        alliances.StandingStored += NameMayHaveMoved;
        alliances.Stored += TagMayHaveMoved;
        var read = new Read(boards, rows, Realm.Storage.OnDisk);
        lock (_reading)
            _read = read;
    }

    /// <summary>Whether the rows handed over have the board's top, player for player and value for value.</summary>
    private bool AreShown(string kind)
    {
        var (board, rows) = (Realm.Rankings.Board(kind), _rowsHanded[kind]);
        if (rows.Length != Math.Min(RowsShown, board.Count))
            return false;
        for (var index = 0; index < rows.Length; index++)
        {
            if (rows[index].id != board[index].PlayerId || rows[index].value != board[index].Value)
                return false;
        }
        return true;
    }

    private LadderRow[] RowsOf(string kind) =>
        [
            .. Realm
                .Rankings.Top(kind, RowsShown)
                .Select((entry, index) => Row(index + 1, Realm.Find(entry.PlayerId)!, entry.Value)),
        ];

    private void Shown(Dictionary<string, LadderRow[]> rows)
    {
        _rowsHanded = rows;
        _playersShown.Clear();
        _alliancesShown.Clear();
        var alliances = Realm.Family<Alliances>();
        foreach (var row in rows.Values.SelectMany(shown => shown))
        {
            _playersShown.Add(row.id);
            if (alliances.IdOf(row.id) is not 0 and var id)
                _alliancesShown.Add(id);
        }
    }

    private void NameMayHaveMoved(long playerId) => _namesMayHaveMoved |= _playersShown.Contains(playerId);

    private void TagMayHaveMoved(long allianceId) => _namesMayHaveMoved |= _alliancesShown.Contains(allianceId);
}
