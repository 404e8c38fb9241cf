namespace Zarvikon.Core;

/// <summary>How the server decides one wave of a Rust invasion against a base.</summary>
public static class Invasion
{
    /// <summary>Fights the wave against the base and its garrisons. No session is changed.</summary>
    public static WaveResult Fight(
        GameSession defender,
        List<RaidParty>? garrisons,
        int wave,
        long at,
        InvasionRules? rules
    )
    {
        ArgumentNullException.ThrowIfNull(defender);
        garrisons ??= [];
        rules ??= new InvasionRules();

        List<(int From, int To)> ranges = [];
        var defense = Raid.Defense(defender, garrisons, ranges, out var hostEnd);
        defense.IsPlayer = true;
        var rust = rules.Wave(defender.Army.Rules, defender.Economy.CoreLevel, wave);
        defender.World.ApplyTerrain(rust, defense, defender.World.Map.Base);

        var report = defender.Battles.ResolveAt(rust, defense, BattleKind.Rust, at);
        report.PlayerSidePlayers = garrisons.Count + 1;
        return new WaveResult
        {
            Report = report,
            Held = !defense.IsEmpty && !report.AttackerWon,
            HostEnd = hostEnd,
            Garrisons = ranges,
            HelperIds = [.. garrisons.Where((_, i) => ranges[i].To > ranges[i].From).Select(party => party.PlayerId)],
        };
    }
}
