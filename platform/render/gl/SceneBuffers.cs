using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>The working pictures behind one finished picture of a size.</summary>
internal sealed class SceneBuffers : IDisposable
{
    // Bloom starts from about this many rows, so that it spreads as far at any size.
    private const float BloomRows = 240;
    private const int BloomLevels = 4;

    public SceneBuffers(GL gl, int width, int height, int supersampling)
    {
        Size = (width, height);
        Supersampling = supersampling;
        Scene = new Framebuffer(
            gl,
            width * supersampling,
            height * supersampling,
            [InternalFormat.Rgba8, InternalFormat.Rgba8, InternalFormat.DepthComponent24]
        );

        int divisor = Math.Max(2, (int)MathF.Round(height / BloomRows));
        Shrunk = [.. Enumerable.Range(0, BloomLevels).Select(level => Level(level, InternalFormat.Rgba16f))];
        Spread =
        [
            Level(0, InternalFormat.Rgba8),
            .. Enumerable.Range(1, BloomLevels - 2).Select(level => Level(level, InternalFormat.Rgba16f)),
        ];

        Framebuffer Level(int level, InternalFormat format) =>
            new(gl, width / divisor >> level, height / divisor >> level, format);
    }

    public (int Width, int Height) Size { get; }
    public int Supersampling { get; }

    /// <summary>
    /// The tone-mapped colours, the light that blooms, and depth. Eight bits are much the fastest in software.
    /// </summary>
    public Framebuffer Scene { get; }

    /// <summary>The glow at ever smaller sizes.</summary>
    public Framebuffer[] Shrunk { get; }

    /// <summary>Each size mixed with all the smaller ones. The first is the finished bloom.</summary>
    public Framebuffer[] Spread { get; }

    public void Dispose()
    {
        foreach (var buffer in Shrunk.Concat(Spread).Append(Scene))
            buffer.Dispose();
    }
}
