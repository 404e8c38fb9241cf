/*
 * Checks that a game's outcome does not depend on how often it is ticked. Play runs one fixed
 * script of waits and commands on the same sample game, hands each wait to a function that may
 * tick or replace the game, and collects a checksum after each command. The test compares three
 * such functions: one that does nothing, one that ticks every second and one that saves and
 * reloads. The script's steps build on one another, so moving one can make a later command fail.
 */
using Zarvikon.Samples;

namespace Zarvikon.Core.Tests;

/// <summary>A client ticks all the time, a server only at commands and from a stored save: all must agree.</summary>
public class TickCadenceTests
{
    private const long Minute = 60;
    private const long Hour = 3600;

    /// <summary>
    /// Each step waits, then gives a command. No nest or node is emptied, as their timers expire by tick.
    /// </summary>
    private static readonly (long Wait, Func<GameSession, GameCommand> Command)[] Script =
    [
        (0, game => GameCommand.Collect(game.Building("reactor").id)),
        (5, _ => GameCommand.Research("eco_energy")),
        (1, game => GameCommand.Upgrade(game.Building("reactor").id)),
        (1, game => GameCommand.Upgrade(game.Building("vault").id)),
        (30, game => GameCommand.Train(game.Building("hangar").id, tier: 2, count: 25)),
        (2, game => GameCommand.Promote(game.Building("foundry").id, fromTier: 1, toTier: 3, count: 20)),
        (9, game => March(game, SiteKind.ResourceNode, MarchKind.Gather, robots: 30)),
        (4, game => March(game, SiteKind.RustNest, MarchKind.Attack, robots: 2)),
        (1, game => March(game, SiteKind.RustNest, MarchKind.Scout, robots: 0)),
        (3, game => GameCommand.RadarSend(game.World.Radar.Tasks[0].id, game.World.Pick(0.1, null), withCores: true)),
        (7, _ => GameCommand.ConvoySend(0)),
        (2 * Minute, game => GameCommand.Recall(game.World.Marches[0].id)),
        (20 * Minute, _ => GameCommand.RustFight(sharePercent: 60, level: 6)),
        (1, _ => GameCommand.Repair()),
        (Minute, _ => GameCommand.RustFight(sharePercent: 40, level: 7)),
        (1, _ => GameCommand.VipCheckIn()),
        (1, _ => GameCommand.CommanderChoose(CommanderRole.Engineer)),
        (1, _ => GameCommand.CommanderLearn("eng_produce")),
        (1, game => March(game, SiteKind.ResourceNode, MarchKind.Gather, robots: 20)),
        // One long wait, in which all that is still running ends.
        (9 * Hour, game => GameCommand.Collect(game.Building("reactor").id)),
        (1, _ => GameCommand.Repair()),
        (1, _ => GameCommand.UseItem("speed_5m", 1, SpeedTarget.Repair)),
        (1, game => GameCommand.ConvoyClaim(game.Convoys.All[0].id)),
        (1, _ => GameCommand.CampaignPatrol()),
        (1, _ => GameCommand.CampaignFight()),
        (1, _ => GameCommand.Decode()),
        (1, _ => GameCommand.Research("eco_alloy")),
        (1, game => GameCommand.Upgrade(game.Building("refinery").id)),
        (1, _ => GameCommand.UseItem("speed_1h", 1, SpeedTarget.Research)),
        (5 * Hour, game => GameCommand.Collect(game.Building("refinery").id)),
        (20 * Hour, _ => GameCommand.LoginClaim()),
        (1, _ => GameCommand.ChestClaim()),
        (1, _ => GameCommand.VipCheckIn()),
    ];

    [Fact]
    public void A_game_comes_out_the_same_however_often_it_is_ticked_or_reloaded()
    {
        // The baseline: the game is left alone during each wait, and the only ticks are those that
        // Play makes just before a command.
        var atCommands = Play((game, _, _) => game);

        Assert.Equal(atCommands, Play(TickEverySecond));
        // The game was last ticked at the command before, so the time of the wait has to be caught
        // up through the save and the load.
        Assert.Equal(atCommands, Play((game, _, now) => SampleGames.Reloaded(game, now)));
    }

    private static GameSession TickEverySecond(GameSession game, long from, long to)
    {
        // Both ends are included, so the second of the last command is ticked again, which must
        // change nothing. The wait of nine hours takes 32,401 ticks.
        for (long second = from; second <= to; second++)
            game.Tick(second);
        return game;
    }

    /// <summary>
    /// Plays the script, passing each wait in the given way, and gives the checksum after every command.
    /// </summary>
    private static List<(CommandKind, ulong)> Play(Func<GameSession, long, long, GameSession> pass)
    {
        // Starts with no work under way and no marches, so the first commands find free builders
        // and a free lab, and Marches[0] in the script is a march that the script sent.
        var game = SampleGames.Of(GamePlan.Mid with { Busy = false, Marches = 0 });
        long now = SampleGames.Now;
        List<(CommandKind, ulong)> checksums = [];
        foreach (var (wait, commandFor) in Script)
        {
            game = pass(game, now, now + wait);
            now += wait;
            // Ticked here in each of the three ways, before the command is made, because many
            // commands read ids from the game as it stands in this second.
            game.Tick(now);
            var command = commandFor(game);
            // Each command must succeed, as refused ones would let the checksums agree without
            // testing much. The kind is on both sides only so that a failure names it.
            Assert.Equal(
                (command.kind, EconomyResult.Ok),
                (command.kind, CommandRunner.Apply(game, command, now).Result)
            );
            checksums.Add((command.kind, LayoutChecksum.Of(game, now)));
        }
        return checksums;
    }

    /// <summary>
    /// Takes the second nearest site, so the map must have two of that kind or First throws. A
    /// scout gives 0 robots and so sends a stack with a count of zero.
    /// </summary>
    private static GameCommand March(GameSession game, SiteKind target, MarchKind kind, long robots) =>
        GameCommand.Send(
            game.SitesByDistance(target).Skip(1).First().Id,
            kind,
            [new UnitStack(UnitClass.Drone, 1, robots)],
            false,
            TargetFocus.None,
            0
        );
}
