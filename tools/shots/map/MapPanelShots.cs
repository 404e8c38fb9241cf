/*
 * Photographs the radar's sheet, full and empty, and then the map tools, all in one late game.
 * Radar goes back at its end so that Tools starts from the map. Buttons are found by their shown
 * text, so both wordings given to L.T must match the game's own.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The radar's sheet and the map tools.</summary>
internal sealed class MapPanelShots : IShotSet
{
    private const int Neighbours = 40;

    public void Take(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Plan = GamePlan.Late });
        game.EnterMap();
        Radar(shoot, game);
        Tools(shoot, game);
    }

    private static void Radar(Shoot shoot, GameDriver game)
    {
        var radar = game.Session.World.Radar;
        // Gives successive tasks successive rarities; Zip stops at the shorter list, so further
        // tasks keep theirs.
        foreach (var (task, rarity) in radar.Tasks.Zip(Enum.GetValues<RadarRarity>()))
            task.rarity = rarity;
        game.Tap(L.T("الرادار", "Radar"));
        shoot.Save(game, "radar-full");

        // Loads a save that lists no tasks, with the next one due in 2700 seconds, or 45 minutes.
        radar.Load(new RadarSave { counter = 8, nextAt = GameClock.Now + 2700 }, coreLevel: 1);
        shoot.Save(game, "radar-empty");
        game.Back();
    }

    private static void Tools(Shoot shoot, GameDriver game)
    {
        var world = game.Session.World;
        var tools = L.T("أدوات", "Tools");
        var saveView = L.T("حفظ مكان العرض", "Save this view");
        game.Do(() => world.SetPlayers(Enumerable.Range(1, Neighbours).Select(Neighbour), myAlliance: 1));
        game.Tap(tools);
        // The note answers a half-typed cell, as a player would leave it.
        game.Type(Target.Named("goX"), "930");
        game.Tap(Target.OfClass("zv-world__go"));
        game.Tap(L.T("العقد", "Nodes"));
        game.ScrollTo(Target.Containing(L.T("لا علامات بعد", "No marks yet")));
        shoot.Save(game, "map-tools-no-marks");

        // Added only after the picture without marks is taken.
        MapMarks.Current.Add(500, 620, siteId: 0, name: "");
        game.Tap(saveView);
        game.ScrollTo(Target.Containing("X 500"));
        shoot.Save(game, "map-tools-marks");

        game.ScrollTo(Target.Containing(L.T("القطاع كله", "Whole sector")));
        shoot.Save(game, "map-tools");

        // Spreads players around (500, 500), with the id as an angle in radians and seven radii
        // from 470 down to 290. Id 1 has radius 440 and lands on (737, 870). Alliances cycle
        // through 1, 2 and 0, where 1 is the player's own.
        static PlayerBaseInfo Neighbour(int id)
        {
            var (sin, cos) = Math.SinCos(id);
            double radius = 470 - id % 7 * 30;
            return new()
            {
                playerId = id,
                x = (int)(500 + radius * cos),
                y = (int)(500 + radius * sin),
                allianceId = id % 3,
            };
        }
    }
}
