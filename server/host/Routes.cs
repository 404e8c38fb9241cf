using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Zarvikon.Server;

/// <summary>The server's HTTP routes and its socket.</summary>
/// <param name="bodyTime">The longest that a request's body may take to arrive.</param>
internal sealed class Routes(Realm realm, AccountDesk desk, Doorway doorway, TimeSpan bodyTime)
{
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(30);

    public void MapOn(WebApplication web)
    {
        web.Use(LogFailures);
        web.UseWebSockets(new WebSocketOptions { KeepAliveInterval = PingInterval, KeepAliveTimeout = PingInterval });
        web.Use(OneRequestEach);
        web.MapPost("/auth/guest", Route<GuestLogin>(desk.SignIn));
        web.MapPost("/auth/transfer", Route<TransferAsk>((ask, _) => desk.CreateCode(ask)));
        web.MapPost("/auth/redeem", Route<TransferRedeem>(desk.Redeem));
        web.MapPost("/auth/delete", Route<DeleteAccountAsk>((ask, _) => desk.Delete(ask)));
        web.MapPost("/shop/buy", Route<PurchaseAsk>((ask, _) => desk.Buy(ask)));
        web.MapGet("/ws", OpenSocket);
    }

    private RequestDelegate Route<T>(Func<T, IPAddress, Reply> answer)
        where T : notnull =>
        async http =>
        {
            if (await BodyOf(http) is not { } text)
                return;
            doorway.Arrived(http.Connection.Id);
            var reply = RecordJson.TryRead<T>(text, out var request)
                ? await realm.Write(() => answer(request, http.Connection.RemoteIpAddress ?? IPAddress.None))
                : new Reply(HttpStatusCode.BadRequest);
            await realm.Storage.OnDisk;

            http.Response.StatusCode = (int)reply.Status;
            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync(reply.Body is null ? "{}" : RecordJson.Write(reply.Body));
        };

    /// <summary>
    /// A connection carries one request, and is closed once it is answered, unless it becomes a player's socket. It
    /// stops counting against its address once the whole of the request has come: after the body, and for a socket,
    /// which has none, once its token has let it in.
    /// </summary>
    private Task OneRequestEach(HttpContext http, RequestDelegate next)
    {
        if (http.WebSockets.IsWebSocketRequest)
        {
            doorway.Asked(http.Connection.Id);
            // One that is answered in any other way, wherever it asked, would hold a place that gives way to nobody.
            http.Response.OnStarting(() =>
            {
                if (http.Response.StatusCode != StatusCodes.Status101SwitchingProtocols)
                    http.Response.Headers.Connection = "close";
                return Task.CompletedTask;
            });
        }
        else
            http.Response.Headers.Connection = "close";
        return next(http);
    }

    /// <summary>The whole body as text; null, with the connection dropped, when it comes too slowly.</summary>
    private async Task<string?> BodyOf(HttpContext http)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        patience.CancelAfter(bodyTime);
        using var body = new StreamReader(http.Request.Body);
        try
        {
            return await body.ReadToEndAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            http.Abort();
            return null;
        }
    }

    private async Task OpenSocket(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        if (!doorway.HasSocketRoom)
        {
            Refuse(http, StatusCodes.Status503ServiceUnavailable);
            return;
        }

        var connection = await realm.Write(() => realm.Connect(http.Request.Query["token"].ToString()));
        if (connection is null)
        {
            Refuse(http, StatusCodes.Status401Unauthorized);
            return;
        }

        using var place = doorway.SocketPlace(http.Connection.Id);
        if (place is null)
        {
            Refuse(http, StatusCodes.Status503ServiceUnavailable);
            await realm.Write(() => realm.Disconnect(connection));
            return;
        }

        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            await connection.Run(socket, utf8 => realm.Receive(connection, utf8.Span));
        }
        finally
        {
            // Free before the realm hears of it, so that the player may come straight back.
            place.Dispose();
            await realm.Write(() => realm.Disconnect(connection));
        }
    }

    /// <summary>A socket's request that is turned away holds no connection: another would come on it.</summary>
    private static void Refuse(HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        http.Response.Headers.Connection = "close";
    }

    private async Task LogFailures(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);
        }
        catch (Exception error) when (error is not (IOException or OperationCanceledException))
        {
            realm.Log.LogError(error, "{Path} failed.", http.Request.Path);
            throw;
        }
    }
}
