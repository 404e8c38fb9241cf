using System.Diagnostics;

namespace Zarvikon.Server;

// The hour's income reaches the games that are out a few to a write, and a game put away when it is next taken out,
// at the hour it was paid; either way each member of the hour is paid once, as if all had been paid at the hour.
public sealed partial class Territory
{
    /// <summary>How many games put away and owed an hour kept too long are taken out in one write.</summary>
    private const int TakenOutPerWrite = 5;

    /// <summary>How many members a write looks past whose games are put away, and who are paid when next taken out.</summary>
    private const int PassedPerWrite = 2_000;

    /// <summary>
    /// How many hours are kept owing to games put away. Past them, the games still owed the oldest hour are taken out
    /// a few to a write and paid, so that what is kept for players who stay away, and stored with each write that pays
    /// somebody, stays small.
    /// </summary>
    private const int KeptHours = 6;

    public override void OnTakenOut(Player player) => Settle(player);

    /// <summary>Every hour owed to the player, in the order they came, each at its own time.</summary>
    private void Settle(Player player)
    {
        // Looked at only, unless the player is owed: what a turn changes is stored again with it.
        if (_payroll.Peeked?.hours.Exists(hour => hour.IndexOf(player.Id) >= 0) != true)
            return;

        var payroll = _payroll.Value;
        foreach (var hour in payroll.hours)
        {
            if (hour.IndexOf(player.Id) is not (>= 0 and var index))
                continue;
            var gift = hour.gifts[hour.owedGifts[index]];
            hour.owed.RemoveAt(index);
            hour.owedGifts.RemoveAt(index);
            if (index < hour.reachedTo)
                hour.reachedTo--;
            // One who is online is given it now, as their client has gone on from the hour.
            if (player.IsOnline)
                player.Order(IncomeOrder(gift.bundle));
            else
                player.OrderAsOf(IncomeOrder(gift.bundle), hour.at);
        }
        payroll.hours.RemoveAll(hour => hour.owed.Count == 0);
    }

    /// <summary>
    /// The members of every alliance with land are owed the hour, and a duty reaches those that are out. Each member is
    /// of one alliance, so the hour's list is ordered by their ids alone.
    /// </summary>
    /// <param name="paid">The alliances with an income, each with its income at the same place in the other.</param>
    private void Owe(List<Alliance> paid, List<ResourceBundle> incomes)
    {
        List<long> owed = [];
        Dictionary<long, int> giftOf = [];
        for (var gift = 0; gift < paid.Count; gift++)
        {
            foreach (var member in paid[gift].members)
            {
                owed.Add(member.playerId);
                giftOf[member.playerId] = gift;
            }
        }
        if (owed.Count == 0)
            return;

        owed.Sort();
        var hour = new PaidHour { at = Now, owed = owed };
        for (var gift = 0; gift < paid.Count; gift++)
            hour.gifts.Add(new HourGift { allianceId = paid[gift].id, bundle = incomes[gift] });
        foreach (var id in owed)
            hour.owedGifts.Add(giftOf[id]);
        var payroll = _payroll.Value;
        payroll.hours.Add(hour);
        if (payroll.hours.Count > KeptHours)
            (payroll.hours[0].isSettling, payroll.hours[0].reachedTo) = (true, 0);
        payroll.reachAt = Now;
    }

    private bool IsReaching => _payroll.Peeked?.hours.Exists(hour => hour.reachedTo < hour.owed.Count) == true;

    /// <summary>
    /// The next few members owed an hour whose games are out, as many as a slice of the writer's time holds (paying a
    /// whole crowd at once keeps everybody waiting, and each game paid is written out again with the write), and those
    /// of an hour kept too long.
    /// </summary>
    private void ReachOn()
    {
        var payroll = _payroll.Value;
        var started = Stopwatch.GetTimestamp();
        var (paid, takenOut, passed) = (0, 0, 0);
        while (payroll.hours.Find(hour => hour.reachedTo < hour.owed.Count) is { } hour)
        {
            if ((paid > 0 && Realm.HasHadItsSlice(started)) || takenOut == TakenOutPerWrite || passed == PassedPerWrite)
            {
                // While hours missed are caught up on, the rest of this one is reached before the next is paid, as all
                // were in the hour's own write: put off behind them, the hours kept would grow with every hour missed,
                // and a game that is out would be paid long after the hour, at a core level of later.
                payroll.reachAt = (payroll.paidAt / Period + 1) * Period <= Realm.Present ? Now : Realm.Present;
                return;
            }
            if (Realm.Find(hour.owed[hour.reachedTo]) is not { } player)
            {
                hour.owed.RemoveAt(hour.reachedTo);
                hour.owedGifts.RemoveAt(hour.reachedTo);
            }
            else if (player.IsAwake)
            {
                Settle(player);
                player.LayOut();
                paid++;
            }
            else if (hour.isSettling)
            {
                // Taking it out pays it every hour it is owed.
                _ = player.Session;
                takenOut++;
            }
            else
            {
                hour.reachedTo++;
                passed++;
            }
            payroll.hours.RemoveAll(each => each.owed.Count == 0);
        }
        payroll.reachAt = 0;
    }

    private static GameCommand IncomeOrder(ResourceBundle income) =>
        new()
        {
            kind = CommandKind.AllianceGift,
            typeId = "land",
            bundle = income,
        };

    /// <summary>When the hours were last paid, and what is still owed of them.</summary>
    internal sealed class Payroll
    {
        public long paidAt;

        /// <summary>The hours still owed to somebody, in the order they came.</summary>
        public List<PaidHour> hours = [];

        /// <summary>When the next of the members who are owed are due to be reached.</summary>
        public long reachAt;
    }

    internal sealed class PaidHour
    {
        public long at;

        /// <summary>What each alliance with land earned in the hour.</summary>
        public List<HourGift> gifts = [];

        /// <summary>The members of the hour still to be paid, in the order of their ids.</summary>
        public List<long> owed = [];

        /// <summary>Which of the hour's gifts is each one's, in the same order.</summary>
        public List<int> owedGifts = [];

        /// <summary>How many of <see cref="owed"/>, from the first, have been looked at by the duty and left owing.</summary>
        public int reachedTo;

        /// <summary>Kept too long: those still owed are taken out to be paid.</summary>
        public bool isSettling;

        public int IndexOf(long id)
        {
            var (low, high) = (0, owed.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (owed[middle] < id)
                    low = middle + 1;
                else
                    high = middle;
            }
            return low < owed.Count && owed[low] == id ? low : -1;
        }
    }

    internal sealed class HourGift
    {
        public int allianceId;
        public ResourceBundle bundle;
    }
}
