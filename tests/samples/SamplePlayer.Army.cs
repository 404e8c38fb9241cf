/*
 * Gives the played game its army, heroes, commander, companion, battles and marches. Play raises
 * troops and heroes first, because the later fights and marches draw on them. Troops, shards,
 * signals and chips are put straight into the game, while the rest goes through the rules as
 * commands by Do and Repeat, where a refusal ends a run quietly instead of throwing.
 * GatherAFewTimes also moves the shared clock on.
 */
namespace Zarvikon.Samples;

internal sealed partial class SamplePlayer
{
    private const int TiersOwned = 4;
    private const int SpareShards = 12;
    private const int RustFights = 12;
    private const int Gatherings = 3;
    private const long GatheringSeconds = 12 * GameDay.HourSeconds;

    /// <summary>The share of the army at home that a march asks for; the squad limit may cut it.</summary>
    private const double MarchShare = 0.2;

    private void RaiseArmy()
    {
        foreach (var unitClass in ArmyRules.Classes)
        {
            // Tiers go down from the highest, four at most: a top of 6 grants 6, 5, 4 and 3, a top
            // of 2 grants 2 and 1, and 0 grants none.
            int top = game.Army.MaxTier(unitClass);
            for (int tier = top; tier > Math.Max(0, top - TiersOwned); tier--)
                game.Army.Grant(unitClass, tier, plan.RobotsPerStack);
        }
    }

    private void RecruitHeroes()
    {
        var cores = game.Cores;

        // Every seventh of the list mixes factions and rarities, and reaches each of the twenty once.
        var order = cores.Specs.Index().OrderBy(hero => hero.Index * 7 % cores.Specs.Count).Select(hero => hero.Item);
        // Heroes already owned sort first and count towards plan.Heroes; the stable sort keeps the
        // mixed order among the rest.
        foreach (var hero in order.OrderByDescending(hero => cores.Owns(hero.Id)).Take(plan.Heroes).ToList())
            Recruit(hero);
        foreach (var hero in cores.Specs)
            cores.AddShards(hero.Id, SpareShards);

        cores.AddSignals(plan.Heroes);
        Repeat(GameCommand.Decode(), plan.Heroes);
    }

    private void Recruit(CoreSpec hero)
    {
        var cores = game.Cores;
        if (!cores.Owns(hero.Id))
        {
            cores.AddShards(hero.Id, cores.UnlockCost(hero));
            Do(GameCommand.UnlockCore(hero.Id));
        }
        // Counting starts at one star, so a plan of 4 stars gives three raises.
        for (int stars = 1; stars < plan.HeroStars; stars++)
        {
            cores.AddShards(hero.Id, cores.StarCost(hero.Id));
            Do(GameCommand.StarUpCore(hero.Id));
        }

        // Each stops short of its caps, so that there is still something to raise.
        Repeat(GameCommand.SkillUpCore(hero.Id), plan.HeroStars - 2);
        // These are numbers of level-ups, not target levels: a MaxLevel of 50 gives 37 to a hero
        // in a slot and 16 to another.
        Repeat(
            GameCommand.LevelUpCore(hero.Id),
            cores.SlotOf(hero.Id) >= 0 ? cores.MaxLevel * 3 / 4 : cores.MaxLevel / 3
        );
    }

    private void TrainCommanderAndCompanion()
    {
        var commander = game.Commander;
        Do(GameCommand.CommanderChoose(CommanderRole.Warlord));
        foreach (var skill in commander.Rules.skills)
            Repeat(GameCommand.CommanderLearn(skill.id), commander.Free - 1);

        var companion = game.Companion;
        Repeat(GameCommand.CompanionLevel(), companion.Cap - 2);
        for (int part = 0; part < companion.PartCount; part++)
        {
            // Do fills the wallet but not the bag, so the chips are added before each level.
            // Without the break, a refused command would leave the level as it is and the loop
            // would never end.
            while (companion.PartOpen(part) && companion.PartLevel(part) < companion.PartCap / 2)
            {
                game.Bag.Add(companion.Rules.chipId, companion.PartCost(part));
                if (!Do(GameCommand.CompanionPart(part)))
                    break;
            }
        }
    }

    /// <summary>Clears campaign stages and wins some battles, which leave wounded in the workshop.</summary>
    private void FightTheRust()
    {
        Repeat(GameCommand.CampaignFight(), plan.CampaignStages);
        int level = Math.Clamp(plan.CoreLevel / 2, 1, StarterRust.Levels);
        Repeat(GameCommand.RustFight(sharePercent: 25, level), Math.Min(RustFights, plan.CoreLevel));
    }

    private void GatherAFewTimes()
    {
        // Three trips of twelve hours bring the clock from two days before the end to twelve hours
        // before it. Play then sets it to three hours before, so a fourth trip would make time run
        // backwards.
        for (int trip = 0; trip < Gatherings; trip++)
        {
            SendMarch(SiteKind.ResourceNode, MarchKind.Gather);
            now += GatheringSeconds;
            game.Tick(now);
        }
    }

    private void SendMarches()
    {
        for (int march = 0; march < plan.Marches; march++)
        {
            if (march % 2 == 0)
                SendMarch(SiteKind.ResourceNode, MarchKind.Gather);
            else
                SendMarch(SiteKind.RustNest, MarchKind.Attack);
        }
    }

    private void SendMarch(SiteKind target, MarchKind kind)
    {
        // The same squad is checked against the sites, nearest first, and then sent. If no site
        // passes, no march leaves.
        var squad = game.World.Pick(MarchShare, null);
        if (
            game.SitesByDistance(target)
                .FirstOrDefault(site => game.World.CheckSend(site, kind, squad, now, false, 0) == EconomyResult.Ok) is
            { } site
        )
            Do(GameCommand.Send(site.Id, kind, squad, false, TargetFocus.None, 0));
    }
}
