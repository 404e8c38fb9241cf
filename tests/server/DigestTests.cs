using System.Buffers;
using System.Text;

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
        var digest = game switch
        {
            "fresh" => Of(SampleGames.Fresh()),
            "mid" => Of(SampleGames.Mid()),
            "late" => Of(SampleGames.Late()),
            _ => FilledRecords.Of<PlayerDigest>(),
        };
        var built = new ArrayBufferWriter<byte>();

        RecordJson.WriteUtf8(digest, DigestJson.Default.PlayerDigest, built);

        Assert.Equal(Encoding.UTF8.GetString(RecordJson.WriteUtf8(digest)), Encoding.UTF8.GetString(built.WrittenSpan));
    }

    private static PlayerDigest Of(GameSession game) => PlayerDigest.Of(game, game.ToLayout(SampleGames.Now));
}
