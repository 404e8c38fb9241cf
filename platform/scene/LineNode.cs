namespace Zarvikon.Platform;

/// <summary>A strip through points that always faces the camera. It neither casts nor takes shadows.</summary>
public sealed class LineNode(string name, Material material, params Vector3[] points) : Node(name)
{
    public Material Material { get; set; } = material;

    /// <summary>In the node's space unless <see cref="InWorldSpace"/>. They may be changed in place.</summary>
    public Vector3[] Points { get; set; } = points;

    /// <summary>In world units, whatever the node's scale.</summary>
    public float Width { get; set; } = 0.1f;

    public bool Loop { get; set; }
    public bool InWorldSpace { get; set; }
    public bool RoundEnds { get; set; }

    /// <summary>Multiplies the material's colour, blending to <see cref="EndColor"/> along the line.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    private protected override void OnCloned() => Points = [.. Points];
}
