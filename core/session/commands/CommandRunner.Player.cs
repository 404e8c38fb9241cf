/*
 * Carries out the player commands that need more than one call into the session. Dispatch calls
 * these methods once the session has been ticked to now, and in each the object that owns the rule
 * decides first. Chapter counts, scores, the shield and attack records change only after an
 * accepted result, or for a rust fight after a won one, so a refusal leaves them alone.
 */
namespace Zarvikon.Core;

// The player's commands that touch more than one state object.
public static partial class CommandRunner
{
    private static EconomyResult Move(GameSession game, GameCommand command, out PlaceResult placement)
    {
        placement = game.State.TryMove(command.id, new GridCoord(command.x, command.y));
        return FromPlace(placement);
    }

    private static EconomyResult Collect(GameSession game, GameCommand command, long now, out ResourceBundle collected)
    {
        var result = game.Economy.Collect(command.id, now, out collected);
        if (result == EconomyResult.Ok)
            game.Chapters.CountCollect();
        return result;
    }

    private static EconomyResult Decode(GameSession game, long now, out DecodeResult? decoded)
    {
        var result = game.Cores.Decode(out decoded);
        if (result == EconomyResult.Ok)
            game.Scores.Add(ScoreSource.Cores, 1, now);
        return result;
    }

    /// <summary>A lost fight is still a command that was carried out.</summary>
    private static EconomyResult FightRust(GameSession game, GameCommand command, long now, out BattleReport? report)
    {
        report = null;
        // Turns a whole percent into a fraction from 0.0 to 1.0: a share of 35 gives 0.35, 250
        // gives 1.0 and a negative share gives 0.0.
        var squad = game.Battles.Squad(Math.Clamp(command.share, 0, 100) / 100.0, withCores: true);
        if (squad.Robots < 1 || command.level < 1)
            return EconomyResult.NotEnoughUnits;

        // Score the wave that was fought, not the number that was asked for.
        var wave = StarterRust.Clamp(command.level);
        report = game.Battles.Fight(squad, StarterRust.Wave(game.Army.Rules, wave), BattleKind.Rust, now);
        if (report.PlayerWon)
        {
            game.Scores.Add(ScoreSource.Rust, wave, now);
            game.Chapters.CountRustWin();
        }
        return EconomyResult.Ok;
    }

    private static EconomyResult Send(GameSession game, GameCommand command, long now, out March? march)
    {
        march = null;
        if (game.World.Map.Get(command.id) is not { } site)
            return EconomyResult.InvalidTarget;

        var kind = command.marchKind;
        // A rally's id travels in the long count. It is clamped before the cast, so 3,000,000,000
        // becomes 2,147,483,647 instead of wrapping round to a negative id.
        var rallyId = kind == MarchKind.Rally ? (int)Math.Clamp(command.count, 0, int.MaxValue) : 0;
        var result = game.World.Send(
            site,
            kind,
            command.units,
            now,
            out march,
            command.withCores,
            rallyId,
            command.focus,
            command.retreat
        );
        // A march that joins a rally is left out here, because LaunchRally handles the shield and
        // the attack record when the rally itself is launched.
        if (result == EconomyResult.Ok && site.IsRival && kind == MarchKind.Attack)
        {
            game.Pvp.DropShield();
            game.Pvp.RecordAttack(site.Owner, now);
        }
        return result;
    }
}
