using System.Net.Sockets;
using System.Text;

namespace Zarvikon.Game.Tests;

internal static class CannedHttp
{
    /// <summary>Reads a request to its end, and gives what it carried.</summary>
    public static string ReadBody(this Socket request)
    {
        var buffer = new byte[4096];
        var read = new List<byte>();
        while (!HasWholeBody(Encoding.ASCII.GetString([.. read])))
        {
            int length = request.Receive(buffer);
            if (length == 0)
                throw new IOException($"The request ended before its body: {Encoding.ASCII.GetString([.. read])}");
            read.AddRange(buffer.AsSpan(0, length));
        }
        string text = Encoding.UTF8.GetString([.. read]);
        return text[(text.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];

        static bool HasWholeBody(string text)
        {
            int end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            var length = text.Split("\r\n")
                .FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            return end >= 0
                && length is not null
                && text.Length - end - 4 >= int.Parse(length["Content-Length:".Length..]);
        }
    }

    /// <summary>Answers a request that was already read.</summary>
    public static void Reply(this Socket request, string status, string body)
    {
        string head = $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}";
        request.Send(Encoding.ASCII.GetBytes($"{head}\r\n\r\n{body}"));
    }

    /// <summary>Answers an HTTP request in the server's place, with what our own server would never say.</summary>
    public static void Answer(this Socket request, string status, string body)
    {
        request.Receive(new byte[1024]);
        request.Reply(status, body);
    }
}
