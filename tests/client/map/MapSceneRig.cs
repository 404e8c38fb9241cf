/*
 * Builds a scene holding just the map, on top of a driven game and a sample session, and gives
 * tests ways to move time and the camera and to look up models by cell. Time goes through Skip or
 * Settle, and the view is then read through its nodes.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>The world map alone, seen from its usual distance, over a mid-game player's world.</summary>
internal sealed class MapSceneRig : IDisposable
{
    private const double RefreshSeconds = 0.25;

    public MapSceneRig(VisualPalette? palette = null, (int Width, int Height)? screen = null, bool shown = true)
    {
        // Starting comes first because Launch resets the clock that the session is created from.
        Game = GameDriver.Start(new GameSetup { Launch = Launch, PixelSize = screen ?? (540, 960) });
        Session = SampleGames.Of(GamePlan.Mid, ShippedBalance.Pack, GameClock.Now);
        Skip(TimeSpan.FromDays(2));

        var scene = Game.App.Scene;
        FxKit.Init(Palette);
        scene.Root.AddGroup("Audio").Attach(new GameAudio(SoundBank.Standard(Game.App.Clips), () => true));
        scene.MainCamera = scene.Root.Add(new Camera("Camera") { Far = 1200 });
        Camera = scene.MainCamera.Attach(new BaseCameraController { Distance = 190, Bounds = 5000 });
        Camera.LookAt(Vector3.Zero);
        View = scene.Root.AddGroup("Map").Attach(new WorldMapView(World, palette ?? Palette, Camera));
        View.Show(shown);
    }

    public static VisualPalette Palette => VisualPalette.Standard;

    public GameDriver Game { get; }
    public GameSession Session { get; }
    public BaseCameraController Camera { get; }
    public WorldMapView View { get; }
    public WorldService World => Session.World;
    public WorldMap Map => World.Map;

    /// <summary>Every site model made so far, the idle ones too.</summary>
    public IReadOnlyList<Node> Models => View.Node.Child("Sites")!.Children;

    /// <summary>
    /// Idle models are passed over, as they may keep an old position. Gives null for a cell without
    /// a model and throws if two active ones share it.
    /// </summary>
    public Node? ModelAt(int x, int y) =>
        Models.SingleOrDefault(model => model.Active && model.Position == View.ToWorld(x, y));

    /// <summary>
    /// Needs an active model at the cell. Hidden pieces are left out, so a glow that is switched
    /// off does not count.
    /// </summary>
    public List<Material> MaterialsAt(int x, int y) =>
        [.. ModelAt(x, y)!.All<MeshNode>().Where(piece => piece.IsShown).Select(piece => piece.Material)];

    public Site Nearest(SiteKind kind) =>
        Map
            .Sites.Where(site => site.Kind == kind && !World.IsCleared(site, GameClock.Now))
            .MinBy(Map.DistanceFromBase)!;

    /// <summary>Lets the view's timed refresh come round.</summary>
    public void Settle() => Game.Pass(RefreshSeconds);

    /// <summary>
    /// The order matters: the clock moves, the session catches up with it, and only then does a
    /// frame draw the result.
    /// </summary>
    public void Skip(TimeSpan time)
    {
        Game.Skip(time);
        Session.Tick(GameClock.Now);
        Game.Step();
    }

    public void LookAt(Site site)
    {
        Camera.LookAt(View.ToWorld(site.X, site.Y));
        Game.Step();
    }

    public Vector2 ScreenPointOf(Vector3 point) => Camera.Cam.WorldToScreen(point).AsVector2();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Clears state that is static and would otherwise carry over from one test to the next.
    /// </summary>
    private static void Launch(App app)
    {
        Language.Start();
        GameClock.Reset();
        MapMarks.Forget();
        app.LoadScene(_ => { });
    }
}
