using System.Text.Json.Serialization;

namespace Zarvikon.Server;

/// <summary>
/// The code that writes a digest, made when the server is built, for <see cref="RecordJson.WriteUtf8{T}"/>: one is
/// written, to be compared with the stored one, whenever a game is stored.
/// </summary>
[JsonSerializable(typeof(PlayerDigest))]
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    GenerationMode = JsonSourceGenerationMode.Serialization
)]
public sealed partial class DigestJson : JsonSerializerContext;
