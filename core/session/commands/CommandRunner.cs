/*
 * Applies one command to one session and reports the outcome. Apply ticks the session, then
 * Dispatch picks the handler by kind: either a method of the state object that owns the rule, or a
 * private method of this class when more than one step is needed. Kinds that Dispatch does not
 * list fall through to DispatchOrder, and what that does not list either ends as InvalidTarget.
 * Handlers return a result code and write anything they produce into the outcome through out
 * parameters. Nothing is kept here between calls, so the session holds all the lasting effects.
 */
namespace Zarvikon.Core;

/// <summary>
/// The one place where a command changes a session. Client and server stay equal as long as both apply the same
/// commands at the same times.
/// </summary>
public static partial class CommandRunner
{
    /// <summary>
    /// Ticks the session to <paramref name="now"/> and applies the command, server-only kinds included. A refusal is a
    /// result code and changes nothing beyond the tick.
    /// </summary>
    public static CommandOutcome Apply(GameSession? game, GameCommand? command, long now)
    {
        // Starts as a refusal, so a null session or command can return it as it stands. In that
        // case the session is not even ticked, while a command of an unknown kind does tick it
        // before it gets the same InvalidTarget.
        var outcome = new CommandOutcome { Result = EconomyResult.InvalidTarget };
        if (game is null || command is null)
            return outcome;

        // Must come before the dispatch: the handlers receive the same now and expect a session
        // that has already reached it. Applied the other way round, a command would be judged
        // against the state of an earlier moment, and two sides that differ in this order could
        // answer the same command differently.
        game.Tick(now);
        // Read after the tick and before the dispatch, so the later comparison covers the command
        // alone. Read any earlier, whatever the tick did to the wallet would count as part of the
        // command's spending.
        var walletBefore = game.Economy.Wallet;
        // The outcome is passed along because many arms write straight into its fields: Send fills
        // March, Decode fills Decoded and Build fills Placed. A kind that produces nothing leaves
        // them at their defaults. Out fields are written on a refusal too, so a refused move
        // returns its exact reason in Placement next to the broader code in Result.
        outcome.Result = Dispatch(game, command, now, outcome);
        // Scores spending for the kinds that have an event source; a kind for which SourceOf gives
        // null is skipped. The points come from the wallet before and after, so a handler must
        // have finished paying by the time it returns. Scores that a handler adds itself, such as
        // the 1 for a decode or the wave number for a won rust fight, are already in by now.
        if (outcome.Ok && EventRules.SourceOf(command.kind) is { } source)
            game.Scores.Add(source, EventRules.SpendValue(walletBefore, game.Economy.Wallet), now);
        return outcome;
    }

    /// <summary>
    /// Translates a placement answer into the code shared by all commands. Three values keep their
    /// meaning and every other one becomes Blocked, so a new PlaceResult member would also turn
    /// into Blocked without a compiler error. Add an arm when it needs its own code. Move is the
    /// caller here that keeps the precise value as well.
    /// </summary>
    public static EconomyResult FromPlace(PlaceResult placement) =>
        placement switch
        {
            PlaceResult.Ok => EconomyResult.Ok,
            PlaceResult.UnknownType => EconomyResult.UnknownType,
            PlaceResult.NotFound => EconomyResult.NotFound,
            _ => EconomyResult.Blocked,
        };

    // csharpier-ignore
    private static EconomyResult Dispatch(GameSession game, GameCommand c, long now, CommandOutcome outcome) =>
        c.kind switch
        {
            // The base
            CommandKind.Build            => game.Economy.TryBuild(c.typeId, new(c.x, c.y), now, out outcome.Placed),
            CommandKind.Move             => Move(game, c, out outcome.Placement),
            CommandKind.Upgrade          => game.Economy.TryUpgrade(c.id, now),
            CommandKind.FinishBuilding   => game.Economy.TryFinishNow(c.id, now),
            CommandKind.Collect          => Collect(game, c, now, out outcome.Collected),
            CommandKind.Train            => game.Army.TryTrain(c.id, c.tier, c.count, now),
            CommandKind.Promote          => game.Army.TryPromote(c.id, c.tier, c.toTier, c.count, now),
            CommandKind.FinishFactory    => game.Army.TryFinishNow(c.id, now),
            CommandKind.Research         => game.Lab.TryStart(c.typeId, now),
            CommandKind.FinishResearch   => game.Lab.TryFinishNow(now),
            CommandKind.Repair           => game.Workshop.TryRepair(now),
            CommandKind.FinishRepair     => game.Workshop.TryFinishNow(now),
            CommandKind.ChooseFaction    => game.Faction.Choose(c.faction),
            CommandKind.UseItem          => game.Bag.Use(game, c.typeId, c.count, c.speed, c.id, now, c.hero),

            // Battles and marches
            CommandKind.RustFight        => FightRust(game, c, now, out outcome.Report),
            CommandKind.CampaignFight    => game.Campaign.Fight(game, now, out outcome.Report),
            CommandKind.Send             => Send(game, c, now, out outcome.March),
            CommandKind.RadarSend        => game.World.Radar.Send(c.id, c.units, now, c.withCores, out outcome.March),
            CommandKind.Recall           => game.World.Recall(c.id, now),
            CommandKind.ConvoySend       => game.Convoys.Send(game, c.slot, now),

            // Heroes, companion and commander
            CommandKind.AssignCore       => game.Cores.Assign(c.typeId, c.slot),
            CommandKind.RemoveCore       => game.Cores.Remove(c.slot),
            CommandKind.UnlockCore       => game.Cores.Unlock(c.typeId),
            CommandKind.LevelUpCore      => game.Cores.LevelUp(c.typeId),
            CommandKind.StarUpCore       => game.Cores.StarUp(c.typeId),
            CommandKind.SkillUpCore      => game.Cores.SkillUp(c.typeId),
            CommandKind.Decode           => Decode(game, now, out outcome.Decoded),
            CommandKind.CompanionLevel   => game.Companion.TryLevel(),
            CommandKind.CompanionPart    => game.Companion.TryPart(c.slot),
            CommandKind.CommanderChoose  => game.Commander.Choose((CommanderRole)c.slot, now),
            CommandKind.CommanderLearn   => game.Commander.Learn(c.typeId),

            // Rewards and shopping
            CommandKind.ChapterClaim     => game.Chapters.Claim(game, c.slot),
            CommandKind.AchievementClaim => game.Achievements.Claim(game, c.slot),
            CommandKind.LoginClaim       => game.Login.Claim(game, now),
            CommandKind.ChestClaim       => game.Chest.Claim(game, now, out outcome.Collected),
            CommandKind.ConvoyClaim      => game.Convoys.Claim(game, c.id, now, out outcome.Collected),
            CommandKind.CampaignPatrol   => game.Campaign.Patrol(game, now, out _),
            CommandKind.SeasonWork       => game.Works.Raise(c.slot, now),
            CommandKind.ShopBuy          => game.Shop.Buy(game, c.typeId, now, withGold: c.slot == 1),
            CommandKind.VipCheckIn       => game.Vip.CheckIn(now),
            CommandKind.VipChest         => game.Vip.OpenChest(game, now),
            CommandKind.CardClaim        => game.Purchases.ClaimCard(game, now),
            CommandKind.FundClaim        => game.Purchases.ClaimFund(game),

            _                            => DispatchOrder(game, c, now, outcome),
        };

    /// <summary>The kinds that only the server issues.</summary>
    // csharpier-ignore
    private static EconomyResult DispatchOrder(GameSession game, GameCommand c, long now, CommandOutcome outcome) =>
        c.kind switch
        {
            CommandKind.RaidReturn     => ReturnFromRaid(game, c, now),
            CommandKind.RaidDefend     => SufferRaid(game, c, now),
            CommandKind.RallyLaunch    => LaunchRally(game, c, now),
            CommandKind.MarchHome      => game.World.SendHome(c.id, now),
            CommandKind.GarrisonHit    => HitGarrison(game, c),
            CommandKind.Relocate       => Relocate(game, c, now),
            CommandKind.AllianceHelp   => game.Economy.CutTimer(c.id, c.count, now),
            CommandKind.AllianceDonate => Donate(game, c.bundle),
            CommandKind.AllianceGift   => OpenGift(game, c, now),
            CommandKind.AllianceTech   => SetAllianceTech(game, c),
            CommandKind.EventReward    => PayEventReward(game, c, now),
            CommandKind.SeasonLaw      => SetLaw(game, c),
            CommandKind.PostTerm       => game.Post.Set(c.typeId, c.count),
            CommandKind.ArenaResult    => game.Arena.Apply(game, c.won, unchecked((int)c.count), now),
            CommandKind.ArenaWeek      => game.Arena.NewWeek(c.count),
            CommandKind.ConvoyRaided   => game.Convoys.Raided(c.id, c.count, c.typeId, now, out outcome.Collected),
            CommandKind.ConvoyLoot     => game.Convoys.Loot(game, c.won, c.bundle, now, out outcome.Collected),
            CommandKind.PurchaseGrant  => game.Purchases.Grant(game, c.typeId, now),
            _                          => EconomyResult.InvalidTarget,
        };
}
