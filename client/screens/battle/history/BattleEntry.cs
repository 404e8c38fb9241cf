using System.Text.Json.Serialization;

namespace Zarvikon.Game;

/// <summary>One battle of the history, as its file holds it.</summary>
public sealed class BattleEntry
{
    /// <summary>When it was fought, in Unix seconds.</summary>
    public long at;

    /// <summary>In the language of that moment; empty when none was given.</summary>
    public string title = "";

    // Absent only in a damaged file, whose entry is dropped as it is read.
    public BattleReport report = null!;

    /// <summary>The fight took nothing from the army, whatever its report counts as lost. Written only when true.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool spared;
}
