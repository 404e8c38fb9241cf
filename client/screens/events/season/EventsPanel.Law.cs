/*
 * Shows the law of the season or lets the crowned leader choose it. BuildLaw fills the card with
 * the law in force, the choice, the wait for the leader, or a note that there is none. The choice
 * runs through _lawPick: PickLaw stores a name and redraws, LawRow gives that row the confirm
 * button, which sends the law, and OnLawSet clears the pick. The card leaves the choice only when
 * a SeasonMessage says so, not on the tap itself.
 */
namespace Zarvikon.Game;

// The season's law. It cannot be taken back, so the crowned leader picks it with one tap and confirms with another.
public sealed partial class EventsPanel
{
    /// <summary>
    /// Read once from a newly built SeasonRules; WaitingForLaw names it as the law that applies if
    /// the leader does not choose.
    /// </summary>
    private static readonly string DefaultLaw = new SeasonRules().DefaultLaw;

    /// <summary>The law that waits to be confirmed.</summary>
    private string? _lawPick;

    private void BuildLaw(SeasonMessage season)
    {
        var card = AddCard(season.canChoose ? "warn" : null);
        card.Add(Head("beacon", L.T("قانون الموسم", "Season Law")));
        // Null both when there is no last season and when it ended without a crown, so the
        // branches below have one value to test.
        var crown = season is { HasLast: true, last.allianceId: not 0 } ? season.last : null;
        // The order matters. A law in force comes before canChoose, so a set law is shown even if
        // the message still allows a choice. Waiting needs a crown whose law is empty and a season
        // that has not ended; whatever is left falls to NoLaw.
        if (season.law != "")
            card.Add(LawInForce(season.law, crown));
        else if (season.canChoose)
            card.Add(LawChoice(season));
        else if (crown is { law: "" } && Now < season.endsAt)
            card.Add(WaitingForLaw(crown, season.chooseUntil));
        else
            card.Add(NoLaw());
    }

    private static Element?[] LawInForce(string law, SeasonCrown? crown)
    {
        var headline = Headline(SeasonText.LawName(law), HudKit.Text(SeasonText.LawEffect(law), "zv-invasion__when"));
        // A law can be in force with no crown to credit, and then the line about who set it is
        // left out.
        if (crown is null)
            return [headline];

        string alliance = AllianceName(crown.name, crown.tag);
        string setBy = L.T(
            $"وضعه {alliance} · يسري حتى نهاية هذا الموسم",
            $"Set by {alliance} · in force until this season ends"
        );
        return [headline, ZvKit.Hint(setBy)];
    }

    /// <summary>
    /// The countdown shows how long the choice stays open; the laws follow in the order the message
    /// lists them.
    /// </summary>
    private Element[] LawChoice(SeasonMessage season) =>
        [
            ZvKit.Hint(
                L.T(
                    $"تحالفك {SeasonText.Owner}، وأنت قائده: اختر قانوناً يسري على كل لاعبي القطاع هذا الموسم. لا يُغيَّر بعد اختياره.",
                    $"Your alliance is the {SeasonText.Owner} and you are its leader: choose a law that applies to every player in the sector this season. It cannot be changed once chosen."
                )
            ),
            WordTimer(() => L.T("باقٍ للاختيار ", "Time left to choose: ") + Until(season.chooseUntil), "zv-tag"),
            .. season.laws.Select(LawRow),
        ];

    private Element LawRow(string law)
    {
        // _lawPick holds a single name, so choosing law A and then law B moves the confirm button
        // from A to B. At first it is null and each row offers "Choose".
        bool picked = law == _lawPick;
        var button = picked
            ? Take(L.T("تأكيد", "Confirm"), () => Send(SeasonOps.Law, name: law))
            : Take(L.T("اختر", "Choose"), () => PickLaw(law), kind: null);
        return Offer(SeasonText.LawName(law), button)
            .WithClassIf(picked, "is-mine")
            .WithChildren(ZvKit.Hint(SeasonText.LawEffect(law)));
    }

    private static Label WaitingForLaw(SeasonCrown crown, long until)
    {
        string alliance = AllianceName(crown.name, crown.tag);
        string fallback = SeasonText.LawName(DefaultLaw);
        return ZvKit.Hint(
            L.T(
                $"ينتظر اختيار قائد {alliance} · إن لم يختر حتى {DayTime(until)} يسري {fallback}",
                $"Waiting for the leader of {alliance} to choose · if not chosen by {DayTime(until)}, {fallback} applies"
            )
        );
    }

    private static Label NoLaw() =>
        ZvKit.Hint(
            L.T(
                "لا قانون هذا الموسم: لم يُتوَّج أحد في الموسم السابق. من يملك القلب أطول مدة في الأسبوع الأخير يضع قانون الموسم القادم.",
                "No law this season: no one was crowned last season. Whoever holds the Core longest in the last week sets next season's law."
            )
        );

    /// <summary>
    /// Sends nothing. The pick has to be stored before the redraw, because the rebuilt rows read it
    /// to decide which one asks for confirmation.
    /// </summary>
    private void PickLaw(string law)
    {
        _lawPick = law;
        RefreshAfterTap();
    }

    private void OnLawSet()
    {
        // Dropped so that no row is left on its confirm button and a later choice starts again
        // with the first tap.
        _lawPick = null;
        _ctx.Toast(
            L.T("صار القانون سارياً على كل لاعبي القطاع", "The law now applies to every player in the sector"),
            true
        );
    }
}
