/*
 * Photographs what other players bring to the map, using a Neighbourhood that holds the game and
 * plays the server's side. Take shows players, then land, then a rust wave and an incoming raid,
 * and ends at home with a call for help. News reaches the game through the sector's Tell methods,
 * so a change to its world must be followed by one of them before the picture. All steps share one
 * game, and each starts from the screen the last one left.
 */
using Zarvikon.Core;
using Zarvikon.Driver;

namespace Zarvikon.Tools;

/// <summary>The map's cards and panels that only a server brings: other players, land, strongholds and rallies.</summary>
internal sealed class WorldOnlineShots : IShotSet
{
    private static readonly Target Details = Target.OfClass("st-site__more");

    public void Take(Shoot shoot)
    {
        using var sector = new Neighbourhood(shoot.Setup());
        sector.Game.EnterMap();
        TakePlayers(shoot, sector);
        TakeLand(shoot, sector);

        var game = sector.Game;
        // Leaves the card that TakeLand opened last, so that the view is free for the wave.
        game.Back();
        game.LookAtCell(sector.Map.BaseX - 16, sector.Map.BaseY + 10, distance: 130);
        sector.TellInvasion(waveSeconds: 20);
        shoot.Save(game, "online-rust-wave", settleSeconds: 8);
        // The raid is 140 seconds off, so it is still on its way after the 4 seconds of settling.
        // Tell has to come after the Add to pass it on.
        sector.World.incoming.Add(
            new IncomingRaid
            {
                attackerId = Neighbourhood.Rival,
                attackerName = "Korr",
                marchId = 1,
                arriveAt = sector.Now + 140,
            }
        );
        sector.Tell();
        shoot.Save(game, "online-attack", settleSeconds: 4);
        TakeHelp(shoot, game);
    }

    // At home, a building under way may call on the alliance.
    private static void TakeHelp(Shoot shoot, GameDriver game)
    {
        game.Do(() => game.Controller.SetWorld(false));
        game.Pass(1);
        // Tries buildings in turn until one upgrade is accepted, then takes a single picture and
        // returns. If all are refused, no picture is saved. ToList gives the loop its own copy
        // while orders change the game.
        foreach (var building in game.Session.State.Buildings.ToList())
        {
            // Carries the order's result out of the callback, which returns nothing itself.
            bool started = false;
            game.Do(() => started = game.Controller.Actions.Do(GameCommand.Upgrade(building.id)).Ok);
            if (!started)
                continue;
            game.Do(() => game.Controller.Placement.Select(building.id));
            shoot.Save(game, "online-help");
            return;
        }
    }

    private static void TakePlayers(Shoot shoot, Neighbourhood sector)
    {
        var game = sector.Game;
        game.TapSite(sector.BaseOf(Neighbourhood.Partner));
        shoot.Save(game, "online-pact", settleSeconds: 3);
        game.Tap(L.T("هجوم رغم المعاهدة", "Attack despite pact"));
        shoot.Save(game, "online-send-unscouted");

        // Comes after the unscouted picture on purpose: from here on the rival's card and send
        // panel have a scout's report to show.
        sector.TellIntel();
        game.TapSite(sector.BaseOf(Neighbourhood.Rival));
        shoot.Save(game, "online-rival", settleSeconds: 3);
        game.Tap(Details);
        game.ScrollTo(L.T("الأبطال", "Heroes"));
        shoot.Save(game, "online-rival-details");
        game.Tap(L.T("هجوم", "Attack"));
        shoot.Save(game, "online-send-scouted");
        // Returns from the send panel to the rival's card, where the Rally button is.
        game.Back();
        game.Tap(L.T("حشد", "Rally"));
        game.ScrollTo(L.T("الانطلاق", "Departure"));
        shoot.Save(game, "online-rally-start");

        game.TapSite(sector.BaseOf(Neighbourhood.Ally));
        shoot.Save(game, "online-ally");
        game.Tap(L.T("تعزيز", "Reinforce"));
        shoot.Save(game, "online-reinforce");
        game.Back();
        game.Tap(L.T("انضم للحشد", "Join rally"));
        shoot.Save(game, "online-rally-join");
    }

    private static void TakeLand(Shoot shoot, Neighbourhood sector)
    {
        var game = sector.Game;
        game.TapSite(game.FreeGround());
        game.Tap(Details);
        game.Tap(Target.OfClass("zv-world__move"));
        shoot.Save(game, "online-ground");

        Save("online-beacon-own", sector.Beacon(Neighbourhood.OwnBeacon));
        Save("online-beacon-new", sector.Beacon(Neighbourhood.NewRivalBeacon));
        // Does not use Save, because the details must be opened between the tap and the picture.
        game.TapSite(sector.Beacon(Neighbourhood.RivalBeacon));
        game.Tap(Details);
        shoot.Save(game, "online-beacon-rival");
        // Names go to holds by position, so the sector must list its own first, then the rival's,
        // then the closed one; another order would mislabel the pictures. With fewer holds, fewer
        // are taken.
        foreach (var (name, hold) in ((string[])["own", "rival", "closed"]).Zip(sector.World.holds))
            Save("online-hold-" + name, sector.Map.Get(hold.siteId)!);

        void Save(string name, Site site)
        {
            game.TapSite(site);
            shoot.Save(game, name);
        }
    }
}
