/*
 * Builds the log page: a heading with the number of entries and a refresh button, then one card
 * per entry in the order given. LogCard pairs an icon picked by kind with the sentence from
 * LogText and the entry's age. The static using lets the kinds be named bare in the switches.
 */
using static Zarvikon.Core.AllianceLogKinds;

namespace Zarvikon.Game;

// What has lately happened in the alliance.
public sealed partial class AlliancePanel
{
    private void BuildLog(List<AllianceLogEntry> entries)
    {
        string title = L.T("آخر الأحداث ", "Latest events ") + $"({entries.Count})";
        _body.Add(Head(title, RefreshButton(L.T("تحديث", "Refresh"), AllianceOps.Log)));
        if (entries.Count == 0)
            _body.Add(ZvKit.Empty("history", title: null, L.T("لا أحداث مسجلة بعد.", "No events logged yet.")));
        _body.AddRange(entries.Select(LogCard));
    }

    private Element LogCard(AllianceLogEntry entry)
    {
        // When gives the first text and is passed again as the source of later updates, so the age
        // keeps counting.
        var words = TextColumn(LogLabel(entry), Clocked(ZvKit.Hint(When()), When));
        return RowCard(IconBox(LogIcon(entry.kind), "small"), words).WithClass("st-ally__log");

        string When()
        {
            // An entry stamped ahead of the game clock gets an age of zero.
            string age = EconomyText.Duration(Math.Max(0, GameClock.Now - entry.at));
            return L.T($"قبل {age} · ", $"{age} ago · ") + SocialKit.LocalTime(entry.at);
        }
    }

    /// <summary>The names in an entry, and the words of a pinned notice, are the players' own.</summary>
    private static Label LogLabel(AllianceLogEntry entry)
    {
        // Only a notice has player-written words in its detail. In other kinds the detail is a
        // rank, place, id or the like, so it isn't passed on as one.
        string? notice = entry.kind == Notice ? entry.detail : null;
        return HudKit
            .Sentence(LogText(entry), L.Name(entry.actor), L.Name(entry.target), notice)
            .WithClass("zv-label", "st-ally__log-text");
    }

    /// <summary>
    /// A kind not listed here still gets a card, with the "history" icon.
    /// </summary>
    private static string LogIcon(string kind) =>
        kind switch
        {
            Create or Join or Accept or Leave or Kick or Promote or Demote or Lead or LeadAuto => "members",
            Notice => "pin",
            BeaconPlace or BeaconRemove => "beacon",
            Buy => "cart",
            PactMade or PactEnd or PactBroke or PactBroken => "alliance",
            RallyWon or RallyLost => "rally",
            Attacked => "attack",
            GoalReached => "events",
            _ => "history",
        };
}
