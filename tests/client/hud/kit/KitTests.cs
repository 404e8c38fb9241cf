/*
 * Drives the HUD's widgets and sheets inside a running game and checks the classes, styles, texts
 * and bounds they end up with. Tests of motion or focus put their elements under Ui, change them,
 * then let game time run with Pass or Step before they look again, because slides and lifts finish
 * over time. Tests of plain values, such as badges, rings and costs, read the element straight
 * after the call. xUnit makes a new instance for every test case, so each case starts its own game
 * and Dispose ends it.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// Launch starts the language and loads no scene, so the tests supply the elements they look
    /// for.
    /// </summary>
    private readonly GameDriver _game = GameDriver.Start(new GameSetup { Launch = _ => Language.Start() });

    private UiRoot Ui => _game.App.Ui;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_sheet_slides_out_before_it_is_hidden_and_stays_when_shown_again_in_time()
    {
        var sheet = AddSheet("Tasks");

        sheet.Show(false);
        // IsHidden already answers true while the class is still missing: the sheet counts as
        // hidden from the call on, but the class waits for the slide to end.
        Assert.True(HudKit.IsHidden(sheet.Root));
        Assert.False(sheet.Root.HasClass("hidden"));
        // Showing again must cancel the pending hide. The 0.3 that follows outlasts the slide, so
        // a hide left running would have taken "Tasks" off the screen by then.
        sheet.Show(true);
        _game.Pass(0.3);
        Assert.True(_game.Shows("Tasks"));

        sheet.Show(false);
        _game.Pass(0.3);
        Assert.Equal(["zv-sheet", "hidden"], sheet.Root.Classes);
    }

    [Fact]
    public void Only_a_full_sheet_on_screen_slides_out_and_only_what_was_hidden_enters()
    {
        var toast = HudKit.Text("Saved", "toast", "hidden").AddTo(Ui);
        var visible = HudKit.Text("Energy", "toast").AddTo(Ui);
        // Not added to Ui, so there is nothing to see sliding and the class must come at once. The
        // sheet called auto is on screen but built with fill: false, which also skips the slide.
        var offScreen = new ZvSheet("Tasks", null, null).Root;
        var auto = AddSheet("Bag", fill: false).Root;

        HudKit.Show(toast, true);
        HudKit.Show(visible, true);
        HudKit.Show(offScreen, false);
        HudKit.Show(auto, false);
        Assert.Equal(["toast", "is-entering"], toast.Classes);
        Assert.Equal(["toast"], visible.Classes);
        Assert.Equal(["zv-sheet", "hidden"], offScreen.Classes);
        Assert.True(auto.HasClass("hidden"));

        // The entering class is passing state: it must be gone after 0.1, or the toast could not
        // play its entry again.
        _game.Pass(0.1);
        Assert.Equal(["toast"], toast.Classes);
    }

    /// <summary>
    /// The cap starts at 100, as 99 still fits. A negative count keeps its own text, "-2", and is
    /// hidden just like 0.
    /// </summary>
    [Theory]
    [InlineData(-2, "-2", true)]
    [InlineData(0, "0", true)]
    [InlineData(99, "99", false)]
    [InlineData(100, "99+", false)]
    public void A_badge_counts_to_99_and_hides_at_nothing(int count, string text, bool hidden)
    {
        var badge = ZvKit.Badge(count);

        Assert.Equal((text, hidden), (badge.Text, badge.HasClass("hidden")));
    }

    /// <summary>
    /// The value is a fraction that sets the width of the bar's first child in per cent: 0.25 gives
    /// 25, while -0.5 and 1.7 are clamped to 0 and 100.
    /// </summary>
    [Theory]
    [InlineData(-0.5, 0)]
    [InlineData(0.25, 25)]
    [InlineData(1.7, 100)]
    public void A_progress_bar_is_held_between_empty_and_full(double value, float percent) =>
        Assert.Equal(Length.Percent(percent), ZvKit.Progress(value).Children[0].Style.Width);

    [Fact]
    public void Back_goes_to_the_last_built_sheet_that_is_on_screen_and_has_a_page_behind()
    {
        List<string> wentBack = [];
        ZvSheet[] sheets = [AddSheet("first"), AddSheet("second"), AddSheet("hidden"), AddSheet("front page")];
        // The last sheet, "front page", gets no back action. It is the newest one on screen, so
        // TryBack has to pass over it.
        foreach (var sheet in sheets[..3])
        {
            sheet.SetBack(() =>
            {
                wentBack.Add(sheet.Title.Text);
                // Dropping its own action makes the sheet ineligible, so the next TryBack falls to
                // an earlier one. Without this "second" would answer every time.
                sheet.SetBack(null);
            });
        }
        sheets[2].Show(false);
        _game.Step();

        // Three calls meet two eligible sheets: "second", then "first", then nothing, hence the
        // final false. The sheet titled "hidden" has an action but is off screen.
        _game.Do(() => Assert.Equal([true, true, false], sheets[..3].Select(_ => ZvSheet.TryBack())));

        Assert.Equal(["second", "first"], wentBack);
    }

    [Fact]
    public void Changing_the_tab_slides_in_the_body_but_not_the_footer()
    {
        List<int> selected = [];
        var sheet = AddSheet("Tasks");
        var tabs = new ZvTabs(selected.Add, "One", "Two");
        // The tabs are handed no sheet, so their place inside sheet.Fixed is what links a
        // selection to the sheet's body.
        sheet.Fixed.Add(tabs.Root);

        // The first selection has no earlier tab to slide from. Index 2 is out of range for two
        // tabs and is ignored, which is why the list ends as 0, 1.
        tabs.Select(0, notify: true);
        tabs.Select(2, notify: true);
        Assert.Null(sheet.Body.Style.Translate);

        // A real change starts the body 36 units off its place. After 0.3 the inline opacity must
        // be cleared again, not left at its end value.
        tabs.Select(1, notify: true);
        Assert.Equal(-36, sheet.Body.Style.Translate?.X);
        Assert.Null(sheet.Footer.Style.Translate);
        _game.Pass(0.3);
        Assert.Null(sheet.Body.Style.Opacity);
        Assert.Equal([0, 1], selected);
    }

    /// <summary>
    /// The two classes exclude each other: up to 15 characters gets neither, 16 to 20 is-long, and
    /// from 21 is-longer alone. The text is set after the sheet is built, so the classes must
    /// follow later changes too.
    /// </summary>
    [Theory]
    [InlineData(15, false, false)]
    [InlineData(16, true, false)]
    [InlineData(20, true, false)]
    [InlineData(21, false, true)]
    public void A_title_is_set_smaller_by_its_length_whenever_it_changes(int length, bool isLong, bool isLonger)
    {
        var sheet = AddSheet("Tasks");

        sheet.Title.Text = new string('a', length);

        Assert.Equal(isLong, sheet.Title.HasClass("is-long"));
        Assert.Equal(isLonger, sheet.Title.HasClass("is-longer"));
    }

    [Fact]
    public void The_footer_shows_only_while_it_holds_a_button()
    {
        var sheet = AddSheet("Tasks");

        sheet.SetAction(new Button("Claim", null));
        Assert.True(sheet.Root.HasClass("has-footer"));
        // Called without buttons, SetAction empties the footer, and both the footer's own class
        // and the root's has-footer must change together.
        sheet.SetAction();

        Assert.True(sheet.Footer.HasClass("hidden"));
        Assert.False(sheet.Root.HasClass("has-footer"));
    }

    [Fact]
    public void A_timer_row_offers_to_finish_for_its_price_or_free()
    {
        var row = new TimerBar(null);
        var finish = Assert.Single(row.Root.FindAll<Button>());

        row.Set("Upgrade", 75, 0.5, 12);
        Assert.Equal(("Finish now · 12 Credits", false), (finish.Text, finish.HasClass("btn--primary")));
        // The same button is reused, so this call must replace the text and add the primary class
        // that the priced state lacked.
        row.Set("Upgrade", 0, 1, 0);
        Assert.Equal(("Finish free", true), (finish.Text, finish.HasClass("btn--primary")));
    }

    [Fact]
    public void A_ring_is_held_to_its_range_hidden_below_it_and_deaf_to_a_change_too_small_to_see()
    {
        var ring = new ZvRing();
        Assert.True(ring.HasClass("hidden"));

        // Values above 1 are stored as 1. Anything below 0 becomes exactly -1, the hidden state,
        // so -0.1 reads back as -1.
        ring.Value = 1.2f;
        Assert.Equal((1, false), (ring.Value, ring.HasClass("hidden")));
        ring.Value = 0.5f;
        // A step of 0.001 is dropped, so the getter still gives 0.5 and not the value just
        // assigned.
        ring.Value = 0.501f;
        Assert.Equal(0.5f, ring.Value);
        ring.Value = -0.1f;
        Assert.Equal((-1, true), (ring.Value, ring.HasClass("hidden")));
    }

    [Theory]
    [InlineData(0, 200, false, "Free")]
    [InlineData(500, 500, false, "500")]
    [InlineData(500, 200, true, "500")]
    [InlineData(500, 200, false, "500 (you have 200)")]
    public void A_cost_says_what_the_wallet_lacks(long cost, long held, bool onlyMark, string text)
    {
        var costs = new Element();

        // A shortfall marks the row as missing in either mode; onlyMark merely leaves out the
        // "(you have 200)". A zero cost still yields one label, "Free".
        HudKit.FillCosts(costs, Energy(cost), Energy(held), onlyMark);

        Assert.Equal(text, Assert.Single(costs.FindAll<Label>()).Text);
        Assert.Equal(held < cost, costs.Children[0].HasClass("is-missing"));

        static ResourceBundle Energy(long amount) => ResourceBundle.Of(ResourceType.Energy, amount);
    }

    /// <summary>
    /// The keyboard's top is at 1000 - 400 = 600, and the field's bottom should rest 16 above it:
    /// 832 + 16 - 600 = 248. A tall field is held back by its top: 950 would need 366, but 100 - 24
    /// allows 76. A bottom at 500 is already clear, so 0.
    /// </summary>
    [Theory]
    [InlineData(700, 832, 248)]
    [InlineData(100, 950, 76)]
    [InlineData(400, 500, 0)]
    public void The_lift_clears_the_keyboard_but_keeps_the_field_on_screen(float top, float bottom, float lift) =>
        Assert.Equal(lift, KeyboardLift.Shift(top, bottom, panelHeight: 1000, keyboard: 400));

    [Fact]
    public void A_focused_field_comes_to_rest_above_the_keyboard_and_goes_back_after()
    {
        var field = new TextField();
        var screen = HudKit.Box("hud-root").WithChildren(ZvKit.Grow(), field).AddTo(Ui);
        // The lift is worked out anew as time passes; no other call in this test would move the
        // screen.
        screen.Every(0, () => KeyboardLift.Apply(screen));
        _game.App.Screen.KeyboardHeight = _game.App.Screen.Height / 2f;

        _game.Tap(field);
        _game.Pass(0.3);
        // The keyboard covers the lower half, so its top is at half the panel's height, and the
        // field must end 72 + 16 = 88 above that.
        Assert.Equal(Ui.PanelSize.Y / 2 - 72 - 16, field.WorldBounds.Bottom, tolerance: 1);

        // The test leaves KeyboardHeight set, so losing focus alone must bring the field back
        // down.
        _game.Do(field.Blur);
        _game.Pass(0.1);
        Assert.Equal(Ui.PanelSize.Y, field.WorldBounds.Bottom, tolerance: 1);
    }

    /// <summary>
    /// Puts the sheet under Ui, which the slide needs; with fill: false it hides at once instead.
    /// </summary>
    private ZvSheet AddSheet(string title, bool fill = true)
    {
        var sheet = new ZvSheet(title, null, null, fill);
        Ui.Add(sheet.Root);
        return sheet;
    }
}
