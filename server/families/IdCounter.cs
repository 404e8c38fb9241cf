namespace Zarvikon.Server;

/// <summary>A document that gives out ids from 1, none of them twice.</summary>
public sealed class IdCounter
{
    public int last;

    public int Next() => ++last;
}
