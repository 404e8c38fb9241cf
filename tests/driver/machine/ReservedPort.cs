using System.Net;
using System.Net.Sockets;

namespace Zarvikon.Driver;

/// <summary>
/// A loopback port for a server that stops and starts again. It is bound but never listened on, so the server can have
/// it, and the system gives it to nobody else in between.
/// </summary>
public sealed class ReservedPort : IDisposable
{
    private readonly Socket _holder = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ReservedPort() => _holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public string Url => $"http://{_holder.LocalEndPoint}";

    public void Dispose() => _holder.Dispose();
}
