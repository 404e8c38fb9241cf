/*
 * Checks where the HUD leads when sheets open, reports arrive and Back is pressed. The tests share
 * a game in its early plan, made anew for each case, and read the outcome from CurrentSheet, the
 * placement's selection or a Pick at a point of the panel. Several of them depend on reading the
 * state straight after an action, so adding a Pass there would change what they prove.
 */
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class HudRoutingTests : IDisposable
{
    private readonly GameDriver _game = HudGame.Start(GamePlan.Early);

    private BaseHud Hud => _game.Hud;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Sheet.Research, true)]
    [InlineData(Sheet.Army, false)]
    public void Only_the_sheets_of_buildings_keep_the_selection(Sheet sheet, bool keeps)
    {
        _game.Select("core");

        _game.Do(() => Hud.OpenSheet(sheet));
        // Opening the sheet that is already open must change nothing, so only one opening sound is
        // expected from the two calls.
        _game.Do(() => Hud.OpenSheet(sheet));

        Assert.Equal(sheet, Hud.CurrentSheet);
        Assert.Equal(keeps, _game.Controller.Placement.Selected is not null);
        Assert.Single(_game.SoundsPlayed, sound => sound.EndsWith("ui_open", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Sheet.Arena, Sheet.Arena, 1)]
    [InlineData(Sheet.History, Sheet.History, 2)]
    [InlineData(Sheet.Mail, Sheet.None, 1)]
    public void Two_reports_in_a_row_lead_back_to_where_the_first_came_from(Sheet from, Sheet back, int timesPrepared)
    {
        int prepared = 0;
        // An empty sheet takes the place of the real one, and its Open counts how often it is
        // prepared. It must be registered before the first OpenSheet. For History the count goes
        // to 1 on opening and 2 on the way back; Arena is returned to without being prepared
        // again.
        Hud.AddSheet(from, new(new Element("zv-sheet")) { Open = () => prepared++ });
        _game.Do(() => Hud.OpenSheet(from));

        _game.Do(() => _game.Controller.DebugRustRaid(level: 1));
        _game.Do(() => _game.Controller.DebugRustRaid(level: 1));
        // A single Back has to leave both reports, because the second one keeps the first one's
        // origin.
        _game.Back();

        Assert.Equal(back, Hud.CurrentSheet);
        Assert.Equal(timesPrepared, prepared);
    }

    [Fact]
    public void The_factory_sheet_closes_when_its_factory_is_no_longer_selected()
    {
        _game.Select("foundry");

        _game.Tap("Produce");
        Assert.Equal(Sheet.Factory, Hud.CurrentSheet);
        _game.Select("core");

        Assert.Equal(Sheet.None, Hud.CurrentSheet);
    }

    [Fact]
    public void Back_from_a_factory_lands_at_once_on_its_drawn_panel()
    {
        // The spot of the dock's Army button is taken while it is still uncovered; later the same
        // spot must hit the selection panel instead.
        var dock = _game.App.Ui.WindowToPanel(_game.PointOf("Army"));
        var foundry = _game.Session.Building("foundry");
        _game.TapAt(_game.PointOf(foundry));
        _game.Tap("Produce");

        _game.Back();

        var panel = _game.Find(Target.Named("selectionPanel"));
        Assert.Equal(Sheet.None, Hud.CurrentSheet);
        Assert.Equal(foundry.id, _game.Controller.Placement.Selected?.id);
        // With no Pass since Back, full opacity shows that the panel does not fade in again.
        Assert.Equal(1f, DrawnOpacity(panel));
        Assert.True(panel.Contains(_game.App.Ui.Pick(dock)));
    }

    [Fact]
    public void A_sheet_takes_no_press_before_it_is_drawn()
    {
        var dock = _game.App.Ui.WindowToPanel(_game.PointOf("Army"));

        // The pick follows the opening with no Pass between, so the sheet is current but must not
        // yet take the press.
        _game.App.Invoke(() => Hud.OpenSheet(Sheet.Mail));

        var hit = _game.App.Ui.Pick(dock);
        Assert.True(hit is null || hit.Closest("zv-sheet") is null, $"{hit}");
    }

    /// <summary>
    /// Opacity multiplies down the tree: an element at 0.5 inside a parent at 0.5 is drawn at 0.25.
    /// A result of 1 therefore means nothing above it is fading either.
    /// </summary>
    private static float DrawnOpacity(Element element) =>
        element.SelfAndAncestors().Aggregate(1f, (opacity, each) => opacity * each.Resolved.Opacity);

    [Fact]
    public void Back_clears_the_view_first_and_quits_only_when_pressed_twice_in_quick_succession()
    {
        _game.Tap("Construction");
        _game.Back();
        _game.Select("core");
        _game.Back();
        Assert.True(_game.Shows("Army"));
        // The two presses so far closed a sheet and cleared a selection, so neither may count as a
        // first press towards leaving.
        Assert.False(_game.Shows(Target.OfClass("toast")));

        _game.Back();
        // The wait of 2.6 outlasts the time allowed between two presses, so the next Back asks
        // again instead of quitting.
        _game.Pass(2.6);
        _game.Back();
        _game.WaitFor("Press back again to leave the game");
        Assert.False(_game.App.IsQuitting);

        _game.Back();
        Assert.True(_game.App.IsQuitting);
    }
}
