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

    [Fact]
    public void Every_operation_that_the_rules_name_is_answered_by_a_family()
    {
        using var server = new TestServer();
        var player = server.Join(GamePlan.Early);
        List<string> names =
        [
            .. from table in typeof(EventOps).Assembly.GetTypes()
            where table.Name.EndsWith("Ops", StringComparison.Ordinal)
            from field in table.GetFields(BindingFlags.Public | BindingFlags.Static)
            where field.FieldType == typeof(string)
            select (string)field.GetValue(null)!,
        ];

        Assert.Contains(PostOps.Keep, names);
        Assert.All(names.Except(OtherWords), name => Assert.NotEqual("unknown", player.Op(name).reason));
    }
}
