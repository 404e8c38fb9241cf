namespace Zarvikon.Core;

/// <summary>The server's answer to one operation.</summary>
public sealed class OpAck
{
    public string t = "opack";
    public int seq;
    public string op = "";
    public bool ok;

    /// <summary>A short code for the refusal; empty when the operation was done.</summary>
    public string reason = "";

    /// <summary>The id of what the operation made, such as a new rally.</summary>
    public int id;
}
