namespace Zarvikon.Platform;

public sealed partial class App
{
    private Action<App>? _buildScene;
    private bool _reloadWanted;
    private volatile bool _quitting;

    public bool IsPaused { get; private set; }

    /// <summary>The host is to run no more frames, and to dispose of the app.</summary>
    public bool IsQuitting => _quitting;

    /// <summary>Fills the scene and the UI with <paramref name="build"/>, now and after every reload.</summary>
    public void LoadScene(Action<App> build)
    {
        using var scope = _mainThread.Enter();
        _buildScene = build;
        Guarded.Run(this, build);
    }

    /// <summary>At the end of the frame, destroys the scene, the UI and their sounds, and builds them anew.</summary>
    public void ReloadScene() => _reloadWanted = true;

    /// <summary>The scene goes at the end of this frame, with whatever it shows.</summary>
    public bool IsReloading => _reloadWanted;

    public void Pause()
    {
        if (IsPaused)
            return;

        using var scope = _mainThread.Enter();
        IsPaused = true;
        Mixer.Paused = true;
        Device.AudioOutput.Rest();
        Behaviours.Each(behaviour => behaviour.OnPause());
        Device.Preferences.Save();
    }

    public void Resume()
    {
        if (!IsPaused)
            return;

        using var scope = _mainThread.Enter();
        IsPaused = false;
        Mixer.Paused = false;
        Behaviours.Each(behaviour => behaviour.OnResume());
    }

    /// <summary>Asks to end after the frame in hand, by way of saving. Any thread may ask.</summary>
    public void Quit() => _quitting = true;

    /// <summary>Lets every behaviour save, destroys everything and gives up the device.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        using var scope = _mainThread.Enter();
        Behaviours.Each(behaviour => behaviour.OnQuit());
        DestroyScene();
        Behaviours.Each(behaviour => behaviour.Destroy());
        Device.Preferences.Save();
        Device.Dispose();
        _current = null;
    }

    private void Reload()
    {
        _reloadWanted = false;
        DestroyScene();
        Scene = new Scene { ScreenSize = Screen.Size };
        Ui = CreateUi();
        if (_buildScene is not null)
            LoadScene(_buildScene);

        // The old scene has aged into the generation that is seldom collected, where several would pile up.
        GC.Collect();
    }

    private void DestroyScene()
    {
        Ui.Focused?.Blur();
        Ui.Clear();
        Guarded.Run(Scene, scene => scene.Dispose());
        Mixer.StopAll();
    }
}
