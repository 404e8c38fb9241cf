using System.Drawing;

namespace Zarvikon.Platform;

/// <summary>The area that the app draws in, in real pixels. The host keeps it up to date.</summary>
public sealed class Screen(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public Vector2 Size => new(Width, Height);

    /// <summary>Dots per inch, or 0 where that is not known.</summary>
    public float Dpi { get; set; }

    /// <summary>What no notch or system bar covers, with y counted from the bottom.</summary>
    public RectangleF SafeArea { get; set; } = new(0, 0, width, height);

    /// <summary>How much of the bottom an on-screen keyboard covers. A desktop reports none.</summary>
    public float KeyboardHeight { get; set; }

    /// <summary>Turns a point counted from the top left into one counted from the bottom left, and back.</summary>
    public Vector2 FlipY(Vector2 point) => new(point.X, Height - point.Y);

    public void Resize(int width, int height)
    {
        (Width, Height) = (width, height);
        SafeArea = new RectangleF(0, 0, width, height);
    }
}
