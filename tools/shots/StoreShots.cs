/*
 * Takes the three store sheets through two games: one without a plan, then a late one whose
 * session BuyEverything has changed. SaveTabs walks a sheet's tabs by position and saves those
 * that have a name. The late game ends by opening the VIP chest, after the VIP picture has shown
 * it closed.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Tools;

/// <summary>The shop, the offers and VIP: for a new player, and for one who has bought everything.</summary>
internal sealed class StoreShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        using (var game = shoot.StartClear(plan: null))
        {
            SaveTabs(shoot, game, Sheet.Shop, "shop-resources", "shop-speedups", null, null, "shop-gems");
            SaveTabs(shoot, game, Sheet.Offers, "offers-bundles", "offers-card", "offers-fund");
            SaveTabs(shoot, game, Sheet.Vip, "vip-early");
        }

        using (var game = shoot.StartClear(GamePlan.Late, BuyEverything))
        {
            // Triggered before the offers sheet is opened, so that the moment is there for its
            // first tab.
            game.Do(() => game.Hud.Context.Moments.Trigger(MomentKind.NewHero, GameClock.Now));
            SaveTabs(shoot, game, Sheet.Shop, null, null, "shop-heroes", "shop-sold-out");
            SaveTabs(shoot, game, Sheet.Offers, "offers-moment", "offers-card-running", "offers-fund-owned");
            SaveTabs(shoot, game, Sheet.Vip, "vip-late");
            game.Tap(Target.OfClass("st-vip__open"));
            // The celebration covers the sheet, so the picture waits until it has gone.
            game.WaitUntil(() => !game.Shows(Target.OfClass("st-cele")));
            shoot.Save(game, "vip-chest-opened", settleSeconds: 2);
        }
    }

    private static void BuyEverything(GameSession session)
    {
        long now = GameSetup.Noon.ToUnixTimeSeconds();
        var core = session.Economy.Core!;
        int level = core.level;
        // Bought earlier in the game, the fund has steps left to claim.
        core.level = OfferRules.Fund[0].core;
        // Everything is granted at one moment, while the core stands at the fund's first step; the
        // real level returns only afterwards.
        foreach (var product in ProductCatalog.All)
            session.Purchases.Grant(session, product.id, now);
        core.level = level;
        session.Purchases.ClaimCard(session, now);
        // Takes the last item of the tab; an empty list would throw here.
        session.Shop.Buy(session, ShopRules.Of(ShopTab.Other, session.Cores)[^1].id, now);
    }

    /// <param name="names">A picture's name for each tab; null passes one over.</param>
    private static void SaveTabs(Shoot shoot, GameDriver game, Sheet sheet, params string?[] names)
    {
        // The sheet opens on tab 0, so only later tabs are tapped. With null, null, "shop-heroes",
        // "shop-sold-out", tabs 1, 2 and 3 are tapped and only 2 and 3 saved.
        game.Open(sheet);
        foreach (var (tab, name) in names.Index())
        {
            if (tab > 0)
                game.Tap(Target.OfClass("zv-tab").At(tab));
            if (name is not null)
                shoot.Save(game, name);
        }
    }
}
