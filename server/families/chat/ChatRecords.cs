namespace Zarvikon.Server;

/// <summary>The newest lines of the sector, of an alliance or of one player's private talks; the oldest first.</summary>
internal sealed class ChatRoom
{
    public List<ChatLine> lines = [];

    public void Add(ChatLine line, int kept) => lines = [.. lines.Append(line).TakeLast(kept)];
}

/// <summary>What the chat remembers of one player.</summary>
internal sealed class Speaker
{
    public List<long> blocked = [];

    // The sector has a slower pace than the other rooms, and a clock of its own.
    public long spokeAt;
    public long spokeInSectorAt;
}

/// <summary>A reported line, kept under its id for the server's keeper to read.</summary>
internal sealed class ChatReport
{
    public ChatLine line = new();
    public List<long> reporters = [];
}
