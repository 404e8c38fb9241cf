namespace Zarvikon.Server.Tests;

/// <summary>A server with an alliance of a leader and a member, and a player outside it.</summary>
public abstract class Community : IDisposable
{
    protected Community()
    {
        (Leader, Member, Stranger) = (Server.Join(GamePlan.Mid), Server.Join(GamePlan.Early), Server.Join());
        AllianceId = Leader.Op(AllianceRequests.Founding("Iron Pact", "IRN")).id;
        Member.Op(AllianceRequests.Joining(AllianceId));
    }

    protected TestServer Server { get; } = new();
    protected TestClient Leader { get; }
    protected TestClient Member { get; }
    protected TestClient Stranger { get; }
    protected int AllianceId { get; }

    protected string Insult =>
        Server.Realm.Pack.alliance.chatBlockedWords.First(word => word.Length > 3 && word.All(char.IsAscii));

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <returns>The reason of the refusal; empty when it was done.</returns>
    protected static string Ask(
        TestClient client,
        string op,
        long target = 0,
        string text = "",
        string name = "",
        string channel = ""
    ) =>
        client
            .Op(
                new ClientMessage
                {
                    op = op,
                    target = target,
                    text = text,
                    name = name,
                    channel = channel,
                }
            )
            .reason;

    /// <summary>The request is refused for that reason, and nobody hears of anything but the refusal.</summary>
    protected void AssertRefused(string reason, Func<string> request)
    {
        TestClient[] everyone = [Leader, Member, Stranger];
        int before = everyone.Sum(client => client.Received.Count);
        Assert.Equal(reason, request());
        Assert.Equal(before + 1, everyone.Sum(client => client.Received.Count));
    }
}
