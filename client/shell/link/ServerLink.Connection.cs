using System.Net;

namespace Zarvikon.Game;

// Signing in, opening the socket, and getting it back after a failure.
public sealed partial class ServerLink
{
    public const float RetrySeconds = 5;
    public const float BannedRetrySeconds = 60;

    /// <summary>After this long in the background the socket is no longer trusted.</summary>
    public const float StaleSeconds = 30;

    private LinkSocket? _socket;

    /// <summary>Stands for the connection under way: an answer meant for an earlier one is dropped.</summary>
    private CancellationTokenSource? _attempt;
    private float? _retryAt;
    private DateTimeOffset? _pausedAt;

    /// <summary>The socket, once it is open.</summary>
    public LinkSocket? Socket => _socket is { IsOpen: true } ? _socket : null;

    public static string NotConnected => L.T("غير متصل بالخادم", "Not connected to the server");

    private static string Unreachable => L.T("تعذّر الوصول إلى الخادم", "Couldn't reach the server");
    private static string Unreadable => L.T("ردّ غير مفهوم من الخادم", "Unreadable answer from the server");

    private static string CannotKeepSignIn =>
        L.T("تعذّر حفظ تسجيل الدخول على هذا الجهاز", "Couldn't keep the sign-in on this device");

    private static string FilesCannotBeWritten =>
        L.T(
            "لا تستطيع اللعبة الكتابة في ملفاتها هنا، فربما امتلأت الذاكرة أو صارت للقراءة فقط. ستُعاد المحاولة تلقائياً كل بضع ثوانٍ.",
            "The game can't write its files here: the storage may be full or read-only. It will retry by itself every few seconds."
        );

    private static string KeyDamaged =>
        L.T("تلف مفتاح الدخول على هذا الجهاز", "The sign-in key on this device was damaged");

    private static string NewAccountAhead =>
        L.T(
            "الدخول الآن ينشئ حساباً جديداً، ولا يعود حسابك القديم إلا برمز نقل. اضغط «إعادة المحاولة» لإنشائه.",
            "Signing in now makes a new account, and your old one comes back only with a transfer code. Press Try again to make it."
        );

    /// <summary>The player has heard that signing in with a new key makes a new account, and goes on.</summary>
    private bool _newKeyAccepted;

    public void Connect()
    {
        Close();
        _attempt = new CancellationTokenSource();
        _retryAt = null;
        _firstWorld = true;
        SetState(LinkState.Connecting);

        // What the store cannot keep would be lost with the next start, and the account with it.
        if (!App.Current.Device.KeyStore.IsReady)
            Fail(CannotKeepSignIn, advice: FilesCannotBeWritten);
        else if (!SettleMove())
            SignIn();
    }

    private void SignIn()
    {
        if (Token is not "" and var token)
            OpenAsThisBuild(token);
        else if (DeviceId() is not { } deviceId)
            Fail(CannotKeepSignIn, advice: FilesCannotBeWritten);
        // The server would not know the new key, and would make a stranger of the player without a word.
        else if (App.Current.Device.KeyStore.IdentityRenewed && !OldIdServes && !_newKeyAccepted)
            Fail(KeyDamaged, retryAfter: null, advice: NewAccountAhead);
        else
            Post("/auth/guest", new GuestLogin { deviceId = deviceId }, OnSignedIn, _attempt!.Token);
    }

    /// <summary>The player asks for another try, having read the problem.</summary>
    public void RetryAsked()
    {
        _newKeyAccepted |= State == LinkState.Failed && Problem == KeyDamaged;
        RetryNow();
    }

    public void RetryNow()
    {
        if (_game is null || State is not (LinkState.Off or LinkState.Failed))
            return;

        _reloads = 0;
        Connect();
    }

    /// <summary>Gives up the sign-in or the socket, with all that waits in it. The state stays as it is.</summary>
    public void Close()
    {
        _attempt?.Cancel();
        _attempt = null;
        _socket?.Dispose();
        _socket = null;
        _expected.Clear();
    }

    protected override void OnPause() => _pausedAt = App.Current.Device.Clock.GetUtcNow();

    protected override void OnResume()
    {
        var away = App.Current.Device.Clock.GetUtcNow() - _pausedAt;
        _pausedAt = null;
        if (_game is not null && Online && away?.TotalSeconds >= StaleSeconds)
            Connect();
        else if (State == LinkState.Failed)
            RetryNow();
    }

    private void OnSignedIn(HttpStatusCode status, string body)
    {
        if (status == HttpStatusCode.TooManyRequests)
        {
            Fail(
                L.T(
                    "حسابات جديدة كثيرة من شبكتك الآن. حاول بعد ساعة.",
                    "Too many new accounts from your network now. Try again in an hour."
                )
            );
        }
        else if (status is LinkHttp.NoAnswer or >= HttpStatusCode.BadRequest)
        {
            Fail(Unreachable);
        }
        else if (RecordJson.TryRead<GuestSession>(body, out var session) && session.token != "")
        {
            Token = session.token;
            OpenAsThisBuild(session.token);
        }
        else
        {
            Fail(Unreadable);
        }
    }

    private async void Open(string token)
    {
        var socket = _socket = new LinkSocket();
        var status = await socket.Open(Url, token);
        if (_socket != socket)
            return;

        if (status == HttpStatusCode.SwitchingProtocols)
        {
            Hello();
            return;
        }

        if (status == HttpStatusCode.Unauthorized)
            Token = "";
        Fail(L.T("تعذّر فتح الاتصال بالخادم", "Couldn't open the connection to the server"));
    }

    /// <param name="retryAfter">Seconds until the link tries again by itself; null for never.</param>
    /// <param name="advice">What the player can do, when it is not to check the network.</param>
    private void Fail(string why, float? retryAfter = RetrySeconds, string advice = "")
    {
        Close();
        _retryAt = Time.Now + retryAfter;
        SetState(LinkState.Failed, why, advice);
    }

    private void Post(ClientMessage message) => _socket?.Send(RecordJson.Write(message));

    /// <summary>
    /// Posts a request and calls <paramref name="answer"/> in a later frame, if the link still lives.
    /// </summary>
    private async void Post(
        string path,
        object request,
        Action<HttpStatusCode, string> answer,
        CancellationToken cancel = default
    )
    {
        var (status, body) = await LinkHttp.Post(Url.TrimEnd('/') + path, RecordJson.Write(request), cancel);
        if (!IsDestroyed && !cancel.IsCancellationRequested)
            answer(status, body);
    }
}
