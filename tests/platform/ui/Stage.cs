/*
 * Wraps a UiRoot so that tests can drive it by hand. The constructor fails the test if the sheet
 * has any problem, then runs a first frame, so styles and bounds can be read straight away.
 * Keyboard and mouse methods all end in Send, which handles the event before a 10 ms frame, so a
 * tap moves the clock on by 20 ms.
 */
namespace Zarvikon.Platform.Tests;

/// <summary>A root at one pixel a unit, with a mouse and a keyboard.</summary>
internal sealed class Stage
{
    public Stage(string css, params ReadOnlySpan<Element> children)
    {
        var sheet = StyleSheet.Parse(css);
        Assert.Empty(sheet.Problems);
        Root = new UiRoot(sheet, Desktop).WithChildren(children);
        Pass(0);
    }

    public UiRoot Root { get; }
    public MemoryTextServices Desktop { get; } = new();

    /// <summary>Runs a frame now, and one for every 10 ms.</summary>
    public void Pass(int milliseconds)
    {
        // A started 10 ms counts as a whole frame: 25 gives three after this one, which advances
        // no time.
        Root.Update(0);
        for (int passed = 0; passed < milliseconds; passed += 10)
            Root.Update(0.01);
    }

    public void Down(Vector2 point) => Mouse(PointerPhase.Down, point);

    public void Move(Vector2 point) => Mouse(PointerPhase.Move, point);

    public void Up(Vector2 point) => Mouse(PointerPhase.Up, point);

    public void Tap(Element element) => Tap(element.WorldBounds.Center);

    public void Tap(Vector2 point)
    {
        Down(point);
        Up(point);
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(new KeyInput(key, modifiers));

    public void Send(InputEvent input)
    {
        Root.Handle(input);
        Root.Update(0.01);
    }

    private void Mouse(PointerPhase phase, Vector2 point) => Send(new PointerInput(phase, PointerInput.MouseId, point));
}
