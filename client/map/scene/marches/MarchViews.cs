namespace Zarvikon.Game;

/// <summary>Drawn marches by id. Each must be kept every frame, or it is dropped.</summary>
internal sealed class MarchViews<TId>
    where TId : notnull
{
    private readonly Dictionary<TId, MarchView> _views = [];
    private readonly HashSet<TId> _kept = [];

    public MarchView? Find(TId id) => _views.GetValueOrDefault(id);

    /// <summary>Spares the id from the next drop, and returns its view if it has one yet.</summary>
    public MarchView? Keep(TId id)
    {
        _kept.Add(id);
        return Find(id);
    }

    public MarchView Add(TId id, MarchView view) => _views[id] = view;

    public void DropTheRest()
    {
        foreach (var (id, view) in _views)
        {
            if (_kept.Contains(id))
                continue;
            view.Destroy();
            _views.Remove(id);
        }
        _kept.Clear();
    }
}
