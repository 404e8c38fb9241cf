namespace Zarvikon.Server.Tests;

public sealed class WriterGateTests
{
    [Fact]
    public void Writers_come_in_as_they_came_but_dear_ones_never_two_in_a_row_while_another_waits()
    {
        var gate = new WriterGate();
        Assert.True(gate.Enter(dear: false).IsCompleted);
        var waiting = new[] { ("d1", true), ("d2", true), ("o1", false), ("d3", true), ("o2", false) }
            .Select(writer => (Name: writer.Item1, Entry: gate.Enter(writer.Item2)))
            .ToList();
        Assert.All(waiting, writer => Assert.False(writer.Entry.IsCompleted));

        List<string> cameIn = [];
        foreach (var _ in waiting)
        {
            gate.Leave();
            var entered = Assert.Single(waiting, writer => writer.Entry.IsCompleted && !cameIn.Contains(writer.Name));
            cameIn.Add(entered.Name);
        }
        Assert.Equal(["d1", "o1", "d2", "o2", "d3"], cameIn);

        gate.Leave();
        Assert.True(gate.Enter(dear: true).IsCompleted);
        Assert.False(gate.Enter(dear: false).IsCompleted);
    }
}
