namespace Zarvikon.Core;

/// <summary>The chest that fills with resources and hero XP while the player is away. It starts full.</summary>
public sealed class ChestState
{
    private long _claimedAt;

    public event Action? Changed;

    private bool NeverClaimed => _claimedAt <= 0;

    /// <summary>A tidy share of a full chest's amount.</summary>
    public static long Part(double full, double fill) => Payout.Tidy(full * fill);

    /// <summary>How full the chest is, from 0 to 1.</summary>
    public double Fill(long now) =>
        NeverClaimed ? 1 : Math.Clamp((double)(now - _claimedAt) / ChestRules.FullSeconds, 0, 1);

    public bool CanClaim(long now) => NeverClaimed || now - _claimedAt >= ChestRules.MinSeconds;

    public long UntilFull(long now) => Until(ChestRules.FullSeconds, now);

    public long UntilOpen(long now) => Until(ChestRules.MinSeconds, now);

    public ResourceBundle Resources(GameSession session, long now)
    {
        var full = Payout.Production(session.Economy, ChestRules.ProductionHours, ChestRules.Floor);
        var fill = Fill(now);
        return new ResourceBundle(Part(full.energy, fill), Part(full.alloy, fill), Part(full.data, fill), 0, 0);
    }

    public long Xp(GameSession session, long now) =>
        Part(ChestRules.HeroXp * BaseEconomy.RewardScaleAt(session.Economy.CoreLevel), Fill(now));

    /// <summary>Empties the chest, unless storage cannot hold all of it.</summary>
    public EconomyResult Claim(GameSession session, long now, out ResourceBundle got)
    {
        got = default;
        if (!CanClaim(now))
            return EconomyResult.CountLimit;
        if (!Payout.TryFit(session.Economy, Resources(session, now), out var resources))
            return EconomyResult.StorageFull;

        got = session.Economy.Grant(resources);
        session.Cores.GainXp(Xp(session, now));
        _claimedAt = now;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public void Load(BaseLayout? layout) => _claimedAt = layout?.chestAt ?? 0;

    public void WriteTo(BaseLayout layout) => layout.chestAt = _claimedAt;

    private long Until(long secondsAfterClaim, long now) =>
        NeverClaimed ? 0 : Math.Max(0, _claimedAt + secondsAfterClaim - now);
}
