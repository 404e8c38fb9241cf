namespace Zarvikon.Game;

// Where the server is, and who this device is to it.
public sealed partial class ServerLink
{
    public const string UrlKey = "zarvik.server.url";
    public const string TokenKey = "zarvik.server.token";
    public const string DeviceKey = "zarvik.device";
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>The text asset that names a hosted server; a build without it has none.</summary>
    public const string HostedFile = "ServerAddress";

    public const int LongestUrl = 200;

    private const int DefaultPort = 5080;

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

        Token = "";
        Url = url;
    }

    /// <summary>A desktop has no id of its own, so one is drawn on first use and kept.</summary>
    public static string DeviceId()
    {
        if (Preferences.Text(DeviceKey) == "")
        {
            Preferences.Set(DeviceKey, Guid.NewGuid().ToString("N"));
            Preferences.Save();
        }
        return Preferences.Text(DeviceKey);
    }
}
