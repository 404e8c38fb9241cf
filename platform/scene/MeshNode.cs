namespace Zarvikon.Platform;

/// <summary>A node that shows one mesh in one material.</summary>
public sealed class MeshNode(string name, Mesh mesh, Material material) : Node(name)
{
    private Bounds _worldBounds;

    public Mesh Mesh { get; } = mesh;
    public Material Material { get; set; } = material;

    /// <summary>Colours for this node alone, which leave the shared material as it is.</summary>
    public Recolor? Recolor { get; set; }

    /// <summary>Only opaque materials ever do.</summary>
    public bool CastsShadow { get; set; } = true;

    public Bounds WorldBounds
    {
        get
        {
            Settle();
            return _worldBounds;
        }
    }

    /// <summary>A negative scale turns the triangles over. Valid once the pose has been read.</summary>
    internal bool IsMirrored { get; private set; }

    private protected override void OnSettled(in Matrix4x4 world)
    {
        _worldBounds = Mesh.Bounds.Transformed(world);
        IsMirrored = Vector3.Dot(Vector3.Cross(world.X.AsVector3(), world.Y.AsVector3()), world.Z.AsVector3()) < 0;
    }
}

/// <summary>Stands in for a material's colour, its emission or both.</summary>
public sealed record Recolor(Color? Color = null, Color? Emission = null);
