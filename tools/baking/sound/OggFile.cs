/*
 * Turns a rendered track into an Ogg file by piping its samples, as raw 16-bit numbers, into the
 * oggenc program, which writes the file itself.
 */
using System.Runtime.InteropServices;

namespace Zarvikon.Tools;

internal static class OggFile
{
    private const int Quality = 3;

    public static void Write(Track track, string assetsFolder, string name)
    {
        var path = Path.Combine(assetsFolder, name + ".ogg");
        // The name may hold a folder, as in "Sounds/hit", so the folder is taken from the whole
        // path.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        var channels = track.Channels.Length;
        // Channels take turns, and all need the length of the first. In stereo, index 5 is frame 2
        // of channel 1.
        var interleaved = new short[channels * track.Channels[0].Length];
        for (var i = 0; i < interleaved.Length; i++)
            interleaved[i] = (short)MathF.Round(track.Channels[i % channels][i / channels] * short.MaxValue);

        // The stream's serial number is otherwise random, and every bake would change every file.
        string[] format = ["--raw", $"--raw-chan={channels}", $"--raw-rate={Track.Rate}", $"--quality={Quality}"];
        string[] arguments = [.. format, "--serial=1", "--quiet", $"--output={path}", "-"];
        OutsideProgram.Run("oggenc", arguments, MemoryMarshal.AsBytes(interleaved.AsSpan()));
    }
}
