/*
 * Drives the settings sheet against a test server: connecting by address, moving an account by
 * code, sending notes and deleting the account. The tests reach the sheet through OpenSettings,
 * act by button texts and style classes, and wait where an answer from the server is due. Deletion
 * is checked on the server's side too, by reading the player from its realm. xUnit builds a new
 * instance for each test case, so every case has its own server, disposed with it.
 */
using System.Net;
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class AccountSettingsTests : IDisposable
{
    /// <summary>
    /// The run of three spaces matters after a refusal, when the field is expected to hold the text
    /// as it was typed.
    /// </summary>
    private const string NoteText = "The   turrets are lovely";

    private static readonly Target Note = Target.OfClass("zv-settings__note");
    /// <summary>
    /// Matches the field that shows the code on the old device and also the one it is typed into on
    /// the new device.
    /// </summary>
    private static readonly Target Code = Target.OfClass("transfer-code");
    private static readonly Target ServerSwitch = SettingsTests.SwitchOf("Play via server");

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_player_enters_the_address_and_switches_the_server_on()
    {
        using var game = OpenSettings(GameDriver.Start(new GameSetup { Clock = _server.Clock }));
        // The address is typed with a slash at its end, which must not keep the game from
        // connecting.
        game.Type(Target.OfClass("zv-settings__address"), _server.Url + "/");
        game.Tap("Save address");
        Assert.True(game.Shows("Address saved. Turn on “Play via server” to connect."));

        game.Tap(ServerSwitch);
        game.WaitForAnswer(() => ServerLink.Instance is { Online: true });

        OpenSettings(game);
        game.WaitFor("Player 1 · the server decides time and results");
        Assert.True(game.Shows("Online"));
    }

    [Fact]
    public void A_build_that_needs_the_server_has_neither_switch_nor_address()
    {
        // Set before the game starts, so that the sheet is already built under the requirement.
        ServerLink.RequiredOverride = true;

        var game = OpenSettings(_server.Play());

        game.WaitFor("Online");
        Assert.Empty(game.FindAll(Target.OfClass("zv-switch").Within(Target.OfClass("zv-settings__control"))));
        Assert.False(game.Shows("Save address"));
    }

    [Fact]
    public void An_account_moves_to_a_second_device_by_its_code()
    {
        var account = _server.SignUp(GamePlan.Mid);
        var old = OpenSettings(_server.Play(account));
        old.Tap("Create code");
        old.WaitForAnswer(() => old.Shows(Code));
        string code = ((TextField)old.Find(Code)).Text;
        var other = _server.PlayOther();

        other.Do(game =>
        {
            OpenSettings(game).Tap("Restore");
            Redeem(game, "WRONG");
            game.WaitForAnswer(() => game.Shows("The code is wrong, expired or already used"));
            // The second device is already playing an account of its own, so being online proves
            // nothing after the code is redeemed. Only a player id other than this one shows that
            // the account has moved.
            long stranger = ServerLink.Instance!.PlayerId;
            Redeem(game, code);
            game.WaitForAnswer(() => ServerLink.Instance is { Online: true } link && link.PlayerId != stranger);
            Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(code));
        });

        Assert.Equal(account.PlayerId, other.PlayerId);
        Assert.Equal(GamePlan.Mid.CoreLevel, other.Get(game => game.Session.Economy.CoreLevel));
        Assert.DoesNotContain(old.Logged, entry => entry.Message.Contains(code));
    }

    [Fact]
    public void A_note_is_emptied_once_it_has_arrived_and_kept_when_refused()
    {
        var game = OpenSettings(_server.Play());
        game.Type(Note, "a  b  c  d  e  ");
        // Fifteen characters are typed but nine are counted: five letters and the four single
        // spaces left between them, with the spaces at the end dropped. Nine is too short a note,
        // so Send stays disabled.
        Assert.True(game.Shows("9/500") && !game.Find("Send").EnabledInTree);

        for (int note = 0; note < FeedbackRules.PerDay; note++)
        {
            SendNote(game);
            Assert.True(game.Shows("Your note arrived. Thank you.") && game.Shows("0/500"));
        }
        // This is one note more than PerDay allows. The server refuses it, and the text must stay
        // in the field instead of being emptied.
        SendNote(game);

        Assert.True(game.Shows("You sent 5 notes today. Try tomorrow.") && game.Shows(NoteText));
    }

    /// <summary>
    /// With false the tap that sends the note also makes the link connect anew; with true it
    /// switches the server off. Either way the note gets no answer, and the player must see the
    /// same message, keep the text and be able to send again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_note_can_be_sent_again_after_the_link_went_under_it(bool shutDown)
    {
        var game = OpenSettings(_server.Play());
        // With no offline base to go back to, switching off keeps the sheet open.
        game.App.Device.Files.Delete(BaseSaveService.OfflineFileName);
        game.Type(Note, NoteText);
        game.ScrollTo("Send");
        // The link goes in the same frame as the tap, before any answer can be read.
        game.Find("Send").Parent!.Clicked += shutDown
            ? () => game.Controller.SetServer(false)
            : ServerLink.Instance!.Connect;

        game.Tap("Send");

        Assert.True(game.Shows("Not connected to the server right now. Try again shortly."));
        Assert.True(game.Find("Send").EnabledInTree && game.Shows(NoteText));
    }

    /// <summary>
    /// The Arabic word is typed with a space on each side and a stretching mark inside it, and must
    /// still be accepted.
    /// </summary>
    [Theory]
    [InlineData("en", "Delete my account", "Yes, delete for good", "delete")]
    [InlineData("ar", "حذف حسابي", "نعم، احذف نهائياً", " حـذف ")]
    public void Deleting_takes_the_typed_word_and_starts_the_game_over(
        string language,
        string ask,
        string yes,
        string word
    )
    {
        var account = _server.SignUp(GamePlan.Mid);
        var game = OpenSettings(_server.Play(account, new GameSetup { Language = language }));
        var field = Target.OfType<TextField>().Within(Target.OfClass("zv-settings__transfer"));
        game.Tap(ask);
        // Three characters are only part of the word: "del" in English, and a space, one letter
        // and the stretching mark in Arabic. The confirming button must stay disabled for both.
        game.Type(field, word[..3]);
        Assert.False(game.Find(yes).EnabledInTree);

        game.Type(field, word);
        game.Tap(yes);
        // Core level 1 is that of a new game, so reaching it shows that the session of the deleted
        // account has been replaced.
        game.WaitForAnswer(() => game.Session.Economy.CoreLevel == 1);
        _server.Settle();

        Assert.Null(_server.Read(realm => realm.Find(account.PlayerId)));
    }

    [Fact]
    public void A_deletion_the_server_refuses_keeps_the_account_here_and_there_and_may_be_tried_again()
    {
        var account = _server.SignUp(GamePlan.Mid);
        var game = OpenSettings(_server.Play(account));
        var field = Target.OfType<TextField>().Within(Target.OfClass("zv-settings__transfer"));
        game.Tap("Delete my account");
        game.Type(field, "DELETE");
        // Codes asked for in a burst spend what the server grants a player, so the deletion after them is refused.
        var device = game.App.Device;
        // The token is unsealed from the game's own device, so the codes asked for below are
        // charged to the same player whose deletion must be refused.
        var code = new TransferAsk { token = device.KeyStore.Unseal(device.Preferences.Text(ServerLink.TokenKey))! };
        // The request is made in the loop's condition, so the loop ends with the first answer of
        // 429. The assertion in the body only keeps it from running on if that answer never comes.
        for (int tries = 0; _server.Post("/auth/transfer", code).Status != HttpStatusCode.TooManyRequests; tries++)
            Assert.True(tries < 1000, "the server kept making codes");
        game.Tap("Yes, delete for good");
        game.WaitForAnswer(() => game.Shows("Couldn't delete the account, try again"));

        Assert.True(game.Find("Yes, delete for good").EnabledInTree && game.Find(field).EnabledInTree);
        Assert.Equal(GamePlan.Mid.CoreLevel, game.Session.Economy.CoreLevel);
        Assert.Equal(account.PlayerId, ServerLink.Instance!.PlayerId);
        Assert.NotNull(_server.Read(realm => realm.Find(account.PlayerId)));
    }

    private static GameDriver OpenSettings(GameDriver game)
    {
        game.PassSplash();
        game.OpenSheet(Sheet.Settings);
        return game;
    }

    /// <summary>
    /// Moving an account replaces the base on the device, so it takes a second, confirming tap
    /// after the first.
    /// </summary>
    private static void Redeem(GameDriver game, string code)
    {
        game.Type(Code, code);
        game.Tap("Move the account to this phone");
        game.Tap("Confirm: replace this phone's base");
    }

    private void SendNote(GameDriver game)
    {
        game.Type(Note, NoteText);
        game.Tap("Send");
        _server.Settle();
    }
}
