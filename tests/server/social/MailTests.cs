/*
 * Checks the life of a letter: posted by the server or by an alliance's leader, read, claimed
 * once, expired, or deleted with its player. Post puts a letter with a reward straight into a
 * mailbox on the server and returns its id, while the tests act on it through client requests made
 * with Ask. Letters shows the mailbox as the client last received it, newest first. Restarts
 * between the steps show what was really stored.
 */
namespace Zarvikon.Server.Tests;

public sealed class MailTests : Community
{
    /// <summary>
    /// Ids count within each mailbox, so the welcome letter, the first one posted, is number 1 for
    /// every player these tests look at.
    /// </summary>
    private const long WelcomeId = 1;

    [Fact]
    public void A_reward_is_paid_as_it_is_shown_and_only_once_even_across_a_restart()
    {
        var before = Leader.Session.Economy.Wallet;
        long id = Post(Leader, new ResourceBundle(100, 0, 0, 0, 7));

        Assert.Empty(Ask(Leader, MailOps.Claim, id));
        Server.Restart();

        AssertRefused("claimed", () => Ask(Leader, MailOps.Claim, id));
        Assert.Equal(before + new ResourceBundle(100, 0, 0, 0, 7), Leader.Session.Economy.Wallet);
    }

    [Fact]
    public void A_reward_that_storage_cannot_hold_goes_on_waiting_while_the_others_are_claimed()
    {
        // A reward as large as the whole energy cap fits only into storage with no energy in it.
        long tooBig = Post(Member, ResourceBundle.Of(ResourceType.Energy, Member.Session.Economy.Caps.energy));

        AssertRefused("storage", () => Ask(Member, MailOps.Claim, tooBig));
        // Succeeds because the welcome letter can still be claimed; the second call finds only the
        // reward that does not fit and is refused.
        Assert.Empty(Ask(Member, MailOps.ClaimAll));
        AssertRefused("storage", () => Ask(Member, MailOps.ClaimAll));

        // Reading the letter makes it a candidate for DeleteRead, yet its unclaimed reward keeps
        // it, while the claimed welcome letter goes.
        Ask(Member, MailOps.Read, tooBig);
        Ask(Member, MailOps.DeleteRead);
        Assert.Equal((tooBig, true), (Letters(Member).Single().id, Letters(Member).Single().Waiting));
    }

    [Fact]
    public void A_full_mailbox_keeps_its_rewards_and_every_letter_ends_after_thirty_days()
    {
        Server.Do(realm =>
        {
            // With the welcome letter this is one more than the mailbox holds. A plain letter
            // makes room, and the older welcome letter stays for its unclaimed reward.
            for (int letter = 0; letter < MailRules.MaxLetters; letter++)
                realm.Family<Mail>().Post(realm.Find(Stranger.Id)!, "News", "Text");
        });
        Assert.Equal((MailRules.MaxLetters, WelcomeId), (Letters(Stranger).Count, Letters(Stranger)[^1].id));

        Server.Pass(TimeSpan.FromDays(30));
        Assert.Equal("not_found", Ask(Stranger, MailOps.Claim, WelcomeId));
        Stranger.Op(MailOps.List);
        // The posted letters follow the welcome letter, with ids from 2 to MaxLetters + 1, so the
        // bound covers them all and allows for later ones.
        Assert.DoesNotContain(Letters(Stranger), letter => letter.id <= WelcomeId + MailRules.MaxLetters);
    }

    [Fact]
    public void The_leader_s_letter_reaches_every_member_cleaned_and_masked_once_in_ten_minutes()
    {
        // Member is away when the letter is sent and must find it on coming back.
        Member.Disconnect();
        Assert.Empty(Ask(Leader, MailOps.Send, text: $"No\n{Insult} " + new string('a', 400)));
        Member.Connect();

        var letter = Letters(Member)[0];
        Assert.Equal((MailKind.Alliance, MailTexts.LeadershipTitle.Ar), (letter.kind, letter.title));
        // Leader has not chosen a name, so the sender shows the default one, made from the
        // player's id. The body is cut to 300 characters.
        Assert.Equal(($"{Leader.Id}:قائد {Leader.Id}", 300), (letter.from, letter.body?.Length));
        Assert.StartsWith("No **", letter.body);
        Assert.Single(Letters(Stranger));

        // One second short of the 600; the refused try does not lengthen the wait.
        Server.Pass(TimeSpan.FromSeconds(599));
        AssertRefused("wait", () => Ask(Leader, MailOps.Send, text: "Again"));
        Server.Pass(TimeSpan.FromSeconds(1));
        Assert.Empty(Ask(Leader, MailOps.Send, text: "Again"));
    }

    [Fact]
    public void What_is_forbidden_with_mail_is_refused_and_changes_nothing()
    {
        long leadersOwn = Post(Leader, ResourceBundle.Of(ResourceType.Credits, 1000));

        AssertRefused("not_found", () => Ask(Stranger, MailOps.Claim, leadersOwn));
        AssertRefused("not_found", () => Ask(Stranger, MailOps.Read, leadersOwn));
        AssertRefused("nothing", () => Ask(Stranger, MailOps.DeleteRead));
        AssertRefused("no_alliance", () => Ask(Stranger, MailOps.Send, text: "Hi"));
        AssertRefused("rank", () => Ask(Member, MailOps.Send, text: "Hi"));
        AssertRefused("empty", () => Ask(Leader, MailOps.Send, text: " ", name: "Title"));

        // This letter has no reward. Once ClaimAll has taken the others, claiming it, or claiming
        // all again, finds nothing.
        Ask(Leader, MailOps.Send, text: "Hi");
        Ask(Member, MailOps.ClaimAll);
        AssertRefused("nothing", () => Ask(Member, MailOps.Claim, Letters(Member)[0].id));
        AssertRefused("nothing", () => Ask(Member, MailOps.ClaimAll));
    }

    [Fact]
    public void A_mailbox_not_yet_read_since_a_restart_keeps_its_letters_and_goes_with_its_player()
    {
        var kept = Post(Member, new ResourceBundle(100, 0, 0, 0, 0));
        Server.Restart();
        // Posting must load the stored letters first; otherwise the new letter would replace the
        // older two.
        var posted = Post(Member, new ResourceBundle(0, 5, 0, 0, 0));
        Assert.Equal([posted, kept, WelcomeId], Letters(Member).Select(letter => letter.id));

        // Away across the restart, so that nothing reads the mailbox before the account goes.
        var gone = Stranger.Id;
        Stranger.Disconnect();
        Server.Restart();
        Server.Post("/auth/delete", new DeleteAccountAsk { token = Stranger.Account.Token, confirm = "delete" });
        Server.Settle();
        // The second restart drops what is in memory, so the null below speaks for the storage
        // itself.
        Server.Restart();
        Assert.Null(Server.Read(realm => realm.Storage.ReadDocument("mail", gone)));
    }

    private static List<MailItem> Letters(TestClient client) => client.Last<MailMessage>().items;

    /// <summary>
    /// The id is taken from the newest letter the client has received, so the client must be
    /// connected.
    /// </summary>
    private long Post(TestClient to, ResourceBundle goods)
    {
        var reward = new EventRewardSpec { bundle = goods };
        Server.Do(realm => realm.Family<Mail>().Post(realm.Find(to.Id)!, "Title", "Text", reward));
        return Letters(to)[0].id;
    }
}
