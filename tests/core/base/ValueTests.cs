/*
 * Tests two small value types without a session: how a resource bundle is scaled and how an item
 * id is read as a shard stack.
 */
namespace Zarvikon.Core.Tests;

public class ValueTests
{
    /// <summary>
    /// Down means towards negative infinity: -3.5 becomes -4, not -3. A share below one whole unit,
    /// such as 0.75, is lost.
    /// </summary>
    [Theory]
    [InlineData(7, 0.5, 3)]
    [InlineData(-7, 0.5, -4)]
    [InlineData(10, 0.25, 2)]
    [InlineData(3, 0.25, 0)]
    [InlineData(5, 1.0, 5)]
    public void Scaling_rounds_every_component_down(long amount, double factor, long expected)
    {
        var scaled = new ResourceBundle(amount, amount, amount, amount, amount).Scale(factor);

        Assert.Equal(new ResourceBundle(expected, expected, expected, expected, expected), scaled);
    }

    /// <summary>
    /// The prefix is case-sensitive. A bare prefix still counts as shards though its core id is
    /// empty, so IsShards has to be asked, not CoreId.
    /// </summary>
    [Theory]
    [InlineData("shard:", true, "")]
    [InlineData("shard:featured", true, "featured")]
    [InlineData("Shard:featured", false, "")]
    [InlineData("elixir", false, "")]
    public void Shard_stacks_are_named_by_their_exact_prefix(string id, bool isShards, string coreId)
    {
        var stack = new ItemStack(id, 1);

        Assert.Equal((isShards, coreId), (stack.IsShards, stack.CoreId));
    }
}
