/*
 * Finds the checkout's root once, climbing from the running program's folder to the nearest one
 * that holds the solution file.
 */
namespace Zarvikon.Driver;

public static class Repository
{
    /// <summary>The checkout that the tests and tools were built in.</summary>
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zarvikon.slnx")))
            folder = folder.Parent;
        // Null means that the climb passed the topmost folder.
        return folder?.FullName ?? throw new InvalidOperationException("Tests and tools run only inside a checkout.");
    }
}
