/*
 * Moves the view between the base and the world map. SetWorld starts Switch, which runs over many
 * frames: it zooms out of the old place, swaps the camera setup and what is shown, then zooms to
 * rest in the new one. InWorld changes at that swap, while _switching holds off further requests
 * until the end.
 */
namespace Zarvikon.Game;

// Base and map share one camera: it leaves the one by zooming past its limit, and arrives in the other the same way.
public sealed partial class BaseSceneController
{
    private const float LeaveSeconds = 0.22f;
    private const float ArriveSeconds = 0.35f;
    private const float PastFarthest = 1.25f;
    private const float PastNearest = 0.85f;

    private CameraSetup _baseCamera;
    private bool _switching;

    /// <summary>The world map is shown. It changes in the middle of a switch.</summary>
    public bool InWorld { get; private set; }

    private CameraSetup WorldCamera =>
        new(
            Distance: 190,
            Min: 50,
            Max: 420,
            Bounds: Map.HalfExtent,
            Far: 1200,
            Fog: 0.0006f,
            Sky: MapHaze.Color,
            Center: Map.Center,
            Focus: default
        );

    public void ToggleWorld() => SetWorld(!InWorld);

    /// <summary>Ignored while a switch is under way.</summary>
    public void SetWorld(bool on)
    {
        if (InWorld == on || _switching)
            return;
        GameAudio.Play("ui_map");
        GameAudio.World(on);
        Run(Switch(on));
    }

    private IEnumerable<Wait> Switch(bool toWorld)
    {
        _switching = true;
        // Taken before the zoom begins, so that the way back ends at the distance the player had.
        if (toWorld)
            _baseCamera = CameraSetup.Of(Camera, App.Current.Scene.Lighting);
        // Leaving the base pulls out to 1.25 times the farthest distance. Leaving the map closes
        // in to 0.85 of the nearest: 42.5 for a limit of 50.
        float beyond = toWorld ? PastFarthest * Camera.MaxDistance : PastNearest * Camera.MinDistance;
        foreach (var wait in Tween(Camera.Distance, beyond, LeaveSeconds))
        {
            if (toWorld)
                Map.PrepareNextPiece();
            yield return wait;
        }

        var setup = toWorld ? WorldCamera : _baseCamera;
        setup.ApplyTo(Camera, App.Current.Scene.Lighting);
        // The zoom goes on in the same direction across the swap: the map opens at 50 and draws
        // out to 190, and the base opens at its farthest and closes in.
        SetDistance(toWorld ? setup.Min : setup.Max);
        Show(toWorld);
        foreach (var wait in Tween(Camera.Distance, setup.Distance, ArriveSeconds))
            yield return wait;
        _switching = false;
    }

    private void Show(bool world)
    {
        InWorld = world;
        _environment.Active = !world;
        Grid.Node.Active = !world;
        Views.Node.Active = !world;
        _mood.SetWorld(world);
        Map.Show(world);
        _input.WorldTap = world ? Map.Tap : null;
        Hud?.SetWorldMode(world);
    }

    private IEnumerable<Wait> Tween(float from, float to, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            SetDistance(float.Lerp(from, to, Smoothing.EaseInOut(elapsed / seconds)));
            yield return Wait.NextFrame;
        }
        // The loop stops at the first frame past the time, short of the target, so the exact end
        // is set here.
        SetDistance(to);
    }

    private void SetDistance(float distance)
    {
        Camera.Distance = distance;
        Camera.Apply();
    }
}
