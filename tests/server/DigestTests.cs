/*
 * Checks that the JSON writers built for the document types give exactly the same text as
 * RecordJson gives by reflection. Each test writes one record both ways and compares the decoded
 * strings, so a difference in property order, escaping or omitted values shows up. Sample games
 * supply realistic digests, while FilledRecords supplies records for the rest.
 */
using System.Buffers;
using System.Text;
using System.Text.Json.Serialization.Metadata;

namespace Zarvikon.Server.Tests;

public sealed class DigestTests
{
    [Theory]
    [InlineData("fresh")]
    [InlineData("mid")]
    [InlineData("late")]
    [InlineData("filled")]
    public void The_built_digest_writer_writes_the_same_text_as_reflection(string game)
    {
        // Any name other than the three games falls to the filled record.
        var digest = game switch
        {
            "fresh" => Of(SampleGames.Fresh()),
            "mid" => Of(SampleGames.Mid()),
            "late" => Of(SampleGames.Late()),
            _ => FilledRecords.Of<PlayerDigest>(),
        };
        var built = new ArrayBufferWriter<byte>();

        RecordJson.WriteUtf8(digest, DocumentJson.Default.PlayerDigest, built);

        Assert.Equal(Encoding.UTF8.GetString(RecordJson.WriteUtf8(digest)), Encoding.UTF8.GetString(built.WrittenSpan));
    }

    private static PlayerDigest Of(GameSession game) => PlayerDigest.Of(game, game.ToLayout(SampleGames.Now));
}

public sealed class DocumentJsonTests
{
    [Fact]
    public void The_built_document_writers_write_the_same_text_as_reflection()
    {
        // The filled side is joined by one score with values, zeros among them, and one left at
        // its defaults, since the two writers could differ on either.
        var team = new DuelTeam
        {
            side = FilledRecords.Of<DuelSide>(),
            rival = 3,
            isOver = true,
            scores = [new DuelTeam.Score { playerId = 7, days = [1, 0, 3, 0, 0, 9] }, new DuelTeam.Score()],
        };
        var log = FilledRecords.Of<AllianceLog>();
        // Arabic letters, a right-to-left mark and quotation marks make both writers show how they
        // escape text.
        log.entries.Add(new AllianceLogEntry { kind = AllianceLogKinds.DuelStart, detail = "الصقور \u200f\"quoted\"" });

        Assert.Equal(Reflected(team), Built(team, DocumentJson.Default.DuelTeam));
        Assert.Equal(Reflected(log), Built(log, DocumentJson.Default.AllianceLog));
        // Both returns plain strings, which lets records of different types share one array.
        foreach (var (reflected, built) in new[] { Both<Seasons.LawRound>(), Both<Territory.Payroll>() })
            Assert.Equal(reflected, built);
    }

    private static (string Reflected, string Built) Both<T>()
        where T : notnull
    {
        // One record serves both writers, so any difference comes from the writing.
        var record = FilledRecords.Of<T>();
        return (Reflected(record), Built(record, (JsonTypeInfo<T>)DocumentJson.Default.GetTypeInfo(typeof(T))!));
    }

    private static string Reflected(object record) => Encoding.UTF8.GetString(RecordJson.WriteUtf8(record));

    private static string Built<T>(T record, JsonTypeInfo<T> type)
        where T : notnull
    {
        var built = new ArrayBufferWriter<byte>();
        RecordJson.WriteUtf8(record, type, built);
        return Encoding.UTF8.GetString(built.WrittenSpan);
    }
}
