/*
 * Follows convoys from sending to claiming and raiding. The first two tests run without a server
 * and skip hours of game time to bring convoys home. The raid test needs a server, with an owner
 * whose convoys are robbed both by the driven game and by other clients behind its back.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class ConvoyScreenTests
{
    private static readonly Target Go = Target.OfClass("st-convoy__go");

    [Fact]
    public void Four_convoys_leave_a_day_and_after_midnight_one_must_be_claimed_to_send_another()
    {
        // With an empty wallet the returned load has room; a full one would keep it from being
        // claimed.
        using var game = HudGame.Start(GamePlan.Early, session => session.Economy.Lose(session.Economy.Wallet));
        game.Tap("Combat");
        game.Tap("Convoys");
        for (int sent = 0; sent < ConvoyRules.DailySends; sent++)
            game.Tap(Go.At(0));
        Assert.All(game.FindAll(Go), send => Assert.False(send.Enabled));
        Assert.True(game.Shows(Target.Containing("You sent all of today's convoys")));

        game.Skip(TimeSpan.FromHours(12));
        game.WaitFor("Claim a returned convoy to send another.", withinSeconds: 1);
        // The first button now claims instead of sending, which leaves three of the four convoys
        // and frees the buttons for the new day.
        game.Tap(Go.At(0));
        Assert.Equal(3, game.Session.Convoys.All.Count);
        Assert.All(game.FindAll(Go), button => Assert.True(button.Enabled));

        game.WaitUntil(() => !game.Shows(Target.OfClass("st-cele")));
        game.Tap("Raid");
        Assert.True(game.Shows("Raiding needs a connection to the server."));
    }

    [Fact]
    public void A_load_that_the_stores_have_no_room_for_waits_on_its_convoy()
    {
        using var game = HudGame.Start(GamePlan.Mid, SampleGames.FillWallet);
        game.Skip(TimeSpan.FromHours(6));
        game.Tap("Combat");
        game.Tap("Convoys: 1 back");

        game.Tap("Claim");

        Assert.True(game.Shows("Storage is full. Spend some, then claim") && game.Shows("Back at base"));
    }

    [Fact]
    public void A_raid_shows_its_result_and_a_convoy_robbed_meanwhile_leaves_the_list()
    {
        using var server = new TestServer();
        // Raiders get a higher core and more heroes than the owner, who has a single one, so that
        // their raids succeed.
        var strong = GamePlan.Early with { CoreLevel = 6, Heroes = 5, HeroStars = 4 };
        var owner = server.Join(GamePlan.Early with { Heroes = 1 });
        owner.Do(GameCommand.ConvoySend(0));
        owner.Do(GameCommand.ConvoySend(0));
        var game = server.Play(server.SignUp(strong));
        game.PassSplash();
        game.Tap("Combat");
        game.Tap("Convoys");
        game.Tap("Raid");
        server.Settle();

        game.Tap(Go.At(0));
        server.Settle();
        game.WaitFor(Target.Containing("You raided "), withinSeconds: 1);
        Assert.True(game.Shows("3/4"));

        // This is the convoy the first raid did not touch. Other players now rob it up to its
        // limit while the driven game still lists it.
        int other = owner.Session.Convoys.All.Single(convoy => convoy.Raids == 0).id;
        for (int raider = 0; raider < ConvoyRules.MaxRaided; raider++)
            server
                .Join(strong)
                .Op(
                    new ClientMessage
                    {
                        op = ConvoyOps.Raid,
                        target = owner.Id,
                        id = other,
                    }
                );
        game.Tap(Go);
        server.Settle();
        game.WaitFor("The convoy arrived or was raided before you", withinSeconds: 1);
        // Settled once more, so that the shortened list has arrived as well as the refusal.
        server.Settle();
        game.WaitFor("No convoys on the road now. Come back soon.", withinSeconds: 1);
    }
}
