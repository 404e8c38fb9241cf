/*
 * Words the battlefield's notes and its forecast. Nothing is stored here: each text is made anew
 * from the context or from a simulated report when Refresh asks for it, so it follows the present
 * army and language.
 */
namespace Zarvikon.Game;

public sealed partial class BattlePanel
{
    /// <summary>
    /// Serves as the first text of the empty note, and as the last choice of NoSquadText when no
    /// robot is wounded or away.
    /// </summary>
    internal static string NoRobotsText =>
        L.T(
            "لا تملك روبوتات بعد. اصنعها في المصانع ثم عد إلى هنا.",
            "You have no robots yet. Produce them in the factories, then come back here."
        );

    /// <summary>Why no squad can be made: an army in the workshop or out on marches is not gone, and the text says so.</summary>
    internal static string NoSquadText(HudContext context) =>
        ArmyPanel.Wounded(context) is > 0 and var wounded ? ArmyPanel.WoundedText(wounded)
        : context.Game.World.RobotsAway > 0 ? WorldText.Explain(EconomyResult.NotEnoughUnits)
        : NoRobotsText;

    private static string IntroText =>
        L.T(
            "قاتل آلات الصدأ لتختبر جيشك. ضد الصدأ لا تخسر أي روبوت للأبد: كل ما يُدمَّر يذهب إلى ورشة الإصلاح.",
            "Fight Rust machines to test your army. Against the Rust you never lose a robot for good: everything destroyed goes to the Repair Workshop."
        );

    /// <summary>
    /// Only a victory names its number of rounds; a draw, a defeat or a retreat is told by its
    /// outcome.
    /// </summary>
    private static string ForecastText(BattleReport report) =>
        report.PlayerWon
            ? L.T("التوقع: انتصار في ", "Forecast: victory in ") + BattleText.Rounds(report.Rounds)
            : L.T("التوقع: ", "Forecast: ") + BattleText.Outcome(report);

    /// <summary>
    /// The size of the wave comes from the caller, while both losses are summed from the report and
    /// count robots only.
    /// </summary>
    private static string ForecastDetail(BattleReport report, long machines)
    {
        // Kept as a number because the verb must agree with it: 1 gives "goes", 0 or 3 gives "go",
        // and the Arabic verb is chosen from three forms.
        long lost = BattleReport.Sum(report.Player, result => result.Lost, robotsOnly: true);
        string destroyed = EconomyText.Short(BattleReport.Sum(report.Enemy, result => result.Lost, robotsOnly: true));
        string wave = ArabicCount.ShortGenitive(machines, ArabicCount.Machine);
        string yours = ArabicCount.Short(lost, ArabicCount.Robot);
        return L.T(
            $"تدمّر {destroyed} من {wave}، ويتعطل لك {yours} {ArabicCount.Verb(lost, "يذهب", "يذهبان", "تذهب")} إلى الورشة.",
            $"You destroy {destroyed} of {wave}, and {yours} of yours {(lost == 1 ? "goes" : "go")} to the workshop."
        );
    }
}
