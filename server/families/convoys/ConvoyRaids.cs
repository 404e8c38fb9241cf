namespace Zarvikon.Server;

/// <summary>Offers the convoys of players of a similar core level as targets, and decides the raids on them.</summary>
public sealed class ConvoyRaids(Realm realm) : Family(realm)
{
    private const int TargetsOffered = 4;

    private readonly Documents<Browsing> _browsing = realm.PlayerDocuments<Browsing>("convoys");

    /// <summary>A list looks along the roads of a whole band of core levels, which grows with the world.</summary>
    public override IEnumerable<Operation> Operations =>
        [new(ConvoyOps.List, List) { Price = Player.DearRequest }, new(ConvoyOps.Raid, Raid)];

    /// <summary>As the owner's digest has them: a list of targets takes no game out.</summary>
    /// <param name="raiderLevel">The raider's core level, read once for the whole crowd.</param>
    private static IEnumerable<Convoy> OpenTo(Player raider, int raiderLevel, Player owner)
    {
        if (owner == raider || Math.Abs(owner.Digest.coreLevel - raiderLevel) > ConvoyRules.LevelBand)
            return [];
        return owner.Digest.convoys.Where(convoy => convoy.CheckRaid(raider.Id, owner.Now) == EconomyResult.Ok);
    }

    private static ConvoyTarget Describe(Player owner, Convoy convoy) =>
        new()
        {
            owner = owner.Id,
            name = owner.Name,
            coreLevel = owner.Digest.coreLevel,
            power = (long)Math.Round(owner.Digest.heroPower),
            id = convoy.id,
            rarity = convoy.rarity,
            end = convoy.end,
            loot = ConvoyRules.Share(convoy.cargo),
            raids = convoy.Raids,
        };

    private OpResult List(Player player, ClientMessage ask)
    {
        if (ask.id == ConvoyOps.OtherConvoys)
            _browsing[player.Id].page++;
        player.Send(View(player));
        return OpResult.Done;
    }

    private OpResult Raid(Player player, ClientMessage ask)
    {
        if (player.Session.Convoys.RaidsLeft(player.Now) <= 0)
            return OpResult.Refused(ConvoyOps.NoRaidsLeft);
        if (!player.Session.Cores.HasFormation)
            return OpResult.Refused(ConvoyOps.NoHeroes);
        if (
            Realm.Find(ask.target) is not { } owner
            || !OpenTo(player, player.Digest.coreLevel, owner).Any(convoy => convoy.id == ask.id)
        )
            return OpResult.Refused(ConvoyOps.Gone);

        bool won = ArenaRules.Won(Arena.Simulate(player, owner));
        var result = new GameCommand
        {
            kind = CommandKind.ConvoyLoot,
            won = won,
            bundle = won ? Rob(owner, ask.id, player) : default,
        };
        var loot = player.Order(result).Collected;

        var view = View(player);
        (view.raided, view.won, view.owner, view.loot) = (true, won, owner.Name, loot);
        player.Send(view);
        return OpResult.Done;
    }

    /// <summary>Takes the raider's share off the convoy, and returns it.</summary>
    private static ResourceBundle Rob(Player owner, int convoyId, Player raider)
    {
        var robbery = new GameCommand
        {
            kind = CommandKind.ConvoyRaided,
            id = convoyId,
            count = raider.Id,
            typeId = raider.Name,
        };
        return owner.Order(robbery).Collected;
    }

    /// <summary>The rarest first, then the earliest gone; asking for others pages onwards, and round again.</summary>
    private ConvoyMessage View(Player player)
    {
        var level = player.Digest.coreLevel;
        // A digest that the turn has changed moves on the roads when it is read, which must not happen while they are.
        foreach (var touched in Realm.CurrentTurn.Players.Where(touched => Realm.Find(touched.Id) == touched))
            _ = touched.Digest;

        // Every owner's clock has come at least that far; a convoy back by then is open to nobody.
        var allBackBy = Math.Min(Realm.Now, Realm.Present);
        var page = _browsing.Peek(player.Id)?.page ?? 0;
        // Walked only as far as the page asked for, as the band holds a share of all the world's convoys.
        List<(Player Owner, Convoy Convoy)> shown =
        [
            .. Open(player, level, allBackBy).Skip(page * TargetsOffered).Take(TargetsOffered),
        ];
        if (shown.Count == 0)
        {
            // Past the last page, the list goes round again.
            var count = Open(player, level, allBackBy).Count();
            if (count == 0)
                return new ConvoyMessage();
            var pages = (count + TargetsOffered - 1) / TargetsOffered;
            shown = [.. Open(player, level, allBackBy).Skip(page % pages * TargetsOffered).Take(TargetsOffered)];
        }
        return new ConvoyMessage { targets = [.. shown.Select(target => Describe(target.Owner, target.Convoy))] };
    }

    /// <summary>The convoys on offer to the raider, in the order of the roads; it reads no digest.</summary>
    private IEnumerable<(Player Owner, Convoy Convoy)> Open(Player raider, int level, long allBackBy)
    {
        var roads = Realm.Rankings.Convoys.Within(
            level - ConvoyRules.LevelBand,
            level + ConvoyRules.LevelBand,
            allBackBy
        );
        foreach (var (ownerId, convoy) in roads)
        {
            if (
                ownerId != raider.Id
                && Realm.Find(ownerId) is { } owner
                && convoy.CheckRaid(raider.Id, owner.Now) == EconomyResult.Ok
            )
                yield return (owner, convoy);
        }
    }

    private sealed class Browsing
    {
        public int page;
    }
}
