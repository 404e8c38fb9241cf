namespace Zarvikon.Core;

/// <summary>Everything the client sends over the socket: "hello", "cmd", "op" or "client_error".</summary>
public sealed class ClientMessage
{
    /// <summary>The most of a "client_error" report that the server keeps.</summary>
    public const int LongestReport = 2000;

    public string t = "";

    /// <summary>The running number of a "cmd" or an "op".</summary>
    public int seq;

    // "cmd": the command and the time at which the client applied it
    public long at;
    public GameCommand? cmd;

    // "op": the operation and its arguments; a "client_error" carries its report in text
    public string op = "";
    public string name = "";
    public string tag = "";
    public string text = "";
    public string channel = "";
    public long target;
    public int rank;
    public bool open;
    public int id;
    public int x;
    public int y;

    /// <summary>"hello": the hash of the client's balance pack.</summary>
    public string rules = "";
}
