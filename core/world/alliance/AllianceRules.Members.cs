namespace Zarvikon.Core;

// Ranks, names, and what members say and do for each other.
public sealed partial class AllianceRules
{
    /// <summary>The day number that the daily limits count by.</summary>
    public static long Day(long now) => GameDay.Of(now);

    /// <summary>The form in which tags are compared.</summary>
    public static string NormalTag(string? tag) => (tag ?? "").Trim().ToUpperInvariant();

    public bool CanAccept(int rank) => rank >= officerRank;

    public bool CanKick(int actor, int target) => actor >= officerRank && target < actor;

    /// <summary>Leader and officers rank those below them, below their own rank. The lead is handed over apart.</summary>
    public bool CanSetRank(int actor, int target, int rank) =>
        (actor == leaderRank || actor == officerRank) && target < actor && rank > 0 && rank < actor;

    /// <summary>Why the alliance name is refused; null when it is valid. It may not pass for another name.</summary>
    public string? CheckName(string? name) =>
        PlayerText.CheckName(name, nameMin, nameMax, char.IsLetterOrDigit)
        ?? (PlayerText.IsOneScript((name ?? "").Trim()) ? null : "name_chars");

    /// <summary>Whether two alliance names would pass for each other on screen, as "BACE" and a Cyrillic "ВАСЕ" do.</summary>
    public static bool LookAlike(string? name, string? other) =>
        string.Equals(
            PlayerText.LookAlike((name ?? "").Trim()),
            PlayerText.LookAlike((other ?? "").Trim()),
            StringComparison.Ordinal
        );

    /// <summary>Why the tag is refused; null when it is valid.</summary>
    public string? CheckTag(string? tag)
    {
        tag = (tag ?? "").Trim();
        if (tag.Length < tagMin || tag.Length > tagMax)
            return "tag_length";
        return tag.All(char.IsAsciiLetterOrDigit) ? null : "tag_chars";
    }

    /// <summary>The text as one single-spaced line of at most <see cref="chatMaxChars"/> characters.</summary>
    public string CleanChat(string? text) =>
        PlayerText.Cut(PlayerText.CollapseSpaces(PlayerText.Visible(text ?? "")).Trim(), chatMaxChars);

    public string CleanNotice(string? text) => PlayerText.Cut(CleanChat(text), noticeMaxChars);

    /// <summary>The seconds that one help takes off a timer of this full length.</summary>
    public long HelpAmount(long totalSeconds) =>
        Math.Max(helpSeconds, (long)Math.Ceiling(helpShare * Math.Max(0, totalSeconds)));

    /// <summary>The robots that allies can station in a base, before research.</summary>
    public long GarrisonCapacity(int coreLevel) => garrisonBase + garrisonPerCoreLevel * Math.Max(0, coreLevel - 1);

    public long GarrisonCapacity(int coreLevel, IReadOnlyList<int>? levels) =>
        (long)Math.Floor((1 + SpecialTech(AllianceTechSpec.Garrison, levels)) * GarrisonCapacity(coreLevel));

    public bool IsRallyWait(long seconds) => rallyWaits?.Contains(seconds) == true;
}
