using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zarvikon.Server;

/// <summary>
/// The server's listening sockets. The doorway sees each connection as it is accepted, so that one that it turns away
/// is reset before anything is made for it, and a flood of them costs the server little.
/// </summary>
internal sealed class GuardedSockets(Doorway doorway) : IConnectionListenerFactory
{
    private const int Backlog = 512;
    private static readonly TimeSpan OutOfFilesPause = TimeSpan.FromMilliseconds(50);

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        Socket socket;
        try
        {
            socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new AddressInUseException(error.Message, error);
        }
        socket.Listen(Backlog);
        return ValueTask.FromResult<IConnectionListener>(new Listener(socket, doorway));
    }

    private sealed class Listener(Socket socket, Doorway doorway) : IConnectionListener
    {
        private readonly SocketConnectionContextFactory _connections = new(new(), NullLogger.Instance);

        public EndPoint EndPoint => socket.LocalEndPoint!;

        /// <returns>The next connection that may come in; null once the socket is closed.</returns>
        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                Socket? accepted = null;
                try
                {
                    accepted = await socket.AcceptAsync(cancellationToken);
                    if (doorway.Admit(accepted, Open) is { } connection)
                        return connection;
                }
                catch (Exception error)
                    when (error
                            is ObjectDisposedException
                                or OperationCanceledException
                                or SocketException { SocketErrorCode: SocketError.OperationAborted }
                    )
                {
                    return null;
                }
                catch (SocketException error) when (error.SocketErrorCode == SocketError.TooManyOpenSockets)
                {
                    // Out of open files: the connections that end make room, and trying at once would only spin.
                    await Task.Delay(OutOfFilesPause, CancellationToken.None);
                }
                catch (SocketException)
                {
                    // Reset by the other side before it was taken in.
                    accepted?.Dispose();
                }
            }
        }

        private ConnectionContext Open(Socket accepted)
        {
            accepted.NoDelay = true;
            return _connections.Create(accepted);
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            socket.Dispose();
            _connections.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
