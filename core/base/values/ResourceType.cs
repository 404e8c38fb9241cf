namespace Zarvikon.Core;

/// <summary>The five currencies, in the order every walk over them follows.</summary>
public enum ResourceType
{
    Energy,
    Alloy,
    Data,
    Quantum,
    Credits,
}
