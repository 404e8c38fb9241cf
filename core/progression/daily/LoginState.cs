/*
 * Tracks a player's place in LoginRules.Days through a count of gifts taken and the day number of
 * the last claim. Claim tests both, pays through ChapterState.Give, advances them and raises
 * Changed, while Load and WriteTo carry them through the layout.
 */
namespace Zarvikon.Core;

/// <summary>The login calendar: one gift a day, in order. A missed day costs nothing, and it never restarts.</summary>
public sealed class LoginState
{
    private long _lastDay;

    public event Action? Changed;

    public int Taken { get; private set; }
    public bool AllTaken => Taken >= LoginRules.Days.Length;

    public static long DayOf(long now) => GameDay.Of(now);

    public static long UntilNext(long now) => GameDay.UntilNext(now);

    /// <summary>
    /// The stored day is ignored until a first gift is taken; afterwards the day must be strictly
    /// later, so a clock set back also refuses.
    /// </summary>
    public bool CanClaim(long now) => !AllTaken && (Taken == 0 || _lastDay < DayOf(now));

    public EconomyResult Claim(GameSession session, long now)
    {
        if (!CanClaim(now))
            return AllTaken ? EconomyResult.NotFound : EconomyResult.CountLimit;

        // Taken still indexes the gift now due, so it may only grow after this call.
        ChapterState.Give(session, LoginRules.Days[Taken]);
        Taken++;
        _lastDay = DayOf(now);
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public void Load(BaseLayout? layout)
    {
        // Keeps a negative or oversized saved count from indexing outside the table in Claim.
        Taken = Math.Clamp(layout?.loginTaken ?? 0, 0, LoginRules.Days.Length);
        _lastDay = layout?.loginDay ?? 0;
    }

    public void WriteTo(BaseLayout layout)
    {
        layout.loginTaken = Taken;
        layout.loginDay = _lastDay;
    }
}
