namespace Zarvikon.Game;

/// <summary>Hands out site models and takes them back, so that panning over the map builds nothing.</summary>
internal sealed class SiteModelPool(Node parent, VisualPalette palette, MapMaterials materials)
{
    private readonly SiteTemplates _templates = new(palette, materials);
    private readonly Dictionary<SiteModelKey, (Node Template, Stack<SiteModel> Idle)> _byKey = [];

    public SiteModel Acquire(SiteModelKey key)
    {
        if (!_byKey.TryGetValue(key, out var kind))
            _byKey[key] = kind = (_templates.BuildModel(key), []);
        if (!kind.Idle.TryPop(out var model))
            model = new SiteModel(key, parent.Add(kind.Template.Clone()), materials.Dim);
        model.Root.Active = true;
        return model;
    }

    public void Release(SiteModel model)
    {
        model.Root.Active = false;
        model.Park();
        _byKey[model.Key].Idle.Push(model);
    }
}
