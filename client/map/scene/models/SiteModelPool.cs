namespace Zarvikon.Game;

/// <summary>Hands out site models and takes them back, so that panning over the map builds nothing.</summary>
internal sealed class SiteModelPool(Node parent, VisualPalette palette, MapMaterials materials)
{
    private readonly SiteTemplates _templates = new(palette, materials);
    private readonly Dictionary<SiteModelKey, Kind> _byKey = [];

    public SiteModel Acquire(SiteModelKey key)
    {
        var kind = KindOf(key);
        if (!kind.Idle.TryPop(out var model) && !kind.Unused.TryPop(out model))
            model = Build(key, kind);
        model.Root.Active = true;
        return model;
    }

    public void Release(SiteModel model)
    {
        model.Root.Active = false;
        model.Park();
        _byKey[model.Key].Idle.Push(model);
    }

    /// <summary>Builds ahead, hidden, as many models of a key as are asked for, counting those that wait unused.</summary>
    public void Prepare(SiteModelKey key, int count)
    {
        var kind = KindOf(key);
        while (kind.Idle.Count + kind.Unused.Count < count)
        {
            var model = Build(key, kind);
            model.Root.Active = false;
            kind.Unused.Push(model);
        }
    }

    private Kind KindOf(SiteModelKey key)
    {
        if (!_byKey.TryGetValue(key, out var kind))
            _byKey[key] = kind = new Kind(_templates.BuildModel(key));
        return kind;
    }

    private SiteModel Build(SiteModelKey key, Kind kind) => new(key, parent.Add(kind.Template.Clone()), materials.Dim);

    /// <param name="Idle">Models given back, parked.</param>
    /// <param name="Unused">Models built ahead, as they were made.</param>
    private sealed record Kind(Node Template)
    {
        public Stack<SiteModel> Idle { get; } = [];
        public Stack<SiteModel> Unused { get; } = [];
    }
}
