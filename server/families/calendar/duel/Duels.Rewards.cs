/*
 * Builds the reward tiers of a duel entry and pays those that a player claims. Both kinds of claim
 * go through Claim, which settles the week and the entry, has the tier built from that entry, and
 * hands it to the entry's claims to be paid. The view builds its tiers with the same methods.
 */
namespace Zarvikon.Server;

public sealed partial class Duels
{
    private const string RewardSource = "duel";
    private const int LastWeekId = 1;

    /// <summary>The alliance's reward among the claims, clear of the personal tiers.</summary>
    private const int SharedIndex = -1;

    private OpResult ClaimPersonal(Player player, ClientMessage ask) =>
        Claim(player, ask, entry => PersonalTiers(entry).Find(tier => tier.index == ask.target));

    private OpResult ClaimShared(Player player, ClientMessage ask) => Claim(player, ask, SharedTier);

    private OpResult Claim(Player player, ClientMessage ask, Func<DuelEntry, EventRewardView?> pick)
    {
        // Any id but 1 means the current week.
        var week = ask.id == LastWeekId ? LastWeek : ThisWeek;
        // Last week's rewards can be claimed without an alliance, as the entry keeps the one it
        // belongs to.
        if (week == ThisWeek && Alliances.IdOf(player) == 0)
            return OpResult.Refused("no_alliance");
        if (Now >= ClaimsEnd(week))
            return OpResult.Refused("not_found");

        var entry = EntryOrBlank(player, week);
        return Shown(player, entry.claims.Pay(player, pick(entry), RewardSource));
    }

    private long ClaimsEnd(long week) => DuelRules.End(week) + Balance.claimSeconds;

    /// <summary>
    /// Until the count has had its time, an unearned tier shows as locked and not as missed.
    /// </summary>
    private bool IsDecided(DuelEntry entry) => Now >= DuelRules.End(entry.week) + Calendar.CountingSeconds;

    /// <summary>
    /// A tier's index is its place in the list, and that is what gets noted as paid: reordering the
    /// list would move the paid marks to other tiers.
    /// </summary>
    private List<EventRewardView> PersonalTiers(DuelEntry entry) =>
        [
            .. Duel
                .personal.Select(tier => Sized(entry.claims, tier))
                .Select((tier, index) => entry.claims.Tier(index, tier, entry.points >= tier.points, IsDecided(entry))),
        ];

    private EventRewardView SharedTier(DuelEntry entry) => SharedTier(entry, _teams.Peek(entry.week, entry.alliance));

    /// <summary>The winner's reward is shown for as long as it can be won. A draw and a bye get the loser's.</summary>
    private EventRewardView SharedTier(DuelEntry entry, DuelTeam? team)
    {
        // No team counts as a loss here, as a bye does.
        var isWinners =
            team is { rival: not 0 } && BoardOf(team, entry.week).Result is DuelRules.Undecided or DuelRules.Won;
        var reward = Sized(entry.claims, isWinners ? Duel.winner : Duel.loser);
        return entry.claims.Tier(SharedIndex, reward, entry.didShare, IsDecided(entry));
    }
}
