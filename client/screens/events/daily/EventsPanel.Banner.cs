/*
 * Draws the season card that stands above a listed event: the week, the time to the season's end,
 * and either a featured hero or the Core battle. RefreshSeason rebuilds the whole card, both at
 * the end of each Refresh and from the clock tick, so its texts can be plain labels that are not
 * registered as timers.
 */
namespace Zarvikon.Game;

// The season's banner above a listed event.
public sealed partial class EventsPanel
{
    private const int SeasonWeeks = 8;

    private void RefreshSeason()
    {
        // Null on any other page as well as offline; both cases hide the card below.
        var season = _page == Page.Event ? SocialKit.OnlineLink?.Events.season : null;
        _season.Clear();
        HudKit.Show(_season, season is { number: not 0 });
        if (season is not { number: not 0 })
            return;

        // Whole weeks passed plus one: ten days in, the division gives 1, so it is week 2.
        long byClock = (Now - season.startsAt) / GameDay.WeekSeconds + 1;
        // A positive week from the server wins over the clock's. The clamp keeps the shown week
        // within the season: 70 days in, the clock gives 11 and the banner shows 8.
        long week = Math.Clamp(season.week > 0 ? season.week : byClock, 1, SeasonWeeks);
        _season.Add(
            Spread(ZvKit.Label(FlavourText.SeasonWeek(season.number, week)), ZvKit.Tag(EndsIn(season.endsAt))),
            season.featuredCore == "" ? CoreBattleLine(season.heartAt) : FeaturedHero(season)
        );
    }

    /// <summary>
    /// The wording flips at opensAt itself, as the countdown needs Now to be strictly earlier.
    /// </summary>
    private static Element CoreBattleLine(long opensAt) =>
        Now < opensAt
            ? Headline(
                L.T("تُفتح معركة القلب بعد", "Battle for the Core opens in"),
                HudKit.Text(Until(opensAt), "zv-events__heart-time")
            )
            : Headline(
                L.T(
                    "أسبوع معركة القلب: الفائز يصبح «مالك الكوفرانت»",
                    "Battle for the Core week: the winner becomes “Kovrant Owner”"
                )
            );

    /// <summary>
    /// Used when the season names a featured core; the battle then shrinks from a headline to a tag
    /// at the end of the box.
    /// </summary>
    private static Element FeaturedHero(SeasonInfo season)
    {
        var portrait = HudKit.Box("zv-events__portrait");
        portrait.Style.Picture = Picture.Find("Cores/" + StarterCores.Renamed(season.featuredCore));
        string hero = L.T("بطل الأسبوع: ", "Hero of the week: ") + CoreText.Name(season.featuredCore);
        string battle =
            Now < season.heartAt
                ? L.T("معركة القلب بعد ", "Core battle in ") + Until(season.heartAt)
                : L.T("أسبوع معركة القلب", "Battle for the Core week");
        var words = HudKit
            .Box("zv-events__box-text")
            .WithChildren(
                HudKit.Text(hero, "zv-events__box-value"),
                HudKit.Text(L.T("شظاياها في مكافآت الأحداث", "Its shards are in event rewards"), "zv-events__box-label")
            );
        var box = HudKit.Box("zv-events__box").WithChildren(portrait, words, ZvKit.Tag(battle, "warn"));
        return HudKit.Box("zv-events__boxes").WithChildren(box);
    }
}
