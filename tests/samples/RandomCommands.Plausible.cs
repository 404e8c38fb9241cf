/*
 * Makes commands that fit the running game, so that many get past the first checks and reach the
 * rules behind them. Plausible fills the fields, taking names from TypeIds and ids from Ids
 * according to the kind. AimOnTheMap then corrects the fields that depend on the world map or on a
 * march, and so has to run second. Values may still be refused, as they are drawn independently of
 * one another.
 */
using static Zarvikon.Core.CommandKind;

namespace Zarvikon.Samples;

public sealed partial class RandomCommands
{
    /// <summary>
    /// Reach to either side of the base, so the searched square spans 60 cells.
    /// </summary>
    private const int NearbyCells = 30;

    /// <summary>Fills every field, as a kind ignores those it does not use.</summary>
    private GameCommand Plausible(CommandKind kind, GameSession game, long now)
    {
        // The upper bound of Next is left out: tier is 1 to 4, toTier 2 to 6 and share 1 to 100,
        // and toTier may be no higher than tier. Next throws if its lower bound is above the
        // upper, so ChestTask must not exceed Slots.
        var command = new GameCommand
        {
            kind = kind,
            typeId = AnyOr(TypeIds(kind, game), ""),
            id = AnyOr(Ids(kind, game), 1),
            x = random.Next(game.State.Grid.Width),
            y = random.Next(game.State.Grid.Height),
            tier = random.Next(1, 5),
            toTier = random.Next(2, 7),
            count = Count(kind, now),
            level = random.Next(1, StarterRust.Levels + 1),
            share = random.Next(1, 101),
            units = game.World.Pick(random.NextDouble() / 4, null),
            withCores = Chance(0.3),
            slot = random.Next(kind == ChapterClaim ? ChapterState.ChestTask : 0, CoreRules.Slots),
            faction = AnyOf<Faction>(),
            bundle = new ResourceBundle(random.Next(5000), random.Next(5000), random.Next(1000), 0, random.Next(50)),
            won = Chance(0.5),
            until = now + random.Next(600),
            seconds = random.Next(600),
            levels = [random.Next(4), random.Next(4), random.Next(4)],
            items = [new ItemStack { id = AnyItem(game), count = random.Next(1, 30) }],
            speed = AnyOf<SpeedTarget>(),
            xp = random.Next(500),
            focus = AnyOf<TargetFocus>(),
            retreat = Any(WorldService.RetreatChoices),
            hero = Any(game.Cores.Specs).Id,
        };
        AimOnTheMap(command, game);
        return command;
    }

    private void AimOnTheMap(GameCommand command, GameSession game)
    {
        // Without a map the command keeps its first values, also for the raid kinds below.
        if (game.World.Map is not { } map)
            return;

        switch (command.kind)
        {
            case Send:
                var nearby = map.SitesIn(
                    map.BaseX - NearbyCells,
                    map.BaseY - NearbyCells,
                    map.BaseX + NearbyCells,
                    map.BaseY + NearbyCells
                );
                // The player's own base is the fallback when there are no rivals or no sites
                // nearby.
                var site = Chance(0.4) ? AnyOr(map.Rivals, map.Base) : AnyOr(nearby, map.Base);
                command.id = site.Id;
                command.marchKind = Chance(0.2) ? AnyOf<MarchKind>() : KindFor(site, map);
                break;
            case RallyLaunch:
                // For this kind x carries the id of the target site, not a coordinate, while id
                // stays that of the mustering march.
                command.x = AnyOr(map.Rivals, map.Base).Id;
                break;
            case Relocate:
                // Moves the random cell so that the range centres on the base: with a width of 20
                // and a base at 100, x runs from 90 to 109.
                command.x += map.BaseX - game.State.Grid.Width / 2;
                command.y += map.BaseY - game.State.Grid.Height / 2;
                break;
            case RaidReturn or GarrisonHit:
                // Survivors come from the march itself, and wounded from the survivors, so the
                // order matters: a stack of 9 gives 4 survivors, 2 of them wounded. An unknown
                // march gives empty lists.
                command.units = Halved(game.World.Find(command.id)?.units ?? []);
                command.wounded = Halved(command.units);
                break;
            case RaidDefend:
                command.wounded = Halved(command.units);
                break;
        }
    }

    /// <summary>
    /// The first match wins, so a resource node is gathered from before anyone asks whether it
    /// belongs to an ally.
    /// </summary>
    private MarchKind KindFor(Site site, WorldMap map) =>
        site switch
        {
            { Kind: SiteKind.ResourceNode } => MarchKind.Gather,
            _ when site == map.Base => MarchKind.Rally,
            _ when map.IsAlly(site) => Any([MarchKind.Reinforce, MarchKind.Rally]),
            _ => MarchKind.Attack,
        };

    /// <summary>
    /// Two kinds use the count for something else: PostTerm for a time one game day after now,
    /// ArenaWeek for the number of the current week. The other ranges leave out their upper bound,
    /// so UseItem gives 1 or 2.
    /// </summary>
    private long Count(CommandKind kind, long now) =>
        kind switch
        {
            PostTerm => now + GameDay.Seconds,
            ArenaWeek => ArenaRules.WeekOf(now),
            ArenaResult or AllianceHelp => random.Next(2000),
            UseItem => random.Next(1, 3),
            _ => random.Next(1, 20),
        };

    private string AnyItem(GameSession game) =>
        Chance(0.5) ? Any(game.Bag.Rules.items).id : ItemStack.ShardPrefix + Any(game.Cores.Specs).Id;

    /// <summary>
    /// Builds new stacks, so the march's own stay as they are. Halves round down, and a stack of 1
    /// stays in the list with a count of 0.
    /// </summary>
    private static List<UnitStack> Halved(List<UnitStack> stacks) =>
        stacks.ConvertAll(stack => new UnitStack(stack.unitClass, stack.tier, stack.count / 2));

    /// <summary>
    /// Null when the pack has no season, in which case the caller supplies "" to fall back on.
    /// Kinds without an entry get a hero's id.
    /// </summary>
    private static IEnumerable<string>? TypeIds(CommandKind kind, GameSession game) =>
        kind switch
        {
            Build => game.Pack.economy.buildings.Select(spec => spec.TypeId),
            Research => game.Lab.Rules.Nodes.Select(node => node.Id),
            UseItem => game.Bag.Rules.items.Select(item => item.id),
            Relocate => Enum.GetNames<RelocatePay>(),
            CommandKind.SeasonLaw => game.Pack.events?.season?.laws?.Select(law => law.id),
            PostTerm => game.Pack.events?.season?.posts?.posts?.Select(post => post.id),
            ShopBuy => Enum.GetValues<ShopTab>()
                .SelectMany(tab => ShopRules.Of(tab, game.Cores))
                .Select(item => item.id),
            CommanderLearn => game.Commander.Rules.skills.Select(skill => skill.id),
            PurchaseGrant => ProductCatalog.All.Select(product => product.id),
            _ => game.Cores.Specs.Select(hero => hero.Id),
        };

    /// <summary>
    /// Narrows the choice to things in the state that the kind needs, such as busy buildings for
    /// FinishBuilding. For UseItem the id may be that of a building or a march.
    /// </summary>
    private static IEnumerable<int> Ids(CommandKind kind, GameSession game)
    {
        var buildings = game.State.Buildings;
        var marches = game.World.Marches;
        return kind switch
        {
            Train or Promote or FinishFactory => buildings
                .Where(building => game.Army.Rules.IsFactory(building.typeId, out _))
                .Select(building => building.id),
            FinishBuilding or AllianceHelp => buildings
                .Where(building => building.IsBusy)
                .Select(building => building.id),
            Recall or MarchHome => marches.Select(march => march.id),
            RaidReturn => MarchesThatAre(MarchState.Engaged),
            GarrisonHit => MarchesThatAre(MarchState.Stationed),
            RallyLaunch => MarchesThatAre(MarchState.Mustering),
            UseItem => buildings
                .Where(building => building.IsBusy || building.IsTraining)
                .Select(building => building.id)
                .Concat(marches.Select(march => march.id)),
            RadarSend => game.World.Radar.Tasks.Select(task => task.id),
            ConvoyClaim or ConvoyRaided => game.Convoys.All.Select(convoy => convoy.id),
            _ => buildings.Select(building => building.id),
        };

        // Reads the states at the moment the sequence is run through, as the query is lazy.
        IEnumerable<int> MarchesThatAre(MarchState state) =>
            marches.Where(march => march.state == state).Select(march => march.id);
    }
}
