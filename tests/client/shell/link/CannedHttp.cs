using System.Net.Sockets;
using System.Text;

namespace Zarvikon.Game.Tests;

internal static class CannedHttp
{
    /// <summary>Answers an HTTP request in the server's place, with what our own server would never say.</summary>
    public static void Answer(this Socket request, string status, string body)
    {
        request.Receive(new byte[1024]);
        string head = $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}";
        request.Send(Encoding.ASCII.GetBytes($"{head}\r\n\r\n{body}"));
    }
}
