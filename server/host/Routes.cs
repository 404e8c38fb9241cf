using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Zarvikon.Server;

/// <summary>The server's HTTP routes and its socket.</summary>
internal sealed class Routes(Realm realm, AccountDesk desk)
{
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(30);

    public void MapOn(WebApplication web)
    {
        web.Use(LogFailures);
        web.UseWebSockets(new WebSocketOptions { KeepAliveInterval = PingInterval, KeepAliveTimeout = PingInterval });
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
            using var body = new StreamReader(http.Request.Body);
            var reply = RecordJson.TryRead<T>(await body.ReadToEndAsync(http.RequestAborted), out var request)
                ? await realm.Write(() => answer(request, http.Connection.RemoteIpAddress ?? IPAddress.None))
                : new Reply(HttpStatusCode.BadRequest);
            await realm.Storage.OnDisk;

            http.Response.StatusCode = (int)reply.Status;
            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync(reply.Body is null ? "{}" : RecordJson.Write(reply.Body));
        };

    private async Task OpenSocket(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var connection = await realm.Write(() => realm.Connect(http.Request.Query["token"].ToString()));
        if (connection is null)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            await connection.Run(socket, text => realm.Receive(connection, text));
        }
        finally
        {
            await realm.Write(() => realm.Disconnect(connection));
        }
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
