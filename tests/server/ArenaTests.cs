/*
 * Tests the arena: points won and lost, the choice of rivals, the daily limit, the weekly turn
 * with its prize, and the ranking boards. Each test starts with a strong and a weak player at 1000
 * points, and SignUpWith adds accounts with other scores. Fights and lists go through client
 * operations, whose results are read from the acknowledgement, the last message of a type or the
 * session. The weekly tests move the server's clock to just before Monday and then over it.
 */
namespace Zarvikon.Server.Tests;

public sealed class ArenaTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _strong;
    private readonly TestClient _weak;

    /// <summary>
    /// The strong player joins first and so is the older account with the lower id, which the tests
    /// of order rely on.
    /// </summary>
    public ArenaTests() => (_strong, _weak) = (_server.Join(GamePlan.Mid), _server.Join(GamePlan.Early));

    /// <summary>
    /// Worked out from the server's clock at each reading, so once Monday has come it means the
    /// Monday after.
    /// </summary>
    private long NextMonday => ArenaRules.FirstDayOf(ArenaRules.WeekOf(_server.Now) + 1) * GameDay.Seconds;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_fight_moves_only_the_challenger_s_points_and_its_report_names_the_same_winner()
    {
        // The winner goes from 1000 to 1025 and the rival who was attacked keeps 1000. The weak
        // player's own attack then costs that player 12, and the strong one's last arena message
        // is still about the first fight.
        Fight(_strong, _weak.Id);
        Assert.Equal((1025, 1000), (_strong.Session.Arena.Points, _weak.Session.Arena.Points));
        Fight(_weak, _strong.Id);

        foreach (var (client, won, delta, place) in new[] { (_strong, true, 25, 1), (_weak, false, -12, 2) })
        {
            var news = client.Last<ArenaMessage>();
            Assert.Equal((true, won, delta, place), (news.fought, news.won, news.delta, news.place));
            Assert.Contains(client.Id, news.top.Select(rival => rival.id));
            Assert.Equal(won, news.battle?.ToReport(client.Id).PlayerWon);
        }
    }

    [Fact]
    public void Beating_a_rival_with_more_points_gains_more()
    {
        // The rival stands 200 points higher, which makes the win worth 35 instead of 25.
        Fight(_strong, SignUpWith(points: 1200).PlayerId);

        Assert.Equal(1035, _strong.Session.Arena.Points);
    }

    [Fact]
    public void A_fight_needs_heroes_on_both_sides_another_player_and_one_of_the_day_s_five()
    {
        var heroless = _server.Join(GamePlan.Early, layout => layout.formation = []);

        Assert.Equal("no_heroes", Fight(heroless, _weak.Id).reason);
        // A player cannot fight themselves, someone without heroes or an unknown id. These three
        // refusals use up none of the day's fights, as all five still succeed below.
        Assert.All([_strong.Id, heroless.Id, 999], target => Assert.Equal("not_found", Fight(_strong, target).reason));
        for (int fight = 0; fight < ArenaRules.DailyFights; fight++)
            Assert.True(Fight(_strong, _weak.Id).ok);
        Assert.Equal("limit", Fight(_strong, _weak.Id).reason);

        _server.Pass(TimeSpan.FromDays(1));
        Assert.True(Fight(_strong, _weak.Id).ok);
    }

    [Fact]
    public void Rivals_come_nearest_in_points_first_and_others_on_asking()
    {
        long[] others = [.. new[] { 1500, 1200, 900 }.Select(points => SignUpWith(points).PlayerId)];

        // From 1000 points the gaps are 0 for the weak player, 100 for 900, 200 for 1200 and 500
        // for 1500. Three come at a time, so the last is left for the next request, and the one
        // after that starts over.
        Assert.Equal([_weak.Id, others[2], others[1]], Rivals(id: 0));
        Assert.Equal([others[0]], Rivals(ArenaOps.OtherRivals));
        Assert.Equal(_weak.Id, Rivals(ArenaOps.OtherRivals)[0]);
        // The two players at 1000 are missing from the top because they have not fought; the
        // others were signed up with an arena day.
        Assert.Equal([1500, 1200, 900], _strong.Last<ArenaMessage>().top.Select(rival => rival.points));

        List<long> Rivals(int id)
        {
            _strong.Op(new ClientMessage { op = ArenaOps.List, id = id });
            return _strong.Last<ArenaMessage>().rivals.ConvertAll(rival => rival.id);
        }
    }

    [Fact]
    public void Rivals_as_near_above_as_below_come_by_age_and_follow_the_player_s_points()
    {
        long[] others = [.. new[] { 1100, 900, 1100, 900 }.Select(points => SignUpWith(points).PlayerId)];
        // All four are 100 points away, so the order is that of signing up.
        Assert.Equal([_weak.Id, others[0], others[1], others[2], others[3]], AllRivals());

        Fight(_strong, _weak.Id);
        Assert.Equal(1025, _strong.Session.Arena.Points);
        // At 1025 points, 1100 is 75 away and 900 is 125 away, so both at 1100 now come before
        // both at 900. Age still settles each pair.
        Assert.Equal([_weak.Id, others[0], others[2], others[1], others[3]], AllRivals());

        // Joins two requests, since one brings only three of the five rivals.
        List<long> AllRivals() =>
            [
                .. new[] { 0, ArenaOps.OtherRivals }.SelectMany(id =>
                {
                    _strong.Op(new ClientMessage { op = ArenaOps.List, id = id });
                    return _strong.Last<ArenaMessage>().rivals.Select(rival => rival.id);
                }),
            ];
    }

    [Fact]
    public void A_new_account_is_offered_as_a_rival_at_once_and_a_deleted_one_no_more()
    {
        var other = _server.Join(GamePlan.Early);
        // Sorted by id, because only who is offered matters here.
        Assert.Equal([_weak.Id, other.Id], Rivals().Order());

        _server.Post("/auth/delete", new DeleteAccountAsk { token = other.Account.Token, confirm = "delete" });
        _server.Settle();
        Assert.Equal([_weak.Id], Rivals());

        List<long> Rivals()
        {
            _strong.Op(new ClientMessage { op = ArenaOps.List });
            return _strong.Last<ArenaMessage>().rivals.ConvertAll(rival => rival.id);
        }
    }

    [Fact]
    public void Every_Monday_halves_the_way_to_the_start_also_while_the_server_is_down()
    {
        var player = _server.Join(SignUpWith(points: 1800));

        _server.PassTo(NextMonday - 1);
        Assert.Equal(1800, player.Session.Arena.Points);
        _server.Pass(TimeSpan.FromSeconds(1));
        // Half of the 800 points above the start of 1000 are lost, which leaves 1400.
        Assert.Equal(1400, player.Session.Arena.Points);
        // The weak player has not fought, so there is no week to turn for them.
        Assert.DoesNotContain(_weak.Orders, order => order.kind == CommandKind.ArenaWeek);

        _server.Restart(TimeSpan.FromDays(15));
        // Fifteen days from a Monday pass two more Mondays, and both are made up for after the
        // restart: 1400 to 1200 to 1100.
        Assert.Equal(1100, _server.Read(realm => realm.Find(player.Id)!.Session.Arena.Points));

        // Only the week that was fought in has a prize, by the league in which it ended.
        var prize = Assert.Single(player.Last<MailMessage>().items, mail => mail.title == MailTexts.ArenaPrizeTitle.Ar);
        Assert.Equal((110, 6), (prize.reward?.bundle.credits, prize.reward?.items.Single().count));
    }

    [Fact]
    public void A_fighter_put_away_has_the_week_turned_at_Monday_as_one_online_has_it()
    {
        var online = _server.Join(SignUpWith(points: 1800));
        var away = _server.Join(SignUpWith(points: 1800));
        away.Disconnect();
        // One second more than the rest time puts the disconnected player away; the next check
        // confirms it, as the test would otherwise compare two players who are awake.
        _server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        Assert.False(_server.Read(realm => realm.Find(away.Id)!.IsAwake));

        _server.PassTo(NextMonday - 1);
        Assert.Equal((1800, 1800), Points());
        // Checked again because passing the time or reading the points might have woken the
        // player.
        Assert.False(_server.Read(realm => realm.Find(away.Id)!.IsAwake));
        _server.Pass(TimeSpan.FromSeconds(1));
        Assert.Equal((1400, 1400), Points());

        _server.Restart();
        // A restart within the same week must not turn it again, which would give 1200.
        Assert.Equal((1400, 1400), Points());

        (int, int) Points() =>
            _server.Read(realm => (realm.Find(online.Id)!.Digest.arenaPoints, realm.Find(away.Id)!.Digest.arenaPoints));
    }

    [Fact]
    public void A_first_fight_earns_its_weekly_prize_on_Monday_and_no_sooner()
    {
        Fight(_strong, _weak.Id);
        Assert.Equal(0, Prizes());

        _server.PassTo(NextMonday);
        Assert.Equal(1, Prizes());

        int Prizes() => _strong.Last<MailMessage>().items.Count(mail => mail.title == MailTexts.ArenaPrizeTitle.Ar);
    }

    /// <summary>
    /// All three accounts have power, and the one just signed up has no campaign entry. Being
    /// attacked does not enter a player in the arena, so only the strong one is listed there, and a
    /// place of 0 means not on the board.
    /// </summary>
    [Theory]
    [InlineData(RankKinds.Power, 3, 2)]
    [InlineData(RankKinds.Campaign, 2, 2)]
    [InlineData(RankKinds.Arena, 1, 0)]
    public void A_board_ranks_those_who_have_entered_its_contest(string kind, int rows, int weakPlace)
    {
        _server.SignUp();
        Fight(_strong, _weak.Id);

        // An unknown board is refused.
        Assert.False(_weak.Op(new ClientMessage { op = RankOps.List, name = "wealth" }).ok);
        _weak.Op(new ClientMessage { op = RankOps.List, name = kind });

        var board = _weak.Last<RankMessage>();
        Assert.Equal((kind, rows, weakPlace), (board.kind, board.rows.Count, board.myPlace));
        Assert.Equal((1, _strong.Id), (board.rows[0].place, board.rows[0].id));
        // With no row of their own, the player's value must be 0, as in the arena case.
        Assert.Equal(board.rows.Find(row => row.id == _weak.Id)?.value ?? 0, board.myValue);
    }

    private static OpAck Fight(TestClient client, long target) =>
        client.Op(new ClientMessage { op = ArenaOps.Fight, target = target });

    /// <summary>
    /// Points and day are set together: the day marks the account as having fought this week, so
    /// that it is listed at the top and turned on Monday.
    /// </summary>
    private TestAccount SignUpWith(int points) =>
        _server.SignUp(
            GamePlan.Early,
            layout => (layout.arenaPoints, layout.arenaDay) = (points, GameDay.Of(_server.Now))
        );
}
