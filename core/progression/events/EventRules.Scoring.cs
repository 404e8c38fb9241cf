namespace Zarvikon.Core;

public sealed partial class EventRules
{
    public const long PvpPoints = 500;
    public const long ScoutPoints = 300;
    public const long HelpPoints = 100;
    public const long DonatePoints = 200;

    private const long RustPoints = 400;
    private const long DecodePoints = 1_500;
    private const long DataWorth = 4;
    private const long QuantumWorth = 10;

    /// <summary>The source under which a command's spending scores, if it does.</summary>
    public static ScoreSource? SourceOf(CommandKind kind) =>
        kind switch
        {
            CommandKind.Build or CommandKind.Upgrade => ScoreSource.Build,
            CommandKind.Train or CommandKind.Promote => ScoreSource.Train,
            CommandKind.Research => ScoreSource.Research,
            _ => null,
        };

    /// <summary>The worth of what left a wallet.</summary>
    public static long SpendValue(ResourceBundle before, ResourceBundle after) => ResourceValue(before - after);

    /// <summary>The worth of resources in event points. Credits have none, so points cannot be bought.</summary>
    public static long ResourceValue(ResourceBundle bundle) =>
        Math.Max(0, bundle.energy)
        + Math.Max(0, bundle.alloy)
        + DataWorth * Math.Max(0, bundle.data)
        + QuantumWorth * Math.Max(0, bundle.quantum);

    /// <summary>Whether a source only tells the server that the alliance has earned a gift.</summary>
    public static bool IsGiftSignal(ScoreSource source) =>
        source is >= ScoreSource.RustNest and <= ScoreSource.RadarLegend;

    /// <summary>Deeds that cost the same at every core level are scaled to keep pace with those that grow.</summary>
    public static bool ScalesWithLevel(ScoreSource source) => source is >= ScoreSource.Scout and <= ScoreSource.Donate;

    public double Scale(int coreLevel) =>
        levelScale.Count > 0 ? levelScale[Math.Clamp(coreLevel, 1, levelScale.Count) - 1] : 1;

    /// <summary>What one score entry is worth in an event.</summary>
    public long PointsFor(EventSpec? spec, ScoreSource source, long value, int coreLevel)
    {
        var points = spec?.PointsFor(source, value) ?? 0;
        return ScalesWithLevel(source) ? (long)Math.Round(points * Scale(coreLevel)) : points;
    }

    /// <summary>The theme of a duel day counted from Monday as 0; empty on the day of rest.</summary>
    public string DuelTheme(int day) =>
        day == DuelRules.CombatDay ? DuelRules.Combat : duelDays.ElementAtOrDefault(day) ?? "";

    /// <summary>What one score entry is worth on a duel day.</summary>
    public long DuelPoints(int day, ScoreSource source, long value, int coreLevel)
    {
        if (day == DuelRules.CombatDay)
            return source == ScoreSource.Pvp && value > 0 ? value * PvpPoints : 0;

        return PointsFor(Spec(DuelTheme(day)), source, value, coreLevel);
    }
}
