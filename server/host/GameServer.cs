using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Zarvikon.Server;

/// <summary>The realm, its storage and its routes, listening until it is disposed of.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private const int LongestRequestBytes = 16 * 1024;

    private readonly Storage _storage;
    private readonly WebApplication _web;

    private GameServer(Storage storage, ServerSettings settings)
    {
        _storage = storage;
        Realm = new Realm(storage, settings);

        // The empty builder has no logging, which matters: the framework's would write the token in a socket's address.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(settings.Urls);
        var doorway = new Doorway(settings);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            var limits = kestrel.Limits;
            limits.MaxRequestBodySize = LongestRequestBytes;
            // The doorway counts them, as it makes room for a newcomer by closing what has waited longest.
            limits.MaxConcurrentConnections = null;
            limits.RequestHeadersTimeout = settings.RequestTime;
            limits.KeepAliveTimeout = settings.RequestTime;
        });
        builder
            .Services.AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton<IConnectionListenerFactory>(new GuardedSockets(doorway));
        _web = builder.Build();
        new Routes(Realm, new AccountDesk(Realm, settings), doorway, settings.RequestTime).MapOn(_web);
    }

    public Realm Realm { get; }

    /// <summary>Where it listens, with the ports that were really given.</summary>
    public IReadOnlyList<string> Urls => [.. _web.Urls];

    /// <param name="listening">Told once the world is read, as the server is about to answer.</param>
    public static async Task<GameServer> Start(ServerSettings settings, Action? listening = null)
    {
        var storage = new Storage(settings.DataFolder, log: settings.Log);
        try
        {
            var server = new GameServer(storage, settings);
            listening?.Invoke();
            await server._web.StartAsync();
            return server;
        }
        catch
        {
            storage.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Realm.Close();
        await _web.StopAsync();
        await _web.DisposeAsync();
        _storage.Dispose();
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
