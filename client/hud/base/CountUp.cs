namespace Zarvikon.Game;

/// <summary>An amount on a label that drops at once but counts its way up.</summary>
internal sealed class CountUp(Label label)
{
    private const float CountSeconds = 0.45f;

    // Nothing is above it, so the first amount is shown at once.
    private double _shown = double.MaxValue;
    private long _target;

    /// <summary>Covers a share of the distance, at least 1, and never too much.</summary>
    public static double CountStep(double shown, long target, float seconds)
    {
        double share = Math.Min(1, 3 * seconds / CountSeconds);
        return Math.Min(target, shown + Math.Max(1, (target - shown) * share));
    }

    /// <summary>True when the amount is a gain.</summary>
    public bool Set(long amount)
    {
        bool gained = _shown <= amount && amount > _target;
        _target = amount;
        Show(Math.Min(_shown, amount));
        return gained;
    }

    public void Advance(float seconds)
    {
        if (_shown < _target)
            Show(CountStep(_shown, _target, seconds));
    }

    private void Show(double amount)
    {
        _shown = amount;
        label.Text = EconomyText.Short((long)amount);
    }
}
