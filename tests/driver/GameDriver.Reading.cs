namespace Zarvikon.Driver;

// "On show" is displayed, visible and not faded out; it may still be scrolled away or lie under a sheet.
public sealed partial class GameDriver
{
    /// <summary>Every text on show, in the order of the tree and without marks of direction.</summary>
    public IReadOnlyList<string> Texts => Shows(App.Ui) ? TextsIn(App.Ui) : [];

    /// <summary>Clipped and shortened texts, missing glyphs and pictures that resolve to nothing.</summary>
    public IReadOnlyList<UiFlaw> Flaws => [.. UiInspector.Flaws(App.Ui)];

    /// <summary>Markers and labels in each other's way, under controls or off the screen, and what covers a control.</summary>
    public IReadOnlyList<UiFlaw> Crowding => [.. UiCrowding.Flaws(App.Ui, ScreenRoles.Of)];

    public IReadOnlyList<string> TextsIn(Target target) =>
        [.. UiInspector.Shown(Find(target)).Select(Target.TextOf).OfType<string>().Where(text => text.Length > 0)];

    public bool Shows(Target target) => FindAll(target).Count > 0;

    public IReadOnlyList<Element> FindAll(Target target)
    {
        App.Ui.Refresh();
        return [.. target.FindUnder(App.Ui)];
    }

    public Element Find(Target target) =>
        FindAll(target) is [var first, ..] ? first : throw Failure($"{target} is not on show.");

    /// <summary>Plays on until it is on show.</summary>
    public Element WaitFor(Target target, double withinSeconds = 30)
    {
        WaitUntil(() => Shows(target), withinSeconds, target.ToString());
        return Find(target);
    }

    private DriverException Failure(string message) => new($"{message}\nThe screen reads: {string.Join(" | ", Texts)}");
}
