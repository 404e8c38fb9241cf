/*
 * Feeds hand-made battle reports to the HUD and checks the summary and the detailed rows that come
 * of them. Raid builds a report with robots and a hero against robots and a turret; a test then
 * changes single properties. Show opens it in the chosen language and unfolds the details, which
 * the checks of sides and rows need.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class ReportScreenTests
{
    private static readonly Target Summary = Target.OfClass("st-report__sum");
    private static readonly Target SideTitles = Target.OfClass("zv-r-side__title");

    [Fact]
    public void The_summary_says_what_became_of_the_losses_on_each_side()
    {
        using var game = HudGame.Start(GamePlan.Early);
        (long lost, long wounded, long foeStart, long foeLost, string mine, string theirs)[] cases =
        [
            (0, 0, 10, 4, "No losses", "of 10"),
            (5, 5, 10, 10, "Awaiting repair in the workshop", "All destroyed"),
            (5, 0, 0, 0, "Permanent loss", "of 0"),
            (5, 2, 10, 10, "2 of them to repair", "All destroyed"),
        ];
        // The note on the player's losses compares wounded with lost: 5 of 5 await repair, 0 of 5
        // are lost for good, and 2 of 5 gives "2 of them to repair". Raid's turret is always
        // destroyed too, yet the enemy side reads "of 10" and not "of 11", so structures stay out
        // of the summary.
        foreach (var (lost, wounded, foeStart, foeLost, mine, theirs) in cases)
        {
            Show(game, Raid(lost, wounded, foeStart, foeLost), simulated: false);
            Assert.Equal(["Your losses", $"{lost}", mine, "Enemy losses", $"{foeLost}", theirs], game.TextsIn(Summary));
            // The way to the workshop is offered only when there is something to repair, so the
            // cases with no wounded must lack it.
            Assert.Equal(wounded > 0, game.Shows("Repair Workshop"));
        }
    }

    [Fact]
    public void The_details_name_both_sides_and_mark_what_heroes_and_turrets_cannot_count()
    {
        using var game = HudGame.Start(GamePlan.Early);
        var raid = Raid(lost: 4, wounded: 2, foeStart: 10, foeLost: 3);
        (raid.PlayerSidePlayers, raid.CoreXp, raid.CoreLevels) = (3, 120, 2);
        Show(game, raid, simulated: false);

        Assert.Equal(["Your forces and allies (3 players)", "Opponent"], Titles(game));
        Assert.StartsWith("• Formation heroes: +120 XP per hero, and they rose ", game.TextOf("zv-r-xp"));
        // Rows are counted from zero over both sides. Each side has two fighters, and indexes 2
        // and 5 leave one row ahead of each pair, so these are the hero and the turret.
        var heroRow = game.TextsIn(Target.OfClass("zv-r-row").At(2));
        // A hero has a starting count of 1, but losses make no sense for it, so dashes stand in
        // the other columns.
        Assert.Equal(["1", "—", "—"], heroRow.TakeLast(3));
        var turretRow = game.TextsIn(Target.OfClass("zv-r-row").At(5));
        Assert.Equal(["Defense Turret", "1", "Damaged"], turretRow.Take(3));

        var pair = Raid(lost: 4, wounded: 2, foeStart: 10, foeLost: 3);
        (pair.PlayerSidePlayers, pair.OtherSidePlayers) = (2, 2);
        // Arabic has a dual form, so two players are written as one word without a numeral, and
        // here both sides have allies.
        Show(game, pair, simulated: false, Lang.Arabic);
        Assert.Equal(["قواتك وحلفاؤك (لاعبان)", "الخصم وحلفاؤه (لاعبان)"], Titles(game));
    }

    [Fact]
    public void A_simulated_rust_battle_changes_nothing_and_offers_no_repair()
    {
        using var game = HudGame.Start(GamePlan.Early);
        // The report carries wounded robots and hero XP on purpose: a real battle would show both
        // the repair button and the XP line, so their absence comes from the simulation alone.
        var forecast = Raid(lost: 4, wounded: 4, foeStart: 10, foeLost: 3);
        (forecast.Kind, forecast.CoreXp) = (BattleKind.Rust, 50);
        Show(game, forecast, simulated: true);

        Assert.True(game.Shows("Simulation Result") && game.Shows("Simulation only: nothing changed in your army."));
        Assert.Equal(["Your forces", "Rust machines"], Titles(game));
        Assert.False(game.Shows(Target.OfClass("zv-r-xp")));
        Assert.False(game.Shows("Repair Workshop"));
    }

    private static IEnumerable<string> Titles(GameDriver game) =>
        game.FindAll(SideTitles).Select(title => ((Label)title).Text);

    private static void Show(GameDriver game, BattleReport report, bool simulated, Lang language = Lang.English)
    {
        // The report is opened inside Wording.In so that its texts are made in the wanted
        // language. The label tapped below has to be chosen in the same language.
        game.Do(() => Wording.In(language, () => Opened(game.Hud, report, simulated)));
        game.Pass(1);
        game.Tap(language == Lang.Arabic ? "كل التفاصيل ›" : "All details ›");
    }

    /// <summary>
    /// ShowReport is wrapped to hand back a value, as the function given to Wording.In returns one.
    /// </summary>
    private static BaseHud Opened(BaseHud hud, BattleReport report, bool simulated)
    {
        hud.ShowReport(report, simulated);
        return hud;
    }

    /// <summary>An attack by the player on another base, with a hero beside its robots and a turret among the foe's.</summary>
    private static BattleReport Raid(long lost, long wounded, long foeStart, long foeLost)
    {
        List<FighterResult> foes =
        [
            new()
            {
                Fighter = Fighter.Structure(null, 1, 10, 10, 500),
                Start = 1,
                Lost = 1,
            },
        ];
        // With no enemy robots the turret is the only foe, which gives the "of 0" case. Otherwise
        // the robots are put ahead of the turret, the order that the row indexes count on.
        if (foeStart > 0)
            foes.Insert(
                0,
                new()
                {
                    Fighter = Robots(foeStart),
                    Start = foeStart,
                    Lost = foeLost,
                }
            );
        return new()
        {
            Kind = BattleKind.Players,
            Outcome = BattleOutcome.AttackerWon,
            Rounds = 2,
            PlayerIsAttacker = true,
            Attacker =
            [
                new()
                {
                    Fighter = Robots(10),
                    Start = 10,
                    Lost = lost,
                    Wounded = wounded,
                },
                new()
                {
                    Fighter = new()
                    {
                        core = true,
                        coreId = "raptor",
                        count = 1,
                    },
                    Start = 1,
                },
            ],
            Defender = foes,
        };
    }

    /// <summary>
    /// Both sides use the same class, tier and strength, so only the count differs between their
    /// robots.
    /// </summary>
    private static Fighter Robots(long count) => Fighter.Robots(UnitClass.Armor, 1, count, 10, 10, 100);
}
