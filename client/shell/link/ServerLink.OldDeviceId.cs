using System.Net;

namespace Zarvikon.Game;

// The id of older builds, kept in the clear, still signs the device in where they left it. The account moves onto this
// build's own id there with a transfer code, once, and the old id is forgotten: whoever has read it gets nothing by it.
public sealed partial class ServerLink
{
    /// <summary>The code of a move that is yet to be answered, sealed as the token is.</summary>
    public const string MovingKey = "zarvik.device.moving";

    /// <summary>
    /// The code with which the account is being moved, until an answer settles it. With no answer the move may have
    /// been made, and the old id then signs in to a new account: until it is settled, the code is tried again, and the
    /// old id not at all. It is kept before it is sent, as the game may end before the answer comes.
    /// </summary>
    private static TransferCode? Moving
    {
        get =>
            App.Current.Device.KeyStore.Unseal(Preferences.Text(MovingKey)) is { } text
            && RecordJson.TryRead<TransferCode>(text, out var code)
                ? code
                : null;
        set
        {
            if (value is null)
                Preferences.Remove(MovingKey);
            else
                Preferences.Set(MovingKey, App.Current.Device.KeyStore.Seal(RecordJson.Write(value)));
            Preferences.Save();
        }
    }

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
        if (Moving is not { } moving)
            return false;

        // Past its end, a code that the server does not know tells nothing; nor is there a move once the old id is
        // forgotten.
        if (moving.expires <= GameClock.Now || !Preferences.Has(DeviceKey))
        {
            Moving = null;
            return false;
        }
        // Settled when the device is back at the server that it moves at.
        if (!OldIdServes)
            return false;
        // Without the secret there is no id to move to; nor is the old id tried, which may sign in to a new account now.
        if (App.Current.Device.KeyStore.Identity.IsEmpty)
        {
            Fail(CannotKeepSignIn, advice: FilesCannotBeWritten);
            return true;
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
        Moving = code;
        Post("/auth/redeem", new TransferRedeem { deviceId = id, code = code.code }, OnMoved, attempt);

        void OnMoved(HttpStatusCode status, string body)
        {
            if (
                status == HttpStatusCode.OK
                && RecordJson.TryRead<GuestSession>(body, out var moved)
                && moved.token != ""
            )
            {
                // In this order: whatever the game has kept when it ends, it is signed in to the account.
                Token = moved.token;
                ForgetOldId();
                Moving = null;
                Open(moved.token);
                return;
            }
            if (status == HttpStatusCode.NotFound && inDoubt)
            {
                // Spent by the move whose answer never came, which ended the token too: this build's id signs the
                // account in now.
                Token = "";
                ForgetOldId();
                Moving = null;
                Connect();
                return;
            }

            // An answer to a first try says that nothing moved; to a try again, only the two above settle it.
            if (status != LinkHttp.NoAnswer && !inDoubt)
                Moving = null;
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
