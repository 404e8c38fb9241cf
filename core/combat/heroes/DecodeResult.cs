namespace Zarvikon.Core;

/// <summary>What one decode drew.</summary>
/// <param name="Guaranteed">The Legendary came from the guarantee, not from the roll.</param>
public sealed record DecodeResult(CoreSpec Core, int Shards, bool Guaranteed);
