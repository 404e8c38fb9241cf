/*
 * Pays out marches by listening to the world's Arrived and Returned events; each handler filters
 * for the marches it rewards. Scores carry the march's own arrival or return time, so a late tick
 * still dates them to when they fell due.
 */
namespace Zarvikon.Core;

// What a march earns outside the world: event points, gold, items and chapter deeds.
public sealed partial class GameSession
{
    /// <summary>
    /// Called once, at the end of the constructor; a second call would subscribe the handlers again
    /// and double the rewards.
    /// </summary>
    private void RewardMarches()
    {
        World.Returned += (march, _) => UnpackRadarFinds(march);
        World.Arrived += (march, _, _) => ScoreLegendaryRadar(march);
        World.Returned += ScoreGathering;
        World.Arrived += RewardNestWin;
    }

    private void UnpackRadarFinds(March march)
    {
        if (march is not { kind: MarchKind.Radar, won: true })
            return;

        Cores.GainXp(march.xp);
        foreach (var stack in march.items)
            Bag.Add(stack.id, stack.count);
    }

    private void ScoreLegendaryRadar(March march)
    {
        if (march is { kind: MarchKind.Radar, won: true, radarRarity: RadarRarity.Legendary })
            Scores.Add(ScoreSource.RadarLegend, 1, march.arriveAt);
    }

    private void ScoreGathering(March march, ResourceBundle got)
    {
        if (march.kind != MarchKind.Gather)
            return;

        Scores.Add(ScoreSource.Gather, EventRules.ResourceValue(got), march.returnAt);
        Chapters.CountGather();
    }

    private void RewardNestWin(March march, Site? site, BattleReport? report)
    {
        if (report is not { PlayerWon: true } || site is not { Kind: SiteKind.RustNest })
            return;

        Scores.Add(ScoreSource.Rust, site.Level, march.arriveAt);
        Scores.Add(ScoreSource.RustNest, site.Level, march.arriveAt);
        // A nest of level 0 or below pays as level 1; level 3 pays three times GoldPerNestLevel.
        Shop.AddGold(Math.Max(1, site.Level) * ShopRules.GoldPerNestLevel);
        Chapters.CountRustWin();
    }
}
