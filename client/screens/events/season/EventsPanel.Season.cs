/*
 * Puts the Season page together from top to bottom: clock, battle for the Core, hazard, law,
 * posts, last season and rules. BuildSeason takes the season, the posts and the player's alliance
 * from the ServerLink and hands them to the card builders, while BuildHazard turns to the game's
 * works. A season number of zero means that no news has come yet, and a placeholder is shown
 * instead of the cards.
 */
namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    /// <summary>
    /// Now is passed as a value when the tab is built, so the subtitle is as fresh as the last
    /// rebuild.
    /// </summary>
    private static Button SeasonTab(SeasonMessage season) =>
        Tab("core", SeasonText.Name, SeasonText.TabSub(season, Now), SeasonText.Ready(season))
            .WithClass("zv-events__tab--season");

    /// <summary>
    /// The pass card and the last season's card use it too, so a change of wording here shows in
    /// those places as well.
    /// </summary>
    private static string SeasonName(int number) => L.T($"الموسم {number}", $"Season {number}");

    private void BuildSeason(ServerLink link)
    {
        var season = link.Season;
        // Without the return, the cards below would be built from start and end times that have
        // not arrived.
        if (season.number == 0)
        {
            string soon = L.T(
                "تصل أخبار الموسم من الخادم بعد لحظات.",
                "Season news will arrive from the server in a moment."
            );
            _body.Add(ZvKit.Empty("world", SeasonText.Name, soon));
            return;
        }

        BuildSeasonClock(season);
        // The player's own alliance is not part of the season message, so it is handed over
        // separately; it lets the holder list mark the player's alliance.
        BuildHeart(season, link.Alliance.id);
        BuildHazard();
        BuildLaw(season);
        BuildPosts(link.Posts, link.Alliance.id);
        // BuildLastSeason reads season.last without a test of its own, so this check has to come
        // first.
        if (season.HasLast)
            BuildLastSeason(season);
        AddCard().Add(Head("report", L.T("كيف يُحسم الموسم", "How the season is decided")), SeasonRuleList());
    }

    /// <summary>
    /// The bar shows the elapsed part of the season: with a start at 1000, an end at 5000 and Now
    /// at 2000 it is 1000 / 4000, or 0.25. The cast to double keeps the fraction, and Math.Max
    /// avoids dividing by zero when start and end are equal. The bar is worked out once per build,
    /// while the time left beside it runs on.
    /// </summary>
    private void BuildSeasonClock(SeasonMessage season) =>
        AddCard("ally", "zv-season")
            .Add(
                Head("world", SeasonName(season.number), WordTimer(() => EndsIn(season.endsAt), "zv-tag")),
                ZvKit.Hint(
                    L.T(
                        $"الأسبوع {season.week} من {season.weeks} · الأسبوع الأخير لمعركة القلب",
                        $"Week {season.week} of {season.weeks} · the last week is the Battle for the Core"
                    )
                ),
                ZvKit.Progress((double)(Now - season.startsAt) / Math.Max(1, season.endsAt - season.startsAt))
            );

    private void BuildHazard()
    {
        var works = _ctx.Game.Works;
        // Most of the card hangs on this one lookup: null means no hazard at this moment, and the
        // page goes on without the card.
        if (works.Hazard(Now) is not { } hazard)
            return;

        AddCard("enemy", "zv-hazard")
            .Add(
                Head(FlavourText.Icon(hazard.id), FlavourText.Title, Take(L.T("المنشآت", "Facilities"), OpenWorks)),
                ZvKit.Hint(FlavourText.Summary(works, Now))
            );
    }

    /// <summary>
    /// Plain texts, filled only with the names from SeasonText and PostText so that they match the
    /// cards above. No rule is read from the data here, so a change in how seasons are decided must
    /// be written into these sentences by hand, in both languages.
    /// </summary>
    private static Element SeasonRuleList() =>
        RuleList(
            L.T(
                "في الأسبوع الأخير يُفتح القلب المركزي. يؤخذ بحشد التحالف مثل باقي المعاقل، ويدافع عنه حرسه ومن يرابط فيه.",
                "In the last week the Central Core opens. It is taken by an alliance rally like the other strongholds, and its guard and garrison defend it."
            ),
            L.T(
                $"عند نهاية الموسم يُتوَّج «{SeasonText.Owner}» التحالفُ الذي ملك القلب أطول مدة في ذلك الأسبوع، لا من يملكه في اللحظة الأخيرة فقط.",
                $"At the season's end, the alliance that held the Core longest in that week is crowned “{SeasonText.Owner}”, not just whoever holds it at the last moment."
            ),
            L.T(
                "قائد التحالف المتوَّج يختار قانوناً يسري على كل لاعبي القطاع طوال الموسم التالي.",
                "The crowned alliance's leader chooses a law that applies to every player in the sector through the next season."
            ),
            L.T(
                $"ويفتح التتويج «{PostText.Title}» طوال الموسم التالي: يطلبها اللاعبون بالدور، وأعضاء التحالف المتوَّج يتقدّمون الدور.",
                $"The crowning also opens the “{PostText.Title}” through the next season: players request them in turn, and the crowned alliance's members go first in line."
            ),
            L.T(
                "بعد التتويج تعود كل المعاقل بلا مالك، ويبدأ موسم جديد. قاعدتك وجيشك وتحالفك تبقى كما هي.",
                "After the crowning every stronghold loses its owner and a new season starts. Your base, army and alliance stay as they are."
            )
        );
}
