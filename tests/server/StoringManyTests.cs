namespace Zarvikon.Server.Tests;

/// <summary>
/// A turn that stores many games makes their texts and digests on several cores, and must store, and place on the
/// boards, what one at a time does.
/// </summary>
public sealed class StoringManyTests
{
    private static readonly GamePlan?[] Plans =
    [
        null,
        GamePlan.Early,
        GamePlan.Early with
        {
            CoreLevel = 8,
            ResearchLevel = 2,
            RobotsPerStack = 120,
        },
        GamePlan.Mid,
        GamePlan.Mid with
        {
            CoreLevel = 18,
            ResearchLevel = 5,
            RobotsPerStack = 900,
        },
        GamePlan.Late,
        null,
        GamePlan.Mid,
    ];

    [Fact]
    public void A_turn_storing_many_games_stores_the_texts_digests_and_board_places_that_they_store_one_at_a_time()
    {
        Assert.True(Plans.Length >= Player.ManyToStore);
        using var together = new TestServer();
        using var alone = new TestServer();
        var ids = Plans.Select(plan => together.SignUp(plan).PlayerId).ToList();
        Assert.Equal(ids, Plans.Select(plan => alone.SignUp(plan).PlayerId));

        // Some are digested within the turn, as a look at the digest does, and so before the turn stores them.
        for (var round = 1; round <= 2; round++)
        {
            together.Do(realm => ids.ForEach(id => Change(realm, id, round, look: id % 3 == 0)));
            foreach (var id in ids)
                alone.Do(realm => Change(realm, id, round, look: id % 3 == 0));

            Assert.Equal(Stored(alone, ids), Stored(together, ids));
            Assert.Equal(Boards(alone, ids), Boards(together, ids));
        }
        // The hashes kept are those of the texts stored: a turn that changes none of the games writes nothing.
        foreach (var server in new[] { together, alone })
            Assert.False(server.Read(realm => realm.Transact(() => ids.ForEach(id => Touch(realm, id)))));
    }

    [Fact]
    public void A_save_that_fails_among_many_takes_the_whole_turn_back_and_the_next_stores_them_all()
    {
        using var server = new TestServer();
        var ids = Plans.Select(plan => server.SignUp(plan).PlayerId).ToList();
        var before = Stored(server, ids);
        var sums = Sums(server, ids);
        var boards = Boards(server, ids);
        // The write of a game in the middle of the turn fails, once several before it are written.
        foreach (var when in new[] { "INSERT", "UPDATE" })
            server.Sql(
                $"CREATE TRIGGER refused_{when} BEFORE {when} ON documents WHEN NEW.id = {ids[4]} "
                    + "BEGIN SELECT RAISE(ABORT, 'refused'); END"
            );

        Assert.ThrowsAny<Exception>(() =>
            server.Read(realm => realm.Transact(() => ids.ForEach(id => Change(realm, id, round: 1))))
        );

        Assert.Equal(before, Stored(server, ids));
        Assert.Equal(sums, Sums(server, ids));
        Assert.Equal(boards, Boards(server, ids));
        server.Sql("DROP TRIGGER refused_INSERT");
        server.Sql("DROP TRIGGER refused_UPDATE");
        server.Do(realm => ids.ForEach(id => Change(realm, id, round: 1)));
        var after = Stored(server, ids);
        Assert.All(ids, (id, index) => Assert.NotEqual(before[index], after[index]));
        Assert.NotEqual(boards, Boards(server, ids));
        Assert.All(
            after,
            stored => Assert.Equal(SignalsGiven, RecordJson.Read<BaseLayout>(stored.Layout!).signals % 1000)
        );
    }

    private const long SignalsGiven = 7;

    /// <summary>
    /// Gives each game something that its layout shows, and robots that move it on the power board by as much as its id
    /// and the round make them, so that the boards' order changes.
    /// </summary>
    /// <param name="look">Whether to read the digest within the turn.</param>
    private static void Change(Realm realm, long id, int round, bool look = false)
    {
        var player = realm.Find(id)!;
        var layout = player.Session.PeekLayout(player.TickedTo);
        layout.signals = layout.signals / 1000 * 1000 + 1000 + SignalsGiven;
        // The stacks are the session's own: the layout is given new ones.
        layout.army =
        [
            .. layout.army.Select(stack => new UnitStack(
                stack.unitClass,
                stack.tier,
                stack.count + (id * 7 + round * 11) % 23
            )),
        ];
        player.Replace(layout);
        if (look)
            _ = player.Digest;
    }

    private static void Touch(Realm realm, long id) => realm.CurrentTurn.Touch(realm.Find(id)!);

    private static List<(string? Layout, string? Digest)> Stored(TestServer server, List<long> ids) =>
        server.Read(realm =>
            ids.Select(id =>
                    (
                        realm.Storage.ReadDocument(Player.DocumentKind, id),
                        realm.Storage.ReadDocument(PlayerDigest.DocumentKind, id)
                    )
                )
                .ToList()
        );

    /// <summary>Each game's digest, and its place on every board and among the arena's rivals and the convoys.</summary>
    private static List<string> Boards(TestServer server, List<long> ids) =>
        server.Read(realm =>
        {
            var rankings = realm.Rankings;
            List<string> boards =
            [
                .. ids.Select(id => realm.Find(id)!)
                    .Select(player =>
                        RecordJson.Write(player.Digest)
                        + string.Concat(
                            RankKinds.All.Select(kind => $" {kind} {rankings.PlaceOf(kind, player.Id, player.Digest)}")
                        )
                        + $" power {rankings.PowerOf(player.Id)}"
                    ),
                string.Join(" ", rankings.Rivals.Near(ArenaRules.StartPoints)),
                string.Join(
                    " ",
                    rankings.Convoys.Within(1, 40, allBackBy: 0).Select(road => $"{road.OwnerId}/{road.Convoy.id}")
                ),
            ];
            return boards;
        });

    private static List<string> Sums(TestServer server, List<long> ids) =>
        server.Read(realm =>
            ids.Select(id => realm.Find(id)!)
                .Select(player => NetFormat.Sum(LayoutChecksum.Of(player.Session.PeekLayout(player.TickedTo))))
                .ToList()
        );
}
