/*
 * Checks how pointer input reaches elements: presses, clicks, picking, drags, scrolling and
 * sliders. Tests send input through Stage, which lets the root handle it and then runs a frame, so
 * results can be read at once. Buttons from the Button helper write their text to _heard when
 * clicked and other handlers add entries of their own, so the list shows what fired and in which
 * order. xUnit creates the class anew for each case, so the list starts empty.
 */
namespace Zarvikon.Platform.Tests;

public class PointerTests
{
    private const string Css = "button { height: 100px } scroll-view { height: 300px } .strip button { width: 500px }";
    private static readonly Vector2 OnFirst = new(200, 50);

    private readonly List<string> _heard = [];

    [Fact]
    public void A_press_goes_down_and_bubbles_up_until_it_is_stopped()
    {
        var inner = Button("inner");
        var outer = new Element { inner };
        var stage = new Stage(Css, outer);
        stage.Root.PreviewPointerDown += press => _heard.Add(press.Target == inner ? "root preview" : "wrong target");
        stage.Root.PointerDown += _ => _heard.Add("root");
        inner.PointerDown += _ => _heard.Add("inner down");
        // Stopping here keeps the press from the root's PointerDown, so "root" is not heard, yet
        // the click still arises on release.
        outer.PointerDown += press => press.StopPropagation();
        stage.Root.ClickedWithin += _ => _heard.Add("some click");

        stage.Tap(inner);

        Assert.Equal(["root preview", "inner down", "some click", "inner"], _heard);
    }

    [Fact]
    public void A_click_is_for_the_innermost_taker_and_a_disabled_one_swallows_it()
    {
        var text = new Label("text");
        var enabled = Button("enabled");
        var disabled = Button("disabled");
        disabled.Enabled = false;
        var stage = new Stage(Css, new Element { text, enabled, disabled }.OnClick(() => _heard.Add("card")));

        stage.Tap(text);
        stage.Tap(enabled);
        stage.Tap(disabled);
        // Pressed on one element and released on another: neither the button nor the card around
        // both may take the click.
        stage.Down(enabled.WorldBounds.Center);
        stage.Up(text.WorldBounds.Center);

        Assert.Equal(["card", "enabled"], _heard);
    }

    [Fact]
    public void Picking_passes_through_ignored_hidden_and_clipped_parts()
    {
        var button = Button("a");
        var list = new ScrollView { Button("1"), Button("2"), Button("3"), Button("4") };
        var cover = new Element
        {
            Style =
            {
                Position = Position.Absolute,
                Width = 999,
                Height = 999,
                Visible = false,
            },
        };
        var stage = new Stage(Css, new Element { button, list }.Unpickable(), cover);

        // The list spans 100 to 400 and its third button 300 to 400. The fourth would lie at 410
        // but is clipped, and with the wrapper unpickable and the cover invisible nothing is left
        // to pick.
        Assert.Same(button, stage.Root.Pick(OnFirst));
        Assert.Same(list.Children[2], stage.Root.Pick(new Vector2(200, 390)));
        Assert.Null(stage.Root.Pick(new Vector2(200, 410)));
    }

    [Theory]
    [InlineData("Claim", "btn", true)]
    [InlineData("Delete", "btn", false)]
    [InlineData("Claim", "danger", false)]
    public void A_press_that_spans_a_rebuild_clicks_only_the_same_button(string text, string className, bool clicks)
    {
        var stage = new Stage(Css, Button("Claim").WithClass("btn"));

        stage.Down(OnFirst);
        stage.Root.Clear();
        // The new button clears the root when clicked, so an empty root is the sign of a click.
        stage.Root.Add(new Button(text, stage.Root.Clear, className));
        stage.Up(OnFirst);

        Assert.Empty(_heard);
        Assert.Equal(clicks, stage.Root.Children.Count == 0);
    }

    [Fact]
    public void A_drag_outlasts_a_rebuild_clicks_nothing_and_glides_on()
    {
        var list = Fill(new ScrollView(), 20);
        var stage = new Stage(Css, list);

        stage.Down(new Vector2(200, 290));
        stage.Move(new Vector2(200, 260));
        stage.Move(new Vector2(200, 240));
        Fill(list, 20);
        stage.Move(new Vector2(200, 220));
        // 290 - 220 = 70: the whole way from the press counts, though the buttons were replaced
        // midway.
        Assert.Equal(70, list.Offset);

        stage.Up(new Vector2(200, 220));
        stage.Pass(3000);
        // Twenty buttons of 100px in a 300px view allow offsets up to 1700, so the glide must go
        // on past 70 yet stop short of the end.
        Assert.InRange(list.Offset, 200, 1000);
        Assert.Empty(_heard);
    }

    [Fact]
    public void The_offset_outlasts_an_empty_frame_and_is_held_back_by_shorter_content()
    {
        var list = Fill(new ScrollView(), 20);
        var stage = new Stage(Css, list);
        stage.Send(new WheelInput(new Vector2(0, -5), OnFirst));

        list.Clear();
        stage.Pass(0);
        Fill(list, 20);
        stage.Pass(0);
        Assert.Equal(800, list.Offset);

        Fill(list, 5);
        stage.Pass(0);
        // Five buttons are 500px high, which leaves 500 - 300 = 200 as the furthest offset.
        Assert.Equal(200, list.Offset);

        Fill(list, 9).ScrollToEnd();
        stage.Pass(0);
        Assert.Equal(300, list.Children[^1].WorldBounds.Bottom);
    }

    [Theory]
    [InlineData("ltr", 580)]
    [InlineData("rtl", 0)]
    public void A_row_scrolls_from_its_start_side_just_far_enough(string direction, float left)
    {
        var strip = Fill(new ScrollView("strip") { Horizontal = true }, 9);
        // The strip has no layout yet, so the request must wait for the first frame. Button 4
        // spans 2000 to 2500 from the start side, and showing its far edge in a view 1080 wide
        // takes 2500 - 1080 = 1420. Its left edge then lies at 2000 - 1420 = 580, or at 0 when
        // counted from the right.
        strip.ScrollTo(strip.Children[4]);

        _ = new Stage($"{Css} :root {{ direction: {direction} }}", strip);

        Assert.Equal(1420, strip.Offset);
        Assert.Equal(left, strip.Children[4].WorldBounds.X);
    }

    [Theory]
    [InlineData(false, 0, 30)]
    [InlineData(true, 0, 70)]
    [InlineData(false, 5, 45)]
    public void A_slider_follows_the_pointer_while_code_sets_it(bool inverted, int pageSize, int afterPress)
    {
        var slider = new Slider<int>(0, 100, 50) { Inverted = inverted, PageSize = pageSize };
        var stage = new Stage(
            "slider { width: 1000px; height: 80px } .slider__thumb { width: 50px }",
            new ScrollView { slider }
        );
        slider.ValueChanged += value => _heard.Add($"{value}");

        // Without a page size the press sets the value under the pointer: 300 of 1000 is 30, or 70
        // inverted. A page size of 5 moves one page from 50 towards it, to 45.
        stage.Down(new Vector2(300, 40));
        slider.SetRange(0, 10);
        slider.SetValueSilently(1);
        // The drag uses the new range, where 0.8 of 0 to 10 is 8, even 500px below the slider. The
        // silent set, the release and the later move add nothing.
        stage.Move(slider.PointAt(0.8f) + new Vector2(0, 500));
        stage.Up(OnFirst);
        stage.Move(OnFirst);

        Assert.Equal([$"{afterPress}", "8"], _heard);
    }

    private Button Button(string text) => new(text, () => _heard.Add(text));

    private ScrollView Fill(ScrollView list, int count)
    {
        list.Clear();
        list.AddRange(Enumerable.Range(0, count).Select(number => Button($"{number}")));
        return list;
    }
}
