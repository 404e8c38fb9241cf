namespace Zarvikon.Game;

/// <summary>Takes what the player is owed each day without being asked: VIP points and the monthly card.</summary>
internal sealed class DailyClaims(HudContext context, Celebration celebration)
{
    // Long enough for the server to answer, should it undo a claim.
    private const float RetrySeconds = 30;

    private float _vipCheckAt;
    private float _cardClaimAt;

    /// <param name="now">The game's time.</param>
    /// <param name="uptime">Seconds since the app started.</param>
    public void Claim(long now, float uptime)
    {
        // A claim made while the two games are being compared would make them differ, again after every reload.
        if (ServerLink.MustWait || ServerLink.Instance?.State is LinkState.Connecting or LinkState.Syncing)
            return;
        if (uptime >= _vipCheckAt && context.Game.Vip.CanCheckIn(now))
        {
            _vipCheckAt = uptime + RetrySeconds;
            CheckIn(context.Game.Vip, now);
        }
        if (uptime >= _cardClaimAt && context.Game.Purchases.CanClaimCard(now))
        {
            _cardClaimAt = uptime + RetrySeconds;
            context.Actions.Do(GameCommand.CardClaim());
        }
    }

    private void CheckIn(VipState vip, long now)
    {
        int points = vip.TodayPoints(now);
        int level = vip.Level;
        if (!context.Actions.Do(GameCommand.VipCheckIn()).Ok)
            return;
        if (vip.Level > level)
            celebration.CelebrateVip(vip.Level, context.Eco.Rules);
        else
            context.Toast(L.T($"\u200E+{points} نقطة VIP اليوم", $"+{points} VIP points today"), true);
    }
}
