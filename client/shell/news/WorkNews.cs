/*
 * Words the work that has finished in the base: buildings, production, research, repairs and an
 * ally's help. Each method builds its News from its arguments alone, and all of them are good
 * news.
 */
namespace Zarvikon.Game;

/// <summary>What the player is told when work in the base is done.</summary>
public static class WorkNews
{
    public static News Completed(BuildingDefinition definition, int level)
    {
        string name = L.Data(definition.nameAr);
        // Level 1 means the building is new, so it is "built"; level 2 and above are worded as
        // reached.
        return level == 1
            ? News.Good($"اكتمل بناء {name}", $"{name} built")
            : News.Good($"{name} وصل إلى المستوى {level}", $"{name} reached Level {level}");
    }

    public static News Batch(string model, int tier, long count, bool promoted)
    {
        // For a refit this is the model and tier the robots were turned into, since the line reads
        // "to".
        string robot = $"{model} {ArmyText.Tier(tier)}";
        return promoted
            ? News.Good($"اكتملت إعادة تصنيع {count} إلى {robot}", $"Refit done: {count} to {robot}")
            : News.Good($"اكتمل تصنيع {count} {robot}", $"Production done: {count} {robot}");
    }

    public static News Research(string name, int level) =>
        News.Good($"اكتمل بحث «{name}» المستوى {level}", $"Research “{name}” Level {level} done");

    public static News Repaired(long count)
    {
        string robots = ArabicCount.ShortGenitive(count, ArabicCount.Robot);
        // Arabic verbs agree with the number counted, so the verb must be chosen from the same
        // count as the noun above it.
        string returned = ArabicCount.Verb(count, "وعاد", "وعادا", "وعادت");
        return News.Good($"اكتمل إصلاح {robots} {returned} إلى الجيش", $"{robots} repaired and back in the army");
    }

    /// <summary>An ally has cut a timer short, or ended it.</summary>
    public static News Helped(BuildingDefinition? definition, bool stillBusy, long seconds)
    {
        // When there is no definition or no name, a general word keeps the sentence whole.
        string name = L.Data(definition?.nameAr) ?? L.T("المبنى", "the building");
        string cut = EconomyText.Duration(seconds);
        return stillBusy
            ? News.Good($"ساعدك حليف: نقص {cut} من وقت {name}", $"An ally helped: {cut} cut from {name}")
            : News.Good($"ساعدك حليف وأنهى العمل على {name}", $"An ally helped and finished the work on {name}");
    }
}
