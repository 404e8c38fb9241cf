/*
 * Holds the fixed wording of mail as Arabic and English pairs, and builds the two letter bodies
 * that carry a name or numbers. Those bodies come out as finished Arabic strings, so they have no
 * pair here and All does not list them.
 */
namespace Zarvikon.Core;

/// <summary>
/// The game's own letters. The server sends the Arabic, and the client knows the English by that very text, so both
/// take it from here.
/// </summary>
public static class MailTexts
{
    public static readonly LS WelcomeTitle = L.S("أهلاً بك أيها القائد", "Welcome, Commander");
    public static readonly LS WelcomeBody = L.S(
        "تصلك هنا مكافآت الأحداث والتعويضات وأخبار اللعبة ورسائل قادة تحالفك. هذه هدية البداية.",
        "Event rewards, compensation, game news and letters from your Alliance leaders arrive here. This is your starting gift."
    );
    public static readonly LS UnclaimedTitle = L.S("مكافأة لم تأخذها", "Unclaimed reward");
    public static readonly LS ArenaPrizeTitle = L.S("جائزة الساحة الأسبوعية", "Weekly Arena Prize");
    public static readonly LS LeadershipTitle = L.S("رسالة من قيادة التحالف", "Letter from Alliance leadership");

    // What a reward was left over from
    public static readonly LS StreakName = L.S("سلسلة الأيام", "Day Streak");
    public static readonly LS DuelName = L.S("مبارزة التحالفات", "Alliance Duel");
    public static readonly LS InvasionName = L.S("اجتياح الصدأ", "Rust Invasion");
    public static readonly LS PassName = L.S("تصريح الموسم", "Season Pass");
    public static readonly LS SeasonName = L.S("معركة القلب", "Battle for the Core");

    /// <summary>The arena's leagues, from the lowest up.</summary>
    public static readonly LS[] Leagues =
    [
        L.S("البرونز", "Bronze"),
        L.S("الفضة", "Silver"),
        L.S("الذهب", "Gold"),
        L.S("البلاتين", "Platinum"),
        L.S("الأسطورة", "Legend"),
    ];

    /// <summary>
    /// A new pair has to be added here by hand to be listed, but a new league comes along through
    /// the spread.
    /// </summary>
    public static IEnumerable<LS> All =>
        [
            WelcomeTitle,
            WelcomeBody,
            UnclaimedTitle,
            ArenaPrizeTitle,
            LeadershipTitle,
            StreakName,
            DuelName,
            InvasionName,
            PassName,
            SeasonName,
            .. Leagues,
        ];

    /// <summary>
    /// The name goes into an Arabic sentence as given, so pass the Arabic side of a pair such as
    /// StreakName.
    /// </summary>
    public static string UnclaimedBody(string eventName) =>
        $"انتهت مهلة «{eventName}» وبقيت لك هذه المكافأة. خذها من هنا.";

    /// <summary>
    /// The league is an index into Leagues: 0 names Bronze, 4 names Legend, and a number outside
    /// that range throws. Reordering the leagues would therefore change what a stored number means.
    /// The halving of points towards startPoints is only told here, not computed.
    /// </summary>
    public static string ArenaPrizeBody(int league, long points, long startPoints) =>
        $"أنهيت الأسبوع في دوري {Leagues[league].Ar} بـ{points} نقطة. هذه جائزتك. "
        + $"بدأ أسبوع جديد، وعادت نقاط الجميع نصف المسافة نحو {startPoints}.";
}
