using Zarvikon.Server;

namespace Zarvikon.Driver;

/// <summary>The server as a process of its own on the real clock, with its files under a home folder.</summary>
public static class ServerProcess
{
    private const string Listening = "Listening on ";

    public static ChildProcess Start(string home) =>
        new(
            "dotnet",
            [typeof(Realm).Assembly.Location, "--urls", "http://127.0.0.1:0"],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home }
        );

    /// <summary>Waits until it listens, and tells where.</summary>
    public static string WaitForUrl(this ChildProcess server) => server.WaitForLine(Listening)[Listening.Length..];

    /// <summary>Copies the world of a test's server to where a process with that home will find it.</summary>
    public static void CopyWorldTo(this TestServer server, string home)
    {
        var folder = Directory.CreateDirectory(Path.Combine(home, "Zarvikon", "server"));
        server.Sql($"VACUUM INTO '{Path.Combine(folder.FullName, Storage.FileName).Replace("'", "''")}'");
    }
}
