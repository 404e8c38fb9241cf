using System.Net;
using System.Text;

namespace Zarvikon.Game;

/// <summary>The link's HTTP requests. They never throw: a server out of reach is a status like any other.</summary>
public static class LinkHttp
{
    public const HttpStatusCode NoAnswer = 0;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public static async Task<(HttpStatusCode Status, string Body)> Post(
        string url,
        string json,
        CancellationToken cancel
    )
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return (NoAnswer, "");

        try
        {
            using var client = new HttpClient(HandlerFor(address)) { Timeout = Timeout };
            using var body = new StringContent(json, Encoding.UTF8, "application/json");
            using var answer = await client.PostAsync(address, body, cancel).ConfigureAwait(false);
            var bytes = await answer.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
            return (answer.StatusCode, Encoding.UTF8.GetString(bytes));
        }
        catch (Exception error)
            when (error is HttpRequestException or OperationCanceledException or NotSupportedException)
        {
            return (NoAnswer, "");
        }
    }

    /// <summary>
    /// The token goes to the chosen server and nowhere it points to; no proxy can reach this machine's own.
    /// </summary>
    public static SocketsHttpHandler HandlerFor(Uri address) =>
        new() { AllowAutoRedirect = false, UseProxy = !address.IsLoopback };
}
