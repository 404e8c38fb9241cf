using System.Reflection;

namespace Zarvikon.Core.Tests;

/// <summary>The rules' code made ready beside the play, before a rare moment first needs it.</summary>
public sealed class PrecompilingTests
{
    [Fact]
    public void Every_method_of_the_rules_is_compiled_without_a_failure_reaching_the_thread()
    {
        // Thousands of them: a failure on any one would end the process, as nothing above the thread catches it.
        var own = Precompiling.All([typeof(GameSession).Assembly], callsFollowed: 0, CancellationToken.None);
        var followed = Precompiling.All([typeof(GameSession).Assembly], callsFollowed: 3, CancellationToken.None);

        Assert.InRange(own, 1_000, int.MaxValue);
        Assert.InRange(followed, own + 1, int.MaxValue);
    }

    [Fact]
    public void Told_to_stop_it_compiles_nothing_more()
    {
        using var stopped = new CancellationTokenSource();
        stopped.Cancel();

        Assert.Equal(0, Precompiling.All([typeof(GameSession).Assembly], callsFollowed: 3, stopped.Token));
    }

    [Fact]
    public void The_generic_code_that_a_body_calls_is_found_with_the_types_that_it_gives_past_operands_of_every_size()
    {
        var found = Precompiling.GenericCallees(typeof(Calls).GetMethod(nameof(Calls.Mixed))!);

        // The last of them, after every other operand, shows that none was misread.
        Assert.Subset(
            found.Select(call => (call.Callee.Name, call.Callee.DeclaringType, call.Made)).ToHashSet(),
            new HashSet<(string, Type?, Type?)>
            {
                ("GetValueOrDefault", typeof(CollectionExtensions), null),
                ("Select", typeof(Enumerable), null),
                (".ctor", typeof(List<(int, long)>), typeof(List<(int, long)>)),
                ("Add", typeof(List<(int, long)>), null),
                ("ToList", typeof(Enumerable), null),
            }
        );
        Assert.Equal("ToList", found[^1].Callee.Name);
        Assert.Equal(
            [typeof(Calls), typeof(long)],
            ((MethodInfo)found.First(call => call.Callee.Name == "Select").Callee).GetGenericArguments()
        );
        // In a generic type's method, what it calls is given the type's own arguments.
        var inGeneric = typeof(Calls.Holder<Calls>).GetMethod(nameof(Calls.Holder<Calls>.Listed))!;
        Assert.Equal(
            [typeof(List<Calls>)],
            Precompiling.GenericCallees(inGeneric).Select(call => call.Callee.DeclaringType)
        );
    }

    [Fact]
    public void An_enumerator_that_only_implements_its_interfaces_is_compiled_too()
    {
        // Called by nothing: an iterator's MoveNext has no entry point of its own until one is asked for.
        var iterator = typeof(Calls)
            .GetNestedTypes(BindingFlags.NonPublic)
            .Single(type => type.Name.Contains("Counted"));
        var moveNext = iterator.GetMethod("MoveNext", BindingFlags.Instance | BindingFlags.NonPublic)!;
        // Once, so that what preparing itself first calls is compiled already and only the enumerator is counted.
        Assert.True(Precompiling.TryPrepare(typeof(Calls).GetMethod(nameof(Calls.Mixed))!));
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.True(Precompiling.TryPrepare(moveNext));

        Assert.Equal(before + 1, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    private sealed class Calls
    {
        private readonly long _power = 1;

        /// <summary>A switch, a long, a double, a string and branches, each read past before the calls after them.</summary>
        public static List<long> Mixed(List<Calls> all, int kind, Dictionary<int, string> names)
        {
            var label = kind switch
            {
                0 => "none",
                1 => "one",
                2 => "two",
                3 => "three",
                _ => names.GetValueOrDefault(kind) ?? "many",
            };
            var scale = label.Length > 3 ? 2.5 : 1_234_567_890_123L;
            var powers = all.Select(one => one._power + (long)scale);
            List<(int, long)> pairs = [];
            pairs.Add((kind, 0L));
            return powers.Where(power => power > pairs.Count).ToList();
        }

        public static IEnumerable<int> Counted(int upTo)
        {
            for (var count = 0; count < upTo; count++)
                yield return count;
        }

        public sealed class Holder<T>
        {
            public List<T> Listed() => new();
        }
    }
}
