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
    public void A_server_that_stops_compiles_nothing_more()
    {
        using var stopped = new CancellationTokenSource();
        stopped.Cancel();

        Assert.Equal(0, CompiledAhead.CompileAll(stopped.Token));
    }
}
