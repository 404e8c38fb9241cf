/*
 * Keeps the share of the army that is to fight as Percent, set by a slider or by quick buttons.
 * Both ways go through Choose, which first calls Select to bring the value, the slider and the
 * buttons into line and then tells the owner. The constructor calls Select alone, so it starts at
 * the whole army without a callback.
 */
namespace Zarvikon.Game;

/// <summary>The choice of how much of the army is to fight, by slider or by quarters.</summary>
internal sealed class SharePicker
{
    private const int Least = 10;
    private const int Whole = 100;
    private const int Step = 5;
    private static readonly int[] QuickShares = [25, 50, 75, Whole];

    private readonly Label _value = HudKit.Number("", "zv-battle__share");
    private readonly Element _quick = HudKit.Box("zv-battle__quick");
    private readonly Slider<int> _slider = new(Least, Whole, Whole, "count-slider", "zv-battle__slider")
    {
        PageSize = Step,
        Inverted = !L.English,
    };

    public SharePicker(Action onChange)
    {
        // Snaps to the nearest step of five: 63 / 5 is 12.6, rounds to 13 and gives 65, while 62
        // gives 60. The cast keeps the fraction that the rounding needs.
        _slider.ValueChanged += value => Choose((int)Math.Round((double)value / Step) * Step);
        _quick.AddRange(
            QuickShares.Select(share => ZvKit.Button($"{share}%", () => Choose(share), "zv-btn--small").LeftToRight())
        );
        var title = ZvKit.Label(L.T("حجم الفرقة من جيشك", "Squad size, of your army"));
        Root = ZvKit
            .Card()
            .WithClass("zv-battle__size")
            .WithChildren(ZvKit.Row(title, ZvKit.Grow(), _value), _slider, _quick);
        Select(Whole);

        void Choose(int percent)
        {
            Select(percent);
            onChange();
        }
    }

    public Element Root { get; }
    public int Percent { get; private set; }

    private void Select(int percent)
    {
        Percent = percent;
        // Moves the handle to the snapped value without raising ValueChanged, which would run
        // Choose again.
        _slider.SetValueSilently(percent);
        _value.Text = $"{percent}%";
        // Pairs buttons with shares by place, so the box may hold only these buttons, in this
        // order. A share such as 65 leaves them all unmarked.
        foreach (var (button, share) in _quick.Children.Zip(QuickShares))
            button.SetClass("is-selected", share == percent);
    }
}
