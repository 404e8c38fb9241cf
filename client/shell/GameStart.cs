namespace Zarvikon.Game;

/// <summary>The way into the game, for its window and for whatever plays it without one.</summary>
public static class GameStart
{
    /// <summary>Once for each app. Whatever outlives a scene reload starts afresh here.</summary>
    public static void Launch(App app)
    {
        Language.Start();
        GameClock.Reset();
        RewardShown.CoreLevel = null;
        Haptics.Reset();
        HeroVoice.Reset();
        RobotVoice.Reset();
        BaseLifeView.LastDefeatAt = 0;
        MapMarks.Forget();
        app.LoadScene(BuildScene);
    }

    private static void BuildScene(App app)
    {
        app.Scene.MainCamera = app.Scene.Root.Add(new Camera("Main Camera"));
        app.Scene.Root.AddGroup("Audio").Attach(new GameAudio(SoundBank.Standard(app.Clips), () => true));
    }
}
