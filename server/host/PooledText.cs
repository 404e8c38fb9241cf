using System.Buffers;
using System.Text.Json.Serialization.Metadata;

namespace Zarvikon.Server;

/// <summary>
/// A message written out in UTF-8 into an array borrowed from the shared pool, for one socket to send and then give
/// back: a world or a state made anew for every message would be the bulk of what the server makes between two
/// collections.
/// </summary>
internal sealed class PooledText
{
    /// <summary>Where the text is made, before it is copied into an array of just about its length.</summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_written;

    private byte[]? _array;

    /// <summary>How many are still to send the text or keep it: the array goes back once the last is done.</summary>
    private int _holders = 1;

    private PooledText(byte[] array, int length) => (_array, Length) = (array, length);

    public int Length { get; }

    /// <summary>The text, until it is given back.</summary>
    public ReadOnlyMemory<byte> Text =>
        _array?.AsMemory(0, Length) ?? throw new ObjectDisposedException(nameof(PooledText));

    /// <summary>The compact text, as <see cref="RecordJson.WriteUtf8(object)"/> writes it.</summary>
    public static PooledText Of(object record)
    {
        var written = Emptied();
        RecordJson.WriteUtf8(record, written);
        return Copied(written.WrittenSpan);
    }

    /// <summary>The compact text, by the code made at build time for the type.</summary>
    public static PooledText Of<T>(T record, JsonTypeInfo<T> type)
        where T : notnull
    {
        var written = Emptied();
        RecordJson.WriteUtf8(record, type, written);
        return Copied(written.WrittenSpan);
    }

    /// <summary>A copy of a text that is kept and written out already, for one socket to send.</summary>
    public static PooledText Of(ReadOnlySpan<byte> text) => Copied(text);

    /// <summary>
    /// The pieces one after the other, in an array of their whole length: a text that many sockets are to send,
    /// each given it by <see cref="Shared"/>.
    /// </summary>
    public static PooledText Joined(IEnumerable<ReadOnlyMemory<byte>> pieces, int length)
    {
        var array = ArrayPool<byte>.Shared.Rent(length);
        var at = 0;
        foreach (var piece in pieces)
        {
            piece.Span.CopyTo(array.AsSpan(at));
            at += piece.Length;
        }
        return new PooledText(array, at);
    }

    /// <summary>
    /// The same text for one more holder to send and then give back, without a copy: it is never written again, and
    /// its array goes back to the pool only once every holder has given it back.
    /// </summary>
    public PooledText Shared()
    {
        if (Interlocked.Increment(ref _holders) <= 1)
            throw new ObjectDisposedException(nameof(PooledText));
        return this;
    }

    /// <summary>Gives the text back, once for each holder: the text is not to be read after.</summary>
    public void Return()
    {
        if (Interlocked.Decrement(ref _holders) <= 0 && Interlocked.Exchange(ref _array, null) is { } array)
            ArrayPool<byte>.Shared.Return(array);
    }

    private static ArrayBufferWriter<byte> Emptied()
    {
        // Kept for the thread: a large text grown from a small buffer would be copied over and over.
        var written = t_written ??= new ArrayBufferWriter<byte>(16 * 1024);
        written.ResetWrittenCount();
        return written;
    }

    private static PooledText Copied(ReadOnlySpan<byte> text)
    {
        var array = ArrayPool<byte>.Shared.Rent(text.Length);
        text.CopyTo(array);
        return new PooledText(array, text.Length);
    }
}
