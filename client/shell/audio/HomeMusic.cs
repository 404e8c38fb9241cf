namespace Zarvikon.Game;

/// <summary>Chooses the music that plays when no theme does. The base and the map each take two tracks in turn.</summary>
internal sealed class HomeMusic(SoundBank bank)
{
    private const int NightFromHour = 21;
    private const int NightUntilHour = 6;
    private const string NightTrack = "music_base_night";

    private (string Id, bool World)? _last;
    private int _baseTake;
    private int _mapTake;

    /// <summary>Unless <paramref name="fresh"/>, the last choice stands for as long as the place is the same.</summary>
    public string Track(bool world, bool fresh, int hour)
    {
        if (fresh || _last?.World != world)
            _last = (PickHome(world, hour), world);
        return _last.Value.Id;
    }

    private string PickHome(bool world, int hour)
    {
        if (world)
            return Alternate("music_map", "music_map_2", ref _mapTake);
        if (hour is >= NightFromHour or < NightUntilHour && bank.Get(NightTrack) is not null)
            return NightTrack;
        return Alternate("music_base", "music_base_2", ref _baseTake);
    }

    private string Alternate(string main, string second, ref int take) =>
        bank.Get(second) is not null && take++ % 2 == 1 ? second : main;
}
