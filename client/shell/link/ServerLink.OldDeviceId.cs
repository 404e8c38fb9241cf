using System.Net;

namespace Zarvikon.Game;

// The id of older builds, kept in the clear, still signs the device in where they left it. The account moves onto this
// build's own id there with a transfer code, once, and the old id is forgotten: whoever has read it gets nothing by it.
public sealed partial class ServerLink
{
    /// <summary>
    /// The code with which the account was moved, when no answer came: the move may have been made, and the old id
    /// then signs in to a new account. Until it is settled, the code is tried again, and the old id not at all.
    /// </summary>
    private TransferCode? _moving;

    /// <summary>Opens the socket, once the account has moved off the old id where it still goes by it.</summary>
    private void OpenAsThisBuild(string token)
    {
        if (!OldIdServes || App.Current.Device.KeyStore.Identity.IsEmpty)
        {
            Open(token);
            return;
        }

        var attempt = _attempt!.Token;
        Post("/auth/transfer", new TransferAsk { token = token }, OnCode, attempt);

        void OnCode(HttpStatusCode status, string body)
        {
            // Played on as before, and tried again with the next connection.
            if (status != HttpStatusCode.OK || !RecordJson.TryRead<TransferCode>(body, out var made) || made.code == "")
                Open(token);
            else
                Move(made, token);
        }
    }

    /// <summary>Settles a move whose answer never came, before the device signs in by any id.</summary>
    /// <returns>False when there is none to settle.</returns>
    private bool SettleMove()
    {
        if (_moving is not { } moving)
            return false;

        // Past its end, a code that the server does not know tells nothing.
        if (moving.expires <= GameClock.Now || !OldIdServes)
        {
            _moving = null;
            return false;
        }
        Move(moving, Token is "" ? null : Token, inDoubt: true);
        return true;
    }

    /// <param name="token">What to play on with while the account cannot move; none to wait.</param>
    /// <param name="inDoubt">The code was sent before, and no answer came.</param>
    private void Move(TransferCode code, string? token, bool inDoubt = false)
    {
        var attempt = _attempt!.Token;
        var id = DeviceIdAt(Url, App.Current.Device.KeyStore.Identity);
        _moving = code;
        Post("/auth/redeem", new TransferRedeem { deviceId = id, code = code.code }, OnMoved, attempt);

        void OnMoved(HttpStatusCode status, string body)
        {
            if (
                status == HttpStatusCode.OK
                && RecordJson.TryRead<GuestSession>(body, out var moved)
                && moved.token != ""
            )
            {
                (_moving, Token) = (null, moved.token);
                ForgetOldId();
                Open(moved.token);
                return;
            }
            if (status == HttpStatusCode.NotFound && inDoubt)
            {
                // Spent by the move whose answer never came: this build's id signs the account in now.
                _moving = null;
                ForgetOldId();
                Connect();
                return;
            }

            // An answer to a first try says that nothing moved; to a try again, only the two above settle it.
            if (status != LinkHttp.NoAnswer && !inDoubt)
                _moving = null;
            if (token is not null)
                Open(token);
            else
                Fail(Unreachable);
        }
    }

    private static void ForgetOldId()
    {
        Preferences.Remove(DeviceKey);
        Preferences.Remove(OldIdUrlKey);
        Preferences.Save();
        Log.Info("[ZARVIK] The account goes by this device's own id from now on.");
    }
}
