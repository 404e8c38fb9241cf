/*
 * Makes one button for each value and marks the chosen one. A tap only calls choose; the mark
 * moves when Select is called, and a value without a chip leaves none marked.
 */
namespace Zarvikon.Game;

/// <summary>A row of buttons of which one is chosen.</summary>
internal sealed class ChoiceChips<T>
    where T : struct
{
    private readonly Dictionary<T, Button> _chips = [];

    public ChoiceChips(IEnumerable<T> values, Func<T, string> text, Action<T> choose)
    {
        foreach (var value in values)
            _chips[value] = ZvKit
                .Button(text(value), () => choose(value), "zv-btn--small", "zv-world__chip")
                .AddTo(Root);
    }

    public Element Root { get; } = HudKit.Box("zv-world__chips");

    public void Select(T chosen)
    {
        foreach (var (value, chip) in _chips)
            chip.SetClass("is-selected", value.Equals(chosen));
    }
}
