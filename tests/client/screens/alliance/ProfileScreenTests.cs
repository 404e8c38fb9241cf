/*
 * Tests the profile editor and the leaderboards, first with a server and then without one. The
 * online class gets its game, link and rival "Vega" from SocialGame; the offline class starts a
 * HudGame in each test. Online, a name is settled only by the server's answer, so the tests wait
 * for its text before they compare. Offline, the picture is saved locally and the boards show only
 * a note.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class ProfileScreenTests : SocialGame
{
    [Fact]
    public void The_editor_stays_open_until_the_name_is_accepted_and_the_second_name_costs_credits()
    {
        var hero = Game.Session.Cores.Formation()[^1];
        Tap(Target.Named("profileButton"));
        Tap("Edit profile");
        Tap(CoreText.Name(hero.Id)!);

        SaveAs("Vega", "Save");
        Game.WaitUntil(() => Game.Shows("This name is taken, try another"));
        // The picture is accepted although the name sent with it was refused.
        Assert.Equal(hero.Id, Link.Profile?.avatar);

        // The spaces around the name are trimmed. The refused attempt did not use up the free
        // change, so the button still carries no price.
        SaveAs(" نجم الشمال ", "Save");
        Assert.Equal("نجم الشمال", Game.TextOf("zv-me__name"));

        Tap("Edit profile");
        // With one name accepted, the button now shows the price. The refusal leaves the editor
        // open, and going back shows the former name.
        SaveAs("Sirius", "Save (200 Credits)");
        Game.WaitUntil(() => Game.Shows("Not enough Zarvik Credits to change the name"));
        Game.Back();
        Assert.Equal("نجم الشمال", Game.TextOf("zv-me__name"));

        void SaveAs(string name, string button)
        {
            Game.Type(Target.OfClass("zv-me__input"), name);
            Tap(button);
        }
    }

    [Fact]
    public void A_name_never_chosen_reads_in_english_in_the_editor_and_stays_as_it_was_when_saved()
    {
        string stored = Link.Profile!.name;
        Assert.True(ProfileRules.IsDefaultName(stored, out _));
        Tap(Target.Named("profileButton"));
        Tap("Edit profile");

        // The field shows the localized form of the stored default name, not the stored text
        // itself.
        var field = (TextField)Game.Find(Target.OfClass("zv-me__input"));
        Assert.Equal(L.Name(stored), field.Text);
        Assert.StartsWith("Commander ", field.Text);

        Tap("Save");
        Assert.True(Game.Shows("Edit profile"));
        // Saving the untouched field must not turn the displayed words into a chosen name.
        Assert.Equal(stored, Link.Profile.name);
    }

    [Fact]
    public void The_leaderboards_mark_the_player_s_row_and_lead_back_to_the_battlefield()
    {
        Game.OpenSheet(Sheet.Battle);
        Tap("Leaderboards");
        var rows = Game.FindAll(Target.OfClass("st-rank__row"));
        // Two players are ranked, this one first and Vega second, and both rows carry the mark for
        // top places.
        Assert.Equal([true, false], rows.Select(row => row.HasClass("is-me")));
        Assert.True(rows.All(row => row.HasClass("is-top")));
        Assert.Equal(["2", "Vega"], Game.TextsIn(rows[1]).Take(2));

        Game.SoundsPlayed.Clear();
        Tap(Target.Named(RankKinds.Arena));
        Assert.Equal(["ui_tap"], Game.SoundsPlayed);
        Assert.True(Game.Shows("You are not on this board yet") && !Game.Shows("Vega"));
        Tap(Target.OfClass("zv-close"));
        // The boards were opened from the battle sheet, so closing them returns there and not to
        // the bare base.
        Assert.Equal(Sheet.Battle, Game.Hud.CurrentSheet);
    }
}

public sealed class OfflineProfileTests
{
    [Fact]
    public void Without_a_server_the_picture_is_kept_on_the_device()
    {
        using var game = HudGame.Start(GamePlan.Mid);
        string hero = game.Session.Cores.Formation()[^1].Id;
        // Makes sure this hero is not already the picture, or the final check would prove nothing.
        Assert.NotEqual(hero, ProfilePanel.Avatar(game.Session.Cores));

        game.Tap(Target.Named("profileButton"));
        game.Tap("Edit profile");
        game.Tap(CoreText.Name(hero)!);
        game.Tap("Save");
        Assert.True(game.Shows("Local play, no server"));

        // The restart shows that the choice was stored and not just held by the running game.
        game.Restart();
        Assert.Equal(hero, ProfilePanel.Avatar(game.Session.Cores));
    }

    [Fact]
    public void Without_a_server_the_leaderboards_say_so_in_one_line()
    {
        using var game = HudGame.Start(GamePlan.Mid);
        game.OpenSheet(Sheet.Battle);
        game.Tap("Leaderboards");
        var note = Target.OfClass("st-rank__empty");
        Assert.Equal("Leaderboards need a connection to the server.", ((Label)game.Find(note)).Text);
        // The note must be the only child of the sheet's body, with no empty list or tabs beside
        // it.
        Assert.Equal(
            [game.Find(note)],
            game.Find(Target.OfClass("zv-sheet__body").Within(Target.OfClass("st-rank"))).Children
        );
    }
}
