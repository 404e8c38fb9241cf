namespace Zarvikon.Core;

/// <summary>One line of chat.</summary>
public sealed class ChatLine
{
    public long id;
    public string channel = "";
    public long playerId;
    public string name = "";
    public string tag = "";
    public string text = "";
    public long at;
    public string avatar = "";

    /// <summary>The kind of a system announcement; empty for a player's line.</summary>
    public string system = "";

    // The addressee of a private line.
    public long toId;
    public string toName = "";
}

/// <summary>One new line, pushed by the server.</summary>
public sealed class ChatMessage
{
    public string t = "chat";
    public ChatLine? line;
}

/// <summary>The recent lines, and the players whom this one has blocked.</summary>
public sealed class ChatLog
{
    public string t = "chatlog";
    public List<ChatLine> lines = [];
    public List<long> blocked = [];
}
