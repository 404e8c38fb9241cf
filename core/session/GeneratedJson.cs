using System.Text.Json.Serialization;

namespace Zarvikon.Core;

/// <summary>
/// The code that writes the records that the server writes most, made when the game is built, for
/// <see cref="RecordJson.WriteUtf8{T}"/>: a layout after every command, a "state" at every hello while everybody
/// waits, and a "world" whenever one changes; by reflection those are the dearest parts of storing, greeting and
/// sending. The records have no property that can be set, so leaving out those that are only read keeps their fields
/// alone, as reflection does.
/// </summary>
[JsonSerializable(typeof(BaseLayout))]
[JsonSerializable(typeof(StateMessage))]
[JsonSerializable(typeof(WorldMessage))]
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    GenerationMode = JsonSourceGenerationMode.Serialization
)]
public sealed partial class GeneratedJson : JsonSerializerContext;
