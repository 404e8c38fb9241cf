/*
 * Fills _body with the pacts in hand and then with the alliances that could be offered one. Two
 * flags on a PactInfo give three states (in force, offered by us, offered by them), and PactCard
 * and PactButtons read them in the same order, so a card's words and its buttons agree. A press
 * goes out through Ask with an operation and an id: the pact's own id for an existing pact, the
 * other alliance's id for a new offer.
 */
namespace Zarvikon.Game;

// The lower half of the territory page: pacts, offers, and the alliances that could be offered one.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// Both flags must be false: a pact in force that the other side began also has fromUs false,
    /// but it no longer waits for an answer. PactCard colours its card by this test, and the
    /// Territory tile counts offers with it.
    /// </summary>
    private static bool IsTheirOffer(PactInfo pact) => pact is { active: false, fromUs: false };

    private void BuildPacts(List<PactInfo> pacts, bool officer)
    {
        _body.Add(Head(L.T("المعاهدات", "Pacts")));
        if (pacts.Count == 0)
            _body.Add(Empty("alliance", L.T("لا معاهدات ولا عروض الآن.", "No pacts or offers right now.")));
        _body.AddRange(pacts.Select(pact => PactCard(pact, officer)));
    }

    private Element PactCard(PactInfo pact, bool officer)
    {
        // The active arm has to come first. A pact we offered and they accepted has both flags
        // true, and would otherwise read as awaiting their reply.
        var (state, about) = pact switch
        {
            { active: true } => (L.T("سارية", "Active"), L.T("معاهدة عدم اعتداء", "Non-aggression pact")),
            { fromUs: true } => (
                L.T("بانتظار ردهم", "Awaiting reply"),
                L.T("عرضتم عليهم معاهدة عدم اعتداء", "You offered them a non-aggression pact")
            ),
            _ => (
                L.T("عرض جديد", "New offer"),
                L.T("يعرضون عليكم معاهدة عدم اعتداء", "They offer you a non-aggression pact")
            ),
        };
        var row = ZvKit.Row(
            TagBox(pact.tag),
            TextColumn(NameRow(L.Name(pact.name), ZvKit.Tag(state, pact.active ? "good" : "warn")), ZvKit.Hint(about))
        );
        if (officer)
            row.AddRange(PactButtons(pact));
        return ZvKit.Card(IsTheirOffer(pact) ? "warn" : null).WithChildren(row);
    }

    private Button[] PactButtons(PactInfo pact)
    {
        // Withdrawing our offer and declining theirs are the same operation, PactReject, told
        // apart only by the label on the button.
        return pact switch
        {
            { active: true } => [Danger(L.T("إنهاء", "End"), Asking(AllianceOps.PactEnd))],
            { fromUs: true } => [ZvKit.Button(L.T("سحب العرض", "Withdraw offer"), Asking(AllianceOps.PactReject))],
            _ =>
            [
                ZvKit.Button(L.T("رفض", "Decline"), Asking(AllianceOps.PactReject)),
                ZvKit.Primary(L.T("قبول", "Accept"), Asking(AllianceOps.PactAccept)),
            ],
        };

        Action Asking(string op) => () => Ask(op, id: pact.id);
    }

    private void BuildProposals(AllianceView view, IEnumerable<AllianceSummary> alliances)
    {
        // Leaves out our own alliance and those already in view.pacts, whether the pact is in
        // force or only offered by either side, so no second offer can be started from here.
        var strangers = alliances
            .Where(other => other.id != view.id && view.pacts.All(pact => pact.allianceId != other.id))
            .ToList();
        _body.Add(
            Head(L.T("اقتراح معاهدة", "Propose a pact"), RefreshButton(L.T("تحديث", "Refresh"), AllianceOps.List))
        );
        _body.AddRange(strangers.Select(ProposalCard));
        if (strangers.Count == 0)
        {
            string none = L.T("لا تحالفات أخرى في القطاع الآن.", "No other alliances in the sector right now.");
            _body.Add(Empty("alliance", none));
        }
    }

    private Element ProposalCard(AllianceSummary other)
    {
        string record =
            ArabicCount.Of(other.members, ArabicCount.Member)
            + L.T(" · القوة ", " · Power ")
            + EconomyText.Short(other.power);
        if (other.betrayals > 0)
            record += L.T(" · خرق ", " · broke ") + ArabicCount.Object(other.betrayals, ArabicCount.Pact);
        return RowCard(
            TagBox(other.tag),
            TextColumn(HudKit.Written(L.Name(other.name), "zv-label"), ZvKit.Hint(record)),
            ZvKit.Button(L.T("اقترح", "Propose"), () => Ask(AllianceOps.PactOffer, id: other.id))
        );
    }
}
