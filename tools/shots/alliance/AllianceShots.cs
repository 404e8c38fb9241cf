/*
 * Saves the alliance pages in three states. An offline game comes first and is disposed; then a
 * single Neighbourhood game is taken through founding and on into the thriving alliance, so
 * TakeThriving relies on the page where TakeFounding stops. Both walk the same Tiles through Turn
 * and take their picture names from NameOf.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Platform;
using Zarvikon.Samples;
using static Zarvikon.Game.AlliancePanel;

namespace Zarvikon.Tools;

/// <summary>The alliance's ten pages: offline, just founded, and in a thriving alliance.</summary>
internal sealed class AllianceShots : IShotSet
{
    /// <summary>
    /// Must match the order of the tiles on the home page, because Turn taps by index. A wrong
    /// order would save one page under another's name.
    /// </summary>
    private static readonly Tab[] Tiles =
    [
        Tab.Members,
        Tab.Help,
        Tab.Goals,
        Tab.War,
        Tab.Tech,
        Tab.Store,
        Tab.Land,
        Tab.Log,
    ];
    private static readonly Target InfoButton = Target.OfClass("st-ally__info-btn");

    public void Take(Shoot shoot)
    {
        using (var alone = shoot.Start(new GameSetup { Plan = GamePlan.Mid }))
        {
            Open(alone);
            shoot.Save(alone, "alliance-offline");
        }

        using var sector = new Neighbourhood(shoot.Setup());
        var thriving = new ThrivingAlliance(sector);
        TakeFounding(shoot, sector, thriving);
        TakeThriving(shoot, sector, thriving);
    }

    private static void TakeFounding(Shoot shoot, Neighbourhood sector, ThrivingAlliance thriving)
    {
        var game = sector.Game;
        // An empty view goes out before the page opens, so the first picture has no alliances to
        // list.
        sector.Send(new AllianceView());
        Open(game);
        sector.Settle();
        shoot.Save(game, "alliance-browse-empty", settleSeconds: 4);
        // Now the others are listed, with 3 marked as applied to.
        sector.Send(new AllianceView { applied = [3] }, thriving.Others);
        game.Type(Target.OfType<TextField>().At(0), L.T("فجر الفولاذ", "Steel Dawn"));
        game.Type("ABCD", "ZVK");
        shoot.Save(game, "alliance-browse");
        game.Tap(Target.OfClass("zv-alliance__go"));
        sector.Settle();
        shoot.Save(game, "alliance-home-new", settleSeconds: 4);
        foreach (var page in Tiles)
        {
            Turn(sector, page);
            shoot.Save(game, NameOf(page) + "-new");
        }
    }

    private static void TakeThriving(Shoot shoot, Neighbourhood sector, ThrivingAlliance thriving)
    {
        var game = sector.Game;
        // The founding loop ended on the last tile's page; one step back returns to the home page.
        game.Back();
        thriving.Tell();
        shoot.Save(game, "alliance-home");
        game.Tap(L.T("تعديل", "Edit"));
        shoot.Save(game, "alliance-notice");
        game.Tap(L.T("إلغاء", "Cancel"));
        SaveEnd("alliance-home-end");

        foreach (var page in Tiles)
        {
            Turn(sector, page);
            // Told again after each Turn, so the page shows the thriving alliance before it is
            // saved.
            thriving.Tell();
            shoot.Save(game, NameOf(page));
            // Changes the list after its main picture, so the effect is seen only in the "-end"
            // one.
            if (page == Tab.Members)
            {
                game.Tap(L.T("النشاط", "Activity"));
                game.Tap("Vex");
            }
            // Land passes both this check and the next, so it gets three pictures: alliance-land,
            // alliance-land-end and alliance-land-info.
            if (page is Tab.Members or Tab.Goals or Tab.Tech or Tab.Land)
                SaveEnd(NameOf(page) + "-end");
            if (page is Tab.War or Tab.Land)
            {
                game.Tap(InfoButton);
                shoot.Save(game, NameOf(page) + "-info");
            }
        }

        void SaveEnd(string name)
        {
            // The cast throws if the sheet's body is not a ScrollView.
            game.Do(((ScrollView)game.Find(Target.OfClass("zv-sheet__body"))).ScrollToEnd);
            shoot.Save(game, name);
        }
    }

    /// <summary>
    /// Tab.Members gives "alliance-members", so renaming a tab renames its pictures. The invariant
    /// form keeps names the same under any system language.
    /// </summary>
    private static string NameOf(Tab page) => "alliance-" + page.ToString().ToLowerInvariant();

    private static void Open(GameDriver game)
    {
        game.PassSplash();
        game.Tap(PageName(Tab.Home));
    }

    private static void Turn(Neighbourhood sector, Tab page)
    {
        // Goes back only from an inner page, so Turn works from the home page too. A page outside
        // Tiles, such as Tab.Home, would give index -1.
        if (sector.Game.Shows(Target.OfClass("zv-back")))
            sector.Game.Back();
        sector.Game.Tap(Target.OfClass("st-ally__tile").At(Array.IndexOf(Tiles, page)));
        sector.Settle();
    }
}
