/*
 * Plays the alliance pages through with three players on one server: Ann and Bob act through their
 * screens, while Cy has none here and sends bare messages. In the log they are Commander 1, 2 and
 * 3. The longer tests are stories told in private steps, and a step relies on the state the
 * earlier ones left, so their order matters: Admit needs the alliance that Found made, and
 * PinNotice starts from the page where Admit ended. View is the alliance as Ann's link last had
 * it, so it tells what her game knows.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>The alliance's pages, played by several players on the real server.</summary>
public sealed class AllianceLifeTests : IDisposable
{
    private readonly AllianceTable _table = new(GamePlan.Mid);

    private TestServer Server => _table.Server;
    private GameDriver Ann => _table.Ann;
    private OtherGame Bob => _table.Bob;
    private TestClient Cy => _table.Cy;
    private static AllianceView View => ServerLink.Instance!.Alliance;

    public void Dispose() => _table.Dispose();

    [Fact]
    public void An_alliance_is_founded_filled_and_handed_over_across_a_restart()
    {
        Found();
        Admit();
        PinNotice();
        // The restart comes after the pinning, so Bob's next sight of the notice shows that it was
        // kept.
        Server.Restart(TimeSpan.FromMinutes(1));
        Bob.Sees("الحشد في الثامنة");

        _table.AnnOpens("Members");
        Ann.Tap("Commander 2");
        _table.AnnTaps("Promote to R2");
        Bob.Sees("Your rank R2 Member");
        Ann.Tap("Commander 3");
        _table.AnnTaps("Kick");
        // An id of 0 is how a client's view says that it has no alliance.
        Assert.Equal(0, Cy.Last<AllianceView>().id);
        Ann.Tap("Commander 2");
        _table.AnnTaps("Make leader");
        Bob.Sees("Your rank R5 Leader");

        _table.AnnTaps("Leave alliance");
        // The first tap only asks for a second, so the alliance must still be there.
        Assert.NotEqual(0, View.id);
        _table.AnnTaps("Tap again to confirm leaving");
        Ann.Sees("You left the alliance");
        Ann.Sees("Leader Commander 2");

        _table.BobOpens("Log");
        string[] newestFirst =
        [
            "Commander 1 left the alliance",
            "Commander 1 handed leadership to Commander 2",
            "Commander 1 kicked Commander 3",
            "Commander 1 promoted Commander 2 to R2",
            "Commander 1 pinned a notice: “الحشد في الثامنة”",
            "Commander 1 accepted Commander 3 into the alliance",
            "Commander 1 accepted Commander 2 into the alliance",
            "Commander 1 created the alliance",
        ];
        // Texts that aren't in the list are dropped, but a line told twice or out of order still
        // fails.
        Assert.Equal(newestFirst, Bob.Texts.Where(newestFirst.Contains));
    }

    [Fact]
    public void Members_help_donate_buy_open_gifts_and_make_a_pact()
    {
        _table.Unite();
        Help();
        Donate();
        // What comes next runs on the state the server kept across the restart.
        Server.Restart();
        Buy();
        OpenGift();
        MakeAndEndPact();
    }

    [Fact]
    public void A_reached_goal_pays_those_who_did_their_share_also_in_the_week_after()
    {
        _table.Unite();
        // Only Ann is given a share here, so Bob is told to do his before he can claim.
        Server.Score(ServerLink.Instance!.PlayerId, ScoreSource.Rust, 50);
        Server.Score(ServerLink.Instance!.PlayerId, ScoreSource.Donate, 75);
        _table.BobOpens("Goals");
        Bob.Sees("Do your share to claim it");

        _table.AnnOpens("Goals");
        _table.AnnTaps(((Target)"Claim").Beside("Helping Hand"));
        Assert.True(Ann.Shows(((Target)"Claimed").Beside("Helping Hand")));
        Ann.WaitFor("Tap to continue", withinSeconds: 2);

        // Past the week's end a reward is still claimed from last week's goals; it is worth 2
        // signals, and nothing may stay pending after it.
        _table.PassTo(ServerLink.Instance!.Goals.weekEnd);
        _table.AnnOpens("Goals");
        Ann.Sees("Last week");
        long signals = Ann.Session.Cores.Signals;
        _table.AnnTaps("Claim");
        Assert.Equal(signals + 2, Ann.Session.Cores.Signals);
        Assert.Equal(0, AlliancePanel.Pending(ServerLink.Instance));
    }

    private void Found()
    {
        _table.AnnOpens();
        // The letter written as an escape is a Cyrillic one that looks like a Latin a, so the name
        // is refused though it reads right. The tag is wrong too, but the name is told first.
        Ann.Type(Target.OfType<TextField>().At(0), "Steel D\u0430wn");
        Ann.Type("ABCD", "Z-K");
        _table.AnnTaps("Create alliance");
        Ann.Sees("Name: letters, numbers and single spaces only");
        Ann.Type("Steel D\u0430wn", "Steel Dawn");
        _table.AnnTaps("Create alliance");
        Ann.Sees("Tag: Latin letters and numbers only");
        Ann.Type("Z-K", "ZVK");
        _table.AnnTaps("Create alliance");
        Ann.Sees("Alliance created, and you are its leader");
        Ann.Tap(Target.OfClass("st-ally__tile").At(0));
        // Admit needs this, since joining by request is what leaves applicants waiting.
        _table.AnnTaps("Make joining by request");
    }

    private void Admit()
    {
        _table.BobOpens();
        _table.BobTaps("Apply");
        _table.BobTaps("Cancel request");
        Assert.Empty(View.applicants);
        _table.BobTaps("Apply");
        _table.AnnTaps("Decline");
        _table.BobTaps("Apply");
        Cy.Op(AllianceRequests.Joining(View.id));
        Assert.Equal(2, AlliancePanel.Pending(ServerLink.Instance));

        _table.AnnTaps(((Target)"Accept").Beside("Commander 2"));
        // Only one applicant is left, so the button needs no name beside it.
        _table.AnnTaps("Accept");
        Bob.Sees("Leader Commander 1 · Your rank R1 Member");
        Assert.DoesNotContain("Pinned notice", Bob.Texts);
    }

    private void PinNotice()
    {
        Ann.Back();
        Ann.Tap("Pin a notice");
        Ann.Type(Target.OfClass("ally-notice__field"), "الحشد في الثامنة");

        // What the others do meanwhile must not cost the draft.
        Cy.Op(new ClientMessage { op = AllianceOps.Donate });
        Server.Do(realm => realm.Find(ServerLink.Instance!.PlayerId)!.Send(new AllianceGoalsMessage()));
        _table.AnnTaps("Pin");
        Ann.Sees("Notice pinned on the alliance page");
        Assert.True(Ann.Shows("Edit"));
    }

    private void Help()
    {
        var building = Ann.Session.Economy.Base.Buildings.First(building => building.IsBusy);
        long end = building.timerEnd;
        Ann.PassSplash();
        Ann.Select(building.typeId);
        _table.AnnTaps("Help");
        Ann.Sees("Help request sent to the alliance");

        _table.BobOpens("Help");
        _table.BobTaps("Help all (1)");
        Bob.Sees("Helped");
        // The help is worked out from the whole length of the work, end less start, and not from
        // the time left.
        Assert.Equal(end - AlliancePanel.Rules.HelpAmount(end - building.timerStart), building.timerEnd);
        Ann.Back();
    }

    private void Donate()
    {
        _table.AnnOpens("Research");
        _table.AnnTaps(((Target)"Recommend").Beside("Shared Foundry"));
        Ann.Sees("Research marked “Recommended”");
        _table.BobOpens("Research");
        long energy = Ann.Session.Economy.Wallet.energy;

        // The recommended line comes first.
        for (int donation = 0; donation < 14; donation++)
            _table.AnnTaps(((Target)"Energy 1500").At(0));

        // Fourteen donations of 1500 cost 21,000 energy and leave 6 of the 20 charges. They also
        // fill the first level, which must reach Bob's page and Cy's session too.
        Assert.Equal(energy - 14 * 1500, Ann.Session.Economy.Wallet.energy);
        Ann.Sees("6 of 20");
        Bob.Sees("Build speed +3% (+3% per level)");
        Assert.Equal(1, Cy.Session.Ally.Levels[2]);
    }

    private void Buy()
    {
        _table.AnnOpens("Shop");
        long energy = Ann.Session.Economy.Wallet.energy;
        _table.AnnTaps(((Target)"40 points").Beside("Energy Chest"));

        Ann.Sees("Today 1/5");
        Assert.Equal(energy + 7500, Ann.Session.Economy.Wallet.energy);
        Assert.False(Ann.Find("300 points").EnabledInTree);
    }

    private void OpenGift()
    {
        // The 9 is the level of the nest, as the gift's line shows.
        Server.Score(Cy.Id, ScoreSource.RustNest, 9);
        _table.AnnOpens();
        Ann.Sees("• From Commander 3: beat a level 9 Rust nest");
        long energy = Ann.Session.Economy.Wallet.energy;
        _table.AnnTaps("Open gift");

        Ann.Sees("Added to your storage: Energy 2200");
        Assert.Equal(energy + 2200, Ann.Session.Economy.Wallet.energy);
        Assert.False(Ann.Shows("Open gift"));
    }

    private void MakeAndEndPact()
    {
        var stranger = Server.Join();
        stranger.Op(AllianceRequests.Founding("Moon Guard", "MOON"));
        _table.AnnOpens("Territory");
        _table.AnnTaps("Propose");
        Ann.Sees("Awaiting reply");
        // Ann's offer is taken back first, so that the pact below comes from the stranger's own.
        _table.AnnTaps("Withdraw offer");

        stranger.Op(new ClientMessage { op = AllianceOps.PactOffer, id = View.id });
        _table.BobOpens("Territory");
        Bob.Sees("They offer you a non-aggression pact");
        // Bob sees the offer without a button to accept it; Ann has one.
        Assert.DoesNotContain("Accept", Bob.Texts);
        _table.AnnTaps("Accept");
        Assert.True(stranger.Last<AllianceView>().pacts.Single().active);

        _table.AnnTaps("End");
        Ann.Sees("Pact ended, and the sector was told");
        Assert.Empty(stranger.Last<AllianceView>().pacts);
    }
}
