/*
 * Plays a lone player's way through the map's cards and panels, in two separate games. TakeEarly
 * visits sites that an early player cannot yet use or has not scouted, while TakeLate sends an
 * attack, a gathering squad and a radar march. Every picture shows the state left by the taps
 * before it, so a step moved or removed changes those that follow.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The map's labels, cards and panels as a lone player sees them.</summary>
internal sealed class WorldHudShots : IShotSet
{
    /// <summary>
    /// One target for two steps: on a site's card it opens the send panel, and there it sends the
    /// squad. That is why TakeLate taps it twice per march.
    /// </summary>
    private static readonly Target MainButton = Target.OfClass("zv-world__main");
    private static readonly Target Details = Target.OfClass("st-site__more");

    public void Take(Shoot shoot)
    {
        TakeEarly(shoot);
        TakeLate(shoot);
    }

    private static void TakeEarly(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Plan = GamePlan.Early });
        game.EnterMap();
        shoot.Save(game, "world-early");
        game.Tap(Target.Named("dockMarches"));
        shoot.Save(game, "world-marches-empty");

        var world = game.Session.World;
        // Passes over nests already known, since the picture is of an unscouted one. First throws
        // if none is left.
        game.TapSite(game.Session.SitesByDistance(SiteKind.RustNest).First(nest => !world.IsKnown(nest)));
        shoot.Save(game, "world-nest-unknown");
        game.Tap(MainButton);
        // Taps every class chip once, however many the panel has, before the picture of the
        // refused send.
        foreach (var chip in game.FindAll(Target.OfClass("zv-world__class")))
            game.Tap(chip);
        shoot.Save(game, "world-send-refused");

        game.TapSite(world.Map.Base);
        shoot.Save(game, "world-own-base");
        game.TapSite(
            world.Map.Sites.First(site => site is { IsSolo: false, IsHold: false, Kind: not SiteKind.PlayerBase })
        );
        shoot.Save(game, "world-boss");
        game.TapSite(game.Session.SitesByDistance(SiteKind.ZarvikFacility).First());
        shoot.Save(game, "world-hold-offline");
    }

    private static void TakeLate(Shoot shoot)
    {
        // Starts idle and without sample marches, so that the marches in the last pictures are
        // those sent below.
        using var game = shoot.Start(new GameSetup { Plan = GamePlan.Late with { Marches = 0, Busy = false } });
        game.EnterMap();
        var world = game.Session.World;
        game.TapSite(game.Session.SitesByDistance(SiteKind.RustNest).First());
        shoot.Save(game, "world-nest");
        game.Tap(Details);
        shoot.Save(game, "world-nest-details");
        game.Tap(MainButton);
        game.Slide(Target.OfClass("count-slider"), 0.2f);
        game.Tap(Target.OfClass("zv-world__preset").At(0));
        shoot.Save(game, "world-send-attack", settleSeconds: 4);
        game.Tap(MainButton);
        shoot.Save(game, "world-nest-marching", settleSeconds: 1);

        game.TapSite(game.Session.SitesByDistance(SiteKind.ResourceNode).First());
        game.Tap(Details);
        shoot.Save(game, "world-node", settleSeconds: 3);
        game.Tap(MainButton);
        shoot.Save(game, "world-send-gather");
        game.Tap(MainButton);

        // Needs at least one radar task, with a site on the map.
        game.TapSite(game.Map.RadarSite(world.Radar.Tasks[0])!);
        shoot.Save(game, "world-radar-target", settleSeconds: 3);
        game.Tap(MainButton);
        shoot.Save(game, "world-send-radar");
        game.Tap(MainButton);
        // Brings the view back from the radar's target to the base, with the three marches already
        // sent.
        game.LookAtCell(world.Map.BaseX, world.Map.BaseY);
        shoot.Save(game, "world-late", settleSeconds: 4);
        game.Tap(Target.Named("dockMarches"));
        shoot.Save(game, "world-marches");
        // Leaves the list of marches before the distant view is taken.
        game.Back();
        game.LookAtCell(world.Map.BaseX, world.Map.BaseY, distance: 420);
        shoot.Save(game, "world-far");
    }
}
