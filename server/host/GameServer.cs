using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Zarvikon.Server;

/// <summary>The realm, its storage and its routes, listening until it is disposed of.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private const int LongestRequestBytes = 16 * 1024;

    private readonly Storage _storage;
    private readonly WebApplication _web;
    private readonly ServerSettings _settings;

    /// <summary>Cancelled at the stop's deadline, <see cref="ServerSettings.StopTime"/> after it began.</summary>
    private readonly CancellationTokenSource _giveUp = new();
    private int _isStopping;

    /// <summary>The beat, while it runs; null before it begins.</summary>
    private Task? _beating;

    private GameServer(Storage storage, ServerSettings settings)
    {
        _storage = storage;
        _settings = settings;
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

    /// <summary>Brings the world up to the clock every second, until <paramref name="stop"/> is cancelled.</summary>
    /// <returns>Ends when the beat has, or at the stop's deadline, when the beat is left to end with the process.</returns>
    public async Task KeepBeating(CancellationToken stop)
    {
        _beating = Realm.KeepBeating(stop);
        await Ends(_beating);
    }

    /// <summary>
    /// Begins to stop, once: from now on the writer waits for the disk no longer than a moment, and the whole stop,
    /// to the database closed, takes <see cref="ServerSettings.StopTime"/> at most. Called as the process is told to
    /// stop, and by <see cref="DisposeAsync"/> itself should it not have been.
    /// </summary>
    public void BeginStop()
    {
        if (Interlocked.Exchange(ref _isStopping, 1) == 1)
            return;
        _giveUp.CancelAfter(_settings.StopTime);
        _storage.BeginStop();
    }

    /// <summary>
    /// Ends every socket, and then the database, by the stop's deadline. A writer that is still at work by then holds
    /// the database, which is then left open, as the process ends, just as a crash would leave it: every turn that
    /// anybody was told of is on disk in its log, which the next start reads.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        BeginStop();
        if (!await Ends(_beating ?? Task.CompletedTask) || !await Ends(Realm.Close()))
        {
            _settings.Log.LogWarning(
                "The server stopped without waiting any longer for the writer, which was still at work by the stop's "
                    + "deadline. Every turn that anybody was told of is on disk in the database's log, which is "
                    + "left whole: the next start reads the turns from it."
            );
            return;
        }
        try
        {
            // Sockets that are still owed something by the deadline are cut off then.
            await _web.StopAsync(_giveUp.Token);
        }
        catch (OperationCanceledException) when (_giveUp.IsCancellationRequested) { }
        await _web.DisposeAsync();
        _storage.Close(_giveUp.Token);
        _giveUp.Dispose();
    }

    /// <returns>Whether the task ended by the stop's deadline; what it threw is thrown.</returns>
    private async Task<bool> Ends(Task task)
    {
        try
        {
            await task.WaitAsync(_giveUp.Token);
            return true;
        }
        catch (OperationCanceledException) when (_giveUp.IsCancellationRequested && !task.IsCompleted)
        {
            return false;
        }
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
