/*
 * Checks what a player is told about raids, invasions, marches and finished work. Two tests
 * compare texts made straight from records; the others start a game and look at its toasts and at
 * the sounds it has played. Text is made in the language set at that moment, so news has to be
 * built inside the Wording call or after the game has started.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public class NewsTests
{
    private const long Attacker = 1;
    private const long Defender = 2;
    private const long Ally = 3;

    /// <summary>
    /// The same raid reads differently by who "me" is: an ally of the defender hears of
    /// reinforcements, an attacker of a squad. With 2 attackers the words change from attack to
    /// rally, and the attacker hears of a share instead of the whole raid. A null title is not
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(
        Defender,
        true,
        1,
        null,
        "Defense against Ash",
        "While you were away: Ash attacked your base and raided 500 Energy, 20 Alloy",
        false
    )]
    [InlineData(
        Defender,
        false,
        1,
        null,
        "Defense against Ash",
        "While you were away: Your base held off Ash's attack",
        true
    )]
    [InlineData(
        Ally,
        true,
        1,
        null,
        "Defense of Dune's base against Ash",
        "While you were away: Your reinforcements fell defending Dune's base",
        false
    )]
    [InlineData(
        Attacker,
        false,
        1,
        null,
        "Attack on Dune's base",
        "Your squad lost to the defense of Dune's base",
        false
    )]
    [InlineData(
        Attacker,
        true,
        2,
        null,
        "Rally on Dune's base",
        "Rally won at Dune's base · your share 500 Energy, 20 Alloy is on its way back",
        true
    )]
    [InlineData(Defender, true, 2, SiteKind.Beacon, null, "Rally won · the beacon fell", true)]
    public void A_raid_is_told_from_the_players_side(
        long me,
        bool attackerWon,
        int attackers,
        SiteKind? hold,
        string? title,
        string toast,
        bool positive
    )
    {
        var raid = new RaidSummary
        {
            attackerId = Attacker,
            attackerName = "Ash",
            attackerIds = [Attacker],
            attackers = attackers,
            defenderId = Defender,
            defenderName = "Dune",
            defenderIds = [Defender, Ally],
            outcome = attackerWon ? BattleOutcome.AttackerWon : BattleOutcome.DefenderWon,
            loot = new() { energy = 500, alloy = 20 },
            holdSite = hold is null ? 0 : 9,
            holdKind = hold ?? default,
            holdTaken = attackerWon,
        };
        // Builds the news afresh at each call, so that its words are made in the language that
        // Wording has set around it.
        RaidNews Heard() => new(raid, me, away: true, order: null);

        var told = Wording.In(Lang.English, () => Heard().Outcome);
        Assert.Equal((toast, positive), (Wording.Unmarked(told.Text), told.Positive));
        // True in the first case alone: the player defends, the attacker wins, and the target is a
        // base, not a held site.
        Assert.Equal(me == Defender && attackerWon && hold is null, Heard().LostAtHome);
        if (title is not null)
            Wording.Reads(title, () => Wording.Unmarked(Heard().Title));
    }

    /// <summary>
    /// The third value is the name as drawn from left to right. A Latin name keeps its order within
    /// an Arabic line; an Arabic name in an English line comes out reversed, with its exclamation
    /// mark on the left, still beside its last letter.
    /// </summary>
    [Theory]
    [InlineData("ar", "Nadir!", "Nadir!")]
    [InlineData("en", "صقر!", "!رقص")]
    public void A_name_in_a_toast_is_laid_out_apart_from_the_words_round_it(
        string language,
        string name,
        string drawnName
    )
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Mid, Language = language });
        game.PassSplash();
        var wave = new InvasionWaveMessage
        {
            wave = 3,
            baseId = Ally,
            baseName = name,
            held = false,
        };
        // The defender wins, so the toast is the line that names the attacker.
        var raid = new RaidSummary
        {
            attackerId = Attacker,
            attackerName = name,
            attackerIds = [Attacker],
            attackers = 1,
            defenderId = Defender,
            defenderIds = [Defender],
            outcome = BattleOutcome.DefenderWon,
        };

        // Built in the game's language, which the game has set for the whole process.
        News[] toasts =
        [
            new(InvasionText.WaveLine(wave, Defender), false),
            new RaidNews(raid, Defender, false, null).Outcome,
        ];
        foreach (var news in toasts)
        {
            game.Do(() => game.Controller.Tell(news));
            game.Pass(0.1);
            // Not set apart, the sign would go to the far side of a name in a line of the other direction.
            Assert.Contains(drawnName, UiInspector.DrawnText((Label)game.Find(Target.OfClass("toast"))));
        }
    }

    [Fact]
    public void Only_a_won_radar_mission_lists_its_experience()
    {
        var march = new March
        {
            kind = MarchKind.Radar,
            signals = 1,
            xp = 40,
        };
        // A function, not a value, because the march is changed between the checks and the line
        // has to be read anew.
        string Line() => MarchNews.Returned(march, default, ShippedBalance.Pack.items).Text;

        // The march is not won yet, so its 40 XP stay unmentioned although the signal is listed.
        Wording.Reads("The squad returned with 1 Encrypted Signal", Line);
        (march.won, march.signals) = (true, 2);
        Wording.Reads("The squad returned with 2 Encrypted Signals, 40 Hero XP", Line);
        (march.kind, march.signals) = (MarchKind.Attack, 0);
        // Still won and still with 40 XP, but no longer a radar mission, so the plain sentence is
        // left.
        Wording.Reads("The squad returned to base", "عادت الفرقة إلى القاعدة", Line);
    }

    [Fact]
    public void Work_that_ends_is_heard_and_work_from_before_the_start_is_not_announced_again()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Mid });
        game.PassSplash();
        var upgrading = game.Session.State.Buildings.First(building => building.IsBusy);
        // Reports a change on a building whose work began before the game started. Taken for new
        // work, it would play build_start, which the check below rules out.
        game.Do(() => game.Session.Economy.NotifyChanged(upgrading));

        // Long enough for the training, research, repair and march of the Mid plan to end.
        game.Skip(TimeSpan.FromDays(30));

        Assert.DoesNotContain("build_start", game.SoundsPlayed);
        Assert.All(["train_done", "research_done", "repair_done"], sound => Assert.Contains(sound, game.SoundsPlayed));
        Assert.True(game.Shows(Target.Containing("The squad returned")));
    }

    [Theory]
    [InlineData(90, true)]
    [InlineData(0, false)]
    public void An_attack_sounds_the_alarm_only_while_it_is_still_to_arrive(long seconds, bool warns)
    {
        using var game = GameDriver.Start();
        game.PassSplash();

        // With 90 seconds to go there is time to warn; with 0 the raid arrives at this very
        // moment, and neither sound nor toast may come.
        game.Do(() => game.Controller.OnIncoming(new IncomingRaid { arriveAt = GameClock.Now + seconds }));
        game.Pass(0.3);

        Assert.Equal(warns, game.SoundsPlayed.Contains("alarm_attack"));
        Assert.Equal(warns, game.Shows(Target.Containing("Warning: Another Commander sent an attack")));
    }
}
