namespace Zarvikon.Server;

// Limits that no honest client comes near. They are the player's, so that a new socket does not renew them.
public sealed partial class Player
{
    /// <summary>
    /// What costs the server a whole state, a write, a line of its log or a whole board counts as this many messages.
    /// </summary>
    public const int DearRequest = 5;

    private readonly Allowance _messages = new(most: 300, refillPerSecond: 20);
    private readonly Allowance _secondsLivedTwice = new(most: 120, refillPerSecond: 0.1);

    internal bool MayAsk(bool dear) => MayAsk(dear ? DearRequest : 1);

    /// <param name="price">How many messages the request counts as.</param>
    internal bool MayAsk(int price) => _messages.TrySpend(price, _realm.Present);

    /// <summary>
    /// A command that has crossed an order or an operation is dated before the second that the session has reached.
    /// Done on purpose, that would take half a minute off every timer, so the seconds won this way are rationed.
    /// </summary>
    internal bool MayDate(long at) => at >= _tickedTo || _secondsLivedTwice.TrySpend(_tickedTo - at, _realm.Present);
}
