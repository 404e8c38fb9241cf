using System.Runtime;
using Svg.Skia;

namespace Zarvikon.Platform;

/// <summary>Most of a start goes into compiling code and loading libraries. This gives that work to the other cores.</summary>
internal static class QuickStart
{
    private const string ProfileName = "startup.profile";

    public static Task Begin(string dataFolder)
    {
        // The runtime notes which methods this start needs, and compiles them ahead of the next one.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(ProfileName);

        return Task.WhenAll(
            Task.Run(() => StyleSheet.BuiltIn),
            Task.Run(() => TextShaper.Shape(new TextRequest("Aa أب", FontSize: 30, Bold: true, RightToLeft: true))),
            Task.Run(() =>
            {
                if (AssetTable.BuiltIn.InFolder("Icons").FirstOrDefault() is { } icon)
                    SKSvg.CreateFromSvg(icon.ReadText()).Dispose();
            })
        );
    }
}
