namespace Zarvikon.Game;

// What a page shows that moves with the clock alone: its ages and countdowns follow it, and a donation charge that
// comes back builds the page again, as it also enables the donations.
public sealed partial class AlliancePanel
{
    private readonly List<(Label Label, Func<string> Text)> _clocks = [];
    private int _chargesShown;

    private static int ChargesNow => Rules.Charges(View.donateFrom, GameClock.Now);

    /// <summary>A label whose text is set again from the clock while its page is shown.</summary>
    private Label Clocked(Label label, Func<string> text)
    {
        _clocks.Add((label, text));
        return label;
    }

    private Element ClockedCell(Func<string> value, string caption, string? tone = null)
    {
        var cell = QuickCell(value(), caption, tone);
        Clocked((Label)cell.Children[0], value);
        return cell;
    }

    /// <summary>Forgets the clocks of the page that is about to be built again.</summary>
    private void ForgetClocks()
    {
        _clocks.Clear();
        _chargesShown = ChargesNow;
    }

    /// <summary>Sets the clocks of the page, unless a charge came back and the page must be built again.</summary>
    private bool FollowClocks()
    {
        if (_tab is Tab.Home or Tab.Tech && ChargesNow != _chargesShown)
            return false;
        foreach (var (label, text) in _clocks)
            label.Text = text();
        return true;
    }
}
