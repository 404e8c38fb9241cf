/*
 * Hashes goods, progress, arena, privileges, commander and companion, with guards that skip unused
 * sections. LayoutChecksum.Of calls the methods in a fixed order on one hash passed by reference.
 * A skipped section leaves no trace, so text tags tell the present ones apart: a lone chestAt and
 * a lone patrolAt of equal value still mix in different input.
 */
namespace Zarvikon.Core;

// Sections that add nothing until the player has used their feature.
public static partial class LayoutChecksum
{
    private static void AddGoods(ref Fnv1a hash, BaseLayout layout)
    {
        // Items go in without a count, so an empty bag leaves the hash as it was.
        AddEach(ref hash, layout.items);
        if (layout.gold != 0)
            AddTagged(ref hash, "gold", layout.gold);
        if (layout.shopBought.Count > 0)
        {
            // The day counts only together with purchases; a changed shopDay beside an empty list
            // does not alter the hash.
            hash.Add(layout.shopDay);
            AddEach(ref hash, layout.shopBought);
        }
    }

    private static void AddProgress(ref Fnv1a hash, BaseLayout layout)
    {
        ReadOnlySpan<long> chapters =
        [
            layout.chapter,
            layout.chapterTaken,
            layout.rustWins,
            layout.gathers,
            layout.collects,
        ];
        // One value other than zero brings in all five, zeros included: with only gathers at 3,
        // the tag is followed by 0, 0, 0, 3, 0.
        if (chapters.ContainsAnyExcept(0))
            AddTagged(ref hash, "chapters", chapters);
        // The guard is loginTaken alone, so a loginDay without it is ignored.
        if (layout.loginTaken != 0)
            AddTagged(ref hash, "login", layout.loginTaken, layout.loginDay);
        if (layout.chestAt != 0)
            AddTagged(ref hash, "chest", layout.chestAt);
        if (layout.campaign != 0)
            AddTagged(ref hash, "campaign", layout.campaign);
        if (layout.patrolAt != 0)
            AddTagged(ref hash, "patrol", layout.patrolAt);
    }

    private static void AddArenaAndAchievements(ref Fnv1a hash, BaseLayout layout)
    {
        // Points, fights and wins enter only once arenaDay is set; the week has a guard and tag of
        // its own.
        if (layout.arenaDay != 0)
            AddTagged(ref hash, "arena", layout.arenaPoints, layout.arenaDay, layout.arenaFights, layout.arenaWins);
        if (layout.arenaWeek != 0)
            AddTagged(ref hash, "arenaWeek", layout.arenaWeek);
        if (layout.achTaken.Count > 0)
        {
            hash.Add("ach");
            AddEach(ref hash, layout.achTaken);
        }
    }

    private static void AddPrivileges(ref Fnv1a hash, BaseLayout layout)
    {
        // A post with an empty id hashes the same as no post.
        if (layout.post is { id.Length: > 0 } post)
        {
            hash.Add("post");
            hash.Add(post.id);
            hash.Add(post.until);
        }
        if (layout.vip is { } vip)
            AddTagged(ref hash, "vip", vip.points, vip.streak, vip.day, vip.chestDay);
        if (layout.purchases is { } purchases)
        {
            AddTagged(ref hash, "buy", purchases.count, purchases.cents);
            hash.Add(purchases.gift);
            hash.Add(purchases.builderUntil, purchases.cardEnd, purchases.cardDay, purchases.fundPaid);
            foreach (var productId in purchases.once)
                hash.Add(productId);
        }
        // A record whose season is below 1 hashes like a missing one, so an owner may keep either
        // form.
        if (layout.seasonWorks is { season: >= 1 } works)
        {
            AddTagged(ref hash, "works", works.season);
            AddEach(ref hash, works.levels);
        }
    }

    private static void AddCommanderAndCompanion(ref Fnv1a hash, BaseLayout layout)
    {
        if (layout.commander is { role: not 0 } commander)
        {
            AddTagged(ref hash, "commander", commander.role, commander.changedAt);
            foreach (var skill in commander.skills)
            {
                hash.Add(skill.id);
                hash.Add(skill.level);
            }
        }
        if (layout.companion is { level: >= 1 } companion)
        {
            AddTagged(ref hash, "companion", companion.level);
            AddEach(ref hash, companion.parts);
        }
    }
}
