namespace Zarvikon.Server;

public sealed partial class Invasions
{
    private const string RewardSource = "invasion";

    private OpResult ClaimPersonal(Seat seat, ClientMessage ask) =>
        Claim(seat, entry => entry.personal.Pay(seat.Player, PersonalTiers(entry), ask.target, RewardSource));

    private OpResult ClaimShared(Seat seat, ClientMessage ask) =>
        Claim(
            seat,
            entry =>
                entry.sharedTier < 0
                    ? OpResult.Refused("locked")
                    : entry.shared.Pay(seat.Player, SharedTiers(entry), entry.sharedTier, RewardSource)
        );

    private OpResult Claim(Seat seat, Func<InvasionEntry, OpResult> pay) =>
        PlanOf(seat.Alliance).run is { } run
            ? Shown(seat.Player, pay(EntryOrBlank(seat.Player, run.startsAt)))
            : OpResult.Refused("not_found");

    private long ClaimsEnd(InvasionRun run) => run.EndsAt(Rust) + Balance.claimSeconds;

    private InvasionEntry EntryOrBlank(Player player, long startsAt) =>
        EntryOrBlank(player, startsAt, _entries.Find(player.Id));

    /// <param name="entry">The player's, taken by <see cref="Documents{T}.Peek"/> for reading only.</param>
    private InvasionEntry EntryOrBlank(Player player, long startsAt, InvasionEntry? entry) =>
        entry is not null && entry.day == GameDay.Of(startsAt) ? entry : Blank(player, startsAt);

    /// <summary>
    /// Sized by the level that the crowd sees: a wave's close and a run's end enter each member who took part and has
    /// no entry yet, and would otherwise take out every such game that is put away, all in their own write.
    /// </summary>
    private InvasionEntry Blank(Player player, long startsAt) =>
        new()
        {
            day = GameDay.Of(startsAt),
            personal = Enter(player.CoreLevel, startsAt),
            shared = Enter(player.CoreLevel, startsAt),
        };

    private InvasionEntry EntryIn(InvasionRun run, Player player)
    {
        CloseEarlier(player, run);
        var entry = _entries[player.Id] = EntryOrBlank(player, run.startsAt);
        entry.claimUntil = ClaimsEnd(run);
        return entry;
    }

    /// <summary>A new run takes the last one's place on the screen.</summary>
    private void CloseEarlier(Player player, InvasionRun run)
    {
        if (_entries.Find(player.Id)?.day < GameDay.Of(run.startsAt))
            Close(player);
    }

    private void CloseExpired()
    {
        foreach (var player in PlayersOf(_entries.Ids.Where(id => _entries[id].claimUntil <= Now)))
        {
            Close(player);
            Push(player);
        }
    }

    private void Close(Player player)
    {
        var entry = _entries[player.Id];
        MailUnclaimed(player, MailTexts.InvasionName.Ar, [.. PersonalTiers(entry), .. SharedTiers(entry)]);
        _entries.Remove(player.Id);
    }

    private List<EventRewardView> PersonalTiers(InvasionEntry entry, bool isOver = false) =>
        [
            .. Rust.RewardsFor(entry.personal.scale, entry.personal.featured)
                .Select((tier, index) => entry.personal.Tier(index, tier, entry.points >= tier.points, isOver)),
        ];

    private List<EventRewardView> SharedTiers(InvasionEntry entry, bool isOver = false) =>
        [
            .. Rust.allianceRewards.Select(
                (tier, index) =>
                    entry.shared.Tier(index, entry.shared.Sized(tier.reward), index == entry.sharedTier, isOver)
            ),
        ];
}
