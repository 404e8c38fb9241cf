namespace Zarvikon.Server;

// Players come and go: their accounts, and their sockets.
public sealed partial class Realm
{
    private readonly Dictionary<long, Player> _players = [];

    /// <summary>The same, in the order of their ids, made again after somebody has come or gone.</summary>
    private Player[]? _inOrder;

    /// <summary>Those of them who have a socket: the few of the crowd among whom the online are found.</summary>
    private readonly Dictionary<long, Player> _connected = [];

    /// <summary>The same, in the order of their ids, made again after a socket has come or gone.</summary>
    private Player[]? _connectedInOrder;

    private readonly Wakeups _wakeups = new();
    private bool _closed;

    /// <summary>Removes the documents of the player with that id.</summary>
    private event Action<long>? Forget;

    /// <summary>Those whose games may be behind the clock, for the beat and the duties to look through.</summary>
    private readonly CrowdWatch _crowd = new();

    /// <summary>Everybody, online or not, in the order of their ids.</summary>
    public IReadOnlyCollection<Player> Players => _inOrder ??= [.. _players.Values.OrderBy(player => player.Id)];

    /// <summary>Everybody from that id on, in the order of their ids.</summary>
    public IEnumerable<Player> PlayersFrom(long id)
    {
        var players = (Player[])Players;
        var (low, high) = (0, players.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (players[middle].Id < id)
                low = middle + 1;
            else
                high = middle;
        }
        for (var index = low; index < players.Length; index++)
            yield return players[index];
    }

    public IEnumerable<Player> Online =>
        (_connectedInOrder ??= [.. _connected.Values.OrderBy(player => player.Id)]).Where(player => player.IsOnline);

    internal Documents<PlayerCard> Cards { get; }

    public Player? Find(long id) => _players.GetValueOrDefault(id);

    /// <summary>The player's game has been taken out, put away or rebuilt, or its digest has changed.</summary>
    internal void Watch(Player player) => _crowd.Place(player, isInWorld: Find(player.Id) == player);

    /// <summary>
    /// Everybody whose game is out, or put away with a timer run out by <see cref="Now"/>, in the order of their ids:
    /// those of <see cref="Players"/> that may be behind, found without walking the world.
    /// </summary>
    internal List<Player> MayBeBehind() => MayBeBehind(Now);

    /// <summary>The same as of that time, which a duty asks about as of its own.</summary>
    internal List<Player> MayBeBehind(long at) => _crowd.MayBeBehind(at);

    internal Player? ByToken(string token) => Accounts.ByToken(token) is { } id ? Find(id) : null;

    internal Player AddPlayer()
    {
        var id = Accounts.Add();
        var layout = Pack.DefaultLayout(Now);
        layout.seasonFirst = SeasonFirst;
        layout.world = new WorldSave { seed = SharedMap.Seed };
        WorldMap.SharedBaseSpot(
            StarterWorld.Create(),
            SharedMap.Seed,
            _players.Count,
            Players.Select(other => (other.Digest.baseX, other.Digest.baseY)),
            out layout.world.baseX,
            out layout.world.baseY
        );

        var player = new Player(this, id, RecordJson.Write(layout));
        Enter(player);
        CurrentTurn.Undo.Add(() =>
        {
            Leave(id);
            Rankings.Place(id, player.Digest, after: null);
        });
        CurrentTurn.Touch(player);
        Cards[id] = new PlayerCard
        {
            name = $"{ProfileRules.DefaultWord} {id}",
            joinedAt = Now,
            lastSeen = Now,
        };
        Tell(family => family.OnJoined(player));
        player.WakeUp(catchUp: false);
        return player;
    }

    internal void RemovePlayer(Player player)
    {
        Tell(family => family.OnDeleted(player));
        Forget?.Invoke(player.Id);
        Accounts.Remove(player.Id);
        Leave(player.Id);
        CurrentTurn.Undo.Add(() => Enter(player));
        CurrentTurn.Touch(player);
        player.SignOut();
    }

    private void Enter(Player player)
    {
        if (_players.TryGetValue(player.Id, out var replaced) && replaced != player)
            _crowd.Place(replaced, isInWorld: false);
        _players[player.Id] = player;
        _inOrder = null;
        _crowd.Place(player, isInWorld: true);
        if (player.Connection is not null)
            Connected(player);
    }

    private void Leave(long id)
    {
        if (_players.Remove(id, out var gone))
            _crowd.Place(gone, isInWorld: false);
        _inOrder = null;
        Disconnected(id);
    }

    private void Connected(Player player)
    {
        _connected[player.Id] = player;
        _connectedInOrder = null;
    }

    private void Disconnected(long id)
    {
        if (_connected.Remove(id))
            _connectedInOrder = null;
    }

    /// <summary>A new socket for the token's player, in place of any other; null for an unknown token.</summary>
    internal Connection? Connect(string token)
    {
        if (ByToken(token) is not { } player)
            return null;

        player.Connection?.Close();
        player.Connection = new Connection(player, Storage, _wakeups);
        Connected(player);
        if (_closed || !player.MayAsk(dear: true))
            player.Connection.Close();
        return player.Connection;
    }

    internal void Disconnect(Connection connection)
    {
        var player = connection.Player;
        if (player.Connection != connection)
            return;

        player.Connection = null;
        Disconnected(player.Id);
        if (!connection.IsGreeted || Find(player.Id) is null)
            return;

        Transact(() =>
        {
            player.Card.lastSeen = Now;
            Tell(family => family.OnOffline(player));
        });
    }

    /// <summary>Ends every socket, and any that is opened from now on.</summary>
    internal Task Close() =>
        Write(
            () =>
            {
                _closed = true;
                foreach (var player in Players)
                    player.Connection?.Close();
                return true;
            },
            dear: false,
            withDuties: false
        );

    private void TurnAwayBanned()
    {
        foreach (var (id, ban) in Accounts.Bans(Now))
        {
            var connection = Find(id)?.Connection;
            connection?.Send(ban);
            connection?.Close();
        }
    }
}
