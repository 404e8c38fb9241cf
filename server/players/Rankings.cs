namespace Zarvikon.Server;

/// <summary>
/// The boards of power, campaign and arena, kept in order as the players' digests change, so that reading one costs
/// as much as the rows that are read.
/// </summary>
public sealed class Rankings
{
    private readonly Dictionary<string, OrderedList<Entry>> _boards = RankKinds.All.ToDictionary(
        kind => kind,
        _ => new OrderedList<Entry>()
    );

    /// <summary>Everybody's value on the power board, by player id, for sums such as an alliance's.</summary>
    private readonly Dictionary<long, long> _power = [];

    /// <summary>Every move of the boards since they were last taken, once a copy of them has been made.</summary>
    private List<Moved>? _moves;

    /// <summary>Raised, by the player's id, whenever a player's value on the power board changes.</summary>
    public event Action<long>? PowerMoved;

    /// <summary>Those whom the arena offers as rivals.</summary>
    public ArenaRivals Rivals { get; } = new();

    /// <summary>The convoys that raiders are offered.</summary>
    public ConvoyRoads Convoys { get; } = new();

    /// <summary>Null for a player who has not entered that contest.</summary>
    public static long? ValueOf(PlayerDigest digest, string kind) =>
        kind switch
        {
            RankKinds.Power => digest.totalPower,
            RankKinds.Campaign when digest.campaign > 0 => digest.campaign,
            RankKinds.Arena when digest.arenaTouched => digest.arenaPoints,
            _ => null,
        };

    /// <summary>Those at the top of a board, best first; of equals, the older account.</summary>
    public List<(long PlayerId, long Value)> Top(string kind, int count) =>
        [.. _boards[kind].Take(count).Select(entry => (entry.PlayerId, entry.Value))];

    /// <summary>The player's total power as the power board has it; 0 for nobody.</summary>
    public long PowerOf(long playerId) => _power.GetValueOrDefault(playerId);

    /// <returns>The player's place on the board, from 1; 0 for one who is not on it.</returns>
    public int PlaceOf(string kind, long playerId, PlayerDigest digest)
    {
        if (ValueOf(digest, kind) is not { } value)
            return 0;

        return _boards[kind].IndexOf(new Entry(value, playerId)) is >= 0 and var index ? index + 1 : 0;
    }

    /// <summary>A board as it stands, best first.</summary>
    internal IReadOnlyList<Entry> Board(string kind) => _boards[kind];

    /// <summary>
    /// A copy of each board as it stands, to be kept level by <see cref="TakeMoves"/> from now on: every move of the
    /// boards is noted until it is taken.
    /// </summary>
    internal Dictionary<string, OrderedList<Entry>> Copy()
    {
        _moves ??= [];
        _moves.Clear();
        return _boards.ToDictionary(board => board.Key, board => board.Value.Copy());
    }

    /// <summary>The moves since they were last taken, in their order; the same moves keep a copy level.</summary>
    internal Moved[] TakeMoves()
    {
        if (_moves is not { Count: > 0 } moves)
            return [];
        Moved[] taken = [.. moves];
        moves.Clear();
        return taken;
    }

    /// <summary>Moves a player on every board.</summary>
    /// <param name="before">Null for a player new to the boards.</param>
    /// <param name="after">Null for a player who is gone.</param>
    internal void Place(long playerId, PlayerDigest? before, PlayerDigest? after)
    {
        foreach (var (kind, board) in _boards)
        {
            var (from, to) = (EntryOf(playerId, before, kind), EntryOf(playerId, after, kind));
            var count = board.Count;
            board.Move(from, to);
            // A new player's first digest may read as the one made with the game: the entry is placed all the same.
            if (_moves is not null && (from != to || board.Count != count))
                _moves.Add(new Moved(kind, from, to));
        }

        if (after is null)
            _power.Remove(playerId);
        else
            _power[playerId] = after.totalPower;
        if (before?.totalPower != after?.totalPower)
            PowerMoved?.Invoke(playerId);
        Rivals.Place(playerId, before, after);
        Convoys.Place(playerId, before, after);
    }

    /// <summary>As <see cref="Place"/> for each of many players new to the boards, such as a world's at start.</summary>
    internal void PlaceAll(IReadOnlyList<(long PlayerId, PlayerDigest Digest)> players)
    {
        // Each board and index is a thing of its own, so a big world's are filled side by side.
        Parallel.Invoke([
            .. _boards.Select(board =>
                (Action)(
                    () =>
                        board.Value.AddRange(
                            players.Select(player => EntryOf(player.PlayerId, player.Digest, board.Key)).OfType<Entry>()
                        )
                )
            ),
            () =>
            {
                foreach (var (playerId, digest) in players)
                    _power[playerId] = digest.totalPower;
            },
            () =>
            {
                foreach (var (playerId, digest) in players)
                    Convoys.Place(playerId, before: null, digest);
            },
            () => Rivals.PlaceAll(players),
        ]);
        foreach (var (playerId, _) in players)
            PowerMoved?.Invoke(playerId);
    }

    private static Entry? EntryOf(long playerId, PlayerDigest? digest, string kind) =>
        digest is not null && ValueOf(digest, kind) is { } value ? new Entry(value, playerId) : null;

    /// <summary>A move of one board, as <see cref="OrderedList{T}.Move"/> makes it.</summary>
    internal readonly record struct Moved(string Kind, Entry? From, Entry? To);

    internal readonly record struct Entry(long Value, long PlayerId) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Value != other.Value ? other.Value.CompareTo(Value) : PlayerId.CompareTo(other.PlayerId);
    }
}
