/*
 * Runs the chosen sets of shots for each size, set and language, and prints the tallies when all
 * pictures are done. Run checks the sizes and the filter first and returns 2 if either is of no
 * use, before any game starts. After that it returns 1 if a set threw and 0 if none did; the flaws
 * found on pictures are printed but do not change the result.
 */
using Zarvikon.Driver;

namespace Zarvikon.Tools;

internal static class ShotsCommand
{
    /// <summary>What a size of "all" stands for: the two phone shapes, a square, and the desktop windows.</summary>
    public static readonly (int Width, int Height)[] EverySize =
    [
        (540, 960),
        (405, 720),
        (1000, 1000),
        (1280, 720),
        (1366, 768),
        (1920, 1080),
        (2560, 1080),
        (2560, 1440),
    ];

    private const int LargestSide = 4096;

    private static readonly string[] Languages = ["en", "ar"];

    /// <param name="size">As "540x960", a list such as "540x960,1920x1080", or "all".</param>
    public static int Run(string folder, string filter = "", string? size = null)
    {
        // Without a size, the one that a new GameSetup has is used.
        if ((size is null ? [new GameSetup().PixelSize] : ParseSizes(size)) is not { } sizes)
        {
            Console.Error.WriteLine($"\"{size}\" is not a size such as 540x960, a list of them, or \"all\".");
            return 2;
        }

        var sets = Discovery.All<IShotSet>(filter);
        if (sets.Count == 0)
        {
            Console.Error.WriteLine($"No set of shots is called \"{filter}\".");
            return 2;
        }

        bool failed = false;
        // One tally for each size, shared by its sets and languages, and kept so that the totals
        // come together at the end.
        var tallies = new List<((int, int) Size, FlawTally Tally)>();
        foreach (var pixelSize in sizes)
        {
            // One size keeps the folders of old; several get a folder each.
            string into = sizes.Count == 1 ? folder : Path.Combine(folder, $"{pixelSize.Width}x{pixelSize.Height}");
            var tally = new FlawTally();
            foreach (var set in sets)
            {
                // The |= operator evaluates its right side even when failed is already true, so a
                // failure does not skip the sets that follow.
                foreach (string language in Languages)
                    failed |= !TryTake(set, new Shoot(into, language, pixelSize, tally));
            }
            tallies.Add((pixelSize, tally));
        }
        foreach (var (pixelSize, tally) in tallies)
            tally.PrintTotal(sizes.Count == 1 ? null : $"{pixelSize.Item1}x{pixelSize.Item2}");
        return failed ? 1 : 0;
    }

    // One broken screen must not cost the pictures of the others.
    private static bool TryTake(IShotSet set, Shoot shoot)
    {
        try
        {
            set.Take(shoot);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{set.GetType().Name} ({shoot.Language}) failed: {failure}");
            return false;
        }
    }

    /// <summary>
    /// One bad part rejects the whole list: "540x960,big" gives null, and so does a trailing comma,
    /// which leaves an empty part. The word "all" must be in lower case.
    /// </summary>
    private static IReadOnlyList<(int Width, int Height)>? ParseSizes(string text)
    {
        if (text == "all")
            return EverySize;
        var sizes = text.Split(',').Select(ParseSize).ToList();
        return sizes.Count > 0 && sizes.All(size => size is not null) ? [.. sizes.Select(size => size!.Value)] : null;
    }

    /// <summary>
    /// Needs exactly two parts around a small "x", so "540" and "1x2x3" both give null.
    /// </summary>
    private static (int, int)? ParseSize(string size) =>
        size.Split('x') is [var across, var down] && Side(across) is { } width && Side(down) is { } height
            ? (width, height)
            : null;

    /// <summary>
    /// Accepts 1 to 4096: "0", "4097" and "wide" give null.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, out int pixels) && pixels is > 0 and <= LargestSide ? pixels : null;
}
