/*
 * Renders every score in the recipe tables to a sound file. The public Bake picks channels and
 * looping for each table, and the private one renders, levels and writes the table's sounds in
 * parallel, each to a file named by its key.
 */
namespace Zarvikon.Tools;

/// <summary>Effects, music and backgrounds. Each family is baked equally loud; the sound bank sets the balance.</summary>
internal sealed class SoundBaker : IAssetBaker
{
    private const float OneShotDecibels = -15;
    private const float LoopDecibels = -19;

    public void Bake(string assetsFolder)
    {
        Bake(assetsFolder, Effects.All, channels: 1, loops: false);
        Bake(assetsFolder, Backgrounds.Machines, channels: 1, loops: true);
        Bake(assetsFolder, Backgrounds.Ambiences, channels: 2, loops: true);
        Bake(assetsFolder, Music.All, channels: 2, loops: true);
    }

    private static void Bake(
        string assetsFolder,
        IReadOnlyDictionary<string, Score> scores,
        int channels,
        bool loops
    ) =>
        scores
            .AsParallel()
            .ForAll(sound =>
            {
                var track = sound.Value.Render(channels, loops);
                track.Level(loops ? LoopDecibels : OneShotDecibels);
                // A loop keeps its full length, since cutting its end would shift the point where
                // it joins its start.
                if (!loops)
                    track.TrimEnd();
                OggFile.Write(track, assetsFolder, "Sounds/" + sound.Key);
            });
}
