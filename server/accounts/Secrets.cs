using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Zarvikon.Server;

/// <summary>Makes tokens and transfer codes, and the hashes under which they are stored.</summary>
internal static class Secrets
{
    private const int TokenBytes = 32;
    private const int CodeLength = 12;

    /// <summary>Without the letters and digits that are mistaken for one another.</summary>
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));

    public static string NewCode() => RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);

    /// <summary>A code as it was made, however its case and spacing were typed.</summary>
    public static string CleanCode(string typed) => string.Concat(typed.Where(char.IsLetterOrDigit)).ToUpperInvariant();

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
