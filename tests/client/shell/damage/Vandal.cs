/*
 * Produces JSON that parses but holds nonsense, in two ways: Spoil walks a document and replaces
 * values at random, and Message builds a record's JSON from its public fields by reflection. Both
 * draw on one seeded Random, so the same seed with the same calls in the same order gives the same
 * output.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zarvikon.Game.Tests;

/// <summary>Makes JSON that still parses but that nobody would write: gaps, nulls, and values that mean nothing.</summary>
internal sealed class Vandal(int seed)
{
    /// <summary>
    /// Below this depth a field of a reference type becomes null, which ends the recursion for
    /// records that contain themselves.
    /// </summary>
    private const int DeepestRecord = 6;

    private static readonly long Now = GameSetup.Noon.ToUnixTimeSeconds();
    /// <summary>
    /// Repeats are weights: 0 comes up two times in ten and 1 three times in ten.
    /// </summary>
    private static readonly int[] Numbers = [-1, 0, 0, 1, 1, 1, 2, 3, 5, 99];
    private static readonly long[] Times = [Now - 600, Now + 600, Now + 90_000];
    private static readonly string[] Texts = ["", "?", "7", "نواة", "core", "raptor", "shard:"];

    private readonly Random _random = new(seed);

    public T Any<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>The same text with that share of its values spoiled.</summary>
    public string Spoil(string json, double share) => Spoil(JsonNode.Parse(json), share)?.ToJsonString() ?? "null";

    /// <summary>A message of that record's kind with nonsense in every field.</summary>
    public JsonNode Message(Type record)
    {
        // The result is not null because Invent gives null for a reference type only below depth
        // 0.
        var message = Invent(record, depth: 0)!;
        // The invented "t" is overwritten with the value a new instance carries, so the message
        // keeps its kind. The record needs a constructor without parameters.
        message["t"] = (string?)record.GetField("t")!.GetValue(Activator.CreateInstance(record));
        return message;
    }

    /// <summary>
    /// The root has no parent, so it is never replaced whole, and a null stays null. The rest is
    /// rebuilt or cloned, since a JsonNode can have only one parent.
    /// </summary>
    private JsonNode? Spoil(JsonNode? node, double share) =>
        _random.NextDouble() < share && node?.Parent is not null
            ? Ruin(node)
            : node switch
            {
                JsonObject record => new JsonObject(
                    record.Select(field => KeyValuePair.Create(field.Key, Spoil(field.Value, share)))
                ),
                JsonArray list => new JsonArray([.. list.Select(entry => Spoil(entry, share))]),
                _ => node?.DeepClone(),
            };

    private JsonNode? Ruin(JsonNode node) =>
        node.GetValueKind() switch
        {
            JsonValueKind.Number => Any(Numbers),
            JsonValueKind.String => Any([null, .. Texts]),
            JsonValueKind.Array => Any<JsonNode?>([null, new JsonArray()]),
            JsonValueKind.Object when node.AsObject().ContainsKey("energy") => new JsonObject(),
            JsonValueKind.Object => Any<JsonNode?>([null, new JsonObject()]),
            _ => _random.Next(2) == 0,
        };

    private JsonNode? Invent(Type type, int depth)
    {
        if (!type.IsValueType && depth > 0 && (depth > DeepestRecord || _random.Next(8) == 0))
            return null;
        if (type == typeof(string))
            return Any(Texts);
        // A bool is primitive too, so it must be caught before the branch that gives numbers.
        if (type == typeof(bool))
            return _random.Next(2) == 0;
        if (type == typeof(long) && _random.Next(3) == 0)
            return Any(Times);
        if (type.IsPrimitive || type.IsEnum)
            return Any(Numbers);
        if (type.IsAssignableTo(typeof(IList)))
        {
            var entry = type.GetElementType() ?? type.GenericTypeArguments[0];
            return new JsonArray([.. Enumerable.Range(0, _random.Next(4)).Select(_ => Invent(entry, depth + 1))]);
        }

        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        return new JsonObject(
            fields.Select(field => KeyValuePair.Create(field.Name, Invent(field.FieldType, depth + 1)))
        );
    }
}
