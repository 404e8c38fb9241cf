namespace Zarvikon.Server.Tests;

public sealed class WriterGateTests
{
    /// <param name="inside">The writer that goes in at once: "o" for an ordinary one, "d" for a dear one.</param>
    /// <param name="waiting">Those who then come while it works, in their order; a dear one's name begins with d.</param>
    [Theory]
    [InlineData("o", "d1 d2 o1 d3 o2 o3 o4 d4", "d1 o1 d2 o2 d3 o3 o4 d4")]
    [InlineData("d", "d1 o1 d2", "o1 d1 d2")]
    public void Writers_come_in_as_they_came_but_dear_ones_never_two_in_a_row_while_another_waits(
        string inside,
        string waiting,
        string cameIn
    )
    {
        var gate = new WriterGate();
        Assert.True(gate.Enter(dear: inside == "d").IsCompleted);
        var writers = waiting.Split(' ').Select(name => (Name: name, Entry: gate.Enter(name[0] == 'd'))).ToList();
        Assert.All(writers, writer => Assert.False(writer.Entry.IsCompleted));

        List<string> order = [];
        foreach (var _ in writers)
        {
            gate.Leave();
            var entered = Assert.Single(writers, writer => writer.Entry.IsCompleted && !order.Contains(writer.Name));
            order.Add(entered.Name);
        }
        Assert.Equal(cameIn, string.Join(' ', order));

        gate.Leave();
        Assert.True(gate.Enter(dear: true).IsCompleted);
        Assert.False(gate.Enter(dear: false).IsCompleted);
    }
}
