/*
 * Starts the server program on a temporary folder and judges it by its exit code and output. Two
 * tests first copy in the world of an in-process TestServer and damage it, then check that the
 * failed start left the damage as it was. AssertCannotRun holds what the failures have in common.
 */
namespace Zarvikon.Server.Tests;

/// <summary>The server as a process of its own.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TemporaryFolder _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void A_second_server_on_the_same_files_says_why_it_cannot_run_and_the_first_stops_when_told()
    {
        using var first = ServerProcess.Start(_home.Root);
        // Without this wait the second server might reach the files before the first.
        first.WaitForUrl();

        AssertCannotRun();

        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
    }

    [Fact]
    public void A_database_that_is_cut_short_is_reported_and_never_replaced_by_a_new_world()
    {
        using (var server = new TestServer())
        {
            server.SignUp();
            server.CopyWorldTo(_home.Root);
        }
        var path = Directory.GetFiles(_home.Root, Storage.FileName, SearchOption.AllDirectories).Single();
        var cut = File.ReadAllBytes(path)[..10_000];
        File.WriteAllBytes(path, cut);

        AssertCannotRun();

        Assert.Equal(cut, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_stored_document_that_cannot_be_read_is_reported_and_left_as_it_is()
    {
        using (var server = new TestServer())
        {
            server.SignUp();
            server.SignUp();
            // The JSON has a number for the name and no closing brace. Two sign-ups come first so
            // that there is a card with id 2.
            server.Sql("UPDATE documents SET json = '{\"name\": 7' WHERE kind = 'card' AND id = 2");
            server.CopyWorldTo(_home.Root);
        }

        AssertCannotRun();

        using var database = Storage.Open(Path.Combine(_home.Root, "Zarvikon", "server"));
        using var command = new Microsoft.Data.Sqlite.SqliteCommand(
            "SELECT json FROM documents WHERE kind = 'card' AND id = 2",
            database
        );
        Assert.Equal("{\"name\": 7", command.ExecuteScalar());
    }

    private void AssertCannotRun()
    {
        using var server = ServerProcess.Start(_home.Root);
        Assert.Equal(1, server.WaitForExit());
        // Assert.Single allows one line of output, so a stack trace after the message would fail
        // the test.
        Assert.StartsWith("The server cannot run: ", Assert.Single(server.Lines));
    }
}
