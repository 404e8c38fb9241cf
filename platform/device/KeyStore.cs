using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Zarvikon.Platform;

/// <summary>
/// Seals secrets with AES-GCM, under a random key that is made for this install on first use, and keeps a second
/// random secret by which the install can prove who it is without giving that secret away.
/// </summary>
public sealed class KeyStore(DataFolder folder)
{
    public const string FileName = "install.key";
    public const string IdentityFileName = "identity.key";

    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const int HeaderBytes = NonceBytes + TagBytes;

    private byte[]? _key;
    private byte[]? _identity;

    /// <summary>
    /// Whether secrets can be sealed and opened. False while the key can be neither read nor kept, which is noted
    /// in <see cref="DataFolder.Unwritten"/>; the next ask tries again.
    /// </summary>
    public bool IsReady => (_key ??= Open(FileName)) is not null;

    /// <summary>
    /// Whether <see cref="Identity"/> is a new one, made in this run in the place of one that was damaged: whoever it
    /// proved to be is a stranger to it.
    /// </summary>
    public bool IdentityRenewed { get; private set; }

    /// <summary>This install's own secret, which never leaves it; empty while it can be neither read nor kept.</summary>
    public ReadOnlySpan<byte> Identity => _identity ??= Open(IdentityFileName);

    private byte[] Key => IsReady ? _key! : throw new IOException($"The key in {FileName} cannot be kept.");

    /// <summary>The secret as a text that is safe to keep in the preferences.</summary>
    /// <exception cref="IOException">The store is not <see cref="IsReady"/>.</exception>
    public string Seal(string secret)
    {
        byte[] plain = Encoding.UTF8.GetBytes(secret);
        Span<byte> box = new byte[HeaderBytes + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceBytes]);
        using var cipher = new AesGcm(Key, TagBytes);
        cipher.Encrypt(box[..NonceBytes], plain, box[HeaderBytes..], box[NonceBytes..HeaderBytes]);
        return Convert.ToBase64String(box);
    }

    /// <summary>The secret, or null when the text is empty, was changed or was sealed by another install.</summary>
    /// <exception cref="IOException">The store is not <see cref="IsReady"/>.</exception>
    public string? Unseal(string sealedText)
    {
        if (!Base64.IsValid(sealedText, out int length) || length < HeaderBytes)
            return null;

        Span<byte> box = Convert.FromBase64String(sealedText);
        var plain = new byte[length - HeaderBytes];
        using var cipher = new AesGcm(Key, TagBytes);
        try
        {
            cipher.Decrypt(box[..NonceBytes], box[HeaderBytes..], box[NonceBytes..HeaderBytes], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    private byte[]? Open(string fileName)
    {
        try
        {
            return Load(fileName) ?? Create(fileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            folder.NoteUnwritten(fileName, failure);
            return null;
        }
    }

    private byte[]? Load(string fileName)
    {
        if (folder.ReadText(fileName) is not { } text)
            return null;
        if (Base64.IsValid(text, out int length) && length == KeyBytes)
            return Convert.FromBase64String(text);

        Log.Warning($"The install's {fileName} is damaged; a new one is made.");
        folder.KeepAside(fileName);
        IdentityRenewed |= fileName == IdentityFileName;
        return null;
    }

    private byte[] Create(string fileName)
    {
        byte[] key = RandomNumberGenerator.GetBytes(KeyBytes);
        folder.Replace(fileName, Convert.ToBase64String(key));
        return key;
    }
}
