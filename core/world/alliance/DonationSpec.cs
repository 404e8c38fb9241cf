namespace Zarvikon.Core;

/// <summary>What one donation costs and earns at core level 1.</summary>
public sealed class DonationSpec
{
    public ResourceType resource;
    public long amount;
    public int points;

    // csharpier-ignore
    internal static List<DonationSpec> Starter() =>
    [
        new() { resource = ResourceType.Energy, amount = 1_000, points = 10 },
        new() { resource = ResourceType.Alloy,  amount = 1_000, points = 10 },
        new() { resource = ResourceType.Data,   amount = 250,   points = 10 },
    ];
}
