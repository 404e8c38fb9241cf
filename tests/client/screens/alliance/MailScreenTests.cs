/*
 * Follows letters from the server to the mail sheet and back: reading, claiming and deleting,
 * writing to the alliance, and the toasts for refused requests. Letters are posted either straight
 * into the server's Mail family or through the screen. Results are read from the sheet, from Link
 * and from what the other player received. The last test opens no sheet and watches the toast
 * callback over scene reloads.
 */
using Zarvikon.Core;
using Zarvikon.Server;

namespace Zarvikon.Game.Tests;

public sealed class MailScreenTests : SocialGame
{
    [Fact]
    public void A_letter_is_opened_claimed_and_deleted_and_claiming_leaves_it_open()
    {
        var session = Game.Session;
        Server.Do(realm => realm.Family<Mail>().Post(realm.Find(Link.PlayerId)!, "News", "Text", icon: "../Cores/x"));
        Tap("Mail");
        // Nothing has been read yet, so there is nothing to delete.
        Assert.False(Game.Find("Delete read").EnabledInTree);
        Assert.True(Game.Shows(Target.OfClass("icon--mail").Within(Target.OfClass("st-mail__row"))));

        Game.SoundsPlayed.Clear();
        Tap("Welcome, Commander");
        Assert.Equal(["ui_tap"], Game.SoundsPlayed);
        // Opening the welcome letter does not lower the count while its gift is unclaimed;
        // claiming takes it from 2 to 1.
        Assert.Equal(2, MailPanel.Pending(Link));
        Assert.True(Game.Shows(Target.OfClass("st-mail__take")) && Game.Shows(Target.OfClass("st-mail__wipe")));
        Tap("Claim");
        Game.WaitFor("Claimed");
        Assert.True(Game.Shows(Target.OfClass("st-mail__text")));
        Assert.Equal((150, 1), (Game.Session.Economy.Wallet.credits, MailPanel.Pending(Link)));

        // Waits for the celebration to appear before waiting for it to go, since a check for its
        // absence alone could pass too early.
        Game.WaitFor(Target.OfClass("st-cele"));
        Game.WaitUntil(() => !Game.Shows(Target.OfClass("st-cele")));
        Tap("Delete read");
        Assert.Equal("News", Link.Mail.items.Single().title);
        // The same session object shows that claiming and deleting did not make the game load a
        // new one.
        Assert.Same(session, Game.Session);
    }

    [Fact]
    public void The_leader_writes_to_the_alliance_and_a_refusal_or_new_mail_keeps_the_draft()
    {
        Tap("Mail");
        TapTab("Alliance");
        Assert.False(Game.Shows("Write to your alliance"));
        FoundAllianceWithOther();
        TapTab("Alliance");

        Write("هجوم عند الثامنة");
        Assert.Equal("هجوم عند الثامنة", Other.Last<MailMessage>().items[0].body);
        Assert.True(Game.Shows("Letter from Alliance leadership"));

        Write("Again");
        Game.WaitUntil(() => Game.Shows("You sent a message a moment ago. Wait ten minutes"));
        // A new letter arrives while the refused draft is open; the typed text must still be
        // there.
        Server.Do(realm => realm.Family<Mail>().Post(realm.Find(Link.PlayerId)!, "News", "Text"));
        Assert.True(Game.Shows("Again"));

        // Only invisible characters: two direction marks around a zero-width space. The text is
        // not empty by length but must be refused as if it were.
        Game.Type(Target.OfClass("st-mail__field--long"), "\u2066\u200B\u2069");
        Tap("Send");
        Game.WaitUntil(() => Game.Shows("Write the message text first"));

        void Write(string text)
        {
            Tap("Write to your alliance");
            Game.Type(Target.OfClass("st-mail__field--long"), text);
            Tap("Send");
        }
    }

    [Fact]
    public void After_two_scene_reloads_one_refusal_gives_one_toast()
    {
        List<string> toasts = [];
        // The first scene and two reloads. Each round hooks the current Hud's toast to one shared
        // list, so a listener left over from an earlier scene would add its refusal twice.
        for (int scene = 0; scene < 3; scene++)
        {
            if (scene > 0)
                Game.Do(Game.App.ReloadScene);
            Server.Settle();
            Game.Hud.Context.Toast = (text, _) => toasts.Add(text);
        }

        Game.Do(() => Link.SendOp(new ClientMessage { op = MailOps.Claim, target = 999 }));
        Game.Do(() => Link.SendOp(new ClientMessage { op = ProfileOps.Name, name = "Vega" }));
        Server.Settle();

        Assert.Equal(["This message has expired", "This name is taken, try another"], toasts);
    }
}
