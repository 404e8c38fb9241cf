/*
 * Builds the cards about the player's own standing: league, points, rank, fights left, the way to
 * the next league, the weekly prize and the last result. Draw asks for HeadCard every time and for
 * ResultCard when the message reports a fight. Points and league come from the game's arena state,
 * while rank and fight result come from the server's message. The league number indexes the names,
 * thresholds and prizes alike, so those tables must stay aligned.
 */
namespace Zarvikon.Game;

// The player's own cards: the league with its weekly prize, and the last fight.
public sealed partial class ArenaPanel
{
    private Element HeadCard(ArenaMessage message, long now)
    {
        int league = Arena.League;
        var card = ZvKit
            .Card()
            .WithClass("st-arena__head", $"st-arena__head--league-{league}")
            .WithChildren(
                ZvKit.Row(
                    HudKit.Icon("medal", "st-arena__medal"),
                    HudKit
                        .Box("st-arena__league")
                        .WithChildren(
                            Small(L.T("دوري", "League")),
                            HudKit.Text(MailTexts.Leagues[league], "st-arena__league-name")
                        ),
                    ZvKit.Grow(),
                    Stat(L.T("نقاطك", "Your points"), Arena.Points),
                    message.place > 0 ? Stat(L.T("ترتيبك", "Your rank"), message.place) : null,
                    Stat(L.T("قتالات اليوم", "Fights today"), Arena.FightsLeft(now))
                )
            );
        // The highest league has no threshold above it; without this test AddWayUp would index
        // past the end of the table.
        if (league + 1 < ArenaRules.Leagues.Length)
            AddWayUp(card, league);
        return card.WithChildren(
            HudKit
                .Box("st-arena__prize")
                .WithChildren(HudKit.Icon("gem", "st-arena__prize-icon"), Small(PrizeText(league, now)))
        );
    }

    /// <summary>
    /// The bar measures progress between two thresholds, not from zero. With a lower bound of 1000,
    /// a next one of 1200 and 1050 points, it shows 50 / 200 = 0.25. In league 0 the bar starts
    /// from StartPoints instead of that league's table entry.
    /// </summary>
    private void AddWayUp(Element card, int league)
    {
        int lower = league == 0 ? ArenaRules.StartPoints : ArenaRules.Leagues[league];
        int next = ArenaRules.Leagues[league + 1];
        string name = MailTexts.Leagues[league + 1];
        card.Add(
            ZvKit.Progress((double)(Arena.Points - lower) / (next - lower)).WithClass("st-arena__bar"),
            ZvKit.Row(
                Small(L.T($"دوري {name} عند", $"{name} league at")),
                HudKit.Number($"{next}", "st-arena__small-n")
            )
        );
    }

    /// <summary>
    /// Days are counted to the first day of the next arena week. On the last day of a week the
    /// difference is 1 and the text says tomorrow; with two days left it says in 2 days.
    /// </summary>
    private static string PrizeText(int league, long now)
    {
        var (gems, xp) = (ArenaRules.WeeklyGems[league], ArenaRules.WeeklyHeroXp[league]);
        long days = ArenaRules.FirstDayOf(ArenaRules.WeekOf(now) + 1) - GameDay.Of(now);
        string when = days < 2 ? L.T("غداً", "tomorrow") : L.T("بعد ", "in ") + ArabicCount.Of(days, ArabicCount.Day);
        return L.T(
            $"جائزة الأسبوع لدوريك: {gems} جوهرة و{xp} «خبرة بطل». تصلك بالبريد يوم الاثنين ({when}) إن قاتلت هذا الأسبوع",
            $"Your league's weekly prize: {gems} Gems and {xp} “Hero XP”. It reaches you by mail on Monday ({when}) if you fought this week"
        );
    }

    private Element ResultCard(ArenaMessage message)
    {
        // The watch button needs a recorded battle with at least one attacker; otherwise null
        // stands in its place. The report is converted on the click, from the battle captured
        // here, and passed on with the simulated flag set.
        var watch = message.battle is { attacker.Count: > 0 } battle
            ? CampaignPanel.WatchButton(() => _showReport(battle.ToReport(PlayerId), true))
            : null;
        // A negative number brings its own sign, so only gains need one added: 12 becomes +12 and
        // -8 stays -8. Zero has no sign and takes the is-up style.
        string delta = message.delta > 0 ? $"+{message.delta}" : $"{message.delta}";
        return ZvKit
            .Card(message.won ? "ally" : "enemy")
            .WithClass("st-arena__result")
            .WithChildren(
                ZvKit.Row(
                    HudKit.Text(
                        message.won ? L.T("انتصرت على", "You beat") : L.T("خسرت أمام", "You lost to"),
                        "st-arena__result-title"
                    ),
                    HudKit.Written(L.Name(message.rival), "st-arena__result-name"),
                    ZvKit.Grow(),
                    HudKit.Number(delta, "st-arena__delta", message.delta < 0 ? "is-down" : "is-up")
                ),
                ZvKit.Row(EventsPanel.Chips(_ctx.Bag.Rules, ArenaRules.Reward(message.won)), ZvKit.Grow(), watch)
            );
    }

    private static Element Stat(string label, int value) =>
        HudKit.Box("st-arena__stat").WithChildren(HudKit.Number($"{value}", "st-arena__stat-n"), Small(label));

    private static Label Small(string text) => HudKit.Text(text, "st-arena__small");
}
