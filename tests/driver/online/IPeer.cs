namespace Zarvikon.Driver;

/// <summary>A client that the <see cref="TestServer"/> waits for when it settles.</summary>
internal interface IPeer : IDisposable
{
    /// <summary>Handles what has arrived, in next to no time.</summary>
    /// <returns>Busy while it signs in or syncs; the traffic of its socket while it has one.</returns>
    (bool Busy, long PlayerId, (int Sent, int Received)? Traffic) Listen();

    /// <summary>Connects at once if the connection was lost.</summary>
    void Reconnect();
}
