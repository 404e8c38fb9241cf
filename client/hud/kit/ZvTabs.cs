/*
 * Builds one button per label and marks the selected one with a style class. A press runs Select
 * with notify on, which moves the mark, tells the callback and then slides the content that
 * follows the strip. The constructor makes its first selection silently.
 */
namespace Zarvikon.Game;

/// <summary>A strip of tabs. A change of tab slides in whatever follows the strip.</summary>
public sealed class ZvTabs
{
    private const float SlideDistance = 36;
    private const int SlideMilliseconds = 170;

    private readonly List<Button> _tabs = [];
    private readonly Action<int>? _onSelect;

    public ZvTabs(Action<int>? onSelect, params ReadOnlySpan<string> labels)
    {
        _onSelect = onSelect;
        foreach (string label in labels)
        {
            // A fresh local for each button, so its handler keeps its own index; reading the count
            // inside the lambda would give the count at press time.
            int index = _tabs.Count;
            _tabs.Add(new Button(label, () => Select(index, notify: true), "zv-tab").AddTo(Root));
        }
        Select(0, notify: false);
    }

    public Element Root { get; } = new("zv-tabs");
    public int Selected { get; private set; }

    public Button this[int index] => _tabs[index];

    public void Select(int index, bool notify)
    {
        // Also covers a strip without labels, where the constructor's Select(0) finds no tab and
        // changes nothing.
        if (index < 0 || index >= _tabs.Count)
            return;
        int previous = Selected;
        Selected = index;
        for (int tab = 0; tab < _tabs.Count; tab++)
            _tabs[tab].SetClass("is-selected", tab == index);
        if (!notify)
            return;

        // The callback runs before the slide, so whatever it puts in place is what moves. Pressing
        // the selected tab again still calls it, but nothing slides.
        _onSelect?.Invoke(index);
        if (index != previous)
            SlideContent(later: previous < index);
    }

    public void SlideContent(bool later)
    {
        if (!Root.IsAttached || Root.Parent is not { } parent)
            return;
        var content = Following(Root);
        // A strip at the end of a sheet's fixed area steers the body below it.
        if (!content.Any())
            content = Following(parent).Where(element => !element.HasClass("zv-sheet__footer"));
        foreach (var element in content)
            Motion.SlideIn(element, later ? -SlideDistance : SlideDistance, SlideMilliseconds);
    }

    private static IEnumerable<Element> Following(Element element) =>
        element.Parent is { } parent ? parent.Children.Skip(parent.IndexOf(element) + 1) : [];
}
