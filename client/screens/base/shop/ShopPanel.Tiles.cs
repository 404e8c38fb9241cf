namespace Zarvikon.Game;

public sealed partial class ShopPanel
{
    /// <summary>The gems in each row of a pack's picture, from the cheapest pack up.</summary>
    // csharpier-ignore
    private static readonly int[][] Heaps = [[1], [2], [1, 2], [2, 3], [1, 2, 3], [2, 3, 4]];

    private static Label Foot(string text) => HudKit.Text(text, "st-shop__foot");

    private static Element Tile(string tag, Element icon, string? name, string line) =>
        HudKit
            .Box("st-shop__tile")
            .WithChildren(
                HudKit.Number(tag, "st-shop__tag"),
                icon.WithClass("st-shop__icon"),
                HudKit.Text(name, "st-shop__name"),
                HudKit.Text(line, "st-shop__left")
            );

    private static Button PriceButton(Action buy) => ZvKit.Button("", buy, "st-shop__buy");

    /// <summary>Resource packs grow with the core level, so theirs is the amount that the player would get.</summary>
    private static string TagOf(ShopItem item)
    {
        var bundle = RewardShown.Scale(item.bundle);
        long amount = Math.Max(bundle.energy, Math.Max(bundle.alloy, bundle.data));
        return amount > 0 ? EconomyText.Short(amount) : item.tag;
    }

    private static Element PackTile(OfferSpec pack, int place)
    {
        string price = Purchases.PriceOf(ProductCatalog.ForOffer(pack.id));
        var buy = PriceButton(Purchases.Buy)
            .WithClass("st-shop__buy--money", "zv-btn--primary")
            .WithChildren(HudKit.Number(price, "st-shop__price"));
        string points = OfferCards.VipPoints(pack.price);
        return Tile($"{pack.parts[0].amount:N0}", GemHeap(place), L.T("مجوهرات", "Gems"), points)
            .WithClass("st-shop__tile--pack")
            .WithChildren(buy);
    }

    private static Element GemHeap(int place)
    {
        var heap = HudKit.Box();
        foreach (int gems in Heaps[Math.Min(place, Heaps.Length - 1)])
            HudKit
                .Box("st-shop__heap-row")
                .AddTo(heap)
                .AddRange(Enumerable.Repeat("gem", gems).Select(gem => HudKit.Icon(gem)));
        return heap;
    }

    private void ShowGoods(ShopTab tab)
    {
        var grid = HudKit.Box("st-shop__grid").AddTo(_sheet.Body);
        grid.AddRange(ShopRules.Of(tab, _ctx.Cores).Select(ItemTile));
        while (grid.Children.Count % Columns != 0)
            grid.Add(HudKit.Box("st-shop__tile", "is-empty"));

        string shards = L.T(
            "الشظايا العامة تضعها من الحقيبة في أي بطل من ندرتها. الأسطورية تُكسب من تصريح الموسم وترتيب الأسبوع فقط.",
            "Universal shards go from the Bag into any hero of their rarity. Legendary ones are earned only from the Season Pass and the Weekly Ranking."
        );
        string gold = L.T(
            "الذهب تكسبه من أعشاش الصدأ والغارات الناجحة والمكافآت.",
            "You earn Gold from Rust nests, successful raids and rewards."
        );
        _sheet.Body.Add(
            tab == ShopTab.Cores ? Foot(shards) : null,
            Foot(gold).WithClass("st-shop__foot--gold"),
            _reset
        );
        ShowResetTime();
    }

    private void ShowGemPacks()
    {
        string closed = L.T(
            "الشراء يُفتح عند نشر اللعبة في المتجر. حتى ذلك الحين تكسب المجوهرات من الأحداث وسلسلة الأيام وجوائز الموسم.",
            "Purchases open when the game is published in the store. Until then you earn Gems from events, the daily streak and season prizes."
        );
        _sheet.Body.Add(
            HudKit.Box("st-shop__grid").WithChildren([.. OfferRules.GemPacks.Select(PackTile)]),
            Foot(closed)
        );
    }

    private Element ItemTile(ShopItem item)
    {
        long left = _ctx.Shop.Left(item, GameClock.Now);
        bool soldOut = left <= 0;
        string? heroId = item.item is { IsShards: true } shards ? shards.CoreId : null;
        string limit =
            soldOut ? L.T("انتهى حدّ اليوم", "Daily limit reached")
            : heroId is null ? L.T($"باقي {left} اليوم", $"{left} left today")
            : L.T($"شظايا · باقي {left}", $"Shards · {left} left");
        var icon = HudKit.Icon(item.icon, heroId is null ? null : "st-shop__icon--hero");
        if (heroId is not null)
            icon.Style.Picture = Picture.Find("Cores/" + heroId);

        return Tile(TagOf(item), icon, heroId is null ? L.Data(item.name) : CoreText.Name(heroId), limit)
            .WithClassIf(soldOut, "is-out")
            .WithChildren(BuyButton(item, withGold: false, soldOut), BuyButton(item, withGold: true, soldOut));
    }

    private Button BuyButton(ShopItem item, bool withGold, bool soldOut)
    {
        var (icon, price, purse) = withGold ? ("credits", item.gold, _shown.Gold) : ("gem", item.gems, _shown.Gems);
        var button = PriceButton(() => Buy(item.id, withGold))
            .WithClass(withGold ? "st-shop__buy--gold" : "btn--accent");
        bool unpriced = withGold && price <= 0;
        button.Enabled = !soldOut && !unpriced;
        if (unpriced)
            return button.WithClass("is-none");
        return button
            .WithClassIf(!soldOut && purse < price, "is-short")
            .WithChildren(HudKit.Icon(icon, "zv-btn__icon"), HudKit.Number($"{price}", "st-shop__price"));
    }
}
