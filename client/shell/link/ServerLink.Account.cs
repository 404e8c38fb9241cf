using System.Net;

namespace Zarvikon.Game;

// Moving the account to another device, deleting it, and buying for it. A failure comes back as a text to show.
public sealed partial class ServerLink
{
    /// <summary>The link rests meanwhile: the server closes the socket, and a retry would make a new account.</summary>
    private bool _deleting;

    /// <summary>Everyone who asked while the deletion was under way, a screen built since the first ask included.</summary>
    private Action<string?>? _deletionHeard;

    private static string SessionEnded => L.T("انتهت جلستك، أعد فتح اللعبة", "Your session ended, reopen the game");

    private bool IsSignedIn => Online && Token != "";

    /// <param name="done">Gets the code, or else the reason why there is none.</param>
    public void CreateTransferCode(Action<TransferCode?, string?> done)
    {
        if (IsSignedIn)
            Post("/auth/transfer", new TransferAsk { token = Token }, OnAnswer);
        else
            done(null, NotConnected);

        void OnAnswer(HttpStatusCode status, string body)
        {
            if (status == HttpStatusCode.OK && RecordJson.TryRead<TransferCode>(body, out var made) && made.code != "")
                done(made, null);
            else if (status == HttpStatusCode.Unauthorized)
                done(null, SessionEnded);
            else
                done(null, L.T("تعذّر إنشاء الرمز، حاول مرة أخرى", "Couldn't create the code, try again"));
        }
    }

    /// <param name="done">Gets the reason for a failure, or null.</param>
    public void RedeemTransferCode(string? typed, Action<string?> done)
    {
        if (string.IsNullOrWhiteSpace(typed))
            done(L.T("اكتب رمز النقل", "Enter the transfer code"));
        else if (!App.Current.Device.KeyStore.IsReady || DeviceId() is not { } deviceId)
            done(CannotKeepSignIn);
        else
            Post("/auth/redeem", new TransferRedeem { deviceId = deviceId, code = typed.Trim() }, OnAnswer);

        void OnAnswer(HttpStatusCode status, string body)
        {
            if (
                status != HttpStatusCode.OK
                || !RecordJson.TryRead<GuestSession>(body, out var moved)
                || moved.token == ""
            )
            {
                done(RedeemFailure(status));
                return;
            }

            Token = moved.token;
            Log.Info($"[ZARVIK] This device now holds player {moved.playerId}.");
            done(null);
            _reloads = 0;
            if (_game is null)
                Fail("", retryAfter: null);
            else
                Connect();
        }
    }

    /// <param name="done">Gets the reason for a failure, or null just before the game starts over.</param>
    public void DeleteAccount(Action<string?> done)
    {
        if (!IsSignedIn && !_deleting)
        {
            done(L.T("حذف الحساب يحتاج اتصالاً بالخادم", "Deleting the account needs a connection to the server"));
            return;
        }

        _deletionHeard += done;
        if (_deleting)
            return;

        _deleting = true;
        Post("/auth/delete", new DeleteAccountAsk { token = Token, confirm = DeleteAccountAsk.Word }, OnAnswer);

        void OnAnswer(HttpStatusCode status, string body)
        {
            var heard = _deletionHeard;
            (_deleting, _deletionHeard) = (false, null);
            if (status != HttpStatusCode.OK)
            {
                heard?.Invoke(DeleteFailure(status));
                return;
            }

            Log.Info($"[ZARVIK] Player {PlayerId} deleted their account.");
            heard?.Invoke(null);
            ForgetAccount();
        }
    }

    /// <summary>Hands a store order to the server to be checked and granted.</summary>
    /// <param name="answer">Gets the status, 0 when no server answered, and the body.</param>
    /// <returns>False when nothing was sent.</returns>
    public bool SendPurchase(PurchaseAsk ask, Action<long, string> answer)
    {
        if (!IsSignedIn)
            return false;

        ask.token = Token;
        Post("/shop/buy", ask, (status, body) => answer((long)status, body));
        return true;
    }

    private static string RedeemFailure(HttpStatusCode status) =>
        status switch
        {
            LinkHttp.NoAnswer => Unreachable,
            HttpStatusCode.NotFound => L.T(
                "الرمز غير صحيح أو انتهت صلاحيته أو استُعمل",
                "The code is wrong, expired or already used"
            ),
            HttpStatusCode.TooManyRequests => L.T(
                "محاولات خاطئة كثيرة، حاول بعد ساعة",
                "Too many wrong tries, try again in an hour"
            ),
            _ => L.T("تعذّر نقل الحساب، حاول مرة أخرى", "Couldn't move the account, try again"),
        };

    private static string DeleteFailure(HttpStatusCode status) =>
        status switch
        {
            LinkHttp.NoAnswer => Unreachable,
            HttpStatusCode.Unauthorized => SessionEnded,
            _ => L.T("تعذّر حذف الحساب، حاول مرة أخرى", "Couldn't delete the account, try again"),
        };

    private void ForgetAccount()
    {
        Shutdown();
        AccountWipe.Clear();
        // Chosen now, while there is no save: with one, a missing choice is taken for an old Arabic player's.
        Language.Start();
        if (_game is null)
            App.Current.ReloadScene();
        else
            _game.StartOver();
    }
}
