namespace Zarvikon.Server;

/// <summary>
/// Works out each player's "world", and sends it whenever it differs from the last one they were sent.
/// </summary>
internal sealed class WorldFeed(Realm realm)
{
    /// <summary>How many players a second are sent a world in which only other bases have changed.</summary>
    private const int BaseNewsPerSecond = 20;

    /// <summary>Never changed once made, and the same object while a base looks the same.</summary>
    private List<PlayerBaseInfo> _bases = [];

    public void RefreshAll()
    {
        RefreshBases();
        foreach (var player in realm.Players)
            Refresh(player, forBases: true);
    }

    public void RefreshNow(Player player)
    {
        RefreshBases();
        Refresh(player, forBases: true);
    }

    public void RefreshBases() =>
        realm.Guarded(
            "Describing the bases",
            () =>
            {
                var before = _bases.ToDictionary(info => info.playerId);
                _bases =
                [
                    .. realm
                        .Bases()
                        .Select(info =>
                            before.TryGetValue(info.playerId, out var old) && old.SameAs(info) ? old : info
                        ),
                ];
            }
        );

    /// <summary>
    /// In a crowd some base changes every second, and telling everybody each time would be the square of the crowd.
    /// So the players take turns for that, while whatever is aimed at one of them goes out at once.
    /// </summary>
    public void RefreshInTurn(Player player)
    {
        var roundSeconds = Math.Max(1, _bases.Count / BaseNewsPerSecond);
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
        player.WorldSent = ([], "");
        return Next(player, forBases: true)!;
    }

    private WorldMessage? Next(Player player, bool forBases)
    {
        var rest = RecordJson.Write(realm.WorldOf(player));
        var others = _bases.FindAll(info => info.playerId != player.Id);
        if (rest == player.WorldSent.Filled && (!forBases || others.SequenceEqual(player.WorldSent.Others)))
            return null;

        // Read back from its text, it shares nothing with the families' documents.
        var world = RecordJson.Read<WorldMessage>(rest);
        (world.now, world.players) = (realm.Now, others);
        player.WorldSent = (others, rest);
        return world;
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
