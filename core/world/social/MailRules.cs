namespace Zarvikon.Core;

/// <summary>The limits of the mailbox and of alliance mail.</summary>
public static class MailRules
{
    public const long KeepSeconds = 30 * GameDay.Seconds;
    public const int MaxLetters = 100;
    public const int TitleMaxChars = 40;
    public const int BodyMaxChars = 300;
    public const long AllianceCooldownSeconds = 600;

    /// <summary>The text as one trimmed line of at most <paramref name="max"/> characters.</summary>
    public static string Clean(string? text, int max) => PlayerText.Cut(PlayerText.Visible(text ?? "").Trim(), max);
}
