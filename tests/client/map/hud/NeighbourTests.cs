/*
 * Drives the running game's HUD on the map and checks what its cards, panels and banners show of
 * other players. The tests change the sector's world or alliance objects in place, and Tell or
 * TellIntel passes the change on to the game, so an edit without that call proves nothing. Many
 * leave a card or panel open across the change, because an open view has to follow the news by
 * itself. Pass runs short stretches of play, while Skip jumps the clock over minutes or hours.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>The cards and panels for what a server tells of: other players, their land and their raids.</summary>
public sealed class NeighbourTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so edits to this sector do not leak
    /// from one test into the next.
    /// </summary>
    private readonly Neighbourhood _sector = new();

    private GameDriver Game => _sector.Game;

    public void Dispose() => _sector.Dispose();

    [Fact]
    public void From_the_base_a_players_base_is_shown_centred_and_a_rally_is_opened_for_joining()
    {
        var ally = _sector.BaseOf(Neighbourhood.Ally);
        Game.Do(() => Game.Hud.Context.ShowBase(Neighbourhood.Ally));
        Game.Pass(1);
        Assert.Equal("Nadir", Game.TextOf("zv-sheet__title"));
        Assert.Equal(Game.Map.ToWorld(ally.X, ally.Y), Game.Controller.Camera.Focus);

        Game.Back();
        Game.Back();
        Game.Pass(1);
        Game.Do(() => Game.Hud.Context.JoinRally(Neighbourhood.RallyId, Neighbourhood.Ally));
        Game.WaitFor("Reach the muster point");
        Assert.Equal(Game.Map.ToWorld(ally.X, ally.Y), Game.Controller.Camera.Focus);
        Assert.True(Game.Find("Join rally").EnabledInTree);

        // The panel stays open while its rally disappears, so the button must go dead on the news
        // alone, without another tap.
        _sector.Alliance.rallies.Clear();
        _sector.Tell();
        Game.WaitFor("This rally has set out or was cancelled");
        Assert.False(Game.Find("Join rally").EnabledInTree);
    }

    [Fact]
    public void Joining_a_rally_counts_down_to_its_departure_and_marks_it_once_the_squad_would_be_late()
    {
        Game.Do(() => Game.Hud.Context.JoinRally(Neighbourhood.RallyId, Neighbourhood.Ally));
        Game.WaitFor("Reach the muster point");
        // The value is found by the label next to it, and the same target is looked up afresh at
        // each check.
        var launch = Target.OfClass("info-row__value").Beside("Sets out in");
        string before = Game.TextsIn(launch)[0];

        Game.Pass(2);
        Assert.NotEqual(before, Game.TextsIn(launch)[0]);
        Assert.False(Game.Find(launch).HasClass("is-missing"));
        // Stops one second before departure: with 300 seconds left it would skip 299. That is too
        // late for any squad to arrive, yet the countdown still has 0:01 to show.
        Game.Skip(TimeSpan.FromSeconds(_sector.Alliance.rallies[0].launchAt - GameClock.Now - 1));
        Game.WaitUntil(() => Game.Find(launch).HasClass("is-missing"), 1);
        Assert.Equal("0:01", Game.TextsIn(launch)[0]);
    }

    [Fact]
    public void A_rivals_card_left_open_counts_down_the_shield_and_offers_the_attack_once_it_is_down()
    {
        var rival = _sector.World.players.Single(player => player.playerId == Neighbourhood.Rival);
        // The shield lasts 60 minutes. The skips below take 20 and then 41, which ends one minute
        // after it has run out.
        rival.shieldUntil = _sector.Now + 3600;
        _sector.Tell();
        Game.EnterMap();
        Game.TapSite(_sector.BaseOf(Neighbourhood.Rival));
        Game.Tap("All details ›");
        var shield = Target.Containing("Shielded · ends in ");
        string before = Game.TextsIn(shield)[0];
        Assert.False(Game.Find("Attack").EnabledInTree);

        Game.Skip(TimeSpan.FromMinutes(20));
        // Only a change of text is asked for here, as the card has to redraw its countdown without
        // being reopened.
        Game.WaitUntil(() => Game.TextsIn(shield)[0] != before, 1);
        Game.Skip(TimeSpan.FromMinutes(41));
        Game.WaitFor("No shield · can be attacked", withinSeconds: 1);
        Assert.True(Game.Find("Attack").EnabledInTree);
    }

    [Fact]
    public void The_send_panel_follows_its_target_and_closes_when_that_vanishes()
    {
        Game.EnterMap();
        Game.TapSite(_sector.BaseOf(Neighbourhood.Rival));
        // The intel comes in while the card is already open. Waiting for Simulate makes sure the
        // card has taken it in before Attack opens the panel with the forecast.
        _sector.TellIntel();
        Game.WaitFor("Simulate", withinSeconds: 1);
        Game.Tap("Attack");
        Assert.StartsWith("Rough forecast: ", Game.TextOf("zv-world__prediction"));

        var rival = _sector.World.players.Single(player => player.playerId == Neighbourhood.Rival);
        // The shield goes up behind the open panel, so March must be refused although Attack was
        // allowed a moment ago.
        rival.shieldUntil = _sector.Now + 3600;
        _sector.Tell();
        Assert.False(Game.Find("March").EnabledInTree);

        // With its target gone from the world, the panel has nothing to march on and must close.
        // The 0.3 seconds give it time to do so.
        _sector.World.players.Remove(rival);
        _sector.Tell();
        Game.Pass(0.3);
        Assert.False(Game.Shows("March"));
        Assert.Equal(BaseHud.Sheet.None, Game.Hud.CurrentSheet);
    }

    [Fact]
    public void A_players_attack_outranks_a_rust_wave_and_either_keeps_the_base_where_it_is()
    {
        Game.EnterMap();
        Game.TapSite(Game.FreeGround());
        // The card of this free ground stays open to the end of the test. Seeing the button
        // enabled first shows that the raids are what disable it later.
        Assert.True(Game.Find("Relocate base here").EnabledInTree);

        // This raid has no attacker and a negative march id, and the HUD presents it as a Rust
        // wave.
        _sector.World.incoming.Add(new IncomingRaid { marchId = -1, arriveAt = _sector.Now + 60 });
        _sector.Tell();
        Assert.True(Game.Find(Target.OfClass("world-shield")).HasClass("is-rust"));
        Assert.True(Game.Shows(Target.Containing("A Rust wave is on its way to your base")));

        // The player's raid arrives at 90 seconds, after the wave at 60. It still takes over the
        // banner, so the rank depends on the kind of raid and not on which lands first.
        _sector.World.incoming.Add(
            new IncomingRaid
            {
                attackerId = Neighbourhood.Rival,
                marchId = 1,
                arriveAt = _sector.Now + 90,
            }
        );
        _sector.Tell();
        // The text is matched only up to the minute, because 1:30 may already have ticked down to
        // 1:29.
        Assert.StartsWith("Attack incoming on your base · arrives in 1:", Game.TextOf("world-shield"));
        Assert.True(Game.Shows(Target.Containing("An attack is on its way to your base")));
        Assert.False(Game.Find("Relocate base here").EnabledInTree);

        // 97 seconds is past both arrivals, 60 and 90, so no raid is left to keep the banner up.
        Game.Skip(TimeSpan.FromSeconds(97));
        Game.Pass(0.3);
        Assert.False(Game.Shows(Target.OfClass("world-shield")));
    }

    [Fact]
    public void Each_card_offers_what_the_alliances_standing_allows()
    {
        // ConvertAll keeps the order of the holds, so the indices below choose the case: 0 takes
        // reinforcements, 1 belongs to another alliance and 2 has not opened yet.
        var holds = _sector.World.holds.ConvertAll(hold => _sector.Map.Get(hold.siteId)!);
        (Site Site, string Button, bool Enabled, string Says)[] cards =
        [
            (_sector.BaseOf(Neighbourhood.Ally), "Join rally", true, "Nadir is rallying on "),
            (_sector.BaseOf(Neighbourhood.Partner), "Attack despite pact", true, "Attacking cancels it"),
            (_sector.Beacon(Neighbourhood.OwnBeacon), "Remove beacon", true, "5 × 5"),
            (_sector.Beacon(Neighbourhood.RivalBeacon), "Rally", true, "Falls only to a rally"),
            (_sector.Beacon(Neighbourhood.NewRivalBeacon), "Rally", false, "Completes in "),
            (holds[0], "Reinforce", true, "room for 3800 more"),
            (holds[1], "Rally", true, "Night Raiders [RAID]"),
            (holds[2], "Rally", false, "Opens in week "),
        ];
        Game.EnterMap();

        // Assert.All goes through all the cards even after one fails and reports the failures
        // together. Passing the expected text as the message tells which card was wrong.
        Assert.All(
            cards,
            card =>
            {
                Game.TapSite(card.Site);
                Assert.Equal(card.Enabled, Game.Find(card.Button).EnabledInTree);
                Assert.True(Game.Shows(Target.Containing(card.Says)), card.Says);
            }
        );
    }

    [Fact]
    public void An_ally_without_room_takes_no_reinforcements_while_a_rally_on_a_shielded_base_is_the_servers_to_judge()
    {
        // The ally's garrison has no room and the rival is shielded for an hour. Both are told at
        // once, and the rival's shield matters only in the second half.
        var (ally, rival) = (Player(Neighbourhood.Ally), Player(Neighbourhood.Rival));
        (ally.garrisonRoom, rival.shieldUntil) = (0, _sector.Now + 3600);
        _sector.Tell();
        Game.EnterMap();
        Game.TapSite(_sector.BaseOf(Neighbourhood.Ally));
        // The expected reason comes from the game's own text for the result, so rewording it does
        // not break the test.
        string full = WorldText.Explain(EconomyResult.GarrisonFull);
        Assert.False(Game.Find("Reinforce").EnabledInTree);
        Assert.True(Game.Find("Join rally").EnabledInTree);
        Assert.True(Game.Shows(full));

        // Room for 100 is enough for the card to offer Reinforce, but the panel's squad is larger
        // than that, so the same reason now stops the sending.
        ally.garrisonRoom = 100;
        _sector.Tell();
        Game.Tap("Reinforce");
        Assert.True(Game.Find("Room for 100 robots").HasClass("is-missing"));
        Assert.True(Game.Shows(full));
        Assert.False(Game.Find("Send reinforcements").EnabledInTree);

        Game.TapSite(_sector.BaseOf(Neighbourhood.Rival));
        Assert.False(Game.Find("Rally").EnabledInTree);
        // The shield is dropped only to get the rally panel open, then raised again behind it.
        // Start rally must stay enabled even though the shield would outlast the one-minute
        // muster.
        rival.shieldUntil = 0;
        _sector.Tell();
        Game.Tap("Rally");
        rival.shieldUntil = _sector.Now + 3600;
        _sector.Tell();
        Game.Tap("1m");
        Assert.True(Game.Shows("In 1m · then the rally moves at its slowest squad's speed"));
        Assert.True(Game.Find("Start rally").EnabledInTree);
    }

    [Fact]
    public void In_arabic_a_scouts_approximate_counts_keep_their_sign_before_their_digits()
    {
        Game.PassSplash();
        Game.Do(() => Language.Set(Lang.Arabic));
        Game.EnterMap();
        _sector.Tell();
        _sector.TellIntel();
        Game.Pass(0.3);
        Game.TapSite(_sector.BaseOf(Neighbourhood.Rival));
        Game.Tap(Target.OfClass("st-site__more"));

        // The rows are the robots and the defence power, found by their Arabic labels.
        foreach (var row in new[] { "الروبوتات", "قوة الدفاع" })
        {
            var value = (Label)Game.Find(Target.OfClass("info-row__value").Beside(row));
            // The drawn text is read because right-to-left layout can move a sign without changing
            // the label's own text. "~1200" passes, while "1200~" or "12K~" fails.
            string drawn = UiInspector.DrawnText(value);
            Assert.Matches("~[0-9]", drawn);
            Assert.DoesNotMatch("[0-9K]~", drawn);
        }
    }

    [Fact]
    public void In_arabic_the_names_on_an_allys_card_keep_their_signs_at_their_ends()
    {
        Game.PassSplash();
        Game.Do(() => Language.Set(Lang.Arabic));
        Game.EnterMap();
        // Signs such as "!" and "?" have no direction of their own, so inside an Arabic line they
        // can jump to the wrong side of a Latin name.
        Player(Neighbourhood.Ally).name = "Nadir!";
        var rally = _sector.Alliance.rallies[0];
        (rally.leaderName, rally.targetName) = ("Nadir!", "Vex?");
        _sector.Tell();
        Game.Pass(0.3);
        Game.TapSite(_sector.BaseOf(Neighbourhood.Ally));

        string Drawn(Target label) => UiInspector.DrawnText((Label)Game.Find(label));
        Assert.Equal("Nadir!", Drawn(Target.OfClass("zv-sheet__title")));
        string note = Drawn(Target.Containing("يجمع "));
        Assert.Contains(" Nadir! ", note);
        Assert.Contains(" Vex? ", note);

        Game.Tap("انضم للحشد");
        string row = Drawn(Target.Containing(" على Vex?"));
        // Drawn text runs from left to right, so the name that opens the Arabic line stands at its
        // right-hand end.
        Assert.EndsWith(" Nadir!", row);
        Assert.Contains(" Vex? ", row);
    }

    // This server knows of no alliance, so it refuses.
    [Fact]
    public void A_request_locks_its_button_and_a_refusal_frees_it()
    {
        Game.EnterMap();
        Game.TapSite(_sector.Beacon(Neighbourhood.OwnBeacon));
        var remove = Game.Find(Target.OfClass("zv-btn--danger"));
        bool locked = false;
        // This handler is added after the card was built, so it runs after the handlers already
        // there. It has to look during the click, because Settle lets the refusal free the button
        // again.
        remove.Clicked += () => locked = !remove.Enabled;

        Game.Tap(remove);
        _sector.Settle();

        Assert.True(locked);
        Assert.True(remove.Enabled);
        Assert.False(Game.WaitFor(Target.OfClass("toast"), withinSeconds: 1).HasClass("is-positive"));
    }

    /// <summary>
    /// Returns the entry of the world's own list, so writing to it changes what the next Tell
    /// reports. Single throws if the player is missing or listed twice.
    /// </summary>
    private PlayerBaseInfo Player(long id) => _sector.World.players.Single(player => player.playerId == id);
}
