namespace Zarvikon.Core.Tests;

/// <summary>The rules' code made ready beside the play, before a rare moment first needs it.</summary>
public sealed class PrecompilingTests
{
    [Fact]
    public void Every_method_of_the_rules_is_compiled_without_a_failure_reaching_the_thread()
    {
        // Thousands of them: a failure on any one would end the process, as nothing above the thread catches it.
        Assert.InRange(Precompiling.All([typeof(GameSession).Assembly], CancellationToken.None), 1_000, int.MaxValue);
    }

    [Fact]
    public void Told_to_stop_it_compiles_nothing_more()
    {
        using var stopped = new CancellationTokenSource();
        stopped.Cancel();

        Assert.Equal(0, Precompiling.All([typeof(GameSession).Assembly], stopped.Token));
    }
}
