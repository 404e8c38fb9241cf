/*
 * Shows the player's points and donation charges, then a card for each line of research with the
 * recommended one on top. Charges are not stored as a number here: they are worked out from
 * view.donateFrom and the current time. The count is taken once per build and passed to TechCard,
 * while the refill note is given a function that writes it again with a fresh time.
 */
namespace Zarvikon.Game;

// The alliance's research, and the player's charges for donating to it.
public sealed partial class AlliancePanel
{
    private void BuildTech(AllianceView view)
    {
        long now = GameClock.Now;
        int charges = Rules.Charges(view.donateFrom, now);
        string chargesCaption = L.T("شحنات التبرع", "Donation charges");
        _body.Add(
            Summary(
                PointsCell(view),
                QuickCell(OutOf(charges, Rules.donationsPerDay), chargesCaption, charges == 0 ? "is-muted" : null)
            ),
            charges < Rules.donationsPerDay
                ? Clocked(Note(RefillNote(view.donateFrom, now)), () => RefillNote(view.donateFrom, GameClock.Now))
                : Note(FullNote()),
            Rules.CanAccept(view.myRank) && view.recommended < 0 ? Note(RecommendNote()) : null
        );
        // False sorts before true, so the recommended index comes first, and OrderBy is stable, so
        // the others keep their order: with 2 recommended out of five, 2, 0, 1, 3, 4. With -1
        // nothing moves. The values stay indexes into Rules.techs, which TechCard needs.
        var recommendedFirst = Enumerable.Range(0, Rules.techs.Count).OrderBy(tech => tech != view.recommended);
        _body.AddRange(recommendedFirst.Select(tech => TechCard(view, tech, charges)));
    }

    /// <summary>
    /// Takes the time as an argument because it is called for the first text and again by the
    /// clock, each time with its own reading.
    /// </summary>
    private static string RefillNote(long donateFrom, long now) =>
        L.T("تعود شحنة كل ", "A charge returns every ")
        + EconomyText.Duration(Rules.donationChargeSeconds)
        + L.T(" · التالية بعد ", " · next in ")
        + EconomyText.Clock(Rules.NextChargeIn(donateFrom, now));

    private static string FullNote() =>
        L.T(
            "الشحنات ممتلئة: تبرّع الآن حتى لا يضيع وقت الشحنة التالية.",
            "Charges are full: donate now so the next charge's time isn't wasted."
        );

    private static string RecommendNote() =>
        L.T(
            "أنت ضابط: علّم بحثاً «موصى به» ليتبرع له الأعضاء بنقاط أكثر.",
            "You are an officer: mark a research “Recommended” so members donate to it for more points."
        );

    /// <summary>
    /// An id without an icon of its own falls back to the research icon.
    /// </summary>
    private static string TechIcon(string id) =>
        id switch
        {
            "supply" => "gather",
            "engines" => "marches",
            "foundry" => "build",
            "plating" => "shield",
            "beacons" => "beacon",
            "bastion" => "armor",
            _ => "research",
        };

    /// <summary>
    /// Gives the whole effect at the present level with the gain of one level in brackets: a
    /// perLevel of 0.02 at level 3 makes a total of 0.06, shown as 6% (+2% per level). At level 0
    /// the total is zero.
    /// </summary>
    private static string TechEffect(AllianceTechSpec tech, int level)
    {
        var (total, step) = (tech.perLevel * level, tech.perLevel);
        // In Arabic each signed figure stands between marks, so that its sign and per-cent sign keep their places.
        string mark = L.T("\u200E", "");
        // The bracket opened here is closed by perLevel, so the two must be used together.
        string shares = $"{Share.WholePercent(total)}%{mark} ({mark}+{Share.WholePercent(step)}%{mark}";
        string perLevel = L.T(" لكل مستوى)", " per level)");
        // Beacons are a count and not a share, so that arm rounds the plain numbers instead of
        // using shares. An unknown id gives an empty text.
        return tech.id switch
        {
            "supply" => L.T("سرعة الجمع \u200E+", "Gather speed +") + shares + perLevel,
            "engines" => L.T("سرعة الزحف \u200E+", "March speed +") + shares + perLevel,
            "foundry" => L.T("سرعة البناء \u200E+", "Build speed +") + shares + perLevel,
            "plating" => L.T("دفاع كل الروبوتات \u200E+", "All robots' Defense +") + shares + perLevel,
            "bastion" => L.T("مساحة التعزيز في القواعد \u200E+", "Base reinforcement capacity +") + shares + perLevel,
            "beacons" => L.T("منارات إضافية \u200E+", "Extra beacons +")
                + $"{Math.Round(total)}{mark} ({mark}+{Math.Round(step)}{mark}{perLevel}",
            _ => "",
        };
    }
}
