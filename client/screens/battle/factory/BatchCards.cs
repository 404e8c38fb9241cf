/*
 * Shows the size of a factory batch with its cost, time and gain in power, and reports the size
 * the player asks for. It keeps no count of its own: the slider and buttons pass a wish to
 * setCount unchecked, FactoryOrder.SetCount limits it, and the refresh that follows brings the
 * accepted count back through Show.
 */
namespace Zarvikon.Game;

/// <summary>The two cards that size a batch and price it.</summary>
internal sealed class BatchCards
{
    private readonly Label _countValue = HudKit.Number("1", "zv-factory__count");
    /// <summary>
    /// Inverted whenever the language is not English. The range given here lasts only until the
    /// first Show.
    /// </summary>
    private readonly Slider<long> _slider = new(1, 2, 1, "count-slider") { Inverted = !L.English };
    private readonly Label _timeLabel = ZvKit.Hint("");
    private readonly Element _costs = HudKit.Box("cost-list");
    private readonly Label _gainLabel = HudKit.Text("", "st-factory__gain");
    /// <summary>
    /// Set by Show; the minus and plus handlers read it at the moment of the press, so they follow
    /// the current order.
    /// </summary>
    private long _step;

    public BatchCards(Action<long> setCount)
    {
        _slider.ValueChanged += setCount;
        // Asks for more than any batch can hold and relies on the order to cut it down to its
        // MaxCount.
        var max = ZvKit.Button(L.T("الأقصى", "Max"), () => setCount(long.MaxValue), "st-factory__max");
        // May ask for less than 1: a count of 3 with a step of 10 sends -7, which the order raises
        // to 1.
        var less = ZvKit.Button("−", () => setCount(_slider.Value - _step), "zv-btn--square");
        var more = ZvKit.Button("+", () => setCount(_slider.Value + _step), "zv-btn--square");
        ZvKit
            .Card()
            .WithClass("st-factory__count")
            .WithChildren(
                ZvKit.Row(ZvKit.Label(L.T("العدد", "Count")), ZvKit.Grow(), _countValue, ZvKit.Grow(), max),
                ZvKit.Row(less, _slider, more).WithClass("zv-factory__controls")
            )
            .AddTo(Root);
        ZvKit
            .Card()
            .WithClass("st-factory__cost")
            .WithChildren(
                ZvKit.Row(ZvKit.Label(L.T("التكلفة", "Cost")), ZvKit.Grow(), _timeLabel),
                ZvKit.Row(_costs, ZvKit.Grow(), _gainLabel).WithClass("zv-factory__price")
            )
            .AddTo(Root);
    }

    public Element Root { get; } = HudKit.Box("st-factory__batch");

    public void Show(FactoryOrder order, ResourceBundle wallet)
    {
        _step = order.Step;
        // The upper end is at least 2 so that the range never shrinks to a single point; with a
        // MaxCount of 1 the slider is disabled instead.
        _slider.SetRange(1, Math.Max(2, order.MaxCount));
        // Set silently, because ValueChanged would call setCount, and that would refresh the sheet
        // and come back here.
        _slider.SetValueSilently(order.Count);
        _slider.Enabled = order.MaxCount > 1;
        _countValue.Text = $"{order.Count}";
        HudKit.FillCosts(_costs, order.Cost, wallet, onlyMark: true);
        _timeLabel.Text = L.T("المدة ", "Time ") + EconomyText.Duration(order.Seconds);
        _gainLabel.Text = L.T("القوة ", "Power ") + "\u200E+" + EconomyText.Short(order.PowerGain);
    }
}
