namespace Zarvikon.Server.Tests;

public sealed class WriterGateTests
{
    /// <param name="inside">
    /// The writer that goes in at once. Each is "o" for an ordinary one, "d" for a dear one or "b" for the beat's, which
    /// is dear and goes ahead of the dear ones that wait, a number, and after a colon how many milliseconds it works.
    /// </param>
    /// <param name="waiting">Those who then come while it works, in their order.</param>
    [Theory]
    [InlineData("o0:1", "d1:1 d2:1 o1:1 d3:1 o2:1 o3:1 o4:1 d4:1", "d1 o1 d2 o2 d3 o3 o4 d4")]
    [InlineData("d0:1", "d1:1 o1:1 d2:1", "o1 d1 d2")]
    [InlineData("d0:4", "o1:3 d1:4 d2:1 o2:3 o3:3 o4:3 o5:3 o6:3", "o1 d1 o2 o3 o4 o5 d2 o6")]
    // The beat takes the next dear turn, whatever dear ones wait, and alone goes in at once.
    [InlineData("o0:1", "d1:1 d2:1 b1:1 o1:1 b2:1", "b1 o1 b2 d1 d2")]
    [InlineData("b0:1", "d1:1 b1:1", "b1 d1")]
    public void Writers_come_in_as_they_came_but_dear_ones_take_turns_and_a_quarter_of_the_time_while_others_wait(
        string inside,
        string waiting,
        string cameIn
    )
    {
        var now = 0L;
        var gate = new WriterGate(() => now, mostCredit: 4_000);
        var working = Writer(inside);
        Assert.True(gate.Enter(working.IsDear).IsCompleted);
        var writers = waiting
            .Split(' ')
            .Select(Writer)
            .Select(writer => (writer, Entry: gate.Enter(writer.IsDear, ahead: writer.Name[0] == 'b')));
        var lines = writers.ToList();
        Assert.All(lines, line => Assert.False(line.Entry.IsCompleted));

        List<string> order = [];
        foreach (var _ in lines)
        {
            now += working.Microseconds;
            gate.Leave();
            working = Assert.Single(lines, line => line.Entry.IsCompleted && !order.Contains(line.writer.Name)).writer;
            order.Add(working.Name);
        }
        Assert.Equal(cameIn, string.Join(' ', order));

        gate.Leave();
        Assert.True(gate.Enter(dear: true).IsCompleted);
        Assert.False(gate.Enter(dear: false).IsCompleted);
    }

    private static (string Name, bool IsDear, long Microseconds) Writer(string text) =>
        text.Split(':') is [var name, var milliseconds]
            ? (name, name[0] is 'd' or 'b', long.Parse(milliseconds) * 1_000)
            : default;
}
