/*
 * Builds the card for one line of research and its donation buttons. The line's index in
 * Rules.techs and the donation's index in Rules.donations travel from here into Ask as id and
 * target, so neither may be replaced by a position on screen. A line at the top level gets only
 * its name, tag and effect; an open one also gets a meter, the donation buttons and a foot with
 * the points earned.
 */
namespace Zarvikon.Game;

// One line of research. The server knows a line, and a kind of donation, by its index in the rules.
public sealed partial class AlliancePanel
{
    private Element TechCard(AllianceView view, int index, int charges)
    {
        var tech = Rules.techs[index];
        var (level, top) = (AllianceRules.LevelOf(view.techLevels, index), Rules.TopTechLevel);
        bool open = level < top;
        bool recommended = index == view.recommended;
        var levelTag = open
            ? ZvKit.Tag(L.T("المستوى ", "Level ") + $"{level}/{top}")
            : ZvKit.Tag(L.T("اكتمل", "Complete"), "good");
        var mark = recommended ? ZvKit.Tag(L.T("موصى به", "Recommended")).WithClass("st-ally__mark") : null;
        var words = TextColumn(
            NameRow(TechName(tech.id), levelTag, mark),
            ZvKit.Hint(TechEffect(tech, level)),
            recommended && open ? ZvKit.Hint(BonusText()) : null
        );
        var card = RowCard(IconBox(TechIcon(tech.id)), words).WithClassIf(recommended, "st-ally__marked");
        // Stopping here keeps a finished line from being offered donations, and from asking
        // TechCost for a step beyond the top level.
        if (!open)
            return card;

        // The meter measures the step from the present level to the next: at level 4 it reads "To
        // level 5" and uses TechCost(4). Points default to zero if the list has no entry for this
        // index.
        string toLevel = L.T("إلى المستوى ", "To level ") + (level + 1);
        var donations = ZvKit.Row().WithClass("st-ally__donate");
        donations.AddRange(Rules.donations.Select((_, kind) => DonateButton(index, kind, charges)));
        return card.WithChildren(
            Meter(toLevel, view.techPoints.ElementAtOrDefault(index), Rules.TechCost(level)),
            donations,
            DonateFoot(index, recommended, Rules.CanAccept(view.myRank))
        );
    }

    private static string BonusText()
    {
        long bonus = Share.WholePercent(Rules.recommendBonus);
        return L.T(
            $"أوصت به قيادة التحالف: نقاط التبرع له \u200E+{bonus}%\u200E",
            $"Recommended by the alliance leaders: donation points for it +{bonus}%"
        );
    }

    /// <summary>
    /// The amount depends on the player's Core level. Only Amount is read here, so recommended is
    /// passed as false; the points are DonateFoot's concern. The button needs at least one charge
    /// and a wallet that covers the amount, an exact match included.
    /// </summary>
    private Button DonateButton(int tech, int kind, int charges)
    {
        var resource = Rules.donations[kind].resource;
        long amount = Rules.DonationFor(kind, _ctx.Eco.CoreLevel, recommended: false).Amount;
        string text = $"{EconomyText.Name(resource)} {EconomyText.Short(amount)}";
        var button = ZvKit.Button(text, () => Ask(AllianceOps.Donate, id: tech, target: kind));
        button.Insert(0, HudKit.Dot(resource));
        return EnabledIf(charges > 0 && _ctx.Eco.Wallet[resource] >= amount, button);
    }

    private Element DonateFoot(int tech, bool recommended, bool officer)
    {
        // One line speaks for every kind of donation, with the points of the last kind in the
        // rules, so it relies on the kinds earning the same.
        int points = Rules.DonationFor(Rules.donations.Count - 1, _ctx.Eco.CoreLevel, recommended).Points;
        string earns = L.T(
            $"كل تبرع: \u200E+{points} {(points is >= 3 and <= 10 ? "نقاط" : "نقطة")} لك وللبحث",
            $"Each donation: +{points} {(points == 1 ? "point" : "points")} for you and the research"
        );
        var foot = ZvKit.Row(ZvKit.Hint(earns)).WithClass("st-ally__donate-foot");
        if (officer)
        {
            string text = recommended ? L.T("ألغِ التوصية", "Unrecommend") : L.T("أوصِ به", "Recommend");
            // -1 stands for no recommendation, the same reading BuildTech uses when it tests for a
            // value below zero.
            int wanted = recommended ? -1 : tech;
            foot.Add(
                ZvKit.Button(text, () => Ask(AllianceOps.Recommend, id: wanted), "zv-btn--quiet", "zv-btn--small")
            );
        }
        return foot;
    }
}
