namespace Zarvikon.Game;

/// <summary>The way into the game, for its window and for whatever plays it without one.</summary>
public static class GameStart
{
    /// <summary>The node that carries the <see cref="BaseSceneController"/>.</summary>
    public const string GameNode = "Game";
    private const float SightRange = 200;

    /// <summary>Once for each app.</summary>
    public static void Launch(App app)
    {
        Language.Start();
        Reset();
        app.LoadScene(BuildScene);
    }

    /// <summary>Whatever outlives a scene reload starts afresh.</summary>
    public static void Reset()
    {
        GameClock.Reset();
        StartScreen.Reset();
        UnwrittenNotice.Reset();
        OpeningScene.Reset();
        Haptics.Reset();
        HeroVoice.Reset();
        RobotVoice.Reset();
        BaseLifeView.LastDefeatAt = 0;
        MapMarks.Forget();
        BattleHistory.Forget();
    }

    private static void BuildScene(App app)
    {
        var (root, lighting) = (app.Scene.Root, app.Scene.Lighting);
        root.AddGroup("Audio").Attach(new GameAudio(SoundBank.Standard(app.Clips), () => StartScreen.Finished));

        app.Scene.MainCamera = root.Add(
            new Camera("Main Camera") { Far = SightRange, Background = BaseEnvironment.Sky }
        );
        var camera = app.Scene.MainCamera.Attach(new BaseCameraController());

        BaseEnvironment.Light(lighting);
        var environment = BaseEnvironment.Build(root, ShippedBalance.Buildings.gridSize.w);
        var mood = root.AddGroup("Mood").Attach(new SceneMood(lighting, camera));

        var game = root.AddGroup(GameNode);
        game.Attach(new BaseSceneController(game, camera, environment, mood));
    }
}
