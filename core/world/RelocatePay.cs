namespace Zarvikon.Core;

/// <summary>How a move of the base is paid for. The server's order carries the name.</summary>
public enum RelocatePay
{
    Free,
    Item,
    Resources,
}
