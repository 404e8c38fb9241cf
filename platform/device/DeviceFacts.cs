using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Zarvikon.Platform;

/// <summary>What the program may know of the machine. There is no hardware id among it.</summary>
/// <param name="SystemLanguage">The user's first language as its ISO 639 code: "en", "ar".</param>
public sealed record DeviceFacts(string Model, string OperatingSystem, string SystemLanguage)
{
    /// <summary>0 when it is not known.</summary>
    public int MemoryMegabytes { get; init; }

    public static DeviceFacts OfThisMachine() =>
        new($"Desktop {RuntimeInformation.OSArchitecture}", RuntimeInformation.OSDescription, PreferredLanguage())
        {
            MemoryMegabytes = SDL_GetSystemRAM(),
        };

    // The runtime's own culture is always the invariant one here.
    private static string PreferredLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        unsafe
        {
            return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) ?? "en" : "en";
        }
    }
}
