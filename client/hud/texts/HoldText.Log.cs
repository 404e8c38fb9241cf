/*
 * Words the alliance log's entries about beacons and strongholds won, lost or defended. LogLine
 * takes the packed detail apart, replaces whatever is absent with a general word or zero, and
 * passes the pieces to BeaconLine or StrongholdLine, which choose the sentence by the log kind.
 * Malformed detail therefore yields a vaguer line rather than an exception, and only an unknown
 * kind yields null.
 */
namespace Zarvikon.Game;

public static partial class HoldText
{
    /// <summary>A line of the alliance's log; null for a kind that is not about a hold.</summary>
    /// <param name="detail">"kind:x,y:tag": the site's kind as a number, its cell, and the other alliance's tag.</param>
    public static string? LogLine(string? kind, string? actor, string? detail)
    {
        // Split returns at least one piece even for an empty text, so parts[0] exists.
        // "4:12,7:ABC" gives kind 4, cell (12, 7) and the tag shown as "[ABC]".
        var parts = (detail ?? "").Split(':');
        // The cast accepts any number; one that names no kind is worded as a stronghold.
        var site = (SiteKind)NumberOrZero(parts[0]);
        // Needs exactly two pieces around the comma, otherwise the cell is (0, 0); a piece that is
        // not a number becomes 0 by itself.
        var (x, y) = parts.ElementAtOrDefault(1)?.Split(',') is [var first, var second]
            ? (NumberOrZero(first), NumberOrZero(second))
            : (0, 0);
        var other = parts.ElementAtOrDefault(2) is { Length: > 0 } tag
            ? $"[{tag}]"
            : L.T("تحالف آخر", "another alliance");
        var member = string.IsNullOrEmpty(actor) ? L.T("أحد الأعضاء", "a member") : L.Name(actor);
        // Beacon sentences say "beacon" themselves and need only the coordinates, while a
        // stronghold's place carries its name too.
        return site == SiteKind.Beacon
            ? BeaconLine(kind, member, other, At(x, y))
            : StrongholdLine(kind, member, other, Place(site, x, y));
    }

    private static int NumberOrZero(string text) => int.TryParse(text, out var number) ? number : 0;

    /// <summary>
    /// Taken and failed tell of this alliance's own rally and name its leader; lost and held tell
    /// of a rally against it and name the other alliance.
    /// </summary>
    private static string? BeaconLine(string? kind, string member, string other, string place) =>
        kind switch
        {
            AllianceLogKinds.HoldTaken => L.T(
                $"دمّر حشد قاده {member} منارة {other} {place}",
                $"A rally led by {member} destroyed the beacon of {other} {place}"
            ),
            AllianceLogKinds.HoldFailed => L.T(
                $"فشل حشد {member} على منارة {other} {place}",
                $"The rally led by {member} on the beacon of {other} {place} failed"
            ),
            AllianceLogKinds.HoldLost => L.T(
                $"دمّر {other} منارة للتحالف {place} · بقية المنارات محميّة لبعض الوقت",
                $"An alliance beacon {place} was destroyed by {other} · the other beacons are protected for a while"
            ),
            AllianceLogKinds.HoldHeld => L.T(
                $"فشل حشد {other} على منارة للتحالف {place}",
                $"The rally of {other} on an alliance beacon {place} failed"
            ),
            _ => null,
        };

    /// <summary>
    /// The English texts put "the" before the place because Name gives it no article: "took the
    /// Relay Tower at X 12 · Y 7". Unlike for beacons, the former owner is not named when one is
    /// taken.
    /// </summary>
    private static string? StrongholdLine(string? kind, string member, string other, string place) =>
        kind switch
        {
            AllianceLogKinds.HoldTaken => L.T(
                $"أخذ التحالف {place} بحشد قاده {member}",
                $"The alliance took the {place} in a rally led by {member}"
            ),
            AllianceLogKinds.HoldFailed => L.T(
                $"فشل حشد {member} على {place}",
                $"The rally led by {member} on the {place} failed"
            ),
            AllianceLogKinds.HoldLost => L.T(
                $"خسر التحالف {place} · أخذه {other}",
                $"The alliance lost the {place} · taken by {other}"
            ),
            AllianceLogKinds.HoldHeld => L.T(
                $"فشل حشد {other} على {place} · بقي لتحالفك",
                $"The rally of {other} on the {place} failed · it stays with your alliance"
            ),
            _ => null,
        };
}
