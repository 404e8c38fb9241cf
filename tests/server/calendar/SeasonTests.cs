namespace Zarvikon.Server.Tests;

public sealed class SeasonTests : CalendarTests
{
    private const string Lab = "post_lab";

    private readonly TestClient _ann;
    private readonly TestClient _ally;
    private readonly TestClient _foe;

    public SeasonTests()
        : base(Quick)
    {
        (_ann, _ally, _foe) = (Join(Strong), Join(Strong), Join(Strong));
        Found("AAA", _ann, _ally);
        Found("BBB", _foe);
    }

    [Fact]
    public void The_longest_holder_is_crowned_and_its_law_and_rewards_outlast_a_restart()
    {
        var loser = Join(Weak);
        Found("CCC", loser);
        Assert.Equal("closed", Ask(_ann, PostOps.Join, Lab));
        Server.PassTo(Season(_ann).heartAt);
        Assault(loser, share: 0.1);
        Assault(_ann);
        Server.Restart(down: TimeSpan.FromDays(5));
        Assault(_foe);
        Assert.Equal([("AAA", false), ("BBB", true)], Season(_ally).times.Select(time => (time.tag, time.holds)));

        Server.PassTo(Season(_ann).endsAt);
        Server.Restart();
        var season = Season(_ann);
        Assert.Equal((2, 1, "AAA", true), (season.number, season.last.number, season.last.tag, season.canChoose));
        Assert.Equal(["crown", "held", "fought"], new[] { _ally, _foe, loser }.Select(one => Season(one).rewardKind));
        Assert.All(_foe.World.holds, hold => Assert.Equal(0, hold.allianceId));
        Assert.Empty(season.times);
        Assert.True(_ally.Do(GameCommand.SeasonWork(SeasonWorks.Shield)).Ok);
        PaysOnce(_ann, season.reward.spec, Ask(SeasonOps.Claim));

        Assert.Equal(
            ["season_not_owner", "season_leader", "bad", "", "season_chosen"],
            [
                Enact(_foe, "law_data"),
                Enact(_ally, "law_data"),
                Enact(_ann, "law"),
                Enact(_ann, "law_build"),
                Enact(_ann, "law_data"),
            ]
        );
        Assert.All([_ann, loser, Server.Join()], player => Assert.Equal("law_build", player.Session.Law.Id));
        Assert.Equal(
            [("season_law", "law_build"), ("season_crown", "1")],
            LogOf(_ally).Take(2).Select(entry => (entry.kind, entry.detail))
        );

        Server.PassTo(season.claimUntil);
        Assert.Equal([0, 1], new[] { _ann, _foe }.Select(one => Mailed(one, MailTexts.SeasonName.Ar).Count));
        Assert.Equal("not_found", _foe.Op(SeasonOps.Claim).reason);
        Server.PassTo(season.endsAt);
        Assert.Equal(("", 0, false), (_foe.Session.Law.Id, Season(_foe).last.allianceId, Posts(_foe).Open));
        Assert.Equal(0, _ann.Resyncs + _ally.Resyncs + _foe.Resyncs);

        static string Enact(TestClient player, string law) => Ask(player, SeasonOps.Law, law);
    }

    [Fact]
    public void Posts_pass_down_their_lines_crowned_members_first_and_the_first_law_applies_unchosen()
    {
        var (outsider, junior) = (Join(Strong), Join(Weak));
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt);
        var term = Balance.season.posts.termSeconds;

        Assert.Equal(["", "", ""], new[] { _foe, outsider, _ally }.Select(player => Ask(player, PostOps.Join, Lab)));
        Assert.Equal(
            ["level", "busy", "full", "not_found", "not_leader"],
            [
                Ask(junior, PostOps.Join, Lab),
                Ask(_foe, PostOps.Join, "post_build"),
                Ask(_ann, PostOps.Join, Lab),
                Ask(_ann, PostOps.Join, "post"),
                Ask(_ally, PostOps.Keep, Lab),
            ]
        );
        Assert.Equal((Lab, Server.Now + term), (_foe.Session.Post.Id, _foe.Session.Post.Until));
        Assert.Equal((1, 2), (Posts(_ally).posts[1].place, Posts(outsider).posts[1].place));

        Server.Pass(TimeSpan.FromSeconds(term));
        Assert.Equal(("", Lab, "rest"), (_foe.Session.Post.Id, _ally.Session.Post.Id, Ask(_foe, PostOps.Join, Lab)));
        Assert.Equal(["", "kept"], [Ask(_ann, PostOps.Keep, Lab), Ask(outsider, PostOps.Join, Lab)]);
        Assert.Equal(["", ""], [Ask(_ann, PostOps.Join, Lab), Ask(_ann, PostOps.Leave, Lab)]);

        Server.PassTo(Season(_ann).chooseUntil);
        Assert.Equal((0, "law_energy"), (Posts(_ann).posts[1].holder, junior.Session.Law.Id));
        Assert.DoesNotContain(outsider.Orders, order => order.kind == CommandKind.PostTerm);

        Assert.All([_ally, _ann], member => Granted(member, AllianceOps.Leave));
        Assert.Equal("", Ask(outsider, PostOps.Join, Lab));
    }

    /// <summary>No invasions to fight through, a weak guard, and short lines.</summary>
    private static void Quick(RulesPack pack)
    {
        pack.events.invasion.weekdays = [];
        pack.events.season.posts.maxWaiting = 2;
        pack.alliance.holds.specs.ForEach(spec => spec.guardFactor = 0.05);
    }

    private static SeasonMessage Season(TestClient player) => player.Last<SeasonMessage>();

    private static PostMessage Posts(TestClient player) => player.Last<PostMessage>();

    /// <returns>Why it was refused; empty when it was not.</returns>
    private static string Ask(TestClient player, string op, string name) =>
        player.Op(new ClientMessage { op = op, name = name }).reason;

    private void Assault(TestClient leader, double share = 1) =>
        Server.PassTo(LaunchRally(leader, Season(leader).heartSite, share).arriveAt);
}
