using System.Net;

namespace Zarvikon.Server;

/// <summary>Counts what each network address did in the last hour.</summary>
internal sealed class HourlyLimit(int most)
{
    private readonly List<(IPAddress From, long At)> _deeds = [];

    public bool IsReached(IPAddress from, long now)
    {
        _deeds.RemoveAll(deed => deed.At <= now - GameDay.HourSeconds);
        return _deeds.Count(deed => deed.From.Equals(from)) >= most;
    }

    public void Count(IPAddress from, long now) => _deeds.Add((from, now));
}
