namespace Zarvikon.Platform.Tests;

/// <summary>An app's code made ready beside the play, before a screen first shown later needs it.</summary>
public sealed class CompiledAheadTests
{
    [Fact]
    public void Every_method_of_an_assembly_is_compiled_without_a_failure_reaching_the_thread()
    {
        // Hundreds of them: a failure on any one would end the process, as nothing above the thread catches it.
        Assert.InRange(CompiledAhead.CompileAll([typeof(App).Assembly]), 500, int.MaxValue);
    }
}
