using System.Runtime.InteropServices;

namespace Zarvikon.Platform;

/// <summary><paramref name="Side"/> runs from -1 to 1 across a line, and is 0 on a particle.</summary>
internal readonly record struct SpriteVertex(Vector3 Position, Vector2 Uv, float Side, Vector4 Color);

/// <summary>Vertices that follow one another and share a material.</summary>
internal readonly record struct SpriteRun(Material Material, int First, int Count);

/// <summary>The triangles of all lines and particles: lines first, then smoke from the back, then light.</summary>
internal sealed class SpritePlan
{
    private readonly List<LineNode> _lines = [];
    private readonly List<(Emitter Emitter, Material Material, float Depth)> _emitters = [];
    private readonly List<SpriteVertex> _vertices = [];
    private readonly List<SpriteRun> _runs = [];
    private ParticleView[] _particles = [];

    public ReadOnlySpan<SpriteVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<SpriteRun> Runs => CollectionsMarshal.AsSpan(_runs);

    public void Clear()
    {
        _lines.Clear();
        _emitters.Clear();
        _vertices.Clear();
        _runs.Clear();
    }

    public void Add(LineNode line) => _lines.Add(line);

    public void Add(Emitter emitter, float depth)
    {
        // Added light looks the same in any order, so it all goes last.
        if (emitter.Settings.Material is { } material)
            _emitters.Add((emitter, material, material.Kind == MaterialKind.Additive ? float.MinValue : depth));
    }

    public void Close(in Viewpoint view)
    {
        foreach (var line in _lines)
        {
            LineStrip.Append(_vertices, line, view);
            EndRun(line.Material);
        }

        _emitters.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (emitter, material, _) in _emitters)
        {
            if (_particles.Length < emitter.ParticleCount)
                _particles = new ParticleView[emitter.ParticleCount * 2];
            emitter.ViewParticles(_particles);
            foreach (ref var particle in _particles.AsSpan(0, emitter.ParticleCount))
                ParticleQuad.Append(_vertices, particle, emitter.Settings, view);
            EndRun(material);
        }
    }

    /// <summary>Three vertices on one point: a line's shader is made ready for the material, and nothing shows.</summary>
    public void Rehearse(Material material)
    {
        for (int corner = 0; corner < 3; corner++)
            _vertices.Add(default);
        EndRun(material);
    }

    private void EndRun(Material material)
    {
        int first = _runs.Count == 0 ? 0 : _runs[^1].First + _runs[^1].Count;
        if (_runs.Count > 0 && ReferenceEquals(_runs[^1].Material, material))
            _runs[^1] = _runs[^1] with { Count = _vertices.Count - _runs[^1].First };
        else if (_vertices.Count > first)
            _runs.Add(new SpriteRun(material, first, _vertices.Count - first));
    }
}
