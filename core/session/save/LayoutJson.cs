using System.Text.Json.Serialization;

namespace Zarvikon.Core;

/// <summary>
/// The code that writes a layout, made when the game is built, for <see cref="RecordJson.WriteUtf8{T}"/>: the server
/// writes one after every command, and by reflection that is the dearest part of storing it. The saved records have no
/// property that can be set, so leaving out those that are only read keeps their fields alone, as reflection does.
/// </summary>
[JsonSerializable(typeof(BaseLayout))]
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    GenerationMode = JsonSourceGenerationMode.Serialization
)]
public sealed partial class LayoutJson : JsonSerializerContext;
