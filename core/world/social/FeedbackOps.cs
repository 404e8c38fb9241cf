namespace Zarvikon.Core;

/// <summary>The name of the server's feedback operation.</summary>
public static class FeedbackOps
{
    public const string Send = "feedback_send";

    public static bool Is(string? op) => OpName.HasPrefix(op, "feedback_");
}
