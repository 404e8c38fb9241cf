namespace Zarvikon.Platform;

public partial class Node
{
    private Matrix4x4 _world;
    private bool _moved = true;

    /// <summary>In the parent's space, like <see cref="Rotation"/> and <see cref="Scale"/>.</summary>
    public Vector3 Position
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion Rotation
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 Scale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? Rotation : Parent.WorldRotation * Rotation;
        set => Rotation = Parent is null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    /// <summary>How long the node's own axes are in the world.</summary>
    public Vector3 WorldScale => new(WorldMatrix.X.Length(), WorldMatrix.Y.Length(), WorldMatrix.Z.Length());

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Settle();
            return ref _world;
        }
    }

    internal Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
            matrix.Translation = Position;
            return matrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A node scaled to nothing has only its origin, so every point becomes that.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => WorldRotation = Rotations.Facing(worldPoint - WorldPosition);

    /// <summary>The world box around this tree's meshes, or null without any. This node itself may be hidden.</summary>
    public Bounds? MeasureMeshes(bool includeInactive = false)
    {
        var bounds = Measure(this);
        return bounds.IsEmpty ? null : bounds;

        Bounds Measure(Node node)
        {
            var union = node is MeshNode part ? part.WorldBounds : Bounds.Empty;
            foreach (var child in node.ChildSpan)
            {
                if (includeInactive || child.Active)
                    union = union.Including(Measure(child));
            }
            return union;
        }
    }

    /// <summary>The world matrix has just been worked out anew.</summary>
    private protected virtual void OnSettled(in Matrix4x4 world) { }

    private protected void MarkMoved()
    {
        // Below a node that is already marked, all are.
        if (_moved)
            return;
        _moved = true;
        foreach (var child in ChildSpan)
            child.MarkMoved();
    }

    private protected void Settle()
    {
        if (!_moved)
            return;
        _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        _moved = false;
        OnSettled(_world);
    }
}
