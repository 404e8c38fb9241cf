// A process has one running game, one language and one clock.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Zarvikon.Game.Tests.FreshStatics]
