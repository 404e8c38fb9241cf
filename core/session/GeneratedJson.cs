using System.Text.Json.Serialization;

namespace Zarvikon.Core;

/// <summary>
/// The code that writes the records that the server writes most, made when the game is built, for
/// <see cref="RecordJson.WriteUtf8{T}"/>: a layout after every command, a "state" at every hello while everybody
/// waits, and a "world" whenever one changes; by reflection those are the dearest parts of storing, greeting and
/// sending. The records have no property that can be set, so leaving out those that are only read keeps their fields
/// alone, as reflection does. The lists that are first asked for minutes into the play and the sector's lines are
/// written by it too, whenever they are written as objects (<see cref="RecordJson.WriteUtf8(object)"/>): by
/// reflection, the first of each would make its code on the thread that writes it.
/// </summary>
[JsonSerializable(typeof(BaseLayout))]
[JsonSerializable(typeof(StateMessage))]
[JsonSerializable(typeof(WorldMessage))]
[JsonSerializable(typeof(RankMessage))]
[JsonSerializable(typeof(ArenaMessage))]
[JsonSerializable(typeof(AllianceList))]
[JsonSerializable(typeof(AllianceSummary))]
[JsonSerializable(typeof(ChatMessage))]
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    GenerationMode = JsonSourceGenerationMode.Serialization
)]
public sealed partial class GeneratedJson : JsonSerializerContext;
