/*
 * Checks how players change their names and pictures: what a change costs, who sees it, and which
 * names and pictures are refused. Requests go through Ask, which returns the reason of a refusal
 * or an empty string, and the results are read from what the player or the others were sent.
 */
namespace Zarvikon.Server.Tests;

public sealed class ProfileTests : Community
{
    [Fact]
    public void The_first_new_name_is_free_and_later_ones_are_paid_for()
    {
        var player = Server.Join(GamePlan.Early, layout => layout.wallet.credits = 250);

        Assert.Empty(Ask(player, ProfileOps.Name, name: " Vega "));
        Assert.Equal(("Vega", 200), (player.Last<ProfileMessage>().name, player.Last<ProfileMessage>().renameCost));
        // Costs 200 of the 250 credits. The 50 left do not pay for a third name, and that refusal
        // takes nothing.
        Assert.Empty(Ask(player, ProfileOps.Name, name: "نجم الشمال"));
        Assert.Equal("no_credits", Ask(player, ProfileOps.Name, name: "Sirius"));

        Server.Restart();
        Assert.Equal(("نجم الشمال", 50), (player.Last<ProfileMessage>().name, player.Session.Economy.Wallet.credits));
    }

    [Fact]
    public void Allies_and_the_map_show_a_new_name_and_picture_at_once()
    {
        string hero = Leader.Session.Cores.Formation()[^1].Id;

        Ask(Leader, ProfileOps.Name, name: "Vega");
        Ask(Leader, ProfileOps.Avatar, text: hero);

        var seen = Member.Last<AllianceView>().members.Single(member => member.playerId == Leader.Id);
        Assert.Equal(("Vega", hero), (seen.name, seen.avatar));
        Assert.Contains(Stranger.World.players, other => other.name == "Vega");
    }

    [Fact]
    public void A_name_is_free_again_once_its_holder_has_changed_it_and_still_taken_after_a_restart()
    {
        Ask(Leader, ProfileOps.Name, name: "Vega");
        Assert.Equal("name_taken", Ask(Member, ProfileOps.Name, name: "vega"));

        Ask(Leader, ProfileOps.Name, name: "Rigel");
        Assert.Empty(Ask(Member, ProfileOps.Name, name: "vega"));
        // The holder changes only the case of its own name. It may be refused for another reason,
        // such as the price, but its own name must not count as taken.
        Assert.NotEqual("name_taken", Ask(Member, ProfileOps.Name, name: "VEGA"));

        Server.Restart();
        Assert.Equal("name_taken", Ask(Stranger, ProfileOps.Name, name: "Vega"));
        Assert.Equal("name_taken", Ask(Stranger, ProfileOps.Name, name: "rigel"));
    }

    [Fact]
    public void A_name_or_picture_that_is_not_the_player_s_to_take_is_refused()
    {
        // "a-b" is long enough and fails only for its hyphen. Default names are reserved in Arabic
        // and English and with Arabic digits; Member's own default name gives name_same instead.
        Ask(Leader, ProfileOps.Name, name: "Vega");
        (string Name, string Reason)[] names =
        [
            ("ab", "name_length"),
            ("a-b", "name_chars"),
            ($"The {Insult}", "name_bad"),
            ("VEGA", "name_taken"),
            ("قائد ٩٩", "name_taken"),
            ($"Commander {Stranger.Id}", "name_taken"),
            ($"قائد {Member.Id}", "name_same"),
        ];

        foreach (var (name, reason) in names)
            AssertRefused(reason, () => Ask(Member, ProfileOps.Name, name: name));
        // A picture is accepted only if the player owns it, so a path gets the same answer as an
        // unowned id.
        foreach (string picture in new[] { "gatling", "../Icons/mail" })
            AssertRefused("not_owned", () => Ask(Stranger, ProfileOps.Avatar, text: picture));
    }
}
