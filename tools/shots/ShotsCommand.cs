using Zarvikon.Driver;

namespace Zarvikon.Tools;

internal static class ShotsCommand
{
    private const int LargestSide = 4096;

    private static readonly string[] Languages = ["en", "ar"];

    /// <param name="size">As "540x960".</param>
    public static int Run(string folder, string filter = "", string? size = null)
    {
        if ((size is null ? new GameSetup().PixelSize : ParseSize(size)) is not { } pixelSize)
        {
            Console.Error.WriteLine($"\"{size}\" is not a size such as 540x960.");
            return 2;
        }

        var sets = Discovery.All<IShotSet>(filter);
        if (sets.Count == 0)
        {
            Console.Error.WriteLine($"No set of shots is called \"{filter}\".");
            return 2;
        }

        bool failed = false;
        var tally = new FlawTally();
        foreach (var set in sets)
        {
            foreach (string language in Languages)
                failed |= !TryTake(set, new Shoot(folder, language, pixelSize, tally));
        }
        tally.PrintTotal();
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

    private static (int, int)? ParseSize(string size) =>
        size.Split('x') is [var across, var down] && Side(across) is { } width && Side(down) is { } height
            ? (width, height)
            : null;

    private static int? Side(string text) =>
        int.TryParse(text, out int pixels) && pixels is > 0 and <= LargestSide ? pixels : null;
}
