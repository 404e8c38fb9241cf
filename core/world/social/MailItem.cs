namespace Zarvikon.Core;

public static class MailKind
{
    public const int System = 0;
    public const int Alliance = 1;
}

/// <summary>One letter.</summary>
public sealed class MailItem
{
    public long id;

    /// <summary>One of <see cref="MailKind"/>.</summary>
    public int kind;
    public string? icon;
    public string? title;
    public string? body;
    public string? from;
    public long at;
    public long expiresAt;
    public bool read;
    public bool hasReward;
    public bool claimed;
    public EventRewardSpec? reward;

    /// <summary>It holds a reward that is still to be claimed.</summary>
    public bool Waiting => hasReward && !claimed;

    /// <summary>It wants attention: it is unread, or waiting.</summary>
    public bool Pending => !read || Waiting;
}
