namespace Zarvikon.Game;

/// <summary>The shop: goods with a daily limit for gems or gold, and the store's gem packs.</summary>
public sealed partial class ShopPanel
{
    private const int GemsTab = 4;
    private const int Columns = 3;
    private const int RefreshMilliseconds = 5000;

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly ZvTabs _tabs;
    private readonly Label _gems = HudKit.Number("0", "st-shop__purse-n");
    private readonly Label _gold = HudKit.Number("0", "st-shop__purse-n");
    private readonly Label _reset = Foot("");
    private (long Gems, long Gold, long Day, int CoreLevel, int Prices) _shown;

    public ShopPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(L.T("المتجر", "Shop"), "cart", close);
        Root.AddClass("st-shop");
        _tabs = new ZvTabs(
            Select,
            L.T("موارد", "Resources"),
            L.T("تسريع", "Speed-ups"),
            L.T("أبطال", "Heroes"),
            L.T("أخرى", "Other"),
            L.T("مجوهرات", "Gems")
        );
        var gems = new Button("", () => Select(GemsTab), "st-shop__purse")
        {
            HudKit.Icon("gem"),
            _gems,
            HudKit.Icon("plus", "st-shop__purse-plus"),
        };
        var gold = HudKit.Box("st-shop__purse", "st-shop__purse--gold").WithChildren(HudKit.Icon("credits"), _gold);
        _sheet.Fixed.Add(HudKit.Box("st-shop__top").WithChildren(gems, gold), _tabs.Root.WithClass("st-shop__tabs"));
        Root.Every(RefreshMilliseconds, KeepCurrent);
    }

    public Element Root => _sheet.Root;
    public bool IsOpen { get; set; }

    private (long Gems, long Gold, long Day, int CoreLevel, int Prices) Current =>
        (_ctx.Eco.Wallet.credits, _ctx.Shop.Gold, GameDay.Of(GameClock.Now), _ctx.Eco.CoreLevel, Purchases.Version);

    public static string Explain(EconomyResult result) =>
        result switch
        {
            EconomyResult.Locked => L.T("هذا المورد لم يُفتح عندك بعد", "You haven't unlocked this resource yet"),
            EconomyResult.CountLimit => L.T("وصلت حدّ اليوم لهذا الصنف", "You reached today's limit for this item"),
            EconomyResult.NotEnoughResources => L.T("ذهبك لا يكفي", "Not enough Gold"),
            EconomyResult.NotEnoughCredits => L.T("مجوهراتك لا تكفي", "Not enough Gems"),
            EconomyResult.StorageFull => L.T("المخازن لا تتّسع لهذه الكمية", "Storage has no room for this amount"),
            _ => L.T("تعذّر الشراء", "Purchase failed"),
        };

    /// <param name="gems">Whether to open on the gem packs rather than on the last tab.</param>
    public void Open(bool gems)
    {
        if (gems)
            Select(GemsTab);
        else
            Refresh();
    }

    private void Select(int tab)
    {
        _tabs.Select(tab, notify: false);
        _sheet.Body.Offset = 0;
        Refresh();
    }

    private void Refresh()
    {
        _shown = Current;
        _gems.Text = $"{_shown.Gems:N0}";
        _gold.Text = $"{_shown.Gold:N0}";
        _sheet.Body.Clear();
        if (_tabs.Selected == GemsTab)
            ShowGemPacks();
        else
            ShowGoods((ShopTab)_tabs.Selected);
    }

    // A rebuild would take the button from under a finger, so mere time only changes its label.
    private void KeepCurrent()
    {
        if (!IsOpen)
            return;
        if (Current == _shown)
            ShowResetTime();
        else
            Refresh();
    }

    private void ShowResetTime() =>
        _reset.Text =
            L.T("لكل صنف حدّ شراء يومي · يتجدّد بعد ", "Each item has a daily purchase limit · resets in ")
            + EconomyText.Duration(ShopState.UntilReset(GameClock.Now));

    private void Buy(string itemId, bool withGold)
    {
        var outcome = _ctx.Actions.Do(GameCommand.ShopBuy(itemId, withGold));
        GameAudio.Play(outcome.Ok ? "reward_claim" : "ui_error");
        _ctx.Toast(outcome.Ok ? L.T("تم الشراء", "Purchased") : Explain(outcome.Result), outcome.Ok);
        Refresh();
    }
}
