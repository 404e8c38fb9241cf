/*
 * Puts two players on one test server for derived tests: a second client that joins and takes a
 * name, then a driven game on a signed-up account, already past its splash. Tap settles the server
 * after the tap, so a test can assert the answer at once.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>The real game on the real server, beside another player.</summary>
public abstract class SocialGame : IDisposable
{
    protected SocialGame()
    {
        Other = Server.Join(GamePlan.Early);
        Other.Op(new ClientMessage { op = ProfileOps.Name, name = "Vega" });
        Game = Server.Play(Server.SignUp(GamePlan.Mid, layout => layout.wallet.credits = 100));
        Game.PassSplash();
    }

    protected static ServerLink Link => ServerLink.Instance!;
    protected TestServer Server { get; } = new();
    protected TestClient Other { get; }
    protected GameDriver Game { get; }

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Taps, and waits for whatever the server answers.</summary>
    protected void Tap(Target target)
    {
        Game.Tap(target);
        Server.Settle();
    }

    protected void TapTab(string title) => Tap(((Target)title).Within(Target.OfClass("zv-tabs")));

    protected void FoundAllianceWithOther()
    {
        Game.Do(() => Link.SendOp(AllianceRequests.Founding("Iron Pact", "IRN")));
        // Settled before the other player joins, since the join needs the id that founding gives
        // the alliance.
        Server.Settle();
        Other.Op(AllianceRequests.Joining(Link.Alliance.id));
    }
}
