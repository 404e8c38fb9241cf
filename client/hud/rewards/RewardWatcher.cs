/*
 * Compares the game before and after a rewarding command and hands the difference to the
 * celebration. Applying stores the claim with a snapshot, overflow events add to its loss while it
 * is open, and Applied or OrderApplied settles it. The celebration then calls back: Fly sends
 * icons to the wallet and sets a short hold, and Finished lifts a hold that is still frozen and
 * reports the losses. The wallet's CountHoldUntil is what links these steps.
 */
namespace Zarvikon.Game;

/// <summary>Celebrates what a rewarding command brought, and holds the wallet still until the goods have flown in.</summary>
internal sealed class RewardWatcher
{
    /// <summary>
    /// Stands for a hold without an end; Fly or Thaw has to replace it.
    /// </summary>
    private const float Frozen = float.MaxValue;

    // The count starts when the first icons are nearly there.
    private const float HoldAfterTakeOff = Flyer.FlyDuration * 0.75f;

    private readonly HudContext _ctx;
    private readonly Celebration _celebration;
    private readonly WalletView _wallet;
    private readonly GainEffects _gains;
    /// <summary>
    /// Set from Applying until the command is settled, and null for commands that are no reward.
    /// </summary>
    private (GameCommand Command, string Title, GainSnapshot Before)? _claim;

    // What the claim being applied could not fit under the storage caps, and what claims lost but are still to tell,
    // once the celebration is over, as the overlay would hide it; claims that come in a row are told together.
    private ResourceBundle _lost;
    private ResourceBundle _untold;

    public RewardWatcher(HudContext context, Celebration celebration, WalletView wallet, GainEffects gains)
    {
        (_ctx, _celebration, _wallet, _gains) = (context, celebration, wallet, gains);
        context.Actions.Applying += OnApplying;
        context.Actions.Applied += OnApplied;
        context.Actions.OrderApplied += order => Settle(order, succeeded: true);
        // Overflow outside an open claim adds an empty bundle, so storage filling up at other
        // times is not reported as a lost reward.
        context.Eco.Overflowed += lost => _lost += _claim is null ? default : lost;
        celebration.Fly = Fly;
        celebration.Finished = Thaw;
    }

    /// <summary>True while a rewarding command is being applied.</summary>
    public bool AwaitsOutcome => _claim is not null;

    /// <summary>The title of a command's celebration; null for a command that is no reward.</summary>
    private static string? RewardTitle(GameCommand command) =>
        command.kind switch
        {
            CommandKind.EventReward => L.T("مكافأة", "Reward"),
            CommandKind.UseItem => L.T("محتوى الصندوق", "Chest Contents"),
            CommandKind.ChapterClaim when command.slot < 0 => L.T("صندوق الفصل", "Chapter Chest"),
            CommandKind.ChapterClaim => L.T("مكافأة المهمة", "Task Reward"),
            CommandKind.LoginClaim => L.T("هدية اليوم", "Today's Gift"),
            CommandKind.CampaignFight => L.T("غنائم المعركة", "Battle Loot"),
            CommandKind.AchievementClaim => L.T("مكافأة الإنجاز", "Achievement Reward"),
            CommandKind.ChestClaim => L.T("صندوق العودة", "Return Chest"),
            CommandKind.ConvoyClaim => L.T("حمولة القافلة", "Convoy Load"),
            CommandKind.VipChest => L.T("صندوق VIP", "VIP Chest"),
            CommandKind.PurchaseGrant => L.T("شكراً لشرائك", "Thank you for your purchase"),
            CommandKind.CardClaim => L.T("البطاقة الشهرية", "Monthly Card"),
            CommandKind.FundClaim => L.T("صندوق النمو", "Growth Fund"),
            _ => null,
        };

    private void OnApplying(GameCommand command)
    {
        // The snapshot must be taken here, before the command changes the game, or Since would
        // have no difference to find.
        _claim = RewardTitle(command) is { } title ? (command, title, GainSnapshot.Take(_ctx.Game)) : null;
        _lost = default;
    }

    /// <summary>
    /// Settles the reward first, then looks at the two hero commands. These have no reward title,
    /// so they get their banner here instead.
    /// </summary>
    private void OnApplied(GameCommand command, CommandOutcome outcome)
    {
        Settle(command, outcome.Ok);
        if (!outcome.Ok || _ctx.Cores.Get(command.typeId) is not { } hero)
            return;
        if (command.kind == CommandKind.UnlockCore)
            _celebration.CelebrateHero(hero);
        else if (command.kind == CommandKind.StarUpCore)
            _celebration.CelebrateStar(hero, _ctx.Cores.Stars(hero.Id));
    }

    private void Settle(GameCommand command, bool succeeded)
    {
        // Matches the very command object that opened the claim. Clearing the claim below also
        // makes a second report of the same command do nothing.
        if (_claim is not { } claim || !ReferenceEquals(claim.Command, command))
            return;
        _claim = null;
        if (!succeeded)
            return;
        var entries = claim.Before.Since(_ctx.Game);
        // Frozen before the celebration starts, so the wallet does not show the new totals ahead
        // of the icons. Entries without a resource send nothing to the wallet and need no hold.
        if (entries.Exists(entry => entry.Res is not null))
            _wallet.CountHoldUntil = Frozen;
        // Reached only on success; what a refused command left in _lost is dropped by the reset in
        // OnApplying.
        _untold += _lost;
        _celebration.Rewards(claim.Title, entries);
        // If the celebration is not busy, the loss is told now; otherwise Thaw tells it at the
        // end.
        if (!_celebration.Busy)
            TellLost();
    }

    private static string LostText(ResourceBundle lost)
    {
        string what = string.Join(
            EconomyText.Separator,
            EconomyText
                .NonZero(lost)
                .Select(resource => $"{EconomyText.Short(lost[resource])} {EconomyText.Name(resource)}")
        );
        return L.T(
            $"لم تتّسع المخازن لما يلي فضاع: {what}",
            $"Storage was full, and this did not fit and was lost: {what}"
        );
    }

    private void Fly(ResourceType resource, Vector2 from, long amount)
    {
        // Replaces the frozen hold with a moment 0.65 × 0.75, about 0.49 seconds, from now. Each
        // further resource that takes off moves it again.
        _wallet.CountHoldUntil = App.Current.Time.Now + HoldAfterTakeOff;
        _gains.SpawnFlyers(resource, from, "+" + EconomyText.Short(amount));
    }

    private void Thaw()
    {
        // Still frozen means that no icon took off. A time set by Fly is left to run out, so the
        // count does not jump ahead of icons in the air.
        if (_wallet.CountHoldUntil == Frozen)
            _wallet.CountHoldUntil = 0;
        TellLost();
    }

    private void TellLost()
    {
        if (!_untold.IsZero)
            _ctx.Toast(LostText(_untold), false);
        // Emptied after telling, so the next toast does not repeat these losses.
        _untold = default;
    }
}
