/*
 * Checks how InputState spreads queued events over frames, so that no press or release is lost
 * when several arrive at once. Events are posted first, then BeginFrame takes as many as one frame
 * may show.
 */
using static Zarvikon.Platform.PointerPhase;

namespace Zarvikon.Platform.Tests;

public class InputStateTests
{
    private readonly InputState _input = new(new Screen(100, 200));

    [Fact]
    public void A_drag_and_a_click_quicker_than_a_frame_are_seen_step_by_step()
    {
        Post((Down, 0, 10), (Move, 0, 20), (Move, 0, 30), (Up, 0, 30), (Move, 0, 50), (Down, 0, 50), (Up, 0, 50));

        // The press, the two moves merged into one, the release, the second press and its release
        // take a frame each. The frames run while this line reads them, so the mouse position is
        // known only afterwards.
        Assert.Equal(["10", "30", "", "50", ""], PressedInEachFrame());
        // Events count y from the top and the state from the bottom: 200 - 5 = 195.
        Assert.Equal(new Vector2(50, 195), _input.MousePosition);
    }

    [Fact]
    public void Fingers_keep_their_order_until_one_is_lifted_or_cancelled()
    {
        Post((Down, 2, 10), (Down, 1, 60), (Move, 1, 70), (Move, 2, 5), (Up, 2, 5), (Cancel, 1, 70));

        // Order follows the time of pressing and not the id, so finger 2 stays first.
        Assert.Equal(["10", "10 60", "5 70", "70", ""], PressedInEachFrame());
    }

    [Fact]
    public void Wheel_fractions_add_up_and_each_back_press_gets_a_frame()
    {
        _input.Post(new WheelInput(new Vector2(0, 0.25f), Vector2.Zero));
        _input.Post(new WheelInput(new Vector2(0, 1), Vector2.Zero));
        _input.Post(new KeyInput(Key.Escape));
        _input.Post(new KeyInput(Key.Escape));
        List<(float, bool, bool)> frames = [];

        for (int frame = 0; frame < 3; frame++)
        {
            _input.BeginFrame();
            frames.Add((_input.WheelNotches, _input.BackPressed, _input.IsActive));
        }

        Assert.Equal([(1.25f, true, true), (0, true, true), (0, false, false)], frames);
    }

    private void Post(params (PointerPhase Phase, int Id, float X)[] events)
    {
        foreach (var (phase, id, x) in events)
            _input.Post(new PointerInput(phase, id, new Vector2(x, 5)));
    }

    private IEnumerable<string> PressedInEachFrame()
    {
        while (_input.HasWaitingEvents)
        {
            _input.BeginFrame();
            yield return string.Join(' ', _input.Pressed.Select(position => position.X));
        }
    }
}
