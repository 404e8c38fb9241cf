namespace Zarvikon.Core;

/// <summary>The built-in world. It is no part of the balance pack: client and server each make their own.</summary>
public static class StarterWorld
{
    public static WorldRules Create() => new();
}
