/*
 * Starts a game through BuildDeck, then photographs effects in two passes: one burst per FxBurst
 * value, saved early and late, then a set of looping emitters. Both passes place effects through
 * Spot, so they share grid cells. BuildDeck has to run first because it initialises FxKit and the
 * camera.
 */
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Every effect recipe on a bare deck.</summary>
internal sealed class EffectShots : IShotSet
{
    private const float Pitch = 52;

    public void Take(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Launch = BuildDeck });
        foreach (var kind in Enum.GetValues<FxBurst>())
            FxKit.Play(kind, Spot((int)kind), size: 1);
        shoot.Save(game, "effects-bursts-early", settleSeconds: 0.17);
        shoot.Save(game, "effects-bursts-late", settleSeconds: 0.6);
        // Puts five seconds between the bursts and the loops that take over their cells.
        game.Pass(5);

        var root = game.App.Scene.Root;
        Emitter[] loops =
        [
            FxLibrary.WeldSparks(root),
            FxLibrary.Shimmer(root, box: new(2, 0.2f, 2)),
            FxLibrary.CorePulse(root, radius: 1.65f),
            FxLibrary.ReactorSwirl(root, radius: 1.2f, FxLibrary.Warm),
            FxLibrary.MarchTrail(root, size: 1, FxLibrary.Cyan).Turned(yaw: 90),
            FxLibrary.Embers(root, size: 3.6f),
            FxLibrary.Beam(root, size: 1, FxLibrary.Hot),
            FxLibrary.Smoke(root, size: 2, perSecond: 5),
        ];
        foreach (var (index, loop) in loops.Index())
        {
            loop.Position = Spot(index);
            loop.Play();
        }
        shoot.Save(game, "effects-loops", settleSeconds: 4);
    }

    /// <summary>
    /// Integer division picks the row, the remainder the column: index 5 gives x 2.5 and z 2 * 5.5
    /// - 8 = 3.
    /// </summary>
    private static Vector3 Spot(int index) => new(index % 2 * 5 - 2.5f, 0.3f, index / 2 * 5.5f - 8);

    private static void BuildDeck(App app)
    {
        FxKit.Init(VisualPalette.Standard);
        BaseGround.Apply(BaseEnvironment.Build(app.Scene.Root, gridCells: 24), gridCells: 24);
        var camera = app.Scene.MainCamera = app.Scene.Root.Add(new Camera("Camera")).Turned(Pitch);
        // Backing off along the view direction keeps the origin centred for any Pitch, so the turn
        // must come first.
        camera.Position = -camera.Rotation.Forward() * 30;
    }
}
