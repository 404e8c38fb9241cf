using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Zarvikon.Server;

/// <summary>Makes tokens and transfer codes, and the hashes under which they are stored.</summary>
internal static partial class Secrets
{
    public const string HiddenMark = "[hidden]";

    /// <summary>More than any token, device id or code takes in a text, spaced as it may be.</summary>
    private const int LongestSecret = 64;

    private const int TokenBytes = 32;
    private const int CodeLength = 12;

    /// <summary>Without the letters and digits that are mistaken for one another.</summary>
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));

    public static string NewCode() => RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);

    /// <summary>A code as it was made, however its case and spacing were typed.</summary>
    public static string CleanCode(string typed) => string.Concat(typed.Where(char.IsLetterOrDigit)).ToUpperInvariant();

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// The text with whatever may be a token, a device id or a transfer code in it hidden, for a log. A long run of
    /// the letters that a token or an id is made of is one. So are twelve letters of a code, typed in one piece or in
    /// groups, that have a digit or are all capitals, as a word of the game's own seldom is, or that are a code now.
    /// </summary>
    /// <param name="isCode">Whether a code, as it was made, is one that moves an account now.</param>
    public static string Hidden(string text, Func<string, bool> isCode) =>
        CodeLike()
            .Replace(
                LongRun().Replace(text, HiddenMark),
                code =>
                    code.Value.Any(char.IsAsciiDigit)
                    || !code.Value.Any(char.IsAsciiLetterLower)
                    || isCode(CleanCode(code.Value))
                        ? HiddenMark
                        : code.Value
            );

    /// <summary>
    /// The text hidden as <see cref="Hidden(string, Func{string, bool})"/> hides it, and cut to that length. Only so
    /// much of a long text is looked at, so that it asks after only so many codes; and what a secret would be split by
    /// that cut is left out.
    /// </summary>
    public static string Hidden(string text, int longest, Func<string, bool> isCode)
    {
        if (text.Length > longest + LongestSecret)
        {
            var end = longest + LongestSecret;
            while (end > 0 && (char.IsAsciiLetterOrDigit(text[end - 1]) || text[end - 1] is '_' or '-' or ' '))
                end--;
            text = text[..end];
        }
        var hidden = Hidden(text, isCode);
        return hidden.Length > longest ? hidden[..longest] : hidden;
    }

    /// <summary>A token is 43 of these, and a device id 32.</summary>
    [GeneratedRegex("[A-Za-z0-9_-]{32,}")]
    private static partial Regex LongRun();

    [GeneratedRegex("(?<![A-Za-z0-9])[A-HJ-NP-Za-hj-np-z2-9](?:[ -]?[A-HJ-NP-Za-hj-np-z2-9]){11}(?![A-Za-z0-9])")]
    private static partial Regex CodeLike();
}
