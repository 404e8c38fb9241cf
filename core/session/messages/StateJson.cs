using System.Text.Json.Serialization;

namespace Zarvikon.Core;

/// <summary>
/// The code that writes a "state", made when the game is built, for <see cref="RecordJson"/>: the server writes one at
/// every hello while everybody waits, and most of it is the layout, which reflection writes slowly. As with
/// <see cref="LayoutJson"/>, leaving out the properties that are only read keeps the fields alone.
/// </summary>
[JsonSerializable(typeof(StateMessage))]
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    GenerationMode = JsonSourceGenerationMode.Serialization
)]
public sealed partial class StateJson : JsonSerializerContext;
