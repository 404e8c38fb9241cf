using System.Net;
using System.Reflection;

namespace Zarvikon.Server.Tests;

public sealed class DayCountTests : CalendarTests
{
    /// <summary>Of the daily orders, at the strong player's core level.</summary>
    private const long FirstGoal = 7_500;

    public DayCountTests()
        : base(pack => pack.events.groupSize = 2) { }

    [Fact]
    public void Each_players_share_of_a_count_done_in_later_turns_is_what_the_count_gave_whatever_they_do_meanwhile()
    {
        // Rivals paired on a board, more than a turn's worth of them, each pair scoring alike and then going away.
        var pairs = RivalPairs();
        var round = Assert.Single(pairs[0].Top.Last<EventsMessage>().events, ev => ev.kind == EventKind.Daily);
        pairs.ForEach(pair => Array.ForEach([pair.Top, pair.Second], player => player.Disconnect()));
        var counted = Tomorrow + Balance.claimSeconds + Calendar.CountingSeconds;
        Server.PassTo(counted - Calendar.CountingSeconds);

        // The count's later turns are held back after the first, as if the server had stopped there.
        Server.Do(realm =>
            realm.TurnEnded += () =>
            {
                if (realm.Family<Calendar>().SharesDone > 0)
                    PausedUntil(realm)[realm.Family<Calendar>()] = long.MaxValue;
            }
        );
        Server.PassTo(counted);
        Server.Pass(TimeSpan.FromMinutes(1));
        Assert.Equal(Calendar.SharesPerTurn, Server.Read(realm => realm.Family<Calendar>().SharesDone));

        // Those still owed their share: one reads and claims the mail it brought, another founds an alliance, and the
        // leader of a board leaves the game, which would move the one below up.
        var (reader, founder) = pairs[^1];
        var gone = pairs[^2].Top;
        reader.Connect();
        var letter = CountedBy(reader, counted)[0];
        Granted(reader, Ask(MailOps.Read, target: letter.id));
        EmptyStores(reader);
        Granted(reader, Ask(MailOps.Claim, target: letter.id));
        founder.Connect();
        Found("AAA", founder);
        Granted(founder, MailOps.List);
        var ask = new DeleteAccountAsk { token = gone.Account.Token, confirm = DeleteAccountAsk.Word };
        Assert.Equal(HttpStatusCode.OK, Server.Post("/auth/delete", ask).Status);
        Server.Restart(down: TimeSpan.FromMinutes(1));

        Assert.Null(Server.Read(realm => realm.Family<Calendar>().SharesDone));
        var (tops, seconds) = (Letters(pairs[0].Top), Letters(pairs[0].Second));
        Assert.NotEqual(tops, seconds);
        Assert.All(pairs.Where(pair => pair.Top != gone), pair => Assert.Equal(tops, Letters(pair.Top)));
        Assert.All(pairs.ConvertAll(pair => pair.Second), second => Assert.Equal(seconds, Letters(second)));
        Assert.Equal((true, true), (CountedBy(reader, counted)[0].read, CountedBy(reader, counted)[0].claimed));
        Assert.Single(Mailed(pairs[0].Top, round.name), reward => reward.fromRank == 1);
        // The boards were kept for the ranks until every share was done, and only those of the rounds that expired go.
        var boards = Server.Read(realm => realm.Storage.ReadDocumentIds("event_board"));
        Assert.DoesNotContain(boards, id => id >> 32 == round.id);
        Assert.NotEmpty(boards);

        // What the count mailed to each player, numbered after the welcome and in the same order for all.
        List<(long Id, string Title, string Body, string Reward)> Letters(TestClient player) =>
            CountedBy(player, counted)
                .ConvertAll(mail => (mail.id, mail.title!, mail.body!, RecordJson.Write(mail.reward!)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_duty_due_after_the_count_runs_between_its_shares_and_sees_what_it_reads_counted_but_not_after_a_restart(
        bool restarts
    )
    {
        var pairs = RivalPairs();
        pairs.ForEach(pair => Array.ForEach([pair.Top, pair.Second], player => player.Disconnect()));
        var counted = Tomorrow + Balance.claimSeconds + Calendar.CountingSeconds;
        Server.Restart(adjust: settings => settings with { Families = [.. settings.Families, typeof(LaterLetter)] });
        // A letter to the player whose share comes last, due a second after the count.
        var (owed, _) = pairs[^1];
        Server.Do(realm => realm.Family<LaterLetter>().Plan(counted + 1, owed.Id));
        Server.PassTo(counted - Calendar.CountingSeconds);

        // After the count's first shares the clock moves on to the letter's second, or the server stops there.
        var isFirst = true;
        Server.Do(realm =>
            realm.TurnEnded += () =>
            {
                if (!isFirst || realm.Family<Calendar>().SharesDone is not > 0)
                    return;
                isFirst = false;
                if (restarts)
                    PausedUntil(realm)[realm.Family<Calendar>()] = long.MaxValue;
                else
                    Server.Clock.Advance(TimeSpan.FromSeconds(1));
            }
        );
        Server.PassTo(counted);
        if (restarts)
            Server.Restart(down: TimeSpan.FromSeconds(10));

        // Live, it comes in the middle of the shares; after a restart, once they are all done.
        var seen = Server.Read(realm => realm.Family<LaterLetter>().SharesSeen);
        if (restarts)
            Assert.Equal(-1, seen);
        else
            Assert.InRange(seen, 1, pairs.Count * 2 - 1);
        Assert.Null(Server.Read(realm => realm.Family<Calendar>().SharesDone));
        var tops = Letters(pairs[0].Top);
        Assert.Equal(tops, Letters(owed));
        Assert.Single(Mailed(owed, Balance.Spec(Balance.dailySpec)!.name), reward => reward.fromRank == 1);
        Assert.Equal(LaterLetter.Title, owed.Last<MailMessage>().items[0].title);

        List<(long Id, string Title, string Reward)> Letters(TestClient player) =>
            CountedBy(player, counted).ConvertAll(mail => (mail.id, mail.title!, RecordJson.Write(mail.reward!)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rankings_board_goes_at_the_count_that_pays_its_ranks_whatever_ranking_the_pack_runs_by_then(
        bool shorter
    )
    {
        var (top, second) = (Join(Strong), Join(Strong));
        ScoreInSlot(top, 2 * FirstGoal);
        ScoreInSlot(second, FirstGoal);
        var round = Assert.Single(top.Last<EventsMessage>().events, ev => ev.kind == EventKind.WeeklyRank);
        var expires = NextMonday + Balance.claimSeconds;

        // The ranking stops running, or another one a day shorter runs in its place: the week's entries still name
        // the ranking that they were made by.
        Server.Restart(adjust: settings =>
        {
            var pack = RecordJson.Read<RulesPack>(settings.RulesText);
            var ranking = RecordJson.Copy(pack.events.Spec(pack.events.weeklyRankSpec)!);
            ranking.id = "weekly_rank_short";
            ranking.seconds -= GameDay.Seconds;
            if (shorter)
                pack.events.specs.Add(ranking);
            pack.events.weeklyRankSpec = ranking.id;
            return settings with { RulesText = RecordJson.Write(pack) };
        });
        Server.PassTo(expires - GameDay.Seconds + Calendar.CountingSeconds + 60);
        Assert.Contains(Boards(), id => id >> 32 == round.id);

        Server.PassTo(expires + Calendar.CountingSeconds + 60);
        CountedBy(top, expires + Calendar.CountingSeconds);
        Assert.Single(Mailed(top, round.name), reward => reward.fromRank == 1);
        Assert.DoesNotContain(Boards(), id => id >> 32 == round.id);

        IReadOnlyList<long> Boards() => Server.Read(realm => realm.Storage.ReadDocumentIds("event_board"));
    }

    /// <summary>The letters that carry the count's time, newest first; the player says hello if away.</summary>
    /// <summary>Rivals paired on a board, more than a turn's worth of them, each pair scoring alike.</summary>
    private List<(TestClient Top, TestClient Second)> RivalPairs()
    {
        var pairs = Enumerable
            .Range(0, Calendar.SharesPerTurn / 2 + 4)
            .Select(_ => (Top: Join(Strong), Second: Join(Strong)))
            .ToList();
        foreach (var (top, second) in pairs)
        {
            ScoreInSlot(top, 2 * FirstGoal);
            ScoreInSlot(second, FirstGoal);
        }
        return pairs;
    }

    private static List<MailItem> CountedBy(TestClient player, long counted)
    {
        if (!player.IsOnline)
            player.Connect();
        Granted(player, MailOps.List);
        var letters = player.Last<MailMessage>().items;
        Assert.Equal(letters.Count, letters.Select(mail => mail.id).Distinct().Count());
        Assert.Equal(
            Enumerable.Range(1, letters.Count).Reverse().Select(id => (long)id),
            letters.Select(mail => mail.id)
        );
        return letters.FindAll(mail => mail.at == counted);
    }

    internal static Dictionary<Family, long> PausedUntil(Realm realm) =>
        (Dictionary<Family, long>)
            typeof(Realm).GetField("_pausedUntil", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(realm)!;

    /// <summary>Sends a player a letter at a time of its own, and notes how far the day's count was then.</summary>
    public sealed class LaterLetter(Realm realm) : Family(realm)
    {
        public const string Title = "Later";

        private readonly Document<Planned> _planned = realm.Document<Planned>("later_letter");

        /// <summary>The shares that the count under way had done when the letter went; -1 if none was under way.</summary>
        public long SharesSeen => _planned.Value.seen;

        public void Plan(long at, long playerId) => _planned.Value = new Planned { at = at, playerId = playerId };

        public override IEnumerable<Duty> Duties() =>
            _planned.Value is { at: > 0, sent: false } planned ? [new(planned.at, Send)] : [];

        private void Send()
        {
            var planned = _planned.Value;
            planned.sent = true;
            planned.seen = Realm.Family<Calendar>().SharesDone ?? -1;
            Realm.Family<Mail>().Post(Realm.Find(planned.playerId)!, Title, "");
        }

        public sealed class Planned
        {
            public long at;
            public long playerId;
            public bool sent;
            public long seen;
        }
    }
}
