using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Zarvikon.Game;

// Where the server is, and who this device is to it.
public sealed partial class ServerLink
{
    public const string UrlKey = "zarvik.server.url";
    public const string TokenKey = "zarvik.server.token";
    public const string DeviceKey = "zarvik.device";

    /// <summary>The address at which the id of older builds, under <see cref="DeviceKey"/>, still stands for us.</summary>
    public const string OldIdUrlKey = "zarvik.device.url";
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>The text asset that names a hosted server; a build without it has none.</summary>
    public const string HostedFile = "ServerAddress";

    public const int LongestUrl = 200;

    private const int DefaultPort = 5080;
    private const int DeviceIdBytes = 16;

    /// <summary>The address built into the game, or empty.</summary>
    public static string HostedUrl => field ??= CleanUrl(AssetTable.BuiltIn.Find(HostedFile)?.ReadText()) ?? "";

    public static string Url
    {
        get =>
            HostedUrl == "" ? Preferences.Text(UrlKey, DefaultUrl)
            : Required ? HostedUrl
            : Preferences.Text(UrlKey, HostedUrl);
        set
        {
            Preferences.Set(UrlKey, value);
            Preferences.Save();
        }
    }

    /// <summary>The session token, sealed while it rests. Empty when there is none or it cannot be opened.</summary>
    private static string Token
    {
        get => App.Current.Device.KeyStore.Unseal(Preferences.Text(TokenKey)) ?? "";
        set
        {
            KeepOldIdWhereSignedIn();
            if (value == "")
                Preferences.Remove(TokenKey);
            else
                Preferences.Set(TokenKey, App.Current.Device.KeyStore.Seal(value));
            Preferences.Save();
        }
    }

    /// <summary>
    /// A typed address as scheme, host and port; none when it is anything more or less than a server's.
    /// </summary>
    public static string? CleanUrl(string? typed)
    {
        const string Separator = "://";
        var text = (typed ?? "").Trim().TrimEnd('/');
        if (text.Length is 0 or > LongestUrl)
            return null;

        if (!HasScheme("http") && !HasScheme("https"))
            text = "http://" + text;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
            return null;
        if (uri is not { Host: not "", PathAndQuery: "/", UserInfo: "" })
            return null;

        // The colons inside the brackets of an IPv6 address are no port.
        var hostStart = text.IndexOf(Separator, StringComparison.Ordinal) + Separator.Length;
        var portTyped = text.LastIndexOf(':') >= Math.Max(hostStart, text.LastIndexOf(']'));
        var port =
            portTyped ? $":{uri.Port}"
            : uri.Scheme == Uri.UriSchemeHttp ? $":{DefaultPort}"
            : "";
        return uri.Scheme + Separator + uri.Host + port;

        bool HasScheme(string scheme) => text.StartsWith(scheme + Separator, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Moves to another server, which must never see the token of this one.</summary>
    public static void ChangeUrl(string url)
    {
        if (url == Url)
            return;

        // Another spelling of the same server keeps the player's account there.
        if (Normalised(url) != Normalised(Url))
            Token = "";
        Url = url;
    }

    /// <summary>
    /// Who this device is to the server at <see cref="Url"/>. Each address hears an id of its own, drawn from the
    /// install's secret, so that no server learns what would sign this device in at another. Null while the key
    /// store cannot keep that secret.
    /// </summary>
    public static string? DeviceId()
    {
        if (OldIdServes)
            return Preferences.Text(DeviceKey);

        var secret = App.Current.Device.KeyStore.Identity;
        return secret.IsEmpty ? null : DeviceIdAt(Url, secret);
    }

    /// <summary>Whether <see cref="Url"/> hears the id of older builds rather than one drawn from the secret.</summary>
    private static bool OldIdServes
    {
        get
        {
            KeepOldIdWhereSignedIn();
            return Preferences.Text(OldIdUrlKey) is not "" and var oldIdUrl && Normalised(oldIdUrl) == Normalised(Url);
        }
    }

    /// <summary>The id that an install with this secret gives the server at that address: 32 hexadecimal digits.</summary>
    public static string DeviceIdAt(string url, ReadOnlySpan<byte> secret) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(Normalised(url)))[..DeviceIdBytes]);

    /// <summary>
    /// The one form of every spelling of a server's address, by which the server is known: "localhost", "127.0.0.1"
    /// and "[::1]" are one loopback, and "https://Game.Example.:443" is "https://game.example".
    /// </summary>
    public static string Normalised(string url)
    {
        if (CleanUrl(url) is not { } clean || !Uri.TryCreate(clean, UriKind.Absolute, out var uri))
            return url;

        var host = uri.IdnHost.TrimEnd('.');
        if (host == "localhost" || (IPAddress.TryParse(host, out var address) && IsTheLoopback(address)))
            host = "127.0.0.1";
        else if (uri.HostNameType == UriHostNameType.IPv6)
            host = $"[{host}]";
        // As the address has always been written: http with its port, https without its own.
        var port = uri.Scheme == Uri.UriSchemeHttps && uri.IsDefaultPort ? "" : $":{uri.Port}";
        return $"{uri.Scheme}://{host}{port}";

        static bool IsTheLoopback(IPAddress address) =>
            address.Equals(IPAddress.IPv6Loopback)
            || (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).Equals(IPAddress.Loopback);
    }

    /// <summary>
    /// Older builds gave every server one id. The server at which they left us signed in goes on hearing it, so that
    /// its account stays ours; no other ever hears it again. Settled once, before a token of this build takes the
    /// place of theirs. Deleting the account forgets that address, and the old id serves nowhere from then on.
    /// </summary>
    private static void KeepOldIdWhereSignedIn()
    {
        if (Preferences.Has(OldIdUrlKey) || Preferences.Text(DeviceKey) == "")
            return;

        Preferences.Set(OldIdUrlKey, Preferences.Has(TokenKey) ? Normalised(Url) : "");
        Preferences.Save();
    }
}
