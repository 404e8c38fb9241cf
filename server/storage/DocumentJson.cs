using System.Text.Json.Serialization;

namespace Zarvikon.Server;

/// <summary>
/// The code that writes what the server stores most, made when the server is built, for
/// <see cref="RecordJson.WriteUtf8{T}"/>: a digest whenever a game is stored, and the documents that one turn may change
/// a world's worth of (a new week's duel fields every alliance in one record, and then stores each team on its own and
/// logs an entry for each alliance, a few to a turn); each is written out to be compared with the stored one. So are those
/// first written at a moment hours into the play, a law, the alliances still owed a week's decision or the hour's land
/// income, whose writing by reflection would be made there, on the writer. Any other kind is written by reflection.
/// </summary>
[JsonSerializable(typeof(PlayerDigest))]
[JsonSerializable(typeof(AllianceLog))]
[JsonSerializable(typeof(DuelTeam))]
[JsonSerializable(typeof(DuelFielding))]
[JsonSerializable(typeof(DuelLogsOwed))]
[JsonSerializable(typeof(DuelDecisionsOwed))]
[JsonSerializable(typeof(Seasons.LawRound))]
[JsonSerializable(typeof(Territory.Payroll))]
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    GenerationMode = JsonSourceGenerationMode.Serialization
)]
internal sealed partial class DocumentJson : JsonSerializerContext;
