/*
 * Checks that an account can be moved by transfer code and deleted, and what stays on the device
 * afterwards. Link's requests answer with null for success or a text for the player, and Ask turns
 * such a callback into a return value by running the game until it comes.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class LinkAccountTests : LinkRig
{
    /// <summary>
    /// Null already means success, so silence needs a text of its own that no answer uses.
    /// </summary>
    private const string Waiting = "no answer yet";

    [Fact]
    public void A_code_made_on_one_device_brings_the_base_to_another()
    {
        var account = Server.SignUp(GamePlan.Early);
        var old = Server.PlayOther(account);
        var game = Server.Play();
        // Code run through old.Get sees the other game's Link, which is how one link can be online
        // here while the other is not.
        var code = old.Get(other =>
        {
            TransferCode? made = null;
            other.Do(() => Link.CreateTransferCode((answer, _) => made = answer));
            other.WaitForAnswer(() => made is not null);
            return made!.code;
        });

        Assert.Equal("Enter the transfer code", Ask(game, done => Link.RedeemTransferCode(" ", done)));
        Assert.Equal(
            "The code is wrong, expired or already used",
            Ask(game, done => Link.RedeemTransferCode("X", done))
        );
        // The two failed attempts did not use up the real code, and the spaces around it are
        // ignored.
        Assert.Null(Ask(game, done => Link.RedeemTransferCode($" {code} ", done)));

        Assert.Equal((true, account.PlayerId), (Link.Online, Link.PlayerId));
        Assert.Equal(GamePlan.Early.CoreLevel, Controller.Session.Economy.CoreLevel);
        Assert.False(old.Get(_ => Link.Online));
    }

    [Fact]
    public void Deleting_the_account_forgets_it_keeps_the_devices_settings_and_starts_over_in_the_same_language()
    {
        var account = Server.SignUp(GamePlan.Early);
        var game = Server.Play(account);
        var (files, preferences) = (game.App.Device.Files, game.App.Device.Preferences);
        string[] accountFiles = ["battles_1.json", "base_layout.json.20300109-120000.damaged"];
        Array.ForEach([.. accountFiles, "server_rules.json"], name => files.Replace(name, "{}"));
        preferences.Set("zv.guide.1", 3);
        preferences.Set("zarvik.notify.Duel", 0);
        GameAudio.SetVolume(SoundBus.Music, 0.25f);

        Assert.Null(Ask(game, Link.DeleteAccount));

        // The id is one higher because the server numbers players in order and nobody else signed
        // up in between.
        Assert.Equal((true, account.PlayerId + 1), (Link.Online, Link.PlayerId));
        Assert.Equal(1, Controller.Session.Economy.CoreLevel);
        Assert.DoesNotContain(accountFiles, files.Exists);
        Assert.True(files.Exists("server_rules.json"));
        Assert.Equal((false, true), (preferences.Has("zv.guide.1"), preferences.Has("zarvik.notify.Duel")));
        Assert.Equal(0.25f, GameAudio.GetVolume(SoundBus.Music));
        // The restart shows that the language was saved and not merely held in memory.
        game.Restart();
        Assert.True(L.English);
    }

    [Fact]
    public void A_deletion_that_is_refused_loses_nothing_and_the_link_goes_on()
    {
        var game = Server.Play();
        // The stale token is sealed properly, so the device can open it and the refusal comes from
        // the server.
        game.App.Device.Preferences.Set(ServerLink.TokenKey, game.App.Device.KeyStore.Seal("stale"));

        // A settings screen built again while the first ask is under way hears the same answer.
        var again = Waiting;
        // Both callbacks are handed over in one step, before an answer can arrive.
        Assert.Equal(
            "Your session ended, reopen the game",
            Ask(game, done => Array.ForEach([done, text => again = text], Link.DeleteAccount))
        );
        Assert.Equal("Your session ended, reopen the game", again);

        Assert.True(Do(game, GameCommand.LoginClaim()).Ok);
        Assert.True(game.App.Device.Files.Exists("base_layout.json"));
    }

    private string? Ask(GameDriver game, Action<Action<string?>> request)
    {
        var answer = Waiting;
        game.Do(() => request(text => answer = text));
        game.WaitForAnswer(() => answer != Waiting);
        Server.Settle();
        return answer;
    }
}
