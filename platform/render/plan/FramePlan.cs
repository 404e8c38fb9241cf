namespace Zarvikon.Platform;

/// <summary>All that one camera sees, culled and batched, worked out without a single GL call.</summary>
internal sealed class FramePlan(int shadowMapSize)
{
    private const float SmallestPixels = 0.6f;

    // Nothing is this much nearer than the nearest mesh, so the near plane may move out there. That is what keeps
    // layers a hair apart from flickering when seen from afar.
    private const float NearShareOfNearestMesh = 0.1f;

    private readonly List<PointLight> _pointLights = [];
    private Viewpoint _view;
    private Bounds _receivers;
    private float _nearestSquared;

    public MeshBatches Opaque { get; } = new();
    public MeshBatches Blended { get; } = new();

    /// <summary>
    /// Meshes of no size, drawn only to make their materials ready: lit ones in shadowed and in shadowless light, and
    /// the others.
    /// </summary>
    public MeshBatches ShadowedRehearsals { get; } = new();
    public MeshBatches UnshadowedRehearsals { get; } = new();
    public MeshBatches BlendedRehearsals { get; } = new();
    public ShadowPlan Shadows { get; } = new(shadowMapSize);
    public SpritePlan Sprites { get; } = new();
    public FrameUniforms Uniforms { get; private set; }

    /// <summary>What the lit shaders must reckon with in this picture.</summary>
    public ShaderFeatures LightFeatures =>
        (Shadows.Casters.Batches.IsEmpty ? 0 : ShaderFeatures.Shadows)
        | (_pointLights.Count == 0 ? 0 : ShaderFeatures.PointLights);

    public void Build(Node root, Camera camera, Lighting lighting, Vector2 pixelSize)
    {
        Clear();
        _view = new Viewpoint(camera, pixelSize);
        Visit(root);
        Opaque.Close();
        Blended.Close();
        Shadows.Close(_view, _receivers, lighting.Key);
        Sprites.Close(_view);
        KeepNearestLights();

        float nearest = _receivers.IsEmpty ? 0 : MathF.Min(MathF.Sqrt(_nearestSquared), _view.Far);
        var viewProjection = _view.ViewProjection(MathF.Max(_view.Near, nearest * NearShareOfNearestMesh));
        Uniforms = new FrameUniforms(viewProjection, _view.Eye, lighting, Shadows, _pointLights);
    }

    /// <summary>Takes over the materials that the scene wants rehearsed, on meshes and on lines.</summary>
    public void TakeRehearsals(Scene scene)
    {
        while (scene.Unrehearsed.TryDequeue(out var rehearsal))
        {
            var (material, light, mesh) = rehearsal;
            var key = new BatchKey(mesh ?? Shapes.Quad, material, Recolor: null, Mirrored: false);
            // A shader is made for the state that it draws in too, so a see-through one is drawn blended.
            if (material.Kind != MaterialKind.Lit)
                BlendedRehearsals.Add(key, default, order: 0);
            if (material.Kind == MaterialKind.Lit && light.HasFlag(RehearsedLight.Shadowed))
                ShadowedRehearsals.Add(key, default, order: 0);
            if (material.Kind == MaterialKind.Lit && light.HasFlag(RehearsedLight.Unshadowed))
                UnshadowedRehearsals.Add(key, default, order: 0);
        }
        while (scene.UnrehearsedLines.TryDequeue(out var material))
            Sprites.Rehearse(material);
        ShadowedRehearsals.Close();
        UnshadowedRehearsals.Close();
        BlendedRehearsals.Close();
    }

    /// <summary>Lets go of every node and resource.</summary>
    public void Clear()
    {
        Opaque.Clear();
        Blended.Clear();
        ShadowedRehearsals.Clear();
        UnshadowedRehearsals.Clear();
        BlendedRehearsals.Clear();
        Shadows.Clear();
        Sprites.Clear();
        _pointLights.Clear();
        _receivers = Bounds.Empty;
        _nearestSquared = float.MaxValue;
    }

    private void Visit(Node node)
    {
        if (!node.Active)
            return;
        switch (node)
        {
            case MeshNode part:
                AddMesh(part);
                break;
            case LineNode line:
                Sprites.Add(line);
                break;
            case Emitter { ParticleCount: > 0 } emitter:
                Sprites.Add(emitter, _view.DepthOf(emitter.WorldPosition));
                break;
            case PointLight light when _view.Sees(light.WorldPosition, light.Range):
                _pointLights.Add(light);
                break;
        }
        foreach (var child in node.ChildSpan)
            Visit(child);
    }

    private void AddMesh(MeshNode node)
    {
        var bounds = node.WorldBounds;
        float radius = bounds.Size.Length() / 2;
        bool opaque = node.Material.Kind == MaterialKind.Lit;
        if (opaque && node.CastsShadow)
            Shadows.Offer(node, bounds.Center, radius, _view);
        if (!_view.Sees(bounds.Center, radius))
            return;

        float depth = _view.DepthOf(bounds.Center);
        float pixels = bounds.LongestSide / (MathF.Max(depth - radius, _view.Near) * _view.PixelAtDepthOne);
        if (pixels < SmallestPixels)
            return;

        var key = new BatchKey(node.Mesh.ForSpan(pixels), node.Material, node.Recolor, node.IsMirrored);
        // Small things first, so that the ground they hide is never shaded; see-through things from the back.
        (opaque ? Opaque : Blended).Add(key, node.WorldMatrix, opaque ? radius : -depth);
        _receivers = _receivers.Including(bounds);
        var nearestPoint = Vector3.ClampNative(_view.Eye, bounds.Min, bounds.Max);
        _nearestSquared = MathF.Min(_nearestSquared, Vector3.DistanceSquared(_view.Eye, nearestPoint));
    }

    private void KeepNearestLights()
    {
        while (_pointLights.Count > FrameUniforms.MaxPointLights)
        {
            var farthest = _pointLights[0];
            foreach (var light in _pointLights)
            {
                if (_view.DepthOf(light.WorldPosition) > _view.DepthOf(farthest.WorldPosition))
                    farthest = light;
            }
            _pointLights.Remove(farthest);
        }
    }
}
