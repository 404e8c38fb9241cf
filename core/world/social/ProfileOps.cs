namespace Zarvikon.Core;

/// <summary>The names of the server's profile operations.</summary>
public static class ProfileOps
{
    public const string Name = "profile_name";
    public const string Avatar = "profile_avatar";

    public static bool Is(string? op) => OpName.HasPrefix(op, "profile_");
}
