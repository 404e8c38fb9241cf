using System.Text.Json.Serialization;

namespace Zarvikon.Server;

/// <summary>
/// The code that writes the documents that one turn may change a world's worth of, made when the server is built, for
/// <see cref="RecordJson.WriteUtf8{T}"/>: a new week's duel logs an entry for every alliance and fields each of them,
/// and each is written out to be compared with the stored one. Any other kind is written by reflection.
/// </summary>
[JsonSerializable(typeof(AllianceLog))]
[JsonSerializable(typeof(DuelTeam))]
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    GenerationMode = JsonSourceGenerationMode.Serialization
)]
internal sealed partial class DocumentJson : JsonSerializerContext;
