/*
 * Chooses and words the help text of each alliance page. InfoText is the entry point, and the
 * private methods each write one page in both languages. Some numbers are read from Rules and
 * follow a change there, while others are written into the sentences and must be changed by hand
 * in the Arabic and the English alike. The text for the Land page is put together by LandInfo.
 */
namespace Zarvikon.Game;

// What the "?" button tells about each page.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// Null means that the page has no help text. Only the Land page uses the view, for the
    /// player's rank. The Goals page reads the member count from the link instead, and without a
    /// link passes 0 to GoalNames.Counted.
    /// </summary>
    public static string? InfoText(Tab page, AllianceView view) =>
        page switch
        {
            Tab.Members => MembersInfo(),
            Tab.Help => HelpInfo(),
            Tab.War => WarInfo(),
            Tab.Tech => TechInfo(),
            Tab.Store => StoreInfo(),
            Tab.Land => LandInfo(view.myRank),
            Tab.Log => LogInfo(),
            Tab.Goals => GoalsInfo(GoalNames.Counted(Link?.Goals.members ?? 0)),
            _ => null,
        };

    /// <summary>
    /// The rank names R5 and R4 and the 7 days are plain words here, not values from Rules, so a
    /// change to those rules does not reach this text.
    /// </summary>
    private static string MembersInfo() =>
        L.T(
            "اضغط عضواً لترى نشاطه هذا الأسبوع وما تسمح به رتبتك: ترقية، تخفيض، طرد، تسليم القيادة. القائد R5 والضباط R4 يقبلون طلبات الانضمام ويثبّتون الإعلان. إن غاب القائد أكثر من 7 أيام تنتقل القيادة تلقائياً.",
            "Tap a member to see their activity this week and what your rank allows: promote, demote, kick, make leader. The R5 leader and R4 officers accept join requests and pin the notice. If the leader is away more than 7 days, leadership passes on automatically."
        );

    private static string HelpInfo()
    {
        string cut = EconomyText.Duration(Rules.helpSeconds);
        return L.T(
                $"كل مساعدة تنقص {cut} أو \u200E1%\u200E من الوقت الكامل، أيهما أكبر، وحتى {Rules.helpMax} مساعدات للطلب. ",
                $"Each help cuts {cut} or 1% of the full time, whichever is more, up to {Rules.helpMax} helps per request. "
            )
            + L.T(
                "اطلب المساعدة من لوحة المبنى أثناء بنائه أو ترقيته.",
                "Ask for help from a building's panel while it is being built or upgraded."
            );
    }

    private static string WarInfo() =>
        L.T(
            "ابدأ الحشد من لوحة قاعدة العدو على الخريطة. ينضم الأعضاء بإرسال فرقهم إلى قاعدة قائد الحشد. حين تنتهي المهلة تنطلق الفرق معاً وتقاتل جيشاً واحداً، وتُقسم الغنيمة بقدر ما تحمله كل فرقة. ويستطيع حلفاؤك أيضاً إرسال روبوتات تحرس قاعدتك من لوحتها على الخريطة.",
            "Start a rally from an enemy base's panel on the map. Members join by sending their squads to the leader's base. When the wait ends the squads set out together and fight as one, and the loot is split by what each squad carries. Your allies can also send robots to guard your base from its panel on the map."
        );

    private static string TechInfo() =>
        L.T(
            "تبرّع بالموارد لأبحاث التحالف. كل مستوى يكتمل يمنح كل الأعضاء مكافأته، وكل تبرع يمنحك نقاط مساهمة تنفقها في متجر التحالف.",
            "Donate resources to alliance research. Each finished level gives its reward to all members, and each donation gives you contribution points to spend in the Alliance Shop."
        );

    /// <summary>
    /// Mentions a daily limit without a number, so the limits of single items can change without
    /// touching this text.
    /// </summary>
    private static string StoreInfo() =>
        L.T(
            "أنفق نقاط مساهمتك التي جمعتها من التبرعات. لكل سلعة حدّ يومي.",
            "Spend the contribution points you earned from donations. Each item has a daily limit."
        );

    /// <summary>
    /// The length of the log comes from Rules.logSize, so the sentence follows the real limit.
    /// </summary>
    private static string LogInfo() =>
        L.T(
            $"آخر {Rules.logSize} حدث في التحالف: من انضم وغادر وطُرد ومن طرده، والرتب والقيادة، والمنارات، والمتجر، والمعاهدات، والحشود، والهجمات على الأعضاء.",
            $"The last {Rules.logSize} events in the alliance: who joined, left, was kicked and by whom, ranks and leadership, beacons, the shop, pacts, rallies, and attacks on members."
        );

    /// <summary>
    /// The count arrives already passed through GoalNames.Counted, so it is the size that the goals
    /// are set for and need not equal the number of members. It stands after a colon, so the
    /// sentence needs no plural forms.
    /// </summary>
    private static string GoalsInfo(int members) =>
        L.T(
            "ثلاثة أهداف يعمل عليها التحالف كله من الاثنين إلى الأحد. حين يبلغ التحالف الهدف يأخذ المكافأة كل عضو أدّى حصته. ",
            "Three goals the whole alliance works on from Monday to Sunday. When the alliance reaches a goal, every member who did their share takes the reward. "
        ) + L.T($"حجم الأهداف محسوب لعدد أعضاء: {members}.", $"The goals are sized for this many members: {members}.");
}
