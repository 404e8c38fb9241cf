using System.Net;
using System.Security.Cryptography;
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Driver;

/// <summary>A guest account, and the device that it is bound to: the id that this server knows, and its secret.</summary>
public sealed record TestAccount(long PlayerId, string DeviceId, string Token)
{
    /// <summary>What the device's key store keeps, from which it draws its id for each server.</summary>
    public string? DeviceSecret { get; init; }
}

public sealed partial class TestServer
{
    /// <summary>A new player, online through a light client.</summary>
    /// <inheritdoc cref="SignUp"/>
    public TestClient Join(GamePlan? plan = null, Action<BaseLayout>? adjust = null) => Join(SignUp(plan, adjust));

    public TestClient Join(TestAccount account)
    {
        var client = new TestClient(this, account);
        _peers.Add(client);
        client.Connect();
        return client;
    }

    /// <summary>A new player who has not been online yet.</summary>
    /// <param name="plan">How far the game has been played; its marches are left out. None is a new base.</param>
    /// <param name="adjust">Changes the save further: takes the shield away, fills the wallet, moves the base.</param>
    public TestAccount SignUp(GamePlan? plan = null, Action<BaseLayout>? adjust = null)
    {
        var secret = RandomNumberGenerator.GetBytes(32);
        var deviceId = ServerLink.DeviceIdAt(Url, secret);
        var session = RecordJson.Read<GuestSession>(Post("/auth/guest", new GuestLogin { deviceId = deviceId }).Body);
        if (plan is not null || adjust is not null)
            Arrange(session.playerId, plan, adjust);
        return new TestAccount(session.playerId, deviceId, session.token)
        {
            DeviceSecret = Convert.ToBase64String(secret),
        };
    }

    public (HttpStatusCode Status, string Body) Post(string path, object request) =>
        Await(() => LinkHttp.Post(Url + path, request as string ?? RecordJson.Write(request), CancellationToken.None));

    private void Arrange(long playerId, GamePlan? plan, Action<BaseLayout>? adjust) =>
        Do(realm =>
        {
            var player = realm.Find(playerId)!;
            var fresh = RecordJson.Copy(player.Session.ToLayout(Now));
            var layout = plan is null ? fresh : SampleGames.Of(plan, realm.Pack, Now).ToLayout(Now);
            (layout.world, layout.seasonFirst) = (fresh.world, fresh.seasonFirst);
            adjust?.Invoke(layout);
            player.Replace(layout);
        });
}
