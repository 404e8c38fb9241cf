namespace Zarvikon.Platform;

/// <summary>Draws an app's frames on a surface: the scene, then the UI over it.</summary>
public sealed class FrameRenderer(GlSurface surface) : IDisposable
{
    private readonly UiRenderer _ui = new(surface);

    public SceneRenderer SceneRenderer { get; } = new(surface);

    public void Dispose()
    {
        _ui.Dispose();
        SceneRenderer.Dispose();
    }

    internal void Draw(App app)
    {
        SceneRenderer.Render(app.Scene, _ui.RowsHiddenBy(app.Ui));
        _ui.Draw(app.Ui);
    }
}
