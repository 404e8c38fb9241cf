namespace Zarvikon.Core;

/// <summary>A footprint in cells: width along x, height along y.</summary>
public record struct GridSize
{
    public int w;
    public int h;

    public GridSize(int w, int h)
    {
        this.w = w;
        this.h = h;
    }

    public override readonly string ToString() => $"{w}x{h}";
}
