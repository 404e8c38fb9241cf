namespace Zarvikon.Platform.Tests;

/// <summary>Tests that use SDL, the running app or the log, all of which a process has once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = nameof(ProcessWide);
}
