/*
 * Lays out three cells of a value over a caption, and afterwards only rewrites their texts. SetWay
 * fills cells 0 and 1 and SetKeyFact fills cell 2, both through SetQuick; calling one leaves the
 * other's cells as they were.
 */
namespace Zarvikon.Game;

/// <summary>The three figures at the top of a site's card: how far, how long, and what is there.</summary>
internal sealed class QuickFacts
{
    private const int Cells = 3;

    private readonly List<(Label Value, Label Caption)> _cells = [];

    public QuickFacts()
    {
        for (int cell = 0; cell < Cells; cell++)
        {
            var (value, caption) = (HudKit.Text("", "st-site__value"), HudKit.Text("", "st-site__caption"));
            _cells.Add((value, caption));
            // A divider goes before cells 1 and 2 but not before cell 0, which makes two for three
            // cells.
            Root.Add(
                cell > 0 ? HudKit.Box("st-site__divider") : null,
                HudKit.Box("st-site__cell").WithChildren(value, caption)
            );
        }
    }

    public Element Root { get; } = ZvKit.Card().WithClass("st-site__quick");

    /// <param name="travel">In seconds; null without robots to send.</param>
    public void SetWay(string distance, long? travel)
    {
        SetQuick(0, distance, L.T("المسافة", "Distance"), muted: false);
        // Zero seconds is still shown as a time; only null reads as no army.
        string time = travel is { } seconds ? EconomyText.Duration(seconds) : L.T("لا جيش", "No army");
        SetQuick(1, time, L.T("زمن الوصول", "Travel time"), muted: travel is null);
    }

    public void SetKeyFact(string caption, string value, bool muted = false) => SetQuick(2, value, caption, muted);

    private void SetQuick(int cell, string value, string caption, bool muted)
    {
        _cells[cell].Value.Text = value;
        // Set on each call, so a cell that was muted before loses the class again.
        _cells[cell].Value.SetClass("is-muted", muted);
        _cells[cell].Caption.Text = caption;
    }
}
