/*
 * Turns random numbers into taps, drags, pinches and wheel turns, and returns a line on each for
 * the story of a failure. ChooseControl finds something to press and favours the kinds pressed
 * least, while the other acts aim at buildings, map sites or blind points. The draws share one
 * random source, so adding, removing or reordering a draw changes the whole run of a given seed.
 */
namespace Zarvikon.Game.Tests;

internal sealed partial class Monkey
{
    private const int MostFramesAfterTap = 8;
    private const double ShareOfTapsInSheet = 0.95;

    // A saved address would be dialled, and a test stays on this machine.
    private const string AddressRow = "zv-settings__address-row";

    private static readonly Target OpenSheet = Target.OfClass("zv-sheet");

    private readonly Dictionary<string, int> _tapsByKind = [];

    private string TapControl()
    {
        if (ChooseControl() is not { } control)
            return TapAnywhere();

        // The description is made before the tap, which may change the control's words or remove
        // it.
        string act = $"tap {KindOf(control)}";
        game.TapAt(game.PointOf(control));
        // Next leaves out its upper bound, so this waits 0 to 7 frames and the next act may land
        // in the middle of an animation.
        game.Pass(_random.Next(MostFramesAfterTap) * GameDriver.FrameSeconds);
        return act;
    }

    /// <summary>The second press lands on whatever the first has put there.</summary>
    private string DoubleTap()
    {
        var control = ChooseControl();
        var point = control is null ? AnyPoint() : game.PointOf(control);
        game.TapAt(point);
        game.TapAt(point);
        return $"tap twice on {control} at {point}";
    }

    /// <summary>It prefers the kinds it has tapped least, which takes it deep into the sheets.</summary>
    private Element? ChooseControl()
    {
        // The wallet lies above every sheet, and would lead to the shop far too often.
        var everything = Target.OfType<Element>();
        // While a sheet is open, one choice in twenty still looks at the whole screen. With no
        // sheet open, no number is drawn.
        bool staysInSheet = game.Shows(OpenSheet) && _random.NextDouble() < ShareOfTapsInSheet;
        // Each kind draws a number below one plus its count. A kind tapped 9 times draws from 0 to
        // 10 and an untapped one from 0 to 1, so the new kind mostly goes first, but not always.
        // CanTap is asked last, so a covered control hands the turn to the next in line.
        var control = game.FindAll(staysInSheet ? everything.Within(OpenSheet) : everything)
            .Where(each => (each.IsClickable || each is TextField or Slider) && each.EnabledInTree)
            .Where(each => each.Closest(AddressRow) is null)
            .GroupBy(KindOf)
            .OrderBy(kind => _random.NextDouble() * (1 + _tapsByKind.GetValueOrDefault(kind.Key)))
            .SelectMany(kind => kind.OrderBy(_ => _random.Next()))
            .FirstOrDefault(each => game.CanTap(each));
        if (control is not null)
            _tapsByKind[KindOf(control)] = _tapsByKind.GetValueOrDefault(KindOf(control)) + 1;
        return control;
    }

    private static string KindOf(Element control)
    {
        // Digits are dropped so that "Level 3" and "Level 4" count as one kind. Otherwise a
        // running countdown would look new at every tick.
        string words = control.FindAll<Label>().FirstOrDefault()?.Text ?? "";
        return $"{control} {string.Concat(words.Where(letter => !char.IsDigit(letter)))}";
    }

    private string TapAnywhere() => TapAt(AnyPoint());

    private string TapInScene()
    {
        var places = game.Hud.InWorld
            ? game.Session.World.Map.Sites.Select(site => game.Map.ToWorld(site.X, site.Y))
            : game.Session.State.Buildings.Select(building => game.Controller.Views.Get(building.id)!.Position);
        var screen = game.App.Screen;
        // Places behind the camera have a Z of zero or less and would project to false points. The
        // safe area is tested before the flip, in the coordinates the camera gives.
        var inView = places
            .Select(game.App.Scene.MainCamera!.WorldToScreen)
            .Where(seen => seen.Z > 0 && screen.SafeArea.Contains(seen.X, seen.Y))
            .Select(seen => screen.FlipY(new Vector2(seen.X, seen.Y)))
            .ToList();
        return TapAt(inView.Count > 0 ? Any(inView) : AnyPoint());
    }

    private string TapAt(Vector2 point)
    {
        // A point with nothing under it counts as outside the address row, so it is tapped as
        // well.
        if (game.App.Ui.Pick(game.App.Ui.WindowToPanel(point))?.Closest(AddressRow) is null)
            game.TapAt(point);
        return $"tap at {point}";
    }

    /// <summary>
    /// The end point reaches from 20% before the screen's edge to 20% beyond it, as 0 × 1.4 − 0.2
    /// is −0.2 and 1 × 1.4 − 0.2 is 1.2.
    /// </summary>
    private string Drag()
    {
        // A held mouse may leave the window.
        var (from, to) = (AnyPoint(), AnyPoint() * 1.4f - game.App.Screen.Size * 0.2f);
        game.Drag(from, to, fling: _random.Next(2) == 0);
        return $"drag from {from} to {to}";
    }

    private string Pinch()
    {
        var (center, from, to) = (AnyPoint(), _random.Next(400), _random.Next(400));
        game.Pinch(center, from, to);
        return $"pinch at {center} from {from} to {to}";
    }

    private string Wheel()
    {
        // Gives −6 to 6 notches in half steps, zero included.
        var (point, notches) = (AnyPoint(), _random.Next(-12, 13) / 2f);
        game.Wheel(point, notches);
        return $"wheel {notches} at {point}";
    }
}
