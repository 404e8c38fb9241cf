/*
 * Keeps five currency amounts as one value, with arithmetic, comparison and access by
 * ResourceType. The operations work on each component separately and return a new bundle; only the
 * indexer's setter and direct writes to the fields change one in place. A new currency has to be
 * added to the fields, Count, Types, both indexer switches and each operation that lists the
 * components, all in the same order, since the constructor takes five longs that are easily
 * swapped.
 */
namespace Zarvikon.Core;

/// <summary>An amount of each currency. Components may be negative; nothing here clamps by itself.</summary>
public struct ResourceBundle(long energy, long alloy, long data, long quantum, long credits)
    : IEquatable<ResourceBundle>
{
    public const int Count = 5;

    public long energy = energy;
    public long alloy = alloy;
    public long data = data;
    public long quantum = quantum;
    public long credits = credits;

    /// <summary>Every currency, in order.</summary>
    public static ReadOnlySpan<ResourceType> Types =>
        [ResourceType.Energy, ResourceType.Alloy, ResourceType.Data, ResourceType.Quantum, ResourceType.Credits];

    public readonly bool IsZero => this == default;

    public long this[ResourceType type]
    {
        readonly get =>
            type switch
            {
                ResourceType.Energy => energy,
                ResourceType.Alloy => alloy,
                ResourceType.Data => data,
                ResourceType.Quantum => quantum,
                ResourceType.Credits => credits,
                _ => throw new ArgumentOutOfRangeException(nameof(type)),
            };
        // Replaces the whole bundle with a copy that differs in one component. An unknown type
        // throws before the assignment, so the bundle keeps its old amounts.
        set =>
            this = type switch
            {
                ResourceType.Energy => this with { energy = value },
                ResourceType.Alloy => this with { alloy = value },
                ResourceType.Data => this with { data = value },
                ResourceType.Quantum => this with { quantum = value },
                ResourceType.Credits => this with { credits = value },
                _ => throw new ArgumentOutOfRangeException(nameof(type)),
            };
    }

    /// <summary>
    /// Starts from all zeros and goes through the indexer, so an unknown type throws here as well.
    /// </summary>
    public static ResourceBundle Of(ResourceType type, long amount) => new() { [type] = amount };

    public static ResourceBundle Min(ResourceBundle a, ResourceBundle b) =>
        new(
            Math.Min(a.energy, b.energy),
            Math.Min(a.alloy, b.alloy),
            Math.Min(a.data, b.data),
            Math.Min(a.quantum, b.quantum),
            Math.Min(a.credits, b.credits)
        );

    /// <summary>
    /// Each currency must suffice by itself, as a surplus in one never pays for another. Two
    /// bundles may each fail to cover the other: 5 energy and 0 alloy against 0 energy and 5 alloy.
    /// A negative cost is covered even by 0.
    /// </summary>
    public readonly bool Covers(ResourceBundle cost) =>
        energy >= cost.energy
        && alloy >= cost.alloy
        && data >= cost.data
        && quantum >= cost.quantum
        && credits >= cost.credits;

    /// <summary>The same bundle with every negative component taken as 0.</summary>
    public readonly ResourceBundle AtLeastZero() =>
        new(Math.Max(0, energy), Math.Max(0, alloy), Math.Max(0, data), Math.Max(0, quantum), Math.Max(0, credits));

    /// <summary>Multiplies every component and rounds it down.</summary>
    public readonly ResourceBundle Scale(double factor)
    {
        return new(Scaled(energy), Scaled(alloy), Scaled(data), Scaled(quantum), Scaled(credits));

        // Floor rounds towards the lower number, not towards zero: 5 at 0.5 becomes 2, but -5
        // becomes -3. The product is a double, so amounts beyond 2^53 can lose their last digits.
        long Scaled(long amount) => (long)Math.Floor(amount * factor);
    }

    public readonly ResourceBundle Times(long n) => new(energy * n, alloy * n, data * n, quantum * n, credits * n);

    public static ResourceBundle operator +(ResourceBundle a, ResourceBundle b) =>
        new(a.energy + b.energy, a.alloy + b.alloy, a.data + b.data, a.quantum + b.quantum, a.credits + b.credits);

    public static ResourceBundle operator -(ResourceBundle a, ResourceBundle b) =>
        new(a.energy - b.energy, a.alloy - b.alloy, a.data - b.data, a.quantum - b.quantum, a.credits - b.credits);

    public static bool operator ==(ResourceBundle a, ResourceBundle b) => a.Equals(b);

    public static bool operator !=(ResourceBundle a, ResourceBundle b) => !a.Equals(b);

    public readonly bool Equals(ResourceBundle other) =>
        energy == other.energy
        && alloy == other.alloy
        && data == other.data
        && quantum == other.quantum
        && credits == other.credits;

    public override readonly bool Equals(object? obj) => obj is ResourceBundle other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(energy, alloy, data, quantum, credits);

    public override readonly string ToString() => $"E{energy} A{alloy} D{data} Q{quantum} C{credits}";
}
