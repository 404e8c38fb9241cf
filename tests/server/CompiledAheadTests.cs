namespace Zarvikon.Server.Tests;

/// <summary>The server's code made ready beside the play, before a rare duty first needs it.</summary>
public sealed class CompiledAheadTests
{
    [Fact]
    public void Every_method_of_the_server_and_the_rules_is_compiled_without_a_failure_reaching_the_thread()
    {
        // Thousands of them: a failure on any one would end the process, as nothing above the thread catches it.
        Assert.InRange(CompiledAhead.CompileAll(CancellationToken.None), 1_000, int.MaxValue);
    }

    [Fact]
    public void Every_kind_of_document_and_an_order_are_rehearsed_with_one_of_each_thing_that_they_may_hold()
    {
        using var server = new TestServer();

        // A failure would pass unseen beside the play, leaving its writing to be made on the writer.
        Assert.All(
            server.Realm.DocumentTypes,
            type => Assert.NotEmpty(RecordJson.WriteUtf8(CompiledAhead.Filled(type, depth: 0)!))
        );
        // Read back too, as a mailbox is when its player first comes, and each message written as it is sent: one that
        // failed would pass unseen beside the play, leaving its code to be made on the writer.
        Assert.All([.. server.Realm.DocumentTypes, .. CompiledAhead.Copied], type => Assert.NotNull(CopyOf(type)));
        Assert.Contains(typeof(AllianceView), CompiledAhead.Messages);
        Assert.All(
            CompiledAhead.Messages,
            type => Assert.NotEmpty(RecordJson.WriteUtf8(CompiledAhead.Filled(type, depth: 0)!))
        );
        var order = (EventMessage)CompiledAhead.Filled(typeof(EventMessage), depth: 0)!;
        Assert.Equal(
            (1, 1, 1),
            (order.cmd!.units.Count, order.raid!.attacker.Count, order.raid.log[0].AttackerLeft.Count)
        );
    }

    private static object? CopyOf(Type type) =>
        typeof(RecordJson)
            .GetMethod(nameof(RecordJson.Copy))!
            .MakeGenericMethod(type)
            .Invoke(null, [CompiledAhead.Filled(type, depth: 0)]);

    [Fact]
    public void A_server_that_stops_compiles_nothing_more()
    {
        using var stopped = new CancellationTokenSource();
        stopped.Cancel();

        Assert.Equal(0, CompiledAhead.CompileAll(stopped.Token));
    }
}
