namespace Zarvikon.Core;

/// <summary>The limits of the notes that players send to the developers.</summary>
public static class FeedbackRules
{
    public const int MinLength = 10;
    public const int MaxLength = 500;
    public const int PerDay = 5;

    public static string Clean(string? text) => PlayerText.CollapseSpaces(PlayerText.Visible(text ?? "").Trim());

    /// <summary>Why a cleaned note is refused; null when it may be sent.</summary>
    public static string? Check(string? clean) =>
        clean?.Length switch
        {
            null or < MinLength => "note_short",
            > MaxLength => "note_long",
            _ => null,
        };
}
