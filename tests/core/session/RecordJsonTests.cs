/*
 * Pins the JSON text that RecordJson writes and reads for saves and messages. Records can be
 * written by reflection or by the metadata in GeneratedJson, and several tests write the same
 * record both ways and ask for equal text, with filled records at one end and new ones at the
 * other. Other tests append to a buffer in use or write again after a failure. The reading tests
 * settle what missing, null, wrongly cased and malformed input does.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zarvikon.Samples;

namespace Zarvikon.Core.Tests;

public class RecordJsonTests
{
    [Fact]
    public void Only_fields_are_written_in_their_order_with_enums_as_numbers()
    {
        Assert.Equal(
            """{"unitClass":2,"tier":3,"count":4}""",
            RecordJson.Write(new UnitStack(UnitClass.Artillery, 3, 4))
        );
        Assert.Equal(
            "{\n    \"id\": \"درع\",\n    \"count\": 1\n}",
            RecordJson.Write(new ItemStack("درع", 1), pretty: true)
        );
    }

    [Fact]
    public void Commands_and_client_messages_keep_their_wire_keys_in_order()
    {
        // Fields at their defaults are written too, with empty strings and lists rather than null,
        // so adding, renaming or moving a field of GameCommand changes this text.
        Assert.Equal(
            """{"kind":0,"typeId":"","id":0,"x":0,"y":0,"tier":0,"toTier":0,"count":0,"level":0,"share":"""
                + """0,"marchKind":0,"units":[],"withCores":false,"slot":0,"faction":0,"wounded":[],"bundle":"""
                + """{"energy":0,"alloy":0,"data":0,"quantum":0,"credits":0},"won":false,"until":0,"seconds":"""
                + """0,"levels":[],"items":[],"speed":0,"xp":0,"focus":0,"retreat":0,"hero":""}""",
            RecordJson.Write(new GameCommand())
        );
        // The command is the exception here: without one, cmd is written as null and not left out.
        Assert.Equal(
            """{"t":"","seq":0,"at":0,"cmd":null,"op":"","name":"","tag":"","text":"","channel":"","target":"""
                + """0,"rank":0,"open":false,"id":0,"x":0,"y":0,"rules":""}""",
            RecordJson.Write(new ClientMessage())
        );
    }

    [Theory]
    [InlineData("fresh")]
    [InlineData("mid")]
    [InlineData("late")]
    [InlineData("filled")]
    public void The_built_layout_writer_writes_the_same_text_as_reflection(string game)
    {
        var layout = game switch
        {
            "fresh" => SampleGames.Fresh().ToLayout(SampleGames.Now),
            "mid" => SampleGames.Mid().ToLayout(SampleGames.Now),
            "late" => SampleGames.Late().ToLayout(SampleGames.Now),
            _ => FilledRecords.Of<BaseLayout>(),
        };
        var built = new ArrayBufferWriter<byte>();

        RecordJson.WriteUtf8(layout, GeneratedJson.Default.BaseLayout, built);

        Assert.Equal(Encoding.UTF8.GetString(RecordJson.WriteUtf8(layout)), Encoding.UTF8.GetString(built.WrittenSpan));
    }

    [Fact]
    public void The_built_state_writer_writes_the_same_text_as_reflection_one_after_another()
    {
        // The order matters: the long records come first, so that anything left over from them
        // would show in the short one after them.
        StateMessage[] states =
        [
            FilledRecords.Of<StateMessage>(),
            new()
            {
                now = SampleGames.Now,
                playerId = 7,
                sum = "5f0e",
                layout = SampleGames.Late().ToLayout(SampleGames.Now),
                players = [FilledRecords.Of<PlayerBaseInfo>(), new()],
            },
            // Shorter than the one before it, in the same buffer.
            new(),
        ];

        WritesAsReflection(states, GeneratedJson.Default.StateMessage);
    }

    [Fact]
    public void The_built_world_writer_writes_the_same_text_as_reflection()
    {
        WorldMessage[] worlds =
        [
            FilledRecords.Of<WorldMessage>(),
            new()
            {
                now = SampleGames.Now,
                players = [FilledRecords.Of<PlayerBaseInfo>(), new() { name = "نجم \"x\" <b>" }],
                incoming = [FilledRecords.Of<IncomingRaid>()],
                garrison = [FilledRecords.Of<GarrisonInfo>()],
                beacons = [FilledRecords.Of<BeaconInfo>()],
                holds = [FilledRecords.Of<HoldInfo>(), new()],
            },
            new(),
        ];

        WritesAsReflection(worlds, GeneratedJson.Default.WorldMessage);
    }

    /// <summary>
    /// Held as object, so the writer gets no static type to go by and has to find the right one
    /// from the record itself.
    /// </summary>
    public static TheoryData<object> ListsAndLines =>
        [
            FilledRecords.Of<RankMessage>(),
            new RankMessage(),
            FilledRecords.Of<ArenaMessage>(),
            new ArenaMessage { battle = null },
            FilledRecords.Of<AllianceList>(),
            FilledRecords.Of<AllianceSummary>(),
            FilledRecords.Of<ChatMessage>(),
            new ChatMessage(),
            FilledRecords.Of<StateMessage>(),
        ];

    /// <summary>Written as objects, the records that have code made at build time are written by it.</summary>
    [Theory]
    [MemberData(nameof(ListsAndLines))]
    public void A_record_with_a_built_writer_is_written_as_an_object_as_reflection_writes_it(object record)
    {
        // The buffer already holds the start of a list, so the record must be appended after those
        // three bytes and not written over them.
        var into = new ArrayBufferWriter<byte>();
        into.Write("[1,"u8);

        RecordJson.WriteUtf8(record, into);

        var reflected = RecordJson.Write(record);
        Assert.Equal(reflected, Encoding.UTF8.GetString(RecordJson.WriteUtf8(record)));
        Assert.Equal("[1," + reflected, Encoding.UTF8.GetString(into.WrittenSpan));
    }

    [Fact]
    public void A_record_that_fails_halfway_leaves_the_next_text_whole()
    {
        // A list that holds itself has no end, so the serializer gives up with a JsonException
        // after it has begun to write.
        var loop = new List<object>();
        loop.Add(loop);
        var into = new ArrayBufferWriter<byte>();

        Assert.ThrowsAny<JsonException>(() => RecordJson.WriteUtf8(loop, into));
        // The failed attempt may have left bytes in the buffer. The comparison starts after them,
        // so it tests only that the writer carries nothing over into the next record.
        var failed = into.WrittenCount;
        RecordJson.WriteUtf8(new ItemStack("درع", 1), into);

        Assert.Equal("""{"id":"درع","count":1}""", Encoding.UTF8.GetString(into.WrittenSpan[failed..]));
    }

    /// <summary>Each record, one after another in the same buffer, as reflection writes it.</summary>
    private static void WritesAsReflection<T>(IEnumerable<T> records, JsonTypeInfo<T> built)
        where T : notnull
    {
        foreach (var record in records)
        {
            Assert.Equal(
                Encoding.UTF8.GetString(RecordJson.WriteUtf8(record)),
                Encoding.UTF8.GetString(RecordJson.WriteUtf8(record, built))
            );
        }
    }

    [Fact]
    public void Missing_null_and_wrongly_cased_keys_keep_their_defaults()
    {
        // A key in the wrong case, two nulls and a key that the record does not have: the result
        // must read as a new BaseLayout, so the 5 is not taken and the army does not become null.
        var layout = RecordJson.Read<BaseLayout>("""{"NextId": 5, "army": null, "faction": null, "later": [1]}""");

        Assert.Equal(RecordJson.Write(new BaseLayout()), RecordJson.Write(layout));
    }

    [Fact]
    public void A_list_in_the_text_replaces_a_pre_filled_one()
    {
        // A single item shows that the list was replaced; had the reader added to the items that
        // new rules start with, there would be more.
        var rules = RecordJson.Read<ItemRules>("""{"items": [{"id": "elixir"}]}""");

        Assert.Equal("elixir", Assert.Single(rules.items).id);
    }

    /// <summary>
    /// In turn: no text, a null, the wrong kind of root, a text cut short, a string for a number, a
    /// number above the int limit of 2,147,483,647, and half of a surrogate pair. The serializer
    /// itself reads "null" as a null without complaint, so Read has to refuse that one on its own.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"version": 8""")]
    [InlineData("""{"version": "8"}""")]
    [InlineData("""{"version": 99999999999}""")]
    [InlineData("""{"faction": "\ud800"}""")]
    public void Bad_text_fails_in_one_way(string text)
    {
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<BaseLayout>(text));
        Assert.False(RecordJson.TryRead<BaseLayout>(text, out _));
    }

    [Fact]
    public void A_pack_reaches_the_client_unchanged_in_a_rules_message()
    {
        var text = RecordJson.Write(RulesPack.Starter());

        var message = RecordJson.Read<RulesMessage>(RulesSync.Message(RulesSync.Hash(text), text));

        Assert.Equal("rules", message.t);
        // The hash in the message was taken from the text that was sent. Hashing the pack after it
        // was read and written again gives the same value only if the round trip changed no
        // character.
        Assert.Equal(message.hash, RulesSync.Hash(RecordJson.Write(message.pack!)));
    }
}
