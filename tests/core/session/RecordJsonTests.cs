using System.Text.Json;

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
    public void Missing_null_and_wrongly_cased_keys_keep_their_defaults()
    {
        var layout = RecordJson.Read<BaseLayout>("""{"NextId": 5, "army": null, "faction": null, "later": [1]}""");

        Assert.Equal(RecordJson.Write(new BaseLayout()), RecordJson.Write(layout));
    }

    [Fact]
    public void A_list_in_the_text_replaces_a_pre_filled_one()
    {
        var rules = RecordJson.Read<ItemRules>("""{"items": [{"id": "elixir"}]}""");

        Assert.Equal("elixir", Assert.Single(rules.items).id);
    }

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
        Assert.Equal(message.hash, RulesSync.Hash(RecordJson.Write(message.pack!)));
    }
}
