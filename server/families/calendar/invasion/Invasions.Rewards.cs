using System.Diagnostics;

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

    /// <param name="entry">The player's, taken for reading only.</param>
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

    /// <summary>
    /// The entries whose claims have run out by the duty's time, the earliest first: as many as half a slice of the
    /// writer holds, as the alliances that keep the same hour all run out together, and mailing each member what they
    /// left unclaimed stores their mailbox. Each is closed as of its own time, and whatever reads an entry or a mailbox
    /// before the duty comes to it has it closed first (<see cref="CloseFirst"/>), so nothing sees it otherwise.
    /// </summary>
    private void CloseExpired()
    {
        var started = Stopwatch.GetTimestamp();
        var hasClosed = false;
        while (ClaimsDue.FirstDueBy(Now, ClosedPerLook, _ => false) is [_, ..] due)
        {
            foreach (var playerId in due)
            {
                if (hasClosed && Realm.HasHadItsSlice(started))
                {
                    // While time missed is caught up on, the rest are closed at their own times before anything
                    // later is done; on time, they give way to what falls due meanwhile, having nothing that it reads.
                    var isCatchingUp = Now < Realm.Present - CommandGate.LateSeconds;
                    _closingOnAt = isCatchingUp ? Now : Realm.Present;
                    return;
                }
                CloseRunOut(playerId);
                hasClosed = true;
            }
        }
    }

    /// <summary>Closes the entry of that player, whose claims have run out, as of the time they did.</summary>
    private void CloseRunOut(long playerId)
    {
        if (_entries.PeekQuietly(playerId) is not { claimUntil: var until })
            return;
        if (Realm.Find(playerId) is not { } player)
        {
            Quietly(() => _entries.Remove(playerId));
            return;
        }
        Realm.AsOf(
            until,
            () =>
            {
                Close(player);
                Push(player);
            }
        );
    }

    /// <summary>
    /// Before a player's entry or mailbox is read or written within a turn, an entry whose claims have run out by the
    /// turn's time is closed, as it would have been then.
    /// </summary>
    private void CloseFirst(long playerId)
    {
        if (_isClosing || Realm.Turn is null || _entries.PeekQuietly(playerId) is not { } entry)
            return;
        if (entry.claimUntil <= Now)
            CloseRunOut(playerId);
    }

    private void Close(Player player) =>
        Quietly(() =>
        {
            var entry = _entries[player.Id];
            MailUnclaimed(player, MailTexts.InvasionName.Ar, [.. PersonalTiers(entry), .. SharedTiers(entry)]);
            _entries.Remove(player.Id);
        });

    /// <summary>Reads and writes an entry, and the mailbox, without closing the entry first.</summary>
    private void Quietly(Action work)
    {
        var was = _isClosing;
        _isClosing = true;
        try
        {
            work();
        }
        finally
        {
            _isClosing = was;
        }
    }

    /// <summary>The entry as a view shows it, with none once its claims have run out, which the turn has yet to close.</summary>
    private InvasionEntry? Open(long playerId) =>
        _entries.PeekQuietly(playerId) is { claimUntil: var until } entry && until > Now ? entry : null;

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
