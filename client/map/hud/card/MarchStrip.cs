/*
 * Shows one march with its state, clock, progress and recall button, or hides itself when given
 * null. Nothing here runs on a timer, so the clock and the bar move only when Show is called
 * again. The button is wired once and reads _marchId when pressed, so it recalls the march shown
 * last.
 */
namespace Zarvikon.Game;

/// <summary>The player's own march to a site, on that site's card.</summary>
internal sealed class MarchStrip
{
    private readonly Label _state = ZvKit.Label("");
    private readonly Label _clock = HudKit.Number("0:00", "zv-world__clock");
    private readonly Element _progress = ZvKit.Progress(0).WithClass("zv-world__march-bar");
    private readonly Button _recall;
    private int _marchId;

    public MarchStrip(Action<int> recall)
    {
        _recall = ZvKit.Button(L.T("استدعاء", "Recall"), () => recall(_marchId), "zv-btn--small");
        Root.Add(
            ZvKit.Row(_state, ZvKit.Grow(), _clock),
            ZvKit.Row(_progress, _recall).WithClass("zv-world__march-row")
        );
    }

    public Element Root { get; } = ZvKit.Card("ally").WithClass("zv-world__march");

    public void Show(March? march, long now)
    {
        HudKit.Show(Root, march is not null);
        // Root is hidden by now, so the old id and texts can stay.
        if (march is null)
            return;
        _marchId = march.id;
        _state.Text = $"{WorldText.KindName(march.kind)} · {WorldText.StateName(march)}";
        _clock.Text = MarchClock.ClockOf(march, now);
        ZvKit.SetProgress(_progress, MarchClock.LegProgress(march, now));
        _recall.Enabled = MarchClock.CanRecall(march);
    }
}
