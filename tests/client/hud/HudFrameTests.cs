/*
 * Tests what frames the base view: the toast above all, then the chat box, the safe area, music,
 * badges and the daily points. Toasts differ by occasion: a refusal shows at once even over a
 * sheet's text, the answer to a recent press keeps off the pressed point, and news waits until it
 * has room or a celebration has closed. The tests tell these apart by when and how a message is
 * sent, so the seconds passed between the calls are part of each case. They share a game started
 * per case on an early base, with its greeting passed and its sound list emptied.
 */
using System.Drawing;
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class HudFrameTests : IDisposable
{
    private readonly GameDriver _game = HudGame.Start(GamePlan.Early);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_second_toast_replaces_the_first_and_gets_its_own_time()
    {
        _game.Do(() => _game.Hud.ShowToast("Bad"));
        _game.Pass(2);
        _game.Do(() => _game.Hud.ShowToast("Good", positive: true));

        // Four seconds after the first toast the second still stands, so it did not inherit the
        // time the first had left.
        _game.Pass(2);
        Assert.Equal("Good", _game.TextOf("toast"));
        // At 2.6 seconds of its own the second toast is gone, which puts the life of a toast
        // between 2 and 2.6 seconds.
        _game.Pass(0.6);
        Assert.False(_game.Shows(Target.OfClass("toast")));
        // Only the first message was a refusal; the positive one must not add a second error
        // sound.
        Assert.Single(_game.SoundsPlayed, sound => sound.EndsWith("ui_error", StringComparison.Ordinal));
    }

    [Fact]
    public void What_comes_in_the_frame_of_a_warning_is_read_after_it()
    {
        _game.Do(() =>
        {
            _game.Hud.ShowWarning("Warned");
            // Sent in the same step as the warning, where an ordinary toast would have replaced
            // what stood before it.
            _game.Hud.ShowToast("Good", positive: true);
        });

        _game.Pass(2);
        Assert.Equal("Warned", _game.TextOf("toast"));
        _game.Pass(2);
        Assert.Equal("Good", _game.TextOf("toast"));
        // The warning has had its time by now, so a new message replaces the current one at once
        // again.
        _game.Do(() => _game.Hud.ShowToast("Bad"));
        Assert.Equal("Bad", _game.TextOf("toast"));
    }

    [Fact]
    public void A_toast_stands_above_the_point_just_pressed_rather_than_over_it()
    {
        _game.OpenSheet(BaseHud.Sheet.Shop);
        var usual = ToastAfter(press: null);
        // The middle of the usual place is pressed next, so a toast that ignored the press would
        // land right on it.
        var pressed = usual.Center;

        var answer = ToastAfter(press: pressed);
        Assert.False(answer.Contains(pressed));
        Assert.True(answer.Bottom < pressed.Y);

        // Long after a press, a message no longer answers it.
        _game.Pass(3);
        // With no press to answer, the message returns to exactly the place it had at first.
        Assert.Equal(usual, ToastAfter(press: null));

        Rect ToastAfter(Vector2? press)
        {
            if (press is { } point)
                _game.TapAt(_game.App.Ui.PanelToWindow(point));
            _game.Do(() => _game.Hud.ShowToast("Bad"));
            _game.Pass(0.3);
            return _game.Find(Target.OfClass("toast")).WorldBounds;
        }
    }

    [Fact]
    public void In_an_upright_window_a_toast_with_no_free_place_still_leaves_a_sheets_header_in_sight()
    {
        // Buttons wherever the message could stand, and a sheet whose header is where it usually stands.
        var buttons = AddTextFilledSheet();
        // The text goes and the page stays, so that buttons alone fill the room: twenty of 100
        // each make 2,000 units.
        buttons.Clear();
        for (int each = 0; each < 20; each++)
            buttons.Add(
                new Button($"Order {each}", () => { }) { Style = { Width = Length.Percent(100), Height = 100 } }
            );
        var sheet = new ZvSheet("Workshop orders", "timer", () => { }, fill: false);
        // Set by hand so that the header lies where a message would stand by habit.
        sheet.Root.Style.Top = 420;
        for (int each = 0; each < 40; each++)
            sheet.Body.Add(new Button($"Part {each}", () => { }));
        _game.App.Ui.Add(sheet.Root);
        _game.Pass(0.5);
        var heading = ((string[])["zv-sheet__title", "zv-sheet__title-icon", "zv-close"])
            .Select(name => _game.Find(Target.OfClass(name).Within(Target.OfClass("zv-sheet__header"))).WorldBounds)
            .ToList();

        _game.Do(() => _game.Hud.ShowToast("Not enough Alloy to train 40 robots"));
        _game.Pass(0.3);

        var toast = _game.Find(Target.OfClass("toast")).WorldBounds;
        // With no free place left something has to be covered, and this demands only that it is
        // not the header.
        Assert.DoesNotContain(heading, box => box.Overlaps(toast));
    }

    [Theory]
    [InlineData(BaseHud.Sheet.None)]
    [InlineData(BaseHud.Sheet.Chapters)]
    [InlineData(BaseHud.Sheet.Army)]
    [InlineData(BaseHud.Sheet.Shop)]
    [InlineData(BaseHud.Sheet.Research)]
    [InlineData(BaseHud.Sheet.Commander)]
    public void A_toast_finds_a_place_that_hides_no_control_and_no_text(BaseHud.Sheet sheet)
    {
        // Each sheet leaves different gaps, and None stands for the bare base, so the search for a
        // place meets several layouts.
        _game.OpenSheet(sheet);
        _game.Pass(0.5);
        _game.Do(() => _game.Hud.ShowToast("Not enough Alloy to train 40 robots"));
        _game.Pass(0.3);

        var toast = _game.Find(Target.OfClass("toast"));
        Assert.DoesNotContain(_game.Crowding, flaw => flaw.Element == toast);
        var texts = _game
            .FindAll(Target.OfType<Label>())
            .OfType<Label>()
            .Where(text => !toast.Contains(text) && text.Text.Length > 0);
        // InView can answer null, and comparing with true makes such a label count as not
        // overlapped.
        Assert.DoesNotContain(texts, text => UiInspector.InView(text)?.Overlaps(toast.WorldBounds) == true);
    }

    [Fact]
    public void News_that_could_only_stand_on_a_sheets_text_waits_until_it_has_room()
    {
        var page = AddTextFilledSheet();
        // Three seconds put any earlier press too far back for the message to count as its answer,
        // which would change how it is placed.
        _game.Pass(3);
        _game.Do(() => _game.Hud.ShowToast("+10 VIP points today", positive: true));

        _game.Pass(1);
        Assert.False(_game.Shows(Target.OfClass("toast")));
        Assert.DoesNotContain(_game.Crowding, flaw => flaw.Kind == UiFlawKind.Covering);

        // Taking the page away is the only change, so the message that now appears must have been
        // waiting all along.
        page.RemoveFromParent();
        _game.Pass(0.5);
        Assert.Equal("+10 VIP points today", _game.TextOf("toast"));
    }

    [Fact]
    public void News_whose_room_a_sheets_text_fills_while_it_stands_waits_again_for_room()
    {
        // The news comes while there is room, so it is already on show when the page fills the
        // screen.
        _game.Do(() => _game.Hud.ShowToast("+10 VIP points today", positive: true));
        _game.Pass(0.3);
        Assert.True(_game.Shows(Target.OfClass("toast")));

        // As a tab that fills its list a moment after the news came.
        var page = AddTextFilledSheet();
        _game.Pass(0.3);
        Assert.False(_game.Shows(Target.OfClass("toast")));
        Assert.DoesNotContain(_game.Crowding, flaw => flaw.Kind == UiFlawKind.Covering);

        page.RemoveFromParent();
        _game.Pass(0.5);
        // The same message comes back although it had been shown for a moment: being pushed off
        // does not count as read.
        Assert.Equal("+10 VIP points today", _game.TextOf("toast"));
    }

    [Fact]
    public void News_waiting_for_room_is_still_read_when_another_message_comes_first()
    {
        var page = AddTextFilledSheet();
        _game.Pass(3);
        _game.Do(() => _game.Hud.ShowNews("Reactor upgraded to level 2", positive: true));
        _game.Pass(0.5);
        Assert.False(_game.Shows(Target.OfClass("toast")));

        // A refusal is shown at once, over the sheet; the news it came before must not be lost to it.
        _game.Do(() => _game.Hud.ShowToast("Not enough Alloy"));
        _game.Pass(0.3);
        Assert.Equal("Not enough Alloy", _game.TextOf("toast"));
        // This outlasts the refusal, and as the page is still there, the news must go on waiting
        // instead of taking its place.
        _game.Pass(2.5);
        Assert.False(_game.Shows(Target.OfClass("toast")));

        page.RemoveFromParent();
        _game.WaitFor(Target.OfClass("toast"), withinSeconds: 1);
        Assert.Equal("Reactor upgraded to level 2", _game.TextOf("toast"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_message_is_read_once_a_celebration_over_it_has_closed(bool messageFirst)
    {
        var reward = new GameCommand
        {
            kind = CommandKind.EventReward,
            bundle = ResourceBundle.Of(ResourceType.Credits, 5),
        };
        // The two cases differ in what the celebration meets: a message already standing, or one
        // that arrives while it is open.
        if (messageFirst)
        {
            _game.Do(() => _game.Hud.ShowNews("Research complete", positive: true));
            _game.Pass(0.3);
            Assert.True(_game.Shows(Target.OfClass("toast")));
        }
        _game.Do(() => _game.Controller.Actions.RunOrder(reward, GameClock.Now));
        _game.WaitFor("Reward");
        if (!messageFirst)
            _game.Do(() => _game.Hud.ShowNews("Research complete", positive: true));

        // The celebration covers the whole window: a message beneath it would be gone before it could be seen.
        _game.Pass(1);
        Assert.False(_game.Shows(Target.OfClass("toast")));

        // Nothing is tapped here: the celebration has to close by itself within the six seconds.
        _game.WaitUntil(() => !_game.Shows(Target.OfClass("st-cele")), withinSeconds: 6);
        _game.WaitFor(Target.OfClass("toast"), withinSeconds: 1);
        Assert.Equal("Research complete", _game.TextOf("toast"));
    }

    [Fact]
    public void The_answer_to_a_press_read_after_a_celebration_waits_for_room_off_a_sheets_text()
    {
        var reward = new GameCommand
        {
            kind = CommandKind.EventReward,
            bundle = ResourceBundle.Of(ResourceType.Credits, 5),
        };
        // Inside the HUD, so that the tap on it counts as a press that the message answers.
        var page = AddTextFilledSheet(_game.Find(Target.Named("hud")));
        _game.Pass(0.5);
        // The press makes the message an answer, which might stand over the sheet's text if it
        // were shown right away.
        _game.TapAt(_game.ScreenCenter);
        // Order and message share one step, so the celebration comes up before the message has had
        // any time to be read.
        _game.Do(() =>
        {
            _game.Controller.Actions.RunOrder(reward, GameClock.Now);
            _game.Hud.ShowToast("26 prizes claimed", positive: true);
        });
        _game.WaitFor("Reward");

        // By the time the celebration has closed, the press is long past: the message is news that needs room.
        _game.WaitUntil(() => !_game.Shows(Target.OfClass("st-cele")), withinSeconds: 6);
        _game.Pass(1);
        Assert.False(_game.Shows(Target.OfClass("toast")));
        Assert.DoesNotContain(_game.Crowding, flaw => flaw.Kind == UiFlawKind.Covering);

        page.RemoveFromParent();
        _game.WaitFor(Target.OfClass("toast"), withinSeconds: 1);
        Assert.Equal("26 prizes claimed", _game.TextOf("toast"));
    }

    [Fact]
    public void A_toast_moves_off_a_control_that_comes_up_under_it_while_it_stands()
    {
        _game.OpenSheet(BaseHud.Sheet.Shop);
        _game.Do(() => _game.Hud.ShowToast("Bad"));
        _game.Pass(0.3);
        var toast = _game.Find(Target.OfClass("toast"));
        // Kept from before the button exists; the button takes exactly this place, so a toast that
        // stays put must overlap it.
        var first = toast.WorldBounds;

        // As a list that is built anew puts a button where there was none.
        var button = new Button("Claim")
        {
            Style =
            {
                Position = Position.Absolute,
                Left = first.X,
                Top = first.Y,
                Width = first.Width,
                Height = first.Height,
            },
        };
        _game.App.Ui.Add(button);
        _game.Pass(0.3);

        // Still on show after the change: the toast has to move, and hiding it would not do.
        Assert.True(_game.Shows(Target.OfClass("toast")));
        Assert.False(toast.WorldBounds.Overlaps(button.WorldBounds));
        Assert.DoesNotContain(_game.Crowding, flaw => flaw.Element == toast);
    }

    [Fact]
    public void The_chat_box_shows_what_players_typed_literally_and_colours_only_the_name()
    {
        var layout = LayoutFile.Load("Layout/hud");
        var (first, second) = (layout.Get<Label>("chatLine1"), layout.Get<Label>("chatLine2"));
        // A box on a layout of its own lets the test hand in lines directly, without a chat behind
        // them.
        var box = new ChatBox(layout);
        // Both the name and the text look like markup, so either would change the display if it
        // were interpreted.
        var hostile = new ChatLine { name = "</color><b>", text = "<size=900>hi" };

        box.RefreshChatBox([hostile, new() { system = "join", text = "joined" }], unread: 0);
        Assert.Equal("</color><b>: <size=900>hi", first.Text);
        // The coloured span covers the name and its colon, 8 + 3 + 1 = 12 characters from the
        // start, and none of the text.
        Assert.Equal((0, "</color><b>:".Length), (first.Span?.Start, first.Span?.Length));
        // The system line is left out altogether, so one line remains and the second label is
        // hidden.
        Assert.True(HudKit.IsHidden(second));

        box.RefreshChatBox([new() { text = "old" }, hostile, new() { text = "mine" }], unread: 0);
        // Of three lines the last two are shown, and a line without a name is read as the player's
        // own.
        Assert.Equal(["</color><b>: <size=900>hi", "You: mine"], [first.Text, second.Text]);
    }

    [Fact]
    public void The_controls_keep_clear_of_a_notch_and_only_they_take_touches()
    {
        var screen = _game.App.Screen;
        // The origin of this rectangle is at the bottom, so the missing 50 come off the top of the
        // window.
        screen.SafeArea = new RectangleF(0, 0, screen.Width, screen.Height - 50);
        _game.Pass(0.1);

        // One window pixel makes two panel units here, so the 50 cut from the window push the bar
        // down by 100.
        Assert.Equal(100, _game.Find(Target.Named("topBar")).WorldBounds.Y);
        // IsOverUi counts the height from the other edge than PointOf, hence the flip; the centre
        // needs none, as flipping leaves it in place.
        Assert.True(_game.Hud.IsOverUi(screen.FlipY(_game.PointOf("Army"))));
        Assert.False(_game.Hud.IsOverUi(_game.ScreenCenter));
    }

    [Fact]
    public void The_arena_has_its_own_music_for_as_long_as_it_is_open()
    {
        _game.OpenSheet(BaseHud.Sheet.Arena);
        Assert.Equal("music_event", GameAudio.CurrentTheme);

        _game.Back();
        // The music follows the closed sheet only with the next step, not within the back key
        // itself.
        _game.Step();
        Assert.Null(GameAudio.CurrentTheme);
    }

    [Fact]
    public void Mail_rings_when_its_count_rises_and_not_when_it_falls()
    {
        int unread = 0;
        // The badge asks the lambda for its count again and again, so changing the variable is all
        // it takes to bring mail.
        _game.Hud.AddBadge(BaseHud.Badge.Mail, () => unread);

        foreach (int count in (int[])[2, 2, 1, 3])
        {
            unread = count;
            _game.Pass(3);
        }

        // From 0 the counts 2, 2, 1, 3 rise twice, to 2 and from 1 to 3; the repeat and the fall
        // stay silent.
        Assert.Equal(2, _game.SoundsPlayed.Count(sound => sound == "mail_new"));
    }

    [Fact]
    public void The_daily_vip_points_are_taken_without_being_asked()
    {
        long before = _game.Session.Vip.Points;

        _game.Skip(TimeSpan.FromDays(1));
        _game.WaitFor(Target.Containing("VIP points today"));

        // The number is worked out from the points before and after, so it holds whatever a day is
        // worth.
        Assert.Equal($"+{_game.Session.Vip.Points - before} VIP points today", _game.TextOf("toast"));
    }

    // A sheet whose text fills the screen, as a long list does.
    private Element AddTextFilledSheet(Element? host = null)
    {
        var page = new Element("zv-sheet")
        {
            Style =
            {
                Position = Position.Absolute,
                Left = 0,
                Top = 0,
                Width = Length.Percent(100),
                Height = Length.Percent(100),
            },
        };
        page.Add(new Label(string.Join(" ", Enumerable.Repeat("Targets near your base.", 400))));
        // Without a host the page lies on top of the UI root; a test that needs taps on it to
        // reach the HUD passes the HUD.
        if (host is null)
            _game.App.Ui.Add(page);
        else
            host.Add(page);
        return page;
    }
}
