namespace Zarvikon.Core;

/// <summary>One post and its line, as one player sees it.</summary>
public sealed class PostView
{
    public string id = "";

    /// <summary>0 while the post is vacant.</summary>
    public long holder;
    public string holderName = "";
    public long until;
    public int waiting;

    /// <summary>The player's place in the line; 0 when not in it.</summary>
    public int place;

    /// <summary>Whether the post is kept for the crowned alliance.</summary>
    public bool membersOnly;
}

/// <summary>The server's view of the sector's posts.</summary>
public sealed class PostMessage
{
    public string t = "posts";
    public long now;

    /// <summary>The crowned alliance; without one the posts are closed.</summary>
    public int allianceId;
    public string name = "";
    public string tag = "";

    /// <summary>Whether the player leads it.</summary>
    public bool leader;
    public long restUntil;
    public List<PostView> posts = [];

    public bool Open => allianceId != 0;
}

/// <summary>The server operations of the posts. All but the first take the post in <c>name</c>.</summary>
public static class PostOps
{
    public const string List = "posts_list";
    public const string Join = "posts_join";
    public const string Leave = "posts_leave";

    /// <summary>Switches a post between open to all and kept for the crowned alliance.</summary>
    public const string Keep = "posts_keep";

    public static bool Is(string? op) => OpName.HasPrefix(op, "posts_");
}
