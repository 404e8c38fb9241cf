using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zarvikon.Platform;

/// <summary>What nodes must have in common to be drawn by one call. Shadows need no material.</summary>
internal readonly record struct BatchKey(Mesh Mesh, Material? Material, Recolor? Recolor, bool Mirrored)
{
    // By identity: comparing two materials field by field would cost more than it saves.
    public bool Equals(BatchKey other) =>
        Mesh == other.Mesh
        && ReferenceEquals(Material, other.Material)
        && Recolor == other.Recolor
        && Mirrored == other.Mirrored;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(Mesh) * 31 + RuntimeHelpers.GetHashCode(Material);
}

/// <summary>A world matrix as the vertex shader takes it: one row for each coordinate.</summary>
internal readonly record struct MeshInstance(Vector4 X, Vector4 Y, Vector4 Z);

internal sealed class MeshBatch
{
    public BatchKey Key { get; set; }
    public List<MeshInstance> Instances { get; } = [];

    /// <summary>Batches are drawn from the lowest order to the highest.</summary>
    public float Order { get; set; }
    public int FirstInstance { get; set; }
}

/// <summary>Mesh nodes sorted into draw calls. It is refilled for every picture, and reuses its memory.</summary>
internal sealed class MeshBatches
{
    private readonly Dictionary<BatchKey, MeshBatch> _byKey = [];
    private readonly List<MeshBatch> _batches = [];
    private readonly Stack<MeshBatch> _spare = [];
    private readonly List<MeshInstance> _instances = [];

    public ReadOnlySpan<MeshBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The instances of all batches, end to end. Valid after <see cref="Close"/>.</summary>
    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(_instances);
    public int TriangleCount { get; private set; }

    public void Clear()
    {
        foreach (var batch in _batches)
        {
            batch.Key = default;
            batch.Instances.Clear();
            _spare.Push(batch);
        }
        _byKey.Clear();
        _batches.Clear();
        _instances.Clear();
        TriangleCount = 0;
    }

    /// <summary>A batch takes the highest order among its instances.</summary>
    public void Add(in BatchKey key, in Matrix4x4 world, float order)
    {
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(_byKey, key, out _);
        if (batch is null)
        {
            batch = _spare.TryPop(out var spare) ? spare : new MeshBatch();
            batch.Key = key;
            batch.Order = order;
            _batches.Add(batch);
        }
        var rows = Matrix4x4.Transpose(world);
        batch.Instances.Add(new MeshInstance(rows.X, rows.Y, rows.Z));
        batch.Order = MathF.Max(batch.Order, order);
    }

    public void Close()
    {
        _batches.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var batch in _batches)
        {
            batch.FirstInstance = _instances.Count;
            _instances.AddRange(CollectionsMarshal.AsSpan(batch.Instances));
            TriangleCount += batch.Key.Mesh.TriangleCount * batch.Instances.Count;
        }
    }
}
