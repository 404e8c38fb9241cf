/*
 * Turns the player's own marches and scouts into News lines, and names a march's fight for the
 * battle history. Arrived and BattleTitle settle radar marches first, from the march alone, and
 * need the site for the rest. Returned works from the cargo and the march's own gains, with no
 * site at all. The class keeps no state, so the caller passes in whatever a line is to mention.
 */
namespace Zarvikon.Game;

/// <summary>What the player is told of their own marches and scouts.</summary>
public static class MarchNews
{
    /// <summary>Null for an arrival that is not worth a word.</summary>
    public static News? Arrived(March march, Site? site, bool fought)
    {
        // Radar comes before the null check on the site, so a mission without a site still gets
        // its line.
        if (march.kind == MarchKind.Radar)
            return Mission(RadarText.Name(march.radarKind), march.won);
        if (site is null)
            return null;

        string place = $"{WorldText.SiteName(site)} {site.Level}";
        // An attack that arrives without a fight misses the first arm and falls through to null,
        // like the kinds that have no arm.
        return march.kind switch
        {
            MarchKind.Attack when fought => Attack(march, place),
            MarchKind.Gather => News.Good($"بدأت الفرقة الجمع من {place}", $"The squad started gathering at {place}"),
            _ => null,
        };
    }

    /// <summary>The name in the battle history of the fight at a march's end.</summary>
    public static string? BattleTitle(March march, Site? site)
    {
        if (march.kind == MarchKind.Radar)
            return RadarText.Name(march.radarKind) + L.T(" من الرادار", " from the Radar");
        if (site is null)
            return null;
        string name = WorldText.SiteName(site);
        return L.T($"هجوم على {name} م{site.Level}", $"Attack on {name} Lv {site.Level}");
    }

    public static News Returned(March march, ResourceBundle cargo, ItemRules items)
    {
        List<string> parts = [.. News.Amounts(cargo)];
        if (march.signals > 0)
            parts.Add(ItemText.Signals(march.signals));
        // Experience and items count just for a won radar march; other marches list their cargo
        // and signals alone.
        if (march is { kind: MarchKind.Radar, won: true })
        {
            if (march.xp > 0)
                parts.Add(EconomyText.Short(march.xp) + L.T(" خبرة للأبطال", " Hero XP"));
            parts.AddRange(march.items.Select(stack => $"{ItemText.Name(items, stack.id)} × {stack.count}"));
        }

        string haul = News.List(parts);
        // With no parts the haul is an empty string, and the second sentence would break off after
        // "with", hence the plain line.
        return parts.Count == 0
            ? News.Good("عادت الفرقة إلى القاعدة", "The squad returned to base")
            : News.Good($"عادت الفرقة ومعها {haul}", $"The squad returned with {haul}");
    }

    public static News Scouted(Site site)
    {
        string name = WorldText.SiteName(site);
        return News.Good($"اكتمل الاستطلاع: {name} المستوى {site.Level}", $"Scout done: {name} Level {site.Level}");
    }

    private static News Mission(string place, bool won) =>
        won
            ? News.Good(
                $"وصلت الفرقة إلى {place} · ما وجدته في طريق العودة",
                $"The squad reached {place} · what it found is on its way back"
            )
            : News.Bad(
                $"لم تنجح المهمة عند {place} · الفرقة عائدة كاملة",
                $"The mission at {place} failed · the squad is returning whole"
            );

    private static News Attack(March march, string place)
    {
        if (march.won)
            return News.Good(
                $"انتصرت فرقتك على {place} · الغنيمة في طريق العودة",
                $"Your squad won at {place} · the loot is on its way back"
            );
        // A lost march with robots left is said to be returning. With none left nobody comes back,
        // so the line points to the Workshop instead.
        return march.Robots > 0
            ? News.Bad($"هُزمت فرقتك أمام {place} وهي عائدة", $"Your squad lost to {place} and is returning")
            : News.Bad(
                $"هُزمت فرقتك أمام {place}، والمعطّلون في الورشة",
                $"Your squad lost to {place}, and the damaged are in the Workshop"
            );
    }
}
