using System.Collections.Concurrent;

namespace Zarvikon.Platform;

/// <summary>A tree of nodes under one light. It is plain data, and works without any graphics.</summary>
public sealed class Scene : IDisposable
{
    public Scene() => Root = new Node(this);

    /// <summary>Raised once the nodes are gone, so that a renderer frees what it made for them.</summary>
    internal event Action? Disposed;

    public Node Root { get; }
    public Lighting Lighting { get; } = new();

    /// <summary>The camera that fills the screen. Cameras with a target of their own need only be in the tree.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>Asked each frame. While it holds, the main camera draws only its background.</summary>
    public Func<bool>? IsCovered { get; set; }

    /// <summary>In pixels. The host keeps it in step with the window.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>Seeded, so that a scene stepped the same way gives the same picture.</summary>
    internal Random Random { get; } = new(1);

    internal ConcurrentQueue<(Material Material, RehearsedLight Light, Mesh? Mesh)> Unrehearsed { get; } = [];

    /// <summary>
    /// Has the next picture compile a material's shaders and upload its textures, showing nothing, so that its
    /// first real use does not stall. Any thread may ask.
    /// </summary>
    /// <param name="light">For a lit material, which of its shaders: each one can cost a frame of its own.</param>
    /// <param name="mesh">
    /// What it is drawn on, a flat square if none: a driver may make a shader again for the first draw of another mesh.
    /// </param>
    public void Rehearse(Material material, RehearsedLight light = RehearsedLight.Both, Mesh? mesh = null) =>
        Unrehearsed.Enqueue((material, light, mesh));

    internal ConcurrentQueue<Material> UnrehearsedLines { get; } = [];

    /// <summary>The same for a line: lines are drawn by shaders of their own.</summary>
    public void RehearseLine(Material material) => UnrehearsedLines.Enqueue(material);

    /// <summary>Moves the particles on.</summary>
    public void Advance(float seconds) => Advance(Root, seconds);

    public void Dispose()
    {
        Root.Destroy();
        MainCamera = null;
        Disposed?.Invoke();
        Disposed = null;
    }

    private void Advance(Node node, float seconds)
    {
        if (!node.Active)
            return;
        if (node is Emitter emitter)
            emitter.Advance(seconds, Random);
        foreach (var child in node.ChildSpan)
            Advance(child, seconds);
    }
}

/// <summary>
/// Which shaders of a lit material to make ready. Shadows end at a distance, so zooming out switches from the one to
/// the other.
/// </summary>
[Flags]
public enum RehearsedLight
{
    Shadowed = 1,
    Unshadowed = 2,
    Both = Shadowed | Unshadowed,
}
