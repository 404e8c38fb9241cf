namespace Zarvikon.Game;

/// <summary>
/// Leaves the base out of the very first frame. The splash hides it anyway, and so is on screen while the base's
/// shaders compile.
/// </summary>
internal sealed class SplashFirst(Camera camera) : Behaviour
{
    protected override void OnFirstFrame()
    {
        camera.Active = false;
        After(seconds: 0, () => camera.Active = true);
    }
}
