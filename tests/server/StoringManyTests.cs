namespace Zarvikon.Server.Tests;

/// <summary>A turn that stores many games makes their texts on several cores, and must store what one at a time does.</summary>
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
    public void A_turn_storing_many_games_stores_the_texts_and_digests_that_they_store_one_at_a_time()
    {
        Assert.True(Plans.Length >= Player.ManyToStore);
        using var together = new TestServer();
        using var alone = new TestServer();
        var ids = Plans.Select(plan => together.SignUp(plan).PlayerId).ToList();
        Assert.Equal(ids, Plans.Select(plan => alone.SignUp(plan).PlayerId));

        together.Do(realm => ids.ForEach(id => Change(realm, id)));
        foreach (var id in ids)
            alone.Do(realm => Change(realm, id));

        Assert.Equal(Stored(alone, ids), Stored(together, ids));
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
        // The write of a game in the middle of the turn fails, once several before it are written.
        foreach (var when in new[] { "INSERT", "UPDATE" })
            server.Sql(
                $"CREATE TRIGGER refused_{when} BEFORE {when} ON documents WHEN NEW.id = {ids[4]} "
                    + "BEGIN SELECT RAISE(ABORT, 'refused'); END"
            );

        Assert.ThrowsAny<Exception>(() =>
            server.Read(realm => realm.Transact(() => ids.ForEach(id => Change(realm, id))))
        );

        Assert.Equal(before, Stored(server, ids));
        Assert.Equal(sums, Sums(server, ids));
        server.Sql("DROP TRIGGER refused_INSERT");
        server.Sql("DROP TRIGGER refused_UPDATE");
        server.Do(realm => ids.ForEach(id => Change(realm, id)));
        var after = Stored(server, ids);
        Assert.All(ids, (id, index) => Assert.NotEqual(before[index], after[index]));
        Assert.All(
            after,
            stored => Assert.Equal(SignalsGiven, RecordJson.Read<BaseLayout>(stored.Layout!).signals % 1000)
        );
    }

    private const long SignalsGiven = 7;

    /// <summary>Gives each game something that its layout and digest show.</summary>
    private static void Change(Realm realm, long id)
    {
        var player = realm.Find(id)!;
        var layout = player.Session.PeekLayout(player.TickedTo);
        layout.signals = layout.signals / 1000 * 1000 + 1000 + SignalsGiven;
        player.Replace(layout);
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

    private static List<string> Sums(TestServer server, List<long> ids) =>
        server.Read(realm =>
            ids.Select(id => realm.Find(id)!)
                .Select(player => NetFormat.Sum(LayoutChecksum.Of(player.Session.PeekLayout(player.TickedTo))))
                .ToList()
        );
}
