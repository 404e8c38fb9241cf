namespace Zarvikon.Core;

/// <summary>The operations of one feature share a prefix, by which its screen knows its own answers.</summary>
internal static class OpName
{
    public static bool HasPrefix(string? op, string prefix) =>
        op is not null && op.StartsWith(prefix, StringComparison.Ordinal);
}
