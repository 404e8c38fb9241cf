using System.Buffers;

namespace Zarvikon.Server;

/// <summary>
/// Works out each player's "world", and sends it whenever it differs from the last one they were sent. A world holds
/// the bases around the player's own and around where they look, their allies' and those that their screens need:
/// a whole crowd would be too much to send, and to draw.
/// </summary>
internal sealed class WorldFeed(Realm realm)
{
    /// <summary>How many players a second are sent a world in which only other bases have changed.</summary>
    private const int BaseNewsPerSecond = 1_000;

    /// <summary>
    /// How long a base may be shown as it was described. What time does to a session, and what others' marches do to
    /// its garrison, is seen this late; whatever a player does to their own base, at once.
    /// </summary>
    private const long DescribedSeconds = 10;

    // In cells, and in bases: wide enough for the map seen from afar, few enough for a state to stay small.
    private const int HomeReach = 60;
    private const int HomeMost = 150;
    private const int ViewReach = 100;
    private const int ViewMost = 300;

    /// <summary>
    /// Never changed once made, and the same object while a base looks the same. A base that a turn may have changed is
    /// kept as last described, but as though described too long ago, and so is described again when it is next shown.
    /// </summary>
    private readonly Dictionary<long, (PlayerBaseInfo Info, long At)> _described = [];

    private readonly HashSet<long> _changed = [];
    private readonly List<long> _gone = [];
    private readonly BaseGrid _grid = new();

    /// <summary>
    /// What <see cref="Shown"/> works in, kept from one player to the next. The set is made big enough at once: grown
    /// step by step, it would be made again and again.
    /// </summary>
    private readonly HashSet<long> _shownIds = new(HomeMost + ViewMost);
    private readonly List<long> _shownOrder = new(HomeMost + ViewMost);
    private readonly List<PlayerBaseInfo> _shown = new(HomeMost + ViewMost);

    /// <summary>The part of every world that is alike, as text, and when it was made if it may be kept.</summary>
    private (WorldMessage World, byte[] Text, (long At, long Revision)? Made)? _shared;

    /// <summary>Where the texts of worlds are made to be compared: most read as the last, and are kept by none.</summary>
    private readonly ArrayBufferWriter<byte> _ownText = new(4 * 1024);

    /// <summary>Where each player's own part of the world is made, to be written out and looked at, and no more.</summary>
    private readonly WorldMessage _own = new();
    private readonly ArrayBufferWriter<byte> _sharedText = new(4 * 1024);

    /// <summary>
    /// At start, every base is placed where its digest has it, and described only when it is first shown: a big
    /// world's descriptions would be most of its start, and each is good for a few seconds only.
    /// </summary>
    public void RefreshAll()
    {
        foreach (var player in realm.Players)
            _grid.Place(player.Id, player.Digest.baseX, player.Digest.baseY);
        DescribeAhead([.. realm.Players.Where(player => player.IsOnline || player.HasMarchesOut)]);
        foreach (var player in realm.Players)
            Refresh(player, forBases: true);
    }

    /// <summary>
    /// Describes on every core the bases that the worlds of these players show around their own, which only read the
    /// crowd: after a busy day the players with marches out are many, and nobody is served until they have theirs.
    /// </summary>
    private void DescribeAhead(List<Player> receivers)
    {
        HashSet<long> ids = [];
        foreach (var player in receivers)
        {
            _grid.AddAround(player.Digest.baseX, player.Digest.baseY, HomeReach, HomeMost, ids);
            if (player.View is var (x, y))
                _grid.AddAround(x, y, ViewReach, ViewMost, ids);
            ids.UnionWith(BasesMarchedTo(player));
            realm.Tell(family => family.AddBasesShown(player, ids));
        }
        List<Player> shown = [.. ids.Select(realm.Find).OfType<Player>()];
        var described = new PlayerBaseInfo[shown.Count];
        OnEveryCore.For(shown.Count, index => described[index] = Describe(shown[index]));
        foreach (var info in described)
        {
            _described[info.playerId] = (info, realm.Now);
            _grid.Place(info.playerId, info.x, info.y);
        }
    }

    public void RefreshNow(Player player)
    {
        RefreshBases();
        Refresh(player, forBases: true);
    }

    /// <summary>The player looks elsewhere on the map: the bases there are sent at once.</summary>
    public void Look(Player player)
    {
        RefreshBases();
        Refresh(player, forBases: true);
    }

    /// <summary>
    /// The players whose turn may have changed their base, to be described afresh before anybody is sent it, with
    /// the bases that their squads are bound for, which these take room in.
    /// </summary>
    public void Changed(IEnumerable<long> playerIds)
    {
        foreach (var id in playerIds)
        {
            _changed.Add(id);
            if (realm.Find(id) is { } player)
                _changed.UnionWith(BasesMarchedTo(player));
        }
    }

    /// <summary>
    /// Places the bases that players have changed where they now stand, each to be described again when it is next
    /// shown, and forgets those of players who are gone. A crowd changes hundreds of bases a second, of which a hello
    /// or an operation shows a few: describing them all there would cost each of them more than all else it does.
    /// </summary>
    public void RefreshBases() =>
        realm.Guarded(
            "Describing the bases",
            () =>
            {
                foreach (var id in _changed)
                {
                    if (realm.Find(id) is not { } player)
                    {
                        _gone.Add(id);
                        continue;
                    }
                    // Where a description would place it: nothing that a family adds to one moves a base.
                    var digest = player.Digest;
                    _grid.Place(id, digest.baseX, digest.baseY);
                    if (_described.TryGetValue(id, out var described))
                        _described[id] = (described.Info, long.MinValue);
                }
                foreach (var id in _gone)
                {
                    _described.Remove(id);
                    _grid.Remove(id);
                }
                _gone.Clear();
                _changed.Clear();
            }
        );

    /// <summary>Everybody's base, as the others see it.</summary>
    public List<PlayerBaseInfo> All()
    {
        RefreshBases();
        return [.. realm.Players.Select(player => Info(player.Id)).OfType<PlayerBaseInfo>()];
    }

    /// <summary>
    /// The bases within that many blocks of a block, as <see cref="All"/> has them: found by where they stand, and not
    /// by describing the whole crowd.
    /// </summary>
    public List<PlayerBaseInfo> Near(int bx, int by, int blocks)
    {
        RefreshBases();
        var rules = realm.SharedMap.Rules;
        // The block comes from a client: far off the map, the cells would overflow.
        int First(int block) => (int)Math.Clamp(((long)block - blocks) * rules.BlockSize, 0, rules.Size);
        int Last(int block) => (int)Math.Clamp(((long)block + blocks + 1) * rules.BlockSize - 1, -1, rules.Size - 1);
        return
        [
            .. _grid.Within(First(bx), First(by), Last(bx), Last(by)).Order().Select(Info).OfType<PlayerBaseInfo>(),
        ];
    }

    /// <summary>
    /// In a crowd some base changes every second, and telling everybody each time would be the square of the crowd.
    /// So the players take turns for that, while whatever is aimed at one of them goes out at once.
    /// </summary>
    public void RefreshInTurn(Player player)
    {
        var roundSeconds = Math.Max(1, _grid.Count / BaseNewsPerSecond);
        Refresh(player, forBases: (realm.Now + player.Id) % roundSeconds == 0);
    }

    /// <summary>The world of a player who is away matters only while marches are out in it.</summary>
    private void Refresh(Player player, bool forBases)
    {
        if (!player.IsOnline && !player.HasMarchesOut)
            return;

        realm.Guarded(
            "The world feed",
            () =>
            {
                if (Next(player, forBases) is { } world)
                    player.Deliver(world, world);
            }
        );
    }

    /// <summary>The world for a "state", whatever was sent before.</summary>
    public WorldMessage Start(Player player)
    {
        player.WorldSent = SentWorld.None;
        return Next(player, forBases: true)!;
    }

    private WorldMessage? Next(Player player, bool forBases)
    {
        var (own, shared) = (realm.OwnWorldOf(player, _own), Shared());
        var rest = TextOf(own, _ownText);
        var sent = player.WorldSent;
        var isSame = rest.SequenceEqual(sent.Own) && ReferenceEquals(shared, sent.Shared);
        if (isSame && !forBases)
            return null;

        var shown = Shown(player, own);
        if (isSame && shown.SequenceEqual(sent.Others))
            return null;

        List<PlayerBaseInfo> others = [.. shown];

        // Read back from its text, it shares nothing with the families' documents.
        var world = RecordJson.Read<WorldMessage>(rest);
        (world.now, world.players, world.beacons, world.holds) = (realm.Now, others, shared.beacons, shared.holds);
        player.WorldSent = new SentWorld(others, rest.ToArray(), shared);
        return world;
    }

    /// <summary>
    /// What every player's world has alike. It is worked out once a second and after each stored turn, not for every
    /// player, and stays the same object, never to be changed, while it reads the same.
    /// </summary>
    public WorldMessage Shared()
    {
        // Within a turn it may change yet, or be taken back.
        (long, long)? now = realm.Turn is null ? (realm.Now, realm.Revision) : null;
        if (now is not null && _shared is { } kept && kept.Made == now)
            return kept.World;

        // Read back from its text, it shares nothing with the families' documents, which a later turn may change, or
        // take back, while it is still kept here or on its way out to the players.
        var text = TextOf(realm.SharedWorld(), _sharedText);
        _shared =
            _shared is { } last && text.SequenceEqual(last.Text)
                ? (last.World, last.Text, now)
                : (RecordJson.Read<WorldMessage>(text), text.ToArray(), now);
        return _shared.Value.World;
    }

    /// <summary>The world's text in UTF-8, in the buffer given, good until it is next written there.</summary>
    private static ReadOnlySpan<byte> TextOf(WorldMessage world, ArrayBufferWriter<byte> text)
    {
        text.ResetWrittenCount();
        RecordJson.WriteUtf8(world, GeneratedJson.Default.WorldMessage, text);
        return text.WrittenSpan;
    }

    /// <summary>
    /// The other bases that the player is sent, in the order of their ids, good until the next player's are worked out:
    /// most worlds read as the last one sent, and a set and a list made for each would be most of what a beat makes.
    /// </summary>
    private List<PlayerBaseInfo> Shown(Player player, WorldMessage filled)
    {
        var ids = _shownIds;
        ids.Clear();
        _grid.AddAround(player.Digest.baseX, player.Digest.baseY, HomeReach, HomeMost, ids);
        if (player.View is var (x, y))
            _grid.AddAround(x, y, ViewReach, ViewMost, ids);
        ids.UnionWith(BasesMarchedTo(player));
        foreach (var raid in filled.incoming)
            ids.Add(raid.attackerId);
        foreach (var squad in filled.garrison)
            ids.Add(squad.ownerId);
        realm.Tell(family => family.AddBasesShown(player, ids));
        ids.Remove(player.Id);

        var ordered = _shownOrder;
        ordered.Clear();
        ordered.AddRange(ids);
        ordered.Sort();
        var shown = _shown;
        shown.Clear();
        foreach (var id in ordered)
        {
            if (Info(id) is { } info)
                shown.Add(info);
        }
        return shown;
    }

    /// <summary>The players whose bases the player's marches are bound for, or have come back from.</summary>
    private static IEnumerable<long> BasesMarchedTo(Player player) =>
        player.HasMarchesOut
            ? player
                .Session.World.Marches.Where(march => WorldMap.IsRivalId(march.siteId))
                .Select(march => (long)march.siteId - WorldMap.RivalIdOffset)
            : [];

    /// <summary>The base as it is now, or as it was a moment ago; null for a player who is gone.</summary>
    private PlayerBaseInfo? Info(long id) =>
        _described.TryGetValue(id, out var described) && described.At > realm.Now - DescribedSeconds
            ? described.Info
            : Describe(id);

    private PlayerBaseInfo? Describe(long id)
    {
        if (realm.Find(id) is not { } player)
        {
            _described.Remove(id);
            _grid.Remove(id);
            return null;
        }

        var info = Describe(player);
        if (_described.TryGetValue(id, out var old) && old.Info.SameAs(info))
            info = old.Info;
        _described[id] = (info, realm.Now);
        _grid.Place(id, info.x, info.y);
        return info;
    }

    public PlayerBaseInfo Describe(Player player)
    {
        var digest = player.Digest;
        var info = new PlayerBaseInfo
        {
            playerId = player.Id,
            name = player.Name,
            x = digest.baseX,
            y = digest.baseY,
            coreLevel = digest.coreLevel,
            shieldUntil = digest.PublicShield(realm.Now),
            power = digest.armyPower,
            totalPower = digest.totalPower,
            role = digest.role,
        };
        realm.Tell(family => family.DescribeBase(player, info));
        return info;
    }
}

/// <summary>What a player's world was last made of, to send it again only when it differs.</summary>
/// <param name="Own">The player's own part, as text in UTF-8.</param>
/// <param name="Shared">The part that everybody's has alike, as <see cref="WorldFeed.Shared"/> made it.</param>
internal sealed record SentWorld(List<PlayerBaseInfo> Others, byte[] Own, WorldMessage? Shared)
{
    public static readonly SentWorld None = new([], [], null);
}
