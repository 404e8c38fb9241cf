namespace Zarvikon.Core;

/// <summary>A running 64-bit FNV-1a hash.</summary>
internal struct Fnv1a()
{
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public ulong Value { get; private set; } = OffsetBasis;

    /// <summary>One round of the hash over a byte or over a whole UTF-16 code unit.</summary>
    public void Mix(ushort unit) => Value = unchecked((Value ^ unit) * Prime);

    /// <summary>Adds each number as eight bytes, least significant first.</summary>
    /// <remarks>
    /// The hash is worked out in a local, which stays in a register: a player's whole state is hashed after each
    /// change, and a round trip through memory for every byte made that several times slower.
    /// </remarks>
    public void Add(params ReadOnlySpan<long> numbers)
    {
        var value = Value;
        foreach (var number in numbers)
        {
            var bytes = unchecked((ulong)number);
            for (var shift = 0; shift < 64; shift += 8)
                value = unchecked((value ^ ((bytes >> shift) & 0xFF)) * Prime);
        }
        Value = value;
    }

    public void Add(bool flag) => Add(flag ? 1 : 0);

    /// <summary>Adds the length, then each code unit whole.</summary>
    public void Add(string? text)
    {
        text ??= "";
        Add(text.Length);
        var value = Value;
        foreach (var unit in text)
            value = unchecked((value ^ unit) * Prime);
        Value = value;
    }

    public void Add(ResourceBundle bundle) =>
        Add(bundle.energy, bundle.alloy, bundle.data, bundle.quantum, bundle.credits);
}
