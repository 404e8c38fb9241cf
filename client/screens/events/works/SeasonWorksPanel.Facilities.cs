/*
 * Builds the cards of the two season facilities and carries out the player's order to raise one.
 * Shield and Perk each reduce a hazard's figures to a Facility, so that WorkCard can lay out both
 * alike. Below the top level, WorkCard adds a RaiseRow, whose button calls Raise. Raise passes the
 * command to the session and then reopens the panel, which draws the cards again from the new
 * state.
 */
namespace Zarvikon.Game;

public sealed partial class SeasonWorksPanel
{
    /// <param name="EachLevel">What one level gives.</param>
    /// <param name="Effect">What the levels raised so far give together.</param>
    private readonly record struct Facility(int Slot, string Id, string Icon, string EachLevel, string Effect);

    private Facility Shield(HazardSpec hazard, long now)
    {
        // The total comes from Works, the same figure that the hazard card sets against the
        // strength.
        var (each, total) = (Works.Rules.resistancePerLevel, Works.Resistance(now));
        return new Facility(
            SeasonWorks.Shield,
            hazard.shieldId,
            "shield",
            L.T($"كل مستوى يزيد المقاومة {each}", $"Each level adds {each} resistance"),
            L.T($"المقاومة الآن {total}", $"Resistance now {total}")
        );
    }

    private Facility Perk(HazardSpec hazard, long now)
    {
        // A perkGather above zero decides the kind of perk, and perkSalvage is then not read. In
        // every other case the perk is worded as loot.
        bool gathers = hazard.perkGather > 0;
        double share = gathers ? hazard.perkGather : hazard.perkSalvage;
        string each = FlavourText.Percent(share);
        // Levels add up without compounding: a share of 0.05 at level 3 gives 0.15, and level 0
        // gives 0.
        string total = FlavourText.Percent(share * Works.Level(SeasonWorks.Perk, now));
        return gathers
            ? new Facility(
                SeasonWorks.Perk,
                hazard.perkId,
                "gather",
                L.T($"كل مستوى يسرّع الجمع {each}", $"Each level speeds gathering by {each}"),
                L.T($"الجمع أسرع {total}", $"Gathering {total} faster")
            )
            : new Facility(
                SeasonWorks.Perk,
                hazard.perkId,
                "collect",
                L.T($"كل مستوى يزيد غنائم أوكار الصدأ {each}", $"Each level adds {each} loot from Rust nests"),
                L.T($"غنائم الأوكار أكثر {total}", $"Nest loot {total} higher")
            );
    }

    private Element WorkCard(Facility facility, long now)
    {
        int level = Works.Level(facility.Slot, now);
        int top = Works.Rules.TopLevel;
        var pips = HudKit.Box("st-works__pips");
        // Pips count from 1, as levels do: at level 2 of 5, the first two are on and the other
        // three off.
        for (int pip = 1; pip <= top; pip++)
            pips.Add(HudKit.Box("st-works__pip", pip <= level ? "is-on" : "is-off"));

        // Replaces the raise row once the level reaches the top, so no cost is asked for a level
        // beyond the last.
        string atTop = L.T("في أعلى مستوى لهذا الموسم", "At the top level for this Season");
        return ZvKit
            .Card()
            .WithClass("st-works__work")
            .WithChildren(
                Top(facility.Icon, FlavourText.WorkName(facility.Id), facility.EachLevel, "st-works__icon--work")
                    .WithChildren(HudKit.Number($"{level}/{top}", "st-works__level")),
                pips,
                HudKit.Text(facility.Effect, "st-works__effect"),
                level < top ? RaiseRow(facility.Slot, level, now) : HudKit.Text(atTop, "st-works__state", "is-good")
            );
    }

    private Element RaiseRow(int slot, int level, long now)
    {
        // Level 0 means that the facility does not stand yet, hence "Build".
        var raise = ZvKit.Primary(level == 0 ? L.T("شيّد", "Build") : L.T("طوّر", "Upgrade"), () => Raise(slot));
        // This holds for the moment of drawing only. The wallet or the season may change before
        // the press, so Raise still handles a refusal.
        raise.Enabled = Works.Check(slot, now) == EconomyResult.Ok;
        return ZvKit.Row(
            HudKit.CostList(Works.NextCost(slot, now), _ctx.Eco.Wallet).WithClass("st-works__costs"),
            raise.WithClass("st-works__go")
        );
    }

    private void Raise(int slot)
    {
        // Do applies the command to the session before it returns, or refuses it as Offline while
        // the game is blocked.
        var outcome = _ctx.Actions.Do(GameCommand.SeasonWork(slot));
        if (outcome.Ok)
            GameAudio.Play("upgrade_done");
        else if (outcome.Result == EconomyResult.NotEnoughResources)
            _ctx.Toast(L.T("الموارد لا تكفي", "Not enough resources"), false);
        // Open rather than Refresh, because a refusal may leave the key as it was, and Refresh
        // would then skip the redraw.
        Open();
    }
}
