namespace Zarvikon.Platform;

/// <summary>
/// Data of which a renderer keeps a copy until the scene is torn down. Disposing frees that copy sooner; should the
/// resource be drawn again, it is simply copied again.
/// </summary>
public abstract class GraphicsResource(string name) : IDisposable
{
    internal event Action<GraphicsResource>? Disposed;

    public string Name { get; } = name;

    public void Dispose() => Disposed?.Invoke(this);

    public override string ToString() => Name;
}
