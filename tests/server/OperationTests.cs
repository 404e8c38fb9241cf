/*
 * Collects operation names by reflection from the string fields of the types whose names end in
 * "Ops", and sends them to a running server. One test requires that none is answered with
 * "unknown"; the other sends each with random arguments and then restarts the server. A constant
 * added to such a table is therefore covered at once, and one that is no operation has to be
 * listed in OtherWords.
 */
using System.Reflection;

namespace Zarvikon.Server.Tests;

public sealed class OperationTests
{
    /// <summary>Chat channels and refusals, which share the operations' tables.</summary>
    private static readonly string[] OtherWords =
    [
        AllianceOps.Sector,
        AllianceOps.Alliance,
        AllianceOps.Private,
        ArenaOps.NoFightsLeft,
        ArenaOps.NoHeroes,
        ConvoyOps.Gone,
    ];

    private static List<string> Names =>
        [
            .. from table in typeof(EventOps).Assembly.GetTypes()
            where table.Name.EndsWith("Ops", StringComparison.Ordinal)
            from word in table.GetFields(BindingFlags.Public | BindingFlags.Static)
            where word.FieldType == typeof(string)
            select (string)word.GetValue(null)!,
        ];

    [Fact]
    public void Every_operation_that_the_rules_name_is_answered_by_a_family()
    {
        using var server = new TestServer();
        var player = server.Join(GamePlan.Early);

        // Assert.All passes on an empty list, so this shows first that the reflection found
        // something.
        Assert.Contains(PostOps.Keep, Names);
        Assert.All(Names.Except(OtherWords), name => Assert.NotEqual("unknown", player.Op(name).reason));
    }

    [Fact]
    public void No_operation_fails_on_wild_arguments_and_the_world_loads_again_afterwards()
    {
        long[] numbers = [0, 1, 2, 3, -1, 99, int.MaxValue, int.MinValue, long.MaxValue, long.MinValue];
        string[] texts = ["", " ", "Wolves", "WOLF", "'; --", "\0\n\u202E", "😀😀😀", new('ع', 900), .. OtherWords];
        // The fixed seed makes a failing run repeat with the same arguments.
        var random = new Random(1);
        using var server = new TestServer();
        TestClient[] players = [server.Join(GamePlan.Mid), server.Join(GamePlan.Late)];
        var founded = players[0]
            .Op(
                new ClientMessage
                {
                    op = AllianceOps.Create,
                    name = "Iron Hand",
                    tag = "IRON",
                }
            );
        Assert.True(founded.ok);

        // Leave is not sent, as it could take the founder out of the alliance made above.
        foreach (var name in Names.Except([AllianceOps.Leave]))
        {
            // The answers are not looked at: a refusal is as good as a success here.
            for (var attempt = 0; attempt < 8; attempt++)
                Any(players).Op(Wild(name));
            server.Pass(TimeSpan.FromSeconds(10));
        }
        server.Restart(down: TimeSpan.FromDays(8));

        Assert.All(players, player => Assert.True(player.IsOnline));

        T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
        // Saturating turns long.MaxValue into int.MaxValue, where a plain unchecked cast would
        // give -1.
        int AnyInt() => int.CreateSaturating(Any(numbers));
        ClientMessage Wild(string op) =>
            new()
            {
                op = op,
                name = Any(texts),
                tag = Any(texts),
                text = Any(texts),
                channel = Any(texts),
                target = Any(numbers),
                rank = AnyInt(),
                open = random.Next(2) == 0,
                id = AnyInt(),
                x = AnyInt(),
                y = AnyInt(),
            };
    }
}
