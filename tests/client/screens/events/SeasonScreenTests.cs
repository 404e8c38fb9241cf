/*
 * Plays the season tab of the events sheet against a live test server and a rival, through the
 * Sector and the helpers of EventsGame. Time moves by jumps to moments that the link or the
 * session gives, so the steps of a test must stay in the order of the season's calendar.
 */
using Zarvikon.Core;
using Zarvikon.Server;

namespace Zarvikon.Game.Tests;

public sealed class SeasonScreenTests : EventsGame
{
    [Fact]
    public void Holding_the_Core_brings_the_crown_a_law_to_confirm_a_post_and_a_reward()
    {
        Sector.FoundAlliances();
        Sector.PassTo(Link.Season.heartAt);
        Sector.TakeTheCore();
        // The hold on the Core must outlast a server restart, since the crown depends on it.
        Sector.Server.Restart(down: TimeSpan.FromHours(2));
        Sector.OpenEvents("season");
        Assert.Contains("Holds it now", Game.TextsIn(Target.OfClass("is-me")));

        // Once the counting after the season's end is over, the rival's world too must show the
        // holds as released.
        Sector.PassTo(Link.Season.endsAt + Calendar.CountingSeconds);
        Assert.All(Sector.Foe.World.holds, hold => Assert.Equal(0, hold.allianceId));
        // Choose just marks a law and may be changed; Confirm sets the one chosen last, here
        // law_build, for both players.
        Sector.Tap(((Target)"Choose").Beside(SeasonText.LawName("law_data")));
        Sector.Tap(((Target)"Choose").Beside(SeasonText.LawName("law_build")));
        Assert.Equal("", Link.Season.law);
        Sector.Tap("Confirm");
        Game.Sees("Set by Iron Wolves [WOLF]");
        Assert.Equal(("law_build", "law_build"), (Game.Session.Law.Id, Sector.Foe.Session.Law.Id));

        // The rival takes the post first, so the player has to queue. The clock then runs to the
        // end of the rival's term, of the player's own term and of the rest after it.
        Sector.Foe.Op(new ClientMessage { op = PostOps.Join, name = "post_lab" });
        Sector.Tap(((Target)"Request").Beside(PostText.Name("post_lab")));
        Game.Sees("You are next");
        Assert.All(Game.FindAll("Request"), request => Assert.False(request.EnabledInTree));
        Sector.PassTo(Sector.Foe.Session.Post.Until);
        Game.Sees("Your post now");
        Assert.Equal("post_lab", Game.Session.Post.Id);
        Sector.PassTo(Game.Session.Post.Until);
        Game.Sees("You can request a post again in");
        Sector.PassTo(Link.Posts.restUntil);
        Assert.True(Game.Find(((Target)"Request").Beside(PostText.Name("post_lab"))).EnabledInTree);

        Claim(SeasonText.RewardTitle(SeasonRules.Crown));
    }

    [Fact]
    public void Two_levels_of_the_shield_facility_lift_the_first_week_s_hazard()
    {
        Sector.OpenEvents("season");
        Sector.Tap("Facilities");
        Game.Sees("Construction and Production 3.6% slower now");

        // Build gives level 1 and Upgrade level 2, hence the two lit pips below.
        Sector.Tap(((Target)"Build").Beside("Acid Filter"));
        Sector.Tap("Upgrade");

        Assert.Equal(2, Game.FindAll(Target.OfClass("is-on").Within(Target.OfClass("st-works__pips"))).Count);
        Game.Tap(Target.OfClass("zv-close").Within(Target.OfClass("st-works")));
        Game.Sees("Acid Rust · your resistance is enough");
    }

    [Fact]
    public void The_facilities_left_open_count_down_to_the_week_s_end_and_see_it_turn()
    {
        Sector.OpenEvents("season");
        Sector.Tap("Facilities");
        var next = Target.OfClass("st-works__next");
        string before = Game.TextsIn(next)[0];

        Game.Skip(TimeSpan.FromHours(5));
        Game.WaitUntil(() => Game.TextsIn(next)[0] != before, 1);

        // The extra 60 seconds land the clock safely inside week 2 instead of on its edge.
        Game.Skip(TimeSpan.FromSeconds(Game.Session.Works.WeekEnds(GameClock.Now) - GameClock.Now + 60));
        Game.WaitFor(Target.Containing(" · Week 2"), withinSeconds: 1);
    }
}
