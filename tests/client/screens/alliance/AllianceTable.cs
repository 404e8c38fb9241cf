using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>
/// Two real games and a light client on the real server, named "Commander 1" to "Commander 3". A game that has fallen
/// out of step with the server by the end fails the test.
/// </summary>
internal sealed class AllianceTable : IDisposable
{
    private readonly (GameSession, object) _sessions;

    /// <param name="serverAge">How long the sector has existed when the three arrive.</param>
    public AllianceTable(GamePlan plan, TimeSpan serverAge = default)
    {
        Server.Pass(serverAge);
        Ann = Server.Play(Server.SignUp(plan));
        Bob = Server.PlayOther(Server.SignUp(plan));
        Cy = Server.Join(plan);
        _sessions = Sessions;
    }

    public TestServer Server { get; } = new();
    public GameDriver Ann { get; }
    public OtherGame Bob { get; }
    public TestClient Cy { get; }

    private (GameSession, object) Sessions => (Ann.Session, Bob.Get<object>(game => game.Session));

    /// <summary>Ann founds "Steel Dawn", and the other two join it.</summary>
    public void Unite()
    {
        Ann.Do(() => ServerLink.Instance!.SendOp(AllianceRequests.Founding("Steel Dawn", "ZVK")));
        Server.Settle();
        int id = ServerLink.Instance!.Alliance.id;
        Bob.Do(game => game.Do(() => ServerLink.Instance!.SendOp(AllianceRequests.Joining(id))));
        Server.Settle();
        Assert.True(Cy.Op(AllianceRequests.Joining(id)).ok);
    }

    /// <summary>Taps, and lets the server answer.</summary>
    public void AnnTaps(Target target)
    {
        Ann.Tap(target);
        Server.Settle();
    }

    public void BobTaps(string text)
    {
        Bob.Tap(text);
        Server.Settle();
    }

    public void AnnOpens(string? tile = null)
    {
        Ann.OpenAlliance(tile);
        Server.Settle();
    }

    public void BobOpens(string? tile = null)
    {
        Bob.OpenAlliance(tile);
        Server.Settle();
    }

    public void PassTo(long time)
    {
        Server.PassTo(time + 1);
        Ann.Pass(0.6);
        Bob.Do(game => game.Pass(0.6));
        Server.Settle();
    }

    public void Dispose()
    {
        var (sessions, resyncs) = (Sessions, Cy.Resyncs);
        Server.Dispose();
        Assert.Equal(_sessions, sessions);
        Assert.Equal(0, resyncs);
    }
}
