namespace Zarvikon.Platform;

/// <summary>Fits the shadow map to where shadows can be seen, and picks the meshes that cast them.</summary>
internal sealed class ShadowPlan(int mapSize)
{
    /// <summary>The distance from the eye at which shadows have faded out.</summary>
    public const float Reach = 330;

    // How far outside the view, towards the sun, a mesh still throws its shadow in.
    private const float LongestShadow = 40;
    private const float SmallestCasterTexels = 2;
    private const int BorderTexels = 4;
    private const float SizeStepsPerDoubling = 4;

    // A blurred silhouette needs far less detail than the mesh itself.
    private const float DetailShare = 0.3f;

    private readonly List<(MeshNode Node, Vector3 Center, float Radius)> _offered = [];

    public int MapSize => mapSize;
    public MeshBatches Casters { get; } = new();

    /// <summary>To the map's texture coordinates and depth, each from 0 to 1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }
    public float TexelSize { get; private set; }

    public void Clear()
    {
        _offered.Clear();
        Casters.Clear();
    }

    public void Offer(MeshNode node, Vector3 center, float radius, in Viewpoint view)
    {
        if (view.Sees(center, radius + LongestShadow) && Vector3.Distance(center, view.Eye) < Reach + radius)
            _offered.Add((node, center, radius));
    }

    public void Close(in Viewpoint view, Bounds receivers, DirectionalLight sun)
    {
        if (receivers.IsEmpty || sun.Intensity <= 0)
            return;

        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun.Rotation));
        var seen = SeenBetween(view, receivers.Min.Y, receivers.Max.Y, toSunSpace);
        var casters = KeepCastersOver(seen, toSunSpace);
        if (casters.IsEmpty)
            return;

        Fit(
            toSunSpace,
            Vector3.Max(seen.Min, casters.Min),
            Vector3.Min(seen.Max, casters.Max),
            casters,
            FinestPixel(view)
        );
        foreach (var (node, center, _) in _offered)
        {
            float side = node.WorldBounds.LongestSide;
            if (side / TexelSize < SmallestCasterTexels)
                continue;

            // A shadow shows no more than the map holds, nor than the picture does.
            float grain = MathF.Max(TexelSize, view.DepthOf(center) * view.PixelAtDepthOne);
            var mesh = node.Mesh.ForSpan(side / grain * DetailShare);
            Casters.Add(new BatchKey(mesh, Material: null, Recolor: null, node.IsMirrored), node.WorldMatrix, order: 0);
        }
        Casters.Close();
    }

    /// <summary>The part of the view between two heights, as a box in the sun's space.</summary>
    private static Bounds SeenBetween(in Viewpoint view, float low, float high, Matrix4x4 toSunSpace)
    {
        var seen = Bounds.Empty;
        float far = MathF.Min(view.Far, Reach);
        for (int corner = 0; corner < 4; corner++)
        {
            IncludeEdge(view.Eye, view.Corner(corner, far));
            IncludeEdge(view.Corner(corner, far), view.Corner((corner + 1) % 4, far));
        }
        return seen;

        void IncludeEdge(Vector3 from, Vector3 to)
        {
            if (MathF.Max(from.Y, to.Y) < low || MathF.Min(from.Y, to.Y) > high)
                return;
            seen = seen.Including(Vector3.Transform(Cut(from, to), toSunSpace));
            seen = seen.Including(Vector3.Transform(Cut(to, from), toSunSpace));
        }

        Vector3 Cut(Vector3 end, Vector3 other)
        {
            float excess = Math.Clamp(end.Y, low, high) - end.Y;
            return excess == 0 ? end : Vector3.Lerp(end, other, excess / (other.Y - end.Y));
        }
    }

    /// <summary>Drops the meshes whose shadows miss a box, and returns the box around the rest.</summary>
    private Bounds KeepCastersOver(Bounds seen, in Matrix4x4 toSunSpace)
    {
        var casters = Bounds.Empty;
        var reach = seen with { Min = seen.Min with { Z = float.MinValue } };
        int kept = 0;
        for (int index = 0; index < _offered.Count; index++)
        {
            var center = Vector3.Transform(_offered[index].Center, toSunSpace);
            var box = new Bounds(
                center - new Vector3(_offered[index].Radius),
                center + new Vector3(_offered[index].Radius)
            );
            if (Vector3.LessThanAny(box.Max, reach.Min) || Vector3.GreaterThanAny(box.Min, reach.Max))
                continue;
            casters = casters.Including(box);
            _offered[kept++] = _offered[index];
        }
        _offered.RemoveRange(kept, _offered.Count - kept);
        return casters;
    }

    /// <summary>The length of a pixel at the nearest caster. A small picture needs only a corner of the map.</summary>
    private float FinestPixel(in Viewpoint view)
    {
        float nearest = float.MaxValue;
        foreach (var (_, center, radius) in _offered)
            nearest = MathF.Min(nearest, view.DepthOf(center) - radius);
        return nearest * view.PixelAtDepthOne;
    }

    // The map grows in steps and moves by whole texels, so that shadows hold still while the camera pans.
    private void Fit(in Matrix4x4 toSunSpace, Vector3 min, Vector3 max, Bounds casters, float finestTexel)
    {
        float needed = MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 0.01f) / (mapSize - 2 * BorderTexels);
        needed = MathF.Max(needed, finestTexel);
        TexelSize = float.Exp2(MathF.Ceiling(MathF.Log2(needed) * SizeStepsPerDoubling) / SizeStepsPerDoubling);
        var origin = Vector3.Round(min / TexelSize - new Vector3(BorderTexels)) * TexelSize;
        float side = TexelSize * mapSize;
        WorldToMap =
            toSunSpace
            * Matrix4x4.CreateTranslation(-origin.X, -origin.Y, -casters.Min.Z)
            * Matrix4x4.CreateScale(1 / side, 1 / side, 1 / MathF.Max(casters.Size.Z, TexelSize));
    }
}
