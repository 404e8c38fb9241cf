namespace Zarvikon.Core;

/// <summary>The saved form of <see cref="SectorPost"/>.</summary>
public sealed class PostSave
{
    public string id = "";
    public long until;
}

/// <summary>The post that a player holds. Its bonus ends with the term, even before the server clears it.</summary>
public sealed class SectorPost : IBonusSource
{
    private PostRules _rules = new();

    public event Action? Changed;

    /// <summary>Empty when no post is held.</summary>
    public string Id { get; private set; } = "";

    /// <summary>The end of the term.</summary>
    public long Until { get; private set; }

    /// <summary>The session's time, at which <see cref="Bonus"/> answers.</summary>
    public long At { get; set; }

    public PostSpec? Spec => _rules.Post(Id);

    public void Bind(PostRules? rules) => _rules = rules ?? new PostRules();

    public bool Holds(long time) => time < Until && Spec is not null;

    /// <summary>Begins a term, or with no id clears the post.</summary>
    public EconomyResult Set(string? id, long until)
    {
        var post = _rules.Post(id);
        if (post is null && !string.IsNullOrEmpty(id))
            return EconomyResult.NotFound;

        Hold(post, Math.Max(0, until));
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public double Bonus(Stat stat) => At < Until && Spec is { } post && post.stat == stat ? post.value : 0;

    public void Load(BaseLayout? layout) => Hold(_rules.Post(layout?.post?.id), layout?.post?.until ?? 0);

    public void WriteTo(BaseLayout? layout) => layout?.post = Id == "" ? null : new PostSave { id = Id, until = Until };

    private void Hold(PostSpec? post, long until)
    {
        Id = post?.id ?? "";
        Until = post is null ? 0 : until;
    }
}
