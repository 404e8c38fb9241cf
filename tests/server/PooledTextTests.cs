/*
 * Checks who may still read a PooledText as its buffers go back to the pool. A text must keep its
 * bytes until its last holder returns it, whatever is written meanwhile; after that, Text and
 * Shared throw. The expected bytes come from RecordJson.Write.
 */
using System.Text;

namespace Zarvikon.Server.Tests;

public class PooledTextTests
{
    [Fact]
    public void Texts_waiting_to_be_sent_keep_their_own_bytes_while_later_ones_are_written_and_given_back()
    {
        WorldMessage[] worlds =
        [
            FilledRecords.Of<WorldMessage>(),
            new() { now = 7, players = [FilledRecords.Of<PlayerBaseInfo>(), new()] },
            // Shorter than those before it, written in the same buffer.
            new(),
        ];
        var waiting = worlds.Select(world => PooledText.Of(world, GeneratedJson.Default.WorldMessage)).ToList();
        // The cast to object picks the overload without type information, which must write the
        // same JSON.
        var byReflection = PooledText.Of((object)worlds[1]);
        waiting[0].Return();
        // A second Return must do no harm to the texts still waiting.
        waiting[0].Return();
        // Written after the return, when the freed buffer can be used again.
        var afterwards = PooledText.Of(FilledRecords.Of<StateMessage>(), GeneratedJson.Default.StateMessage);

        for (var index = 1; index < worlds.Length; index++)
            Assert.Equal(RecordJson.Write(worlds[index]), Encoding.UTF8.GetString(waiting[index].Text.Span));
        Assert.Equal(RecordJson.Write(worlds[1]), Encoding.UTF8.GetString(byReflection.Text.Span));
        Assert.Equal(RecordJson.Write(FilledRecords.Of<StateMessage>()), Encoding.UTF8.GetString(afterwards.Text.Span));
        Assert.Throws<ObjectDisposedException>(() => waiting[0].Text);
    }

    [Fact]
    public void A_text_sent_by_many_is_given_back_to_the_pool_only_once_the_last_of_them_has_sent_it()
    {
        var kept = PooledText.Joined(new ReadOnlyMemory<byte>[] { "[1,"u8.ToArray(), "2]"u8.ToArray() }, 5);
        var (first, second) = (kept.Shared(), kept.Shared());
        // Three holders, kept and its two shares; after two returns the text must still be
        // readable through the third.
        kept.Return();
        first.Return();

        Assert.Equal("[1,2]", Encoding.UTF8.GetString(second.Text.Span));
        second.Return();
        Assert.Throws<ObjectDisposedException>(() => second.Text);
        Assert.Throws<ObjectDisposedException>(() => kept.Shared());
    }
}
