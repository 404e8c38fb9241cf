using System.Buffers;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zarvikon.Core;

/// <summary>
/// The JSON form of saves, balance packs and messages: public fields in declared order, enums as numbers, keys matched
/// case-sensitively. A missing key keeps the constructor's default, and so does a null for a non-nullable field.
/// No list that is read holds a null, but for the buildings of a save, whose loader counts what it skips.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        // The text never lands in a web page, and Arabic should stay readable in files.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    /// <summary>
    /// Without the writer's checks of the text's shape: code made at build time writes only the shape it was made for.
    /// </summary>
    private static readonly JsonWriterOptions Generated = new() { Encoder = Compact.Encoder, SkipValidation = true };

    private static readonly JsonWriterOptions CompactWriting = new() { Encoder = Compact.Encoder };

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_written;

    [ThreadStatic]
    private static Utf8JsonWriter? t_compactWriter;

    [ThreadStatic]
    private static Utf8JsonWriter? t_generatedWriter;

    /// <summary>Where a kept writer points while it is not in use; it is never written to.</summary>
    private static readonly ArrayBufferWriter<byte> Nowhere = new(1);

    private static readonly JsonSerializerOptions Pretty = new(Compact)
    {
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
    };

    public static string Write(object record, bool pretty = false) =>
        JsonSerializer.Serialize(record, record.GetType(), pretty ? Pretty : Compact);

    /// <summary>
    /// The records written as objects by code made at build time rather than by reflection, which makes the code that
    /// writes a type when it is first written: made as the process starts, these are ready before they are first needed.
    /// </summary>
    private static readonly Dictionary<Type, JsonTypeInfo> Built = new Type[]
    {
        typeof(StateMessage),
        typeof(WorldMessage),
        typeof(RankMessage),
        typeof(ArenaMessage),
        typeof(AllianceList),
        typeof(AllianceSummary),
        typeof(ChatMessage),
    }.ToDictionary(type => type, type => GeneratedJson.Default.GetTypeInfo(type)!);

    /// <summary>The compact text in UTF-8, as it goes over a socket, without a text in between.</summary>
    public static byte[] WriteUtf8(object record)
    {
        if (!Built.ContainsKey(record.GetType()))
            return JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Compact);
        // Kept for the thread: a large text grown from a small buffer would be copied over and over.
        var written = t_written ??= new ArrayBufferWriter<byte>(16 * 1024);
        written.ResetWrittenCount();
        WriteUtf8(record, written);
        return written.WrittenSpan.ToArray();
    }

    /// <summary>The compact text in UTF-8, added to what <paramref name="into"/> holds: a buffer kept for it.</summary>
    public static void WriteUtf8(object record, IBufferWriter<byte> into)
    {
        if (Built.TryGetValue(record.GetType(), out var built))
        {
            var generated = WriterFor(ref t_generatedWriter, into, Generated);
            try
            {
                JsonSerializer.Serialize(generated, record, built);
                generated.Flush();
            }
            finally
            {
                generated.Reset(Nowhere);
                t_generatedWriter = generated;
            }
            return;
        }
        var writer = WriterFor(ref t_compactWriter, into, CompactWriting);
        try
        {
            JsonSerializer.Serialize(writer, record, record.GetType(), Compact);
            writer.Flush();
        }
        finally
        {
            writer.Reset(Nowhere);
            t_compactWriter = writer;
        }
    }

    /// <summary>
    /// The compact text in UTF-8, added to what <paramref name="into"/> holds, by code made at build time for the type
    /// with the same options, such as <see cref="GeneratedJson"/>: the same text, in a good deal less time.
    /// </summary>
    public static void WriteUtf8<T>(T record, JsonTypeInfo<T> type, IBufferWriter<byte> into)
        where T : notnull
    {
        var writer = WriterFor(ref t_generatedWriter, into, Generated);
        try
        {
            JsonSerializer.Serialize(writer, record, type);
            writer.Flush();
        }
        finally
        {
            writer.Reset(Nowhere);
            t_generatedWriter = writer;
        }
    }

    /// <summary>
    /// The thread's writer of those options, set to write into <paramref name="into"/>, and taken from the thread
    /// until it is given back: the server writes thousands of records a second, and a writer made for each would be a
    /// good part of what it makes. It is set to write nowhere once done, so that it keeps no buffer alive.
    /// </summary>
    private static Utf8JsonWriter WriterFor(
        ref Utf8JsonWriter? kept,
        IBufferWriter<byte> into,
        JsonWriterOptions options
    )
    {
        // A record written while another is has a writer of its own.
        var writer = kept ?? new Utf8JsonWriter(Nowhere, options);
        kept = null;
        writer.Reset(into);
        return writer;
    }

    /// <summary>
    /// The compact text in UTF-8, as <see cref="WriteUtf8(object)"/> makes it, by code made at build time for the type
    /// with the same options, such as <see cref="GeneratedJson"/>.
    /// </summary>
    public static byte[] WriteUtf8<T>(T record, JsonTypeInfo<T> type)
        where T : notnull
    {
        // Kept for the thread: a large text grown from a small buffer would be copied over and over.
        var written = t_written ??= new ArrayBufferWriter<byte>(16 * 1024);
        written.ResetWrittenCount();
        WriteUtf8(record, type, written);
        return written.WrittenSpan.ToArray();
    }

    /// <exception cref="JsonException">The text is not a record of that type.</exception>
    public static T Read<T>(string text)
        where T : notnull
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Compact)
                ?? throw new JsonException("Expected a record, found null.");
        }
        catch (ArgumentException error)
        {
            throw new JsonException("The text is not valid Unicode.", error);
        }
    }

    /// <summary>As <see cref="Read{T}(string)"/>, from the text in UTF-8.</summary>
    /// <exception cref="JsonException">The text is not a record of that type.</exception>
    public static T Read<T>(ReadOnlySpan<byte> utf8)
        where T : notnull
    {
        try
        {
            return JsonSerializer.Deserialize<T>(utf8, Compact)
                ?? throw new JsonException("Expected a record, found null.");
        }
        catch (ArgumentException error)
        {
            throw new JsonException("The text is not valid Unicode.", error);
        }
    }

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record)
        where T : notnull
    {
        record = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;

        try
        {
            record = Read<T>(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>As <see cref="TryRead{T}(string?, out T?)"/>, from the text in UTF-8.</summary>
    public static bool TryRead<T>(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out T? record)
        where T : notnull
    {
        record = default;
        try
        {
            record = Read<T>(utf8);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A deep copy that shares nothing with the record.</summary>
    public static T Copy<T>(T record)
        where T : notnull => Read<T>(Write(record));

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].AttributeProvider is FieldInfo)
                KeepNullsOut(type.Properties[i]);
            else
                type.Properties.RemoveAt(i);
        }
    }

    private static void KeepNullsOut(JsonPropertyInfo field)
    {
        if (field.PropertyType.IsValueType || field.Set is not { } set)
            return;

        field.Set = (record, value) =>
        {
            if (value is IList list and not List<PlacedBuilding>)
                CloseGaps(list);
            if (value is not null || field.IsSetNullable)
                set(record, value);
        };
    }

    /// <summary>Texts and arrays may be read by position, so nothing in them is moved up.</summary>
    private static void CloseGaps(IList list)
    {
        for (var index = list.IndexOf(null); index >= 0; index = list.IndexOf(null))
        {
            if (list is IList<string> texts)
                texts[index] = "";
            else if (list.IsFixedSize)
                throw new JsonException("A table has a gap.");
            else
                list.RemoveAt(index);
        }
    }
}
