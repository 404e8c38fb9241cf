using Zarvikon.Core;

namespace Zarvikon.Tools;

/// <summary>
/// What the server has told one player of their game: each command that it acknowledged, with its time and the checksum
/// after it, and the checksums of every order and state that came after the last of them. The stored game must be one
/// of those, or stored at a later time than that command's.
/// </summary>
internal sealed class Told
{
    private readonly Lock _lock = new();
    private readonly Dictionary<int, long> _sentAt = [];
    private (long At, string Sum)? _lastAcknowledged;
    private readonly List<string> _since = [];

    /// <summary>The last command acknowledged, if any: its time and the checksum after it.</summary>
    public (long At, string Sum)? LastAcknowledged
    {
        get
        {
            lock (_lock)
                return _lastAcknowledged;
        }
    }

    public void Sent(int seq, long at)
    {
        lock (_lock)
            _sentAt[seq] = at;
    }

    public void Acknowledged(int seq, string sum)
    {
        lock (_lock)
        {
            if (!_sentAt.Remove(seq, out var at))
                return;
            _lastAcknowledged = (at, sum);
            _since.Clear();
        }
    }

    public void Ordered(string? sum) => Add(sum);

    public void Started(string? sum) => Add(sum);

    /// <summary>
    /// Whether the stored game holds the last command acknowledged: it is the game as that command or anything told
    /// after it left it, or it was stored at a later time than that command's. Another turn may have stored it so
    /// before the command came, as a command may come late, so that a command lost then passes too.
    /// </summary>
    public bool Holds(BaseLayout stored)
    {
        lock (_lock)
        {
            if (_lastAcknowledged is not var (at, sum))
                return true;
            if (stored.savedAt > at)
                return true;
            var stands = NetFormat.Sum(LayoutChecksum.Of(stored));
            return stands == sum || _since.Contains(stands);
        }
    }

    private void Add(string? sum)
    {
        if (sum is null)
            return;
        lock (_lock)
        {
            if (_lastAcknowledged is not null)
                _since.Add(sum);
        }
    }
}
