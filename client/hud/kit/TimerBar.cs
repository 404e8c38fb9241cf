namespace Zarvikon.Game;

/// <summary>A running timer: its title, clock and bar, and the button that finishes it for credits.</summary>
public sealed class TimerBar
{
    private readonly Label _title = HudKit.Text("", "timer-row__title");
    private readonly Label _clock = HudKit.Number("0:00", "timer-row__clock");
    private readonly Element _fill = HudKit.Box("progress__fill");
    private readonly Button _finish;

    public TimerBar(Action? onFinish)
    {
        _finish = HudKit.Button(L.T("إنهاء الآن", "Finish now"), onFinish, "btn--accent");
        Root = HudKit
            .Box("timer-row")
            .WithChildren(
                HudKit.Box("timer-row__text").WithChildren(_title, _clock),
                HudKit.Box("progress").WithChildren(_fill),
                _finish
            );
    }

    public Element Root { get; }

    /// <summary>What a button says that finishes a timer for so many credits.</summary>
    public static string FinishText(long cost) =>
        cost == 0
            ? L.T("إنهاء مجاناً", "Finish free")
            : L.T($"إنهاء الآن · {cost} رصيد", $"Finish now · {cost} Credits");

    public void Set(string title, long remaining, double progress, long finishCost)
    {
        _title.Text = title;
        _clock.Text = EconomyText.Clock(remaining);
        HudKit.SetFill(_fill, progress);
        _finish.Text = FinishText(finishCost);
        _finish.SetClass("btn--primary", finishCost == 0);
    }
}
