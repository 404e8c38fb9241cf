namespace Zarvikon.Platform;

/// <summary>
/// Ties a sound to a node. It is at full volume within <paramref name="MinDistance"/> of the listener, fades in a
/// straight line to silence at <paramref name="MaxDistance"/>, and stops when the node is hidden or destroyed.
/// </summary>
public sealed record SoundPlace(Node Node, float MinDistance, float MaxDistance)
{
    /// <summary>The gains of the left and the right ear.</summary>
    internal Vector2 BalanceFor(Listener listener)
    {
        var offset = Node.WorldPosition - listener.Position;
        float distance = offset.Length();
        float loudness =
            distance <= MinDistance ? 1 : Math.Max(0, (MaxDistance - distance) / (MaxDistance - MinDistance));
        float side = distance > 0 ? Vector3.Dot(offset, listener.Right) / distance : 0;
        return new Vector2(Math.Min(1, 1 - side), Math.Min(1, 1 + side)) * loudness;
    }
}

/// <summary>Where the scene is heard from, and the unit direction of the right ear.</summary>
internal readonly record struct Listener(Vector3 Position, Vector3 Right);
