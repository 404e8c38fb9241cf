namespace Zarvikon.Platform;

/// <summary>A child while its container is laid out.</summary>
internal struct FlexItem
{
    public Element Element;
    public Margins MainMargins;
    public Margins CrossMargins;
    public Limits MainLimits;
    public Limits CrossLimits;
    public Align Align;
    public float Grow;
    public float Shrink;
    public float Basis;

    /// <summary>Border and padding along the main axis, which do not shrink.</summary>
    public float MainFrame;
    public float Main;
    public float Cross;

    /// <summary>Its cross size is that of its line.</summary>
    public bool Stretches;

    public bool HasDefiniteHeight;

    /// <summary>Flexing changes its main size no more.</summary>
    public bool IsFrozen;

    public bool EndsLine;

    /// <summary>On the first item of a line: the line's cross size.</summary>
    public float LineCross;

    public readonly float OuterMain => Main + MainMargins.Total;
    public readonly float OuterCross => Cross + CrossMargins.Total;
}
