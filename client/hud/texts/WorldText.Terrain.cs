/*
 * Names the kinds of ground and explains their effect on marches and battles, with the numbers
 * read from WorldRules so that the note follows the rules in use.
 */
namespace Zarvikon.Game;

public static partial class WorldText
{
    public static string TerrainName(TerrainKind terrain) =>
        terrain switch
        {
            TerrainKind.Road => L.T("طريق قديم", "Old road"),
            TerrainKind.Scrap => L.T("حقل خردة", "Scrap field"),
            TerrainKind.Marsh => L.T("مستنقع مشحون", "Charged marsh"),
            _ => L.T("سهل", "Plain"),
        };

    /// <summary>What the ground does to marches and battles. The marks keep signs and digits in order in Arabic.</summary>
    public static string TerrainNote(TerrainKind terrain, WorldRules rules)
    {
        // Rounded to whole per cents, with halves going to the even neighbour.
        var bonus = Share.WholePercent(rules.ScrapDefenderBonus);
        var penalty = Share.WholePercent(rules.MarshAttackerPenalty);
        return terrain switch
        {
            TerrainKind.Road => Faster(Share.WholePercent(Speed() - 1)),
            TerrainKind.Scrap => Slower(Share.WholePercent(1 - Speed()))
                + L.T($" · المدافع \u200E+{bonus}%\u200E ضرر", $" · Defender +{bonus}% damage"),
            TerrainKind.Marsh => Slower(Share.WholePercent(1 - Speed()))
                + L.T($" · المهاجم \u200E−{penalty}%\u200E ضرر", $" · Attacker −{penalty}% damage"),
            _ => L.T("بلا أثر", "No effect"),
        };

        // Speeds are factors around 1: a road at 1.25 reads 25% faster, a marsh at 0.8 reads 20%
        // slower. The enum value is the index, so TerrainSpeed must keep the order of TerrainKind;
        // plain ground never calls this and needs no entry.
        double Speed() => rules.TerrainSpeed[(int)terrain];
    }

    private static string Faster(long percent) =>
        L.T($"الزحف أسرع \u200E{percent}%\u200E", $"Marches {percent}% faster");

    private static string Slower(long percent) =>
        L.T($"الزحف أبطأ \u200E{percent}%\u200E", $"Marches {percent}% slower");
}
