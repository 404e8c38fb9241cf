using System.Net;
using Zarvikon.Game;

namespace Zarvikon.Server.Tests;

/// <summary>The server as a process of its own, on the real clock.</summary>
public sealed class ProgramTests : IDisposable
{
    private const string Listening = "Listening on ";

    private readonly TemporaryFolder _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public async Task A_server_killed_in_mid_play_comes_back_with_every_acknowledged_command()
    {
        using var killed = Start();
        var url = killed.WaitForLine(Listening)[Listening.Length..];
        var login = RecordJson.Write(new GuestLogin { deviceId = Guid.NewGuid().ToString() });
        var token = RecordJson
            .Read<GuestSession>((await LinkHttp.Post(url + "/auth/guest", login, default)).Body)
            .token;
        using var socket = await Greet(url, token);
        var state = Next<StateMessage>(killed, socket);
        socket.Send(
            RecordJson.Write(
                new ClientMessage
                {
                    t = "cmd",
                    at = state.now,
                    cmd = GameCommand.LoginClaim(),
                }
            )
        );
        Assert.True(Next<AckMessage>(killed, socket).ok);

        killed.Signal("KILL");
        killed.WaitForExit();
        using var again = Start();
        using var newSocket = await Greet(again.WaitForLine(Listening)[Listening.Length..], token);

        Assert.Equal(1, Next<StateMessage>(again, newSocket).layout!.loginTaken);
        again.Signal("TERM");
        Assert.Equal(0, again.WaitForExit());
        Assert.DoesNotContain(token, string.Concat(killed.Lines.Concat(again.Lines)));
    }

    [Fact]
    public void A_second_server_on_the_same_files_says_why_it_cannot_run()
    {
        using var first = Start();
        first.WaitForLine(Listening);

        using var second = Start();

        Assert.Equal(1, second.WaitForExit());
        Assert.StartsWith("The server cannot run: ", Assert.Single(second.Lines));
    }

    private static async Task<LinkSocket> Greet(string url, string token)
    {
        var socket = new LinkSocket();
        Assert.Equal(HttpStatusCode.SwitchingProtocols, await socket.Open(url, token));
        socket.Send("""{"t":"hello"}""");
        return socket;
    }

    private static T Next<T>(ChildProcess server, LinkSocket socket)
        where T : notnull, new()
    {
        var kind = RecordJson.Read<MessageKind>(RecordJson.Write(new T())).t;
        string? text = null;
        server.WaitUntil(() => socket.TryReceive(out text) && RecordJson.Read<MessageKind>(text!).t == kind, kind);
        return RecordJson.Read<T>(text!);
    }

    private ChildProcess Start() =>
        new(
            "dotnet",
            [typeof(Realm).Assembly.Location, "--urls", "http://127.0.0.1:0"],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _home.Root }
        );
}
