/*
 * Builds the card of this season's battle for the Core and the card of the last season's outcome.
 * BuildHeart has three forms: a countdown before the opening, a note while no alliance has held
 * the Core, and otherwise the ranking that HoldTimes yields. BuildLastSeason names the crowned
 * alliance or says that there was none, then adds the player's reward if there is one. Both read
 * the SeasonMessage, and the reward claim is all they send.
 */
namespace Zarvikon.Game;

// This season's battle for the Central Core, and who won the last one.
public sealed partial class EventsPanel
{
    private void BuildHeart(SeasonMessage season, int myAlliance)
    {
        // Settled when the card is built. The countdown below runs by itself, but the change to
        // the open form comes only with the next rebuild.
        bool open = Now >= season.heartAt;
        var state = open
            ? ZvKit.Tag(L.T("مفتوح", "Open"), "bad")
            : WordTimer(() => L.T("يُفتح بعد ", "Opens in ") + Until(season.heartAt), "zv-tag");
        string place = $"X {season.heartX} · Y {season.heartY}";
        var card = AddCard(open ? "enemy" : null);
        card.Add(
            Head("core", HoldText.Name(SiteKind.Heart), state),
            ZvKit.Hint(L.T($"في مركز القطاع · {place}", $"At the sector's center · {place}"))
        );
        if (!open)
            card.Add(Headline(L.T("تبدأ معركة القلب", "Battle for the Core starts"), When(season.heartAt)));
        else if (season.times.Count == 0)
            card.Add(
                Warning(L.T("لم يملكه أي تحالف بعد · يحرسه الصدأ", "No alliance has held it yet · the Rust guards it"))
            );
        else
            card.AddRange(HoldTimes(season, myAlliance));
    }

    /// <summary>
    /// The rank is the position in season.times. Nothing is sorted here, so the list has to arrive
    /// in ranking order.
    /// </summary>
    private static IEnumerable<Element> HoldTimes(SeasonMessage season, int myAlliance)
    {
        yield return SubHeading(L.T("مدة امتلاك القلب هذا الموسم", "Time holding the Core this season"));
        foreach (var (index, holder) in season.times.Index())
        {
            // An alliance id of 0 means that the player has none. Without the first test, such a
            // player would be matched with a holder whose id is 0.
            yield return Place(
                index + 1,
                "zv-events__place-rank",
                AllianceName(holder.name, holder.tag),
                mine: myAlliance != 0 && myAlliance == holder.allianceId,
                holder.holds ? ZvKit.Tag(L.T("يملكه الآن", "Holds it now"), "good") : null,
                HudKit.Text(SeasonText.Held(holder.seconds), "zv-season__held")
            );
        }
        // With no minimum there is no threshold to explain, so the list ends without the note.
        if (season.minHoldSeconds <= 0)
            yield break;

        string least = EconomyText.Duration(season.minHoldSeconds);
        yield return About(
            L.T(
                $"يُحتسب للتتويج من ملكه {least} على الأقل.",
                $"Only an alliance that held it for at least {least} counts for the crown."
            )
        );
    }

    private void BuildLastSeason(SeasonMessage season)
    {
        var last = season.last;
        // An id of 0 marks a season that ended without a crown; the card then drops its colour and
        // shows the hint in place of a winner.
        bool crowned = last.allianceId != 0;
        string nobody = L.T(
            "لم يملك أي تحالف القلب مدة كافية: لم يُتوَّج أحد.",
            "No alliance held the Core long enough: no one was crowned."
        );
        var card = AddCard(crowned ? "warn" : null);
        card.Add(
            Head("medal", SeasonName(last.number), ZvKit.Tag(Ended, "warn")),
            crowned
                ? Headline(SeasonText.Owner, HudKit.Text(AllianceName(last.name, last.tag), "zv-invasion__when"))
                : ZvKit.Hint(nobody)
        );
        // Tested apart from crowned: whether the player has a reward is the message's word and is
        // not worked out from the winner.
        if (!season.HasReward)
            return;

        card.Add(
            SubHeading(L.T("مكافأتك من ذلك الموسم", "Your reward from that season")),
            RewardRow(SeasonText.RewardTitle(season.rewardKind), season.reward, () => Send(SeasonOps.Claim), "")
        );
        // The deadline matters only while the reward can still be taken, so a claimed one shows no
        // date.
        if (season.reward.state == RewardState.Ready)
            card.Add(About(L.T("تنتظرك حتى ", "Waiting for you until ") + DayTime(season.claimUntil)));
    }
}
