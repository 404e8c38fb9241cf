namespace Zarvikon.Game;

/// <summary>What kind of build of the game this is.</summary>
public static class BuildInfo
{
    /// <summary>True unless the game was built with ZARVIKON_BUILD=release.</summary>
    public static bool IsDevelopment =>
#if RELEASE_BUILD
        false;
#else
        true;
#endif

    /// <summary>As "1.0.0".</summary>
    public static string Version { get; } = typeof(BuildInfo).Assembly.GetName().Version!.ToString(fieldCount: 3);
}
