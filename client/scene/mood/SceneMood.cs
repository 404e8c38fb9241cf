/*
 * Blends the key light, rim light and ambient light from the hour, and writes them into the shared
 * Lighting. SetWorld switches between the base and the world map and relights at once. While the
 * base is shown, each frame fits the fog to the camera's distance, and every two seconds the hour
 * is read again. The world map's values are fixed, so nothing is updated while it is shown.
 */
namespace Zarvikon.Game;

/// <summary>Lights the base by the device's hour, through day, dusk and night, and the world map always alike.</summary>
public sealed class SceneMood(Lighting lighting, BaseCameraController camera) : Behaviour
{
    private const float Noon = 12;
    private const float RelightSeconds = 2;
    private const float BaseFogReach = 0.5f;
    private const float ThickestFogDistance = 10;

    private const float BaseKey = 1.9f;
    private const float DuskKey = 1.65f;
    private const float NightKey = 1.1f;
    private const float WorldKey = 2.4f;
    private const float BaseRim = 0.9f;
    private const float NightRim = 0.75f;
    private const float WorldRim = 1.3f;

    private static readonly Color DuskKeyColor = new(1, 0.8f, 0.62f);
    private static readonly Color NightKeyColor = new(0.7f, 0.8f, 1);

    private static readonly AmbientLight BaseAmbient = Ambient(sky: 0x445A7C, equator: 0x243145, ground: 0x0E131B);
    private static readonly AmbientLight DuskAmbient = Ambient(sky: 0x5C4E6C, equator: 0x3A2C32, ground: 0x141013);
    private static readonly AmbientLight NightAmbient = Ambient(sky: 0x28355A, equator: 0x192338, ground: 0x0A0E16);
    private static readonly AmbientLight WorldAmbient = Ambient(sky: 0x5A7298, equator: 0x304058, ground: 0x141A24);

    /// <summary>
    /// Taken once at construction, so the lighting must already have its daytime key colour by
    /// then. Later the key's colour is overwritten with blends and no longer tells the day's.
    /// </summary>
    private readonly Color _dayKeyColor = lighting.Key.Color;
    private bool _world;
    private float _nextLight;

    /// <summary>False holds the base at noon.</summary>
    public bool DayNight { get; init; } = true;

    /// <summary>From 0 up, stands in for the clock's hour.</summary>
    public float HourOverride { get; set; } = -1;

    /// <summary>
    /// A false DayNight wins even over an override. A new override shows at the next relighting, up
    /// to two seconds later.
    /// </summary>
    private float Hour =>
        !DayNight ? Noon
        : HourOverride >= 0 ? HourOverride
        : (float)App.Current.Device.Clock.GetLocalNow().TimeOfDay.TotalHours;

    /// <summary>How much of dusk and of night an hour has. Dawn passes through the colours of dusk.</summary>
    public static (float Dusk, float Night) Weights(float hour)
    {
        // Wraps any hour into the day: 25 becomes 1, and -1 becomes 23.
        hour -= 24 * MathF.Floor(hour / 24);
        // The first arm that fits wins, so the limits must stay in rising order. Neighbouring arms
        // meet without a jump: 17.75 gives (0.5, 0), 18.5 gives (1, 0) and 19.25 gives (0.5, 0.5).
        return hour switch
        {
            < 5 => (0, 1),
            < 6 => (hour - 5, 6 - hour),
            < 7 => (7 - hour, 0),
            < 17 => (0, 0),
            < 18.5f => ((hour - 17) / 1.5f, 0),
            < 20 => ((20 - hour) / 1.5f, (hour - 18.5f) / 1.5f),
            _ => (0, 1),
        };
    }

    public void SetWorld(bool world)
    {
        _world = world;
        lighting.PostWeight = world ? 1 : 0;
        if (world)
            Light(WorldKey, _dayKeyColor, WorldRim, WorldAmbient);
        else
            LightBase();
    }

    protected override void OnCreate() => SetWorld(false);

    protected override void OnAfterFrame()
    {
        if (_world)
            return;
        // The fog thins as the camera draws away: 0.0125 at a distance of 40. From 10 inwards it
        // stays at 0.05.
        lighting.FogDensity = BaseFogReach / Math.Max(camera.Distance, ThickestFogDistance);
        if (Time.Now < _nextLight)
            return;
        _nextLight = Time.Now + RelightSeconds;
        LightBase();
    }

    private void LightBase()
    {
        var (dusk, night) = Weights(Hour);
        // Night is laid over the blend of day and dusk. At 19.25 the key is first 1.775, halfway
        // from 1.9 to 1.65, then 1.4375, halfway on to 1.1. The rim has no dusk value and follows
        // night alone.
        Light(
            float.Lerp(float.Lerp(BaseKey, DuskKey, dusk), NightKey, night),
            Color.Lerp(Color.Lerp(_dayKeyColor, DuskKeyColor, dusk), NightKeyColor, night),
            float.Lerp(BaseRim, NightRim, night),
            AmbientLight.Lerp(AmbientLight.Lerp(BaseAmbient, DuskAmbient, dusk), NightAmbient, night)
        );
    }

    private void Light(float key, Color keyColor, float rim, AmbientLight ambient)
    {
        // Only strength and colour change; the directions set beforehand are kept.
        lighting.Key = lighting.Key with { Intensity = key, Color = keyColor };
        lighting.Rim = lighting.Rim with { Intensity = rim };
        lighting.Ambient = ambient;
    }

    private static AmbientLight Ambient(int sky, int equator, int ground) =>
        new(Color.Hex(sky), Color.Hex(equator), Color.Hex(ground));
}
