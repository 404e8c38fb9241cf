namespace Zarvikon.Platform;

/// <summary>A picture that a <see cref="Camera"/> draws and the interface shows.</summary>
public sealed class RenderTexture(string name, int width, int height) : GraphicsResource(name)
{
    public int Width { get; } = Math.Max(width, 1);
    public int Height { get; } = Math.Max(height, 1);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// The GL texture: RGBA8, sRGB colours, premultiplied alpha, row 0 at the bottom. It is 0 until first drawn,
    /// after disposal, and without graphics.
    /// </summary>
    public uint Handle { get; internal set; }

    /// <summary>The pixels behind <see cref="Handle"/>: on a slow machine no more than are shown.</summary>
    internal (int Width, int Height) DrawnSize { get; set; }

    /// <summary>The pixels that it took up on the screen when last painted.</summary>
    internal Vector2? ShownSize { get; set; }

    /// <summary>Counts the times it was drawn, so that whoever shows it knows when to paint again.</summary>
    public int Version { get; internal set; }
}
