namespace Zarvikon.Core;

/// <summary>A post of the sector and the bonus of whoever holds it.</summary>
public sealed class PostSpec
{
    public string id = "";
    public Stat stat;
    public double value;
}

/// <summary>The posts that a crowned alliance opens, which players queue for and hold for a short term.</summary>
public sealed class PostRules
{
    private const double PostShare = 0.25;

    public long termSeconds = 600;

    /// <summary>The rest after a term, before a player may queue again.</summary>
    public long restSeconds = 7_200;

    /// <summary>The longest line of one post.</summary>
    public int maxWaiting = 20;
    public int minCoreLevel = 6;

    // csharpier-ignore
    public List<PostSpec> posts =
    [
        new() { id = "post_build", stat = Stat.BuildSpeed,    value = PostShare },
        new() { id = "post_lab",   stat = Stat.ResearchSpeed, value = PostShare },
        new() { id = "post_forge", stat = Stat.TrainSpeed,    value = PostShare },
    ];

    public PostSpec? Post(string? id) => string.IsNullOrEmpty(id) ? null : posts.Find(post => post.id == id);
}
