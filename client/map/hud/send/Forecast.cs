/*
 * Builds the title, the detail and the expected outcome for each kind of march. Nest and
 * ScoutedBase draw on a battle report, and share Outcome and Damaged to read it. The unscouted
 * forecasts and Rally have no report and leave Wins null, while Radar is a win whatever the task.
 */
namespace Zarvikon.Game;

/// <summary>What the player may expect of a march.</summary>
/// <param name="Wins">Null when the outcome cannot be told.</param>
internal sealed record Forecast(string Title, string Detail, bool? Wins = null)
{
    /// <summary>
    /// Built anew at each read and not kept in a static field, so L.T is asked again each time.
    /// </summary>
    public static Forecast UnscoutedBase =>
        new(
            L.T("تُحسم المعركة عند الوصول", "The battle is decided on arrival"),
            L.T(
                "تدافع عن القاعدة روبوتاتها وأبراجها. إن انتصرت تعود فرقتك بجزء من الموارد غير المحمية، وما يتعطل من روبوتاتك يذهب إلى الورشة. تنسحب فرقتك إن بلغت خسائرها حد الانسحاب الذي اخترته.",
                "The base is defended by its robots and turrets. If you win, your squad returns with part of the unprotected resources, and your damaged robots go to the Workshop. Your squad retreats if its losses reach the retreat limit you chose."
            )
        );

    public static Forecast UnscoutedNest =>
        new(
            L.T("التوقع غير معروف: الموقع لم يُستطلع", "Forecast unknown: the site is not scouted"),
            L.T("أرسل مسيّرة استطلاع أولاً لتعرف قوة العش.", "Send a scout drone first to learn the nest's power.")
        );

    /// <summary>
    /// The player's lost robots are worded as damaged, since the text promises that none is lost
    /// for good here. Wins copies PlayerWon, so a retreat and a defeat both give false, never null.
    /// </summary>
    public static Forecast Nest(BattleReport report)
    {
        long damaged = Damaged(report);
        string robots = ArabicCount.Short(damaged, ArabicCount.Robot);
        // The Arabic verb has to agree with the number of robots, so it is given in its singular,
        // dual and plural forms; the English sentence needs none of them.
        string go = ArabicCount.Verb(damaged, "يذهب", "يذهبان", "تذهب");
        return new(
            L.T("التوقع: ", "Forecast: ") + Outcome(report),
            L.T(
                $"يتعطل لك {robots} {go} إلى الورشة، ولا تخسر أحداً للأبد ضد الصدأ.",
                $"{robots} of yours will be damaged and go to the Workshop. You never lose any for good against the Rust."
            ),
            report.PlayerWon
        );
    }

    public static Forecast ScoutedBase(BattleReport report, long intelAge)
    {
        // An age below zero is shown as zero.
        string age = EconomyText.Duration(Math.Max(0, intelAge));
        // The count follows the Arabic word for "about" and so takes the genitive, unlike in Nest,
        // where it is the subject of the sentence.
        string robots = ArabicCount.ShortGenitive(Damaged(report), ArabicCount.Robot);
        return new(
            L.T("التوقع التقريبي: ", "Rough forecast: ") + Outcome(report),
            L.T(
                $"حسب استطلاع قبل {age}: يتعطل لك نحو {robots}. الأعداد تقريبية، وقد يكون دفاعه تغيّر منذ الاستطلاع.",
                $"From a scout {age} ago: about {robots} of yours would be damaged. Counts are approximate, and the defense may have changed since."
            ),
            report.PlayerWon
        );
    }

    /// <summary>
    /// Only a nest task gets the text about a battle; other kinds, and a null task, get the one
    /// without combat.
    /// </summary>
    public static Forecast Radar(RadarTask? task) =>
        new(
            L.T("تعود فرقتك كاملة", "Your squad returns whole"),
            task is { kind: RadarKind.Nest }
                ? L.T(
                    "يُقاس الصدأ في هذا العش على قوة فرقتك: تنتصر دون أن تخسر روبوتاً، وتُكتب المعركة في التقارير.",
                    "The Rust in this nest is scaled to your squad's power: you win without losing a robot, and the battle goes into the reports."
                )
                : L.T(
                    "لا قتال في هذه المهمة: تذهب الفرقة وتعود بما وجدته.",
                    "No combat on this mission: the squad goes and returns with what it found."
                ),
            Wins: true
        );

    /// <summary>
    /// One paragraph is joined from three pieces. The opening ends with a space and the closing
    /// starts with one, so the piece from RallyFight must have none at either end.
    /// </summary>
    public static Forecast Rally(Site target) =>
        new(
            L.T("حشد يقاتل كفرقة واحدة", "A rally fights as one squad"),
            L.T(
                "تنتظر فرقتك في قاعدتك، وينضم إليها أعضاء التحالف بإرسال فرقهم إليك. عند الانطلاق تسير الفرق معاً ",
                "Your squad waits at your base, and alliance members join by sending their squads to you. At launch the squads march together "
            )
                + RallyFight(target)
                + L.T(" من يتأخر عن الانطلاق يعود إلى قاعدته.", " Latecomers return to their base.")
        );

    /// <summary>
    /// Each text carries on the sentence that Rally leaves open, so it starts with "and" and closes
    /// with a full stop. A beacon and a hold give no loot; other targets get the text on how it is
    /// split.
    /// </summary>
    private static string RallyFight(Site target) =>
        target switch
        {
            { Kind: SiteKind.Beacon } => L.T(
                "وتقاتل معاً حرس المنارة. إن انتصرت سقطت المنارة وزالت أرضها. لا غنيمة فيها.",
                "and fight the beacon's guard together. If you win the beacon falls and its territory is gone. No loot."
            ),
            { IsHold: true } => L.T(
                "وتقاتل معاً حرس المعقل ومن يرابط فيه. لا غنيمة فيه.",
                "and fight the stronghold's guard and those stationed in it together. No loot."
            ),
            _ => L.T(
                "وتقاتل معاً، وتُقسم الغنيمة بقدر ما تحمله كل فرقة.",
                "and fight together, and the loot is split by what each squad carries."
            ),
        };

    /// <summary>
    /// Victory is tested before retreat. A battle that ended as neither gets its words from
    /// BattleText, without the number of rounds added here.
    /// </summary>
    private static string Outcome(BattleReport report) =>
        report switch
        {
            { PlayerWon: true } => L.T("انتصار في ", "victory in ") + BattleText.Rounds(report.Rounds),
            { AttackerRetreated: true } => L.T("انسحاب بعد ", "retreat after ") + BattleText.Rounds(report.Rounds),
            _ => BattleText.Outcome(report),
        };

    /// <summary>
    /// Counts the player's side only, and leaves out fighters that are not robots.
    /// </summary>
    private static long Damaged(BattleReport report) =>
        BattleReport.Sum(report.Player, fighter => fighter.Lost, robotsOnly: true);
}
