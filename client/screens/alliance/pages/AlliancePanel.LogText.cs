/*
 * Turns a log entry into one sentence by asking four methods in turn, each of which answers null
 * for kinds it doesn't word. RosterLine covers membership and rank, DeedLine what members did,
 * PactLine the pacts, and EventLine goals, duels, seasons, holds and the rest. The meaning of an
 * entry's target and detail depends on its kind, so read them only inside the matching arm.
 */
using static Zarvikon.Core.AllianceLogKinds;

namespace Zarvikon.Game;

// The log's entries as sentences, in the player's language.
public sealed partial class AlliancePanel
{
    /// <summary>An entry of a kind that nobody words reads as that kind.</summary>
    public static string LogText(AllianceLogEntry entry)
    {
        // Kept nullable, unlike the names from Commander: PactLine needs to tell a missing actor
        // from a named one.
        string? actor = L.Name(entry.actor);
        // EventLine has to come last, since its final arm hands over any kind that reaches it. If
        // that gives null too, the kind itself is shown.
        return RosterLine(entry) ?? DeedLine(entry) ?? PactLine(entry, actor) ?? EventLine(entry, actor) ?? entry.kind;
    }

    /// <summary>A place on the map from a text such as "12,40"; any other text stays as it is.</summary>
    public static string Cell(string place) => place.Split(',') is [var x, var y] ? $"X {x} · Y {y}" : place;

    /// <summary>A commander as the log and the notice name them; one whose account was deleted is named no more.</summary>
    internal static string Commander(string? name, bool opening) =>
        string.IsNullOrEmpty(name)
            ? L.T("قائد سابق", opening ? "A former commander" : "a former commander")
            : L.Name(name);

    /// <summary>
    /// Both names are worded before the kind is known, so a kind without a target simply ignores
    /// the member. The opening flag matters in English only, where the actor starts the sentence
    /// and the member stands inside it.
    /// </summary>
    private static string? RosterLine(AllianceLogEntry entry)
    {
        string actor = Commander(entry.actor, opening: true);
        // In a promotion or demotion the detail is the new rank, so "3" reads as R3.
        var (member, rank) = (Commander(entry.target, opening: false), entry.detail);
        return entry.kind switch
        {
            Create => L.T($"{actor} أسّس التحالف", $"{actor} created the alliance"),
            Join => L.T($"{actor} انضم إلى التحالف", $"{actor} joined the alliance"),
            Accept => L.T($"{actor} قبل انضمام {member}", $"{actor} accepted {member} into the alliance"),
            Leave => L.T($"{actor} غادر التحالف", $"{actor} left the alliance"),
            Kick => L.T($"{actor} طرد {member}", $"{actor} kicked {member}"),
            Promote => L.T($"{actor} رقّى {member} إلى R{rank}", $"{actor} promoted {member} to R{rank}"),
            Demote => L.T($"{actor} خفّض {member} إلى R{rank}", $"{actor} demoted {member} to R{rank}"),
            Lead => L.T($"{actor} سلّم القيادة إلى {member}", $"{actor} handed leadership to {member}"),
            LeadAuto => L.T($"انتقلت القيادة تلقائياً إلى {member}", $"Leadership passed automatically to {member}"),
            _ => null,
        };
    }

    /// <summary>
    /// Here the detail changes meaning with the kind: the notice's words, a place such as "12,40",
    /// a shop item's id, the number of participants in a rally, or the outcome of an attack. An
    /// attack counts as won only when the detail is "fell"; any other text reads as the base having
    /// held.
    /// </summary>
    private static string? DeedLine(AllianceLogEntry entry)
    {
        string actor = Commander(entry.actor, opening: true);
        var (target, detail) = (Commander(entry.target, opening: false), entry.detail);
        // The arm for an empty notice must stand before the plain Notice arm, which would
        // otherwise take it and quote nothing.
        return entry.kind switch
        {
            Notice when detail == "" => L.T($"{actor} أزال الإعلان المثبت", $"{actor} removed the pinned notice"),
            Notice => L.T($"{actor} ثبّت إعلاناً: «{detail}»", $"{actor} pinned a notice: “{detail}”"),
            BeaconPlace => actor + L.T(" رفع منارة عند ", " raised a beacon at ") + Cell(detail),
            BeaconRemove => actor + L.T(" أزال منارة عند ", " removed a beacon at ") + Cell(detail),
            Buy => L.T(
                $"{actor} اشترى «{BoughtName(detail)}» من متجر التحالف",
                $"{actor} bought “{BoughtName(detail)}” from the Alliance Shop"
            ),
            RallyWon => L.T(
                $"انتصر حشد {actor} على {target} · المشاركون {detail}",
                $"{actor}'s rally on {target} won · Participants {detail}"
            ),
            RallyLost => L.T(
                $"فشل حشد {actor} على {target} · المشاركون {detail}",
                $"{actor}'s rally on {target} failed · Participants {detail}"
            ),
            Attacked => L.T($"هاجم {actor} قاعدة {target}", $"{actor} attacked {target}'s base")
                + (detail == "fell" ? L.T(" وانتصر", " and won") : L.T(" وصمدت القاعدة", " and the base held")),
            _ => null,
        };
    }

    /// <summary>
    /// An item that isn't in the store's list is named by its id.
    /// </summary>
    private static string BoughtName(string id) =>
        Rules.store.Find(item => item.id == id) is { } found ? ItemName(found) : id;

    // An entry without an actor is the other alliance's doing.
    private static string? PactLine(AllianceLogEntry entry, string? actor)
    {
        // In pact entries the target is the other alliance, shown in brackets, and not a
        // commander.
        string other = $"[{entry.target}]";
        bool theirs = string.IsNullOrEmpty(actor);
        // For a pact made or ended, the guarded arm comes first, and the plain one then relies on
        // having an actor. The two kinds of breach differ in whose member attacked: PactBroke
        // names the player's own side, PactBroken the other alliance.
        return entry.kind switch
        {
            PactMade when theirs => L.T("عُقدت معاهدة عدم اعتداء مع ", "A non-aggression pact was signed with ")
                + other,
            PactMade => actor + L.T(" قبل معاهدة عدم الاعتداء مع ", " accepted the non-aggression pact with ") + other,
            PactEnd when theirs => L.T(
                $"أنهى تحالف {other} معاهدة عدم الاعتداء معكم",
                $"Alliance {other} ended its non-aggression pact with you"
            ),
            PactEnd => actor + L.T(" أنهى معاهدة عدم الاعتداء مع ", " ended the non-aggression pact with ") + other,
            PactBroke => L.T(
                $"خُرقت المعاهدة مع {other}: {actor} هاجمهم",
                $"The pact with {other} was broken: {actor} attacked them"
            ),
            PactBroken => L.T(
                $"خرق تحالف {other} المعاهدة معكم: هاجم {actor} أحد أعضائكم",
                $"Alliance {other} broke its pact with you: {actor} attacked one of your members"
            ),
            _ => null,
        };
    }

    /// <summary>
    /// The detail goes unread to whichever helper words the kind; for a reached goal it is the
    /// goal's id. The season and hold helpers get the actor as stored, while the last arm passes
    /// the name already put through L.Name.
    /// </summary>
    private static string? EventLine(AllianceLogEntry entry, string? actor)
    {
        var (kind, detail) = (entry.kind, entry.detail);
        return kind switch
        {
            GoalReached => GoalLine(detail),
            DuelStart or DuelEnd => DuelText.LogLine(kind, detail),
            AllianceLogKinds.SeasonLaw or AllianceLogKinds.SeasonCrown => SeasonText.LogLine(kind, entry.actor, detail),
            HoldTaken or HoldLost or HoldFailed or HoldHeld => HoldText.LogLine(kind, entry.actor, detail),
            _ => InvasionText.LogLine(kind, actor, detail, GameClock.Now, GameClock.DeviceNow, LocalNotices.Zone),
        };
    }
}
