/*
 * Tracks the campaign with one counter, Cleared, and one timestamp, PatrolAt. Fight pits the squad
 * against stage Next, and a win goes through ClearNext, which pays the reward and moves the
 * counter. The first win also opens the patrol, whose XP grows with the time since PatrolAt and
 * with Cleared until Patrol pays it out and restarts the clock. Times are in seconds and are
 * passed in by the caller.
 */
namespace Zarvikon.Core;

/// <summary>The player's progress up the campaign, and the patrol that it opens.</summary>
public sealed class CampaignState
{
    public event Action? Changed;

    public int Cleared { get; private set; }

    /// <summary>When the patrol was last claimed, or else opened; 0 when never.</summary>
    public long PatrolAt { get; private set; }

    public bool AllCleared => Cleared >= CampaignRules.Stages;

    /// <summary>
    /// Stays at the last stage once the campaign is cleared, so Fight has to test AllCleared first.
    /// </summary>
    public int Next => Math.Min(CampaignRules.Stages, Cleared + 1);

    public bool PatrolOpen => Cleared > 0;

    /// <summary>Fights the next stage with the whole army, at no loss. A defeat is still Ok; the report tells.</summary>
    public EconomyResult Fight(GameSession session, long now, out BattleReport? report)
    {
        // Stays null whenever no battle was fought, as with an empty squad.
        report = null;
        if (AllCleared)
            return EconomyResult.MaxLevel;

        var attacker = session.Battles.Squad(share: 1, withCores: true);
        if (attacker.Robots < 1)
            return EconomyResult.NotEnoughUnits;

        report = session.Battles.ResolveAt(
            attacker,
            CampaignRules.Force(session.Army.Rules, Next),
            BattleKind.Rust,
            now
        );
        if (report.PlayerWon)
            ClearNext(session, now);
        return EconomyResult.Ok;
    }

    /// <summary>How full the patrol is, from 0 to 1.</summary>
    public double PatrolFill(long now)
    {
        if (!PatrolOpen)
            return 0;
        // An open patrol without a start time counts as full; a clock behind PatrolAt gives 0.
        return PatrolAt <= 0 ? 1 : Math.Clamp((now - PatrolAt) / (double)CampaignRules.PatrolFullSeconds, 0, 1);
    }

    public long PatrolXp(long now)
    {
        var full = CampaignRules.PatrolXpPerHour(Cleared) * CampaignRules.PatrolFullSeconds / GameDay.HourSeconds;
        return Payout.Tidy(PatrolFill(now) * full);
    }

    /// <summary>
    /// PatrolOpen is tested as well because the wait is 0 for a closed patrol too.
    /// </summary>
    public bool CanPatrol(long now) => PatrolOpen && PatrolUntilOpen(now) == 0;

    public long PatrolUntilFull(long now) => PatrolWait(CampaignRules.PatrolFullSeconds, now);

    public long PatrolUntilOpen(long now) => PatrolWait(CampaignRules.PatrolMinSeconds, now);

    /// <summary>Gives the patrol's XP to the formation and starts the patrol again.</summary>
    public EconomyResult Patrol(GameSession session, long now, out long xp)
    {
        xp = 0;
        if (!PatrolOpen)
            return EconomyResult.Locked;
        if (!CanPatrol(now))
            return EconomyResult.CountLimit;
        if (!session.Cores.HasFormation)
            return EconomyResult.RequirementMissing;

        xp = PatrolXp(now);
        // Leaves before PatrolAt is reset, so a claim that would pay nothing doesn't cost the time
        // gathered.
        if (xp <= 0)
            return EconomyResult.NothingToCollect;

        session.Cores.GainXp(xp);
        PatrolAt = now;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>
    /// A null layout resets the progress, and Changed is not raised.
    /// </summary>
    public void Load(BaseLayout? layout)
    {
        Cleared = Math.Clamp(layout?.campaign ?? 0, 0, CampaignRules.Stages);
        PatrolAt = layout?.patrolAt ?? 0;
    }

    public void WriteTo(BaseLayout layout)
    {
        layout.campaign = Cleared;
        layout.patrolAt = PatrolAt;
    }

    private void ClearNext(GameSession session, long now)
    {
        // Next and PatrolOpen both depend on Cleared, so they must be read before it goes up: the
        // reward is for the stage just beaten, and the patrol's clock starts only at the first
        // win.
        ChapterState.Give(session, CampaignRules.Reward(Next));
        if (!PatrolOpen)
            PatrolAt = now;
        Cleared++;
        // Cleared now is the number of the stage just beaten.
        if (CampaignRules.IsBoss(Cleared))
            session.Scores.Add(ScoreSource.CampaignBoss, Cleared, now);
        Changed?.Invoke();
    }

    /// <summary>
    /// With PatrolAt 1000 and now 1200, a wait of 600 has 1000 - 1200 + 600 = 400 seconds left. A
    /// closed patrol or one without a start time gives 0.
    /// </summary>
    private long PatrolWait(long seconds, long now) =>
        PatrolOpen && PatrolAt > 0 ? Math.Max(0, PatrolAt - now + seconds) : 0;
}
