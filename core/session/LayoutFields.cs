using System.Text.Json.Nodes;

namespace Zarvikon.Core;

/// <summary>A game's fields, each as its text, and its world's each apart: to tell two games apart field by field.</summary>
public static class LayoutFields
{
    public static Dictionary<string, string> Of(BaseLayout layout)
    {
        var fields = new Dictionary<string, string>();
        foreach (var (name, value) in JsonNode.Parse(RecordJson.Write(layout))!.AsObject())
        {
            if (name == "world" && value is JsonObject world)
            {
                foreach (var (part, inner) in world)
                    fields[$"world.{part}"] = inner?.ToJsonString() ?? "null";
            }
            else
                fields[name] = value?.ToJsonString() ?? "null";
        }
        return fields;
    }
}
