using System.Net;

namespace Zarvikon.Server;

/// <summary>The answer to an HTTP request.</summary>
internal readonly record struct Reply(HttpStatusCode Status, object? Body = null);

/// <summary>Signs guests in, and moves and deletes their accounts. Only the realm's writer calls it.</summary>
internal sealed class AccountDesk(Realm realm, ServerSettings settings)
{
    private const long CodeLifeSeconds = GameDay.Seconds;
    private const int WrongCodesPerHour = 10;

    private readonly HourlyLimit _newAccounts = new(settings.NewAccountsPerHour);
    private readonly HourlyLimit _wrongCodes = new(WrongCodesPerHour);

    private AccountTable Accounts => realm.Accounts;

    public Reply SignIn(GuestLogin login, IPAddress from)
    {
        if (!IsDeviceId(login.deviceId))
            return new(HttpStatusCode.BadRequest);
        if (Accounts.ByDevice(login.deviceId) is { } known)
            return SignInAgain(known, login.deviceId);
        if (_newAccounts.IsReached(from, realm.Now))
            return new(HttpStatusCode.TooManyRequests);

        _newAccounts.Count(from, realm.Now);
        return realm.Transact(() => StartSession(realm.AddPlayer().Id, login.deviceId));
    }

    public Reply CreateCode(TransferAsk ask) =>
        AsOwner(
            ask.token,
            player =>
            {
                var made = new TransferCode { code = Secrets.NewCode(), expires = realm.Now + CodeLifeSeconds };
                Accounts.SetCode(player.Id, made.code, made.expires);
                return made;
            }
        );

    public Reply Redeem(TransferRedeem redeem, IPAddress from)
    {
        if (!IsDeviceId(redeem.deviceId))
            return new(HttpStatusCode.BadRequest);
        if (_wrongCodes.IsReached(from, realm.Now))
            return new(HttpStatusCode.TooManyRequests);
        if (Accounts.ByCode(Secrets.CleanCode(redeem.code), realm.Now) is not { } moved)
        {
            _wrongCodes.Count(from, realm.Now);
            return new(HttpStatusCode.NotFound);
        }

        return realm.Transact(() =>
        {
            // The account that the device had stays in the world; a code made for it earlier still gets it back.
            if (Accounts.ByDevice(redeem.deviceId) is { } left)
            {
                Accounts.Release(left);
                realm.Find(left)?.SignOut();
            }
            Accounts.ClearCode(moved);
            return StartSession(moved, redeem.deviceId);
        });
    }

    public Reply Delete(DeleteAccountAsk ask) =>
        ask.confirm != DeleteAccountAsk.Word
            ? new(HttpStatusCode.BadRequest)
            : AsOwner(
                ask.token,
                player =>
                {
                    realm.RemovePlayer(player);
                    return null;
                }
            );

    /// <summary>There is no store to ask whether the order was paid for.</summary>
    public Reply Buy(PurchaseAsk ask) =>
        AsOwner(ask.token, _ => new PurchaseAnswer { result = PurchaseAnswer.Refused, productId = ask.productId });

    /// <summary>A device's id signs it in, so only the form that the game makes is taken: 32 hexadecimal digits.</summary>
    private static bool IsDeviceId(string? id) => id is { Length: 32 } && id.All(char.IsAsciiHexDigitLower);

    private Reply SignInAgain(long playerId, string deviceId) =>
        realm.Find(playerId)?.MayAsk(dear: true) == false
            ? new(HttpStatusCode.TooManyRequests)
            : realm.Transact(() => StartSession(playerId, deviceId));

    private Reply AsOwner(string token, Func<Player, object?> answer)
    {
        if (realm.ByToken(token) is not { } player)
            return new(HttpStatusCode.Unauthorized);
        if (!player.MayAsk(dear: true))
            return new(HttpStatusCode.TooManyRequests);
        if (Accounts.Bans(realm.Now).ContainsKey(player.Id))
            return new(HttpStatusCode.Forbidden);
        return new(HttpStatusCode.OK, realm.Transact(() => answer(player)));
    }

    /// <summary>Binds the account to the device with a new token, which ends the old token and its socket.</summary>
    private Reply StartSession(long playerId, string deviceId)
    {
        var session = new GuestSession { playerId = playerId, token = Secrets.NewToken() };
        Accounts.Bind(playerId, deviceId, session.token);
        realm.Find(playerId)?.SignOut();
        return new(HttpStatusCode.OK, session);
    }
}
