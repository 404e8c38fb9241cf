/*
 * Runs the offers sheet, whose three tabs are rebuilt whole by Refresh and closed by a foot note.
 * Opening, picking a tab and a change in the purchases all lead to Refresh, which also notes in
 * _shown what the content was built from. A one-second tick compares that note with the present
 * state on the bundles tab, then either rebuilds or only moves the clock.
 */
namespace Zarvikon.Game;

/// <summary>The paid offers: bundles, the monthly card and the growth fund.</summary>
public sealed partial class OffersPanel
{
    /// <summary>
    /// These numbers must follow the order in which the constructor hands the tab titles to ZvTabs.
    /// </summary>
    private const int BundlesTab = 0;
    private const int CardTab = 1;
    private const int FundTab = 2;
    private const int ClockMilliseconds = 1000;

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly ZvTabs _tabs;
    /// <summary>
    /// Compared by value with Current, so a change in any one of the three counts as a difference.
    /// </summary>
    private (int CoreLevel, string? Moment, int Prices) _shown;

    public OffersPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(L.T("العروض", "Offers"), "gift", close);
        Root.AddClass("st-offers");
        _tabs = new ZvTabs(_ => ShowFromTop(), L.T("الحزم", "Bundles"), CardName, FundName);
        _sheet.Fixed.Add(_tabs.Root.WithClass("st-offers__tabs"));
        Root.Every(ClockMilliseconds, KeepCurrent);
        // A closed panel can skip this, because Open rebuilds the content anyway.
        Bought.Changed += () =>
        {
            if (IsOpen)
                Refresh();
        };
    }

    public static string LockedText =>
        L.T("الشراء يُفتح عند نشر اللعبة في المتجر", "Purchases open when the game is published in the store");

    public Element Root => _sheet.Root;
    public bool IsOpen { get; set; }

    private PurchaseState Bought => _ctx.Game.Purchases;

    private (int CoreLevel, string? Moment, int Prices) Current =>
        (_ctx.Eco.CoreLevel, _ctx.Moments.Current(GameClock.Now)?.id, Purchases.Version);

    public void Open()
    {
        // Selecting silently avoids a second rebuild, as the tab callback is ShowFromTop too.
        _tabs.Select(BundlesTab, notify: false);
        ShowFromTop();
    }

    private void ShowFromTop()
    {
        _sheet.Body.Offset = 0;
        Refresh();
    }

    private void Refresh()
    {
        _shown = Current;
        _sheet.Body.Clear();
        _sheet.Body.AddRange(
            _tabs.Selected switch
            {
                CardTab => MonthlyCard(),
                FundTab => GrowthFund(),
                _ => Bundles(),
            }
        );
        string caveat = L.T(". الأسعار والمحتويات قد تتغيّر قبلها.", ". Prices and contents may change before then.");
        _sheet.Body.Add(HudKit.Text(LockedText + caveat, "st-offers__foot"));
    }

    // A rebuild would take the button from under a finger, so the clock counts down in place.
    private void KeepCurrent()
    {
        if (!IsOpen || _tabs.Selected != BundlesTab)
            return;
        // A rebuild needs both a live moment and a difference, such as a new moment's id where the
        // note holds null.
        if (_ctx.Moments.IsLive(GameClock.Now) && Current != _shown)
            Refresh();
        else
            ShowMomentClock();
    }
}
