/*
 * Puts together the help text of the Land page from four parts: raising beacons, what territory
 * gives, sieges and pacts. Only the first part depends on the reader's rank. The territory part
 * takes its numbers from the rules, while the siege part has its times written into the sentences.
 */
namespace Zarvikon.Game;

public sealed partial class AlliancePanel
{
    /// <summary>
    /// The first two parts form one paragraph with nothing between them, so both texts of
    /// AboutRaising must end with a space. Blank lines set the other parts apart.
    /// </summary>
    private static string LandInfo(int rank) =>
        $"{AboutRaising(rank)}{AboutTerritory()}\n\n{AboutSieges()}\n\n{AboutPacts()}";

    /// <summary>
    /// A rank that passes Rules.CanAccept reads how to raise a beacon, and any other rank only
    /// reads who can do it.
    /// </summary>
    private static string AboutRaising(int rank) =>
        Rules.CanAccept(rank)
            ? L.T(
                "لرفع منارة: افتح الخريطة واضغط مربعاً فارغاً. أول منارة قرب قاعدة أحد الأعضاء، وكل منارة بعدها تلامس أرض التحالف. ",
                "To raise a beacon: open the map and tap an empty square. The first beacon goes near a member's base, and each one after it must touch alliance territory. "
            )
            : L.T("يرفع القائد والضباط المنارات من الخريطة. ", "The leader and officers raise beacons from the map. ");

    private static string AboutTerritory()
    {
        // Both bonuses go through Share.WholePercent, so the sentences show whole percentages
        // taken from the same constants as the rules.
        long faster = Share.WholePercent(MapRules.LandSpeed);
        long richer = Share.WholePercent(Rules.regionControlBonus);
        return L.T(
                $"فرقكم تزحف داخل أرض التحالف أسرع \u200E{faster}%\u200E، والهجوم قربها داخل مدى الإمداد. ",
                $"Your squads march {faster}% faster inside alliance territory, and attacks near it are within supply range. "
            )
            + L.T(
                $"من تغطي أرضه {Rules.regionControlBlocks} مربعاً من منطقة يسيطر عليها، ودخل أرضه فيها أعلى \u200E{richer}%\u200E.",
                $"An alliance whose territory covers {Rules.regionControlBlocks} squares of a region controls it, and its territory income there is {richer}% higher."
            );
    }

    /// <summary>
    /// The first day and the 12 hours are fixed words in both languages, so a change to the
    /// protection times has to be made here too.
    /// </summary>
    private static string AboutSieges() =>
        L.T(
            "منارات التحالفات الأخرى تسقط بالحشد. لا تُهاجَم منارتكم في يومها الأول، ولا آخر منارة لكم، وإذا سقطت واحدة حُميت البقية 12 ساعة.",
            "Other alliances' beacons fall to a rally. Your beacon can't be attacked on its first day, nor can your last beacon, and after one falls the rest are protected for 12 hours."
        );

    private static string AboutPacts() =>
        L.T(
            "معاهدة عدم الاعتداء تُعلن للقطاع كله وتظهر على الخريطة. من هاجم تحالفاً بينه وبينه معاهدة ألغاها، ويُعلن الخرق للجميع ويُكتب في سجل تحالفه.",
            "A non-aggression pact is announced to the whole sector and shows on the map. Whoever attacks an alliance they have a pact with cancels it, and the breach is announced to all and written in their alliance's log."
        );
}
