/*
 * Draws the companion's standing and the step to its next level. Hero shows the level, its
 * progress and the bonuses. LevelCard ends in one of three ways: a note at the top level, a note
 * when the Core's level holds the companion back, or the costs with an upgrade button. That button
 * runs LevelUp, which hands the command and its success message to Upgrade.
 */
namespace Zarvikon.Game;

// The companion as it is, and its next level.
public sealed partial class CompanionPanel
{
    /// <summary>
    /// Also the order of the rows on screen.
    /// </summary>
    private static readonly Stat[] Listed = [Stat.AllAttack, Stat.AllDefense, Stat.AllHull, Stat.MarchSpeed];

    private Element Hero()
    {
        var (level, most) = (Companion.Level, Companion.MaxLevel);
        string standing = Companion.Unlocked
            ? L.T($"المستوى {level} من {most}", $"Level {level} of {most}")
            : L.T("مقفل", "Locked");
        // March speed gets a row only once its bonus is above 0. The other three keep theirs at
        // zero, where StatRow marks the number is-none.
        var stats = Listed.Where(stat => stat != Stat.MarchSpeed || Companion.Bonus(stat) > 0);
        // The bar is the level over the maximum, so level 15 of 60 gives 0.25. A maximum of 0
        // gives an empty bar, where dividing doubles by zero would give NaN or infinity.
        var words = HudKit
            .Box("st-comp__hero-text")
            .WithChildren(
                HudKit.Text(Name, "st-comp__name"),
                HudKit.Text(standing, "st-comp__level"),
                ZvKit.Progress(most > 0 ? (double)level / most : 0).WithClass("st-comp__bar"),
                HudKit.Box("st-comp__stats").WithChildren([.. stats.Select(StatRow)])
            );
        var emblem = HudKit
            .Box("st-comp__emblem", Companion.Unlocked ? null : "is-locked")
            .WithChildren(HudKit.Icon("companion", "st-comp__emblem-icon"));
        return ZvKit
            .Card()
            .WithClass("st-comp__hero", Companion.Unlocked ? null : "is-locked")
            .WithChildren(emblem, words);
    }

    // A bonus not yet earned is no good news, so it is not shown in the colour of one.
    private Element StatRow(Stat stat)
    {
        double bonus = Companion.Bonus(stat);
        return HudKit
            .Box("st-comp__stat")
            .WithChildren(
                HudKit.Text(StatName(stat), "st-comp__stat-name"),
                HudKit.Number(Pct(bonus), "st-comp__stat-n").WithClassIf(bonus <= 0, "is-none")
            );
    }

    private Element LevelCard()
    {
        var card = ZvKit.Card().WithClass("st-comp__next");
        // Tested first, because the title, the check and the costs below all take for granted that
        // there is a next level.
        if (Companion.Level >= Companion.MaxLevel)
        {
            string done = L.T("بلغ الرفيق أعلى مستوى", "The Companion is at max level");
            return card.WithChildren(HudKit.Text(done, "st-comp__next-title"));
        }

        int next = Companion.Level + 1;
        string gain = L.T(
            $"يضيف {Pct(Rules.perLevel)} إلى هجوم روبوتاتك كلها ودفاعها وهيكلها.",
            $"Adds {Pct(Rules.perLevel)} to the attack, defense and hull of all your robots."
        );
        card.Add(HudKit.Text(L.T($"المستوى {next}", $"Level {next}"), "st-comp__next-title"), ZvKit.Hint(gain));

        var check = Companion.CheckLevel();
        // Unlike the maximum above, this stop is passed by raising the Core. The card therefore
        // names the current cap and what a Core level adds, and returns without costs or a button.
        if (check == EconomyResult.CoreLevelCap)
        {
            string capped = L.T(
                $"أعلى مستوى الآن {Companion.Cap}. كل مستوى للقلب يفتح {Rules.levelsPerCore} مستويات أخرى.",
                $"Max level for now is {Companion.Cap}. Each Core level opens {Rules.levelsPerCore} more levels."
            );
            return card.WithChildren(HudKit.Text(capped, "st-comp__wait"));
        }
        var upgrade = ZvKit.Primary(L.T("طوّر", "Upgrade"), LevelUp).WithClass("st-comp__go");
        // Any result other than Ok or the cap leaves the button in view but disabled, beside the
        // costs drawn against the wallet.
        upgrade.Enabled = check == EconomyResult.Ok;
        var costs = HudKit.CostList(Companion.NextCost, _ctx.Eco.Wallet).WithClass("st-comp__costs");
        return card.WithChildren(costs, upgrade);
    }

    /// <summary>
    /// The message is passed as a function, so Companion.Level is read when it is called. A string
    /// made here would be fixed before the command ran and would name the old level.
    /// </summary>
    private void LevelUp() =>
        Upgrade(
            GameCommand.CompanionLevel(),
            () => L.T($"الرفيق في المستوى {Companion.Level}", $"Companion is at level {Companion.Level}")
        );
}
