/*
 * Draws the level, stars and skill boxes at the head of an owned hero's page. Each starts from
 * UpgradeBox with the present value, ends early with a note when the top is reached, and otherwise
 * adds the price and a button made by ActionButton from the roster's own check. A press goes
 * through Do, whose refresh rebuilds the boxes with the new values.
 */
namespace Zarvikon.Game;

// The three ways in which an owned hero grows: level, stars and skill.
public sealed partial class CoresPanel
{
    private const string UpgradeSound = "core_levelup";

    private static Element UpgradeBox(string icon, string title, string now, string? nowClass = null) =>
        Box("st-up")
            .WithChildren(
                ZvKit.Row(
                    HudKit.Icon(icon, "st-up__icon"),
                    HudKit.Text(title, "st-up__title"),
                    ZvKit.Grow(),
                    HudKit.Number(now, "st-up__now", nowClass)
                )
            );

    private static Label Note(string text) => HudKit.Text(text, "st-up__note");

    private static Element ActionRow(Element price, Button button) =>
        HudKit.Box("st-up__act").WithChildren(price, button);

    private void BuildUpgrades(CoreSpec hero, int level, int stars) =>
        _body.Add(LevelBox(hero.Id, level), StarsBox(hero, stars), SkillBox(hero, level));

    private Element LevelBox(string id, int level)
    {
        // Two ceilings apply: CoreRules.MaxLevel is the end for any hero, while Cores.MaxLevel
        // further down is what the hall allows now. Only the first ends the box early; at the
        // second the price and button remain, and the note points to the hall.
        bool atTop = level >= CoreRules.MaxLevel;
        long xp = Cores.Xp(id);
        long need = Cores.XpNeeded(id);
        var box = UpgradeBox("power", L.T("المستوى", "Level"), $"Lv {level}");
        // The bar is full at the top level or when nothing is needed, which also avoids dividing
        // by zero. Otherwise it shows the share: 30 XP of 120 gives 0.25, and the cast is what
        // keeps it from being cut to 0.
        box.Add(ZvKit.Progress(!atTop && need > 0 ? (double)xp / need : 1).WithClass("st-up__bar"));
        if (atTop)
            return box.WithChildren(Note(L.T("أعلى مستوى", "Max level")));

        var (has, needs) = (EconomyText.Short(xp), EconomyText.Short(need));
        string note =
            level >= Cores.MaxLevel
                ? L.T("ارفع قاعة الأبطال ليرتقي أكثر", "Upgrade the Hall of Heroes to go higher")
                : L.T(
                    $"الخبرة: {has} من {needs} · تأتي من المعارك، أو ارفعه الآن بالبيانات",
                    $"XP: {has} of {needs} · comes from battles, or level up now with Data"
                );
        string text = L.T($"ارفع إلى Lv {level + 1}", $"Raise to Lv {level + 1}");
        // The text promises one level only, so at level 7 it offers Lv 8. If the check fails,
        // ActionButton adds the reason and disables it.
        var raise = ActionButton(text, Cores.CheckLevelUp(id), GameCommand.LevelUpCore(id), UpgradeSound);
        return box.WithChildren(Note(note), ActionRow(Costs(Cores.LevelUpCost(id)), raise));
    }

    private Element StarsBox(CoreSpec hero, int stars)
    {
        var box = UpgradeBox("shard", L.T("النجوم", "Stars"), CoreText.Stars(stars), "is-stars");
        // Leaves before the next star's cost is asked for, as there is no next star.
        if (stars >= CoreRules.MaxStars)
            return box.WithChildren(Note(L.T("أعلى رتبة", "Max rank")));

        int shards = Shards(Cores, hero);
        int cost = Cores.StarCost(hero.Id);
        string text = L.T("ارفع النجوم ★", "Raise stars ★");
        var raise = ActionButton(text, Cores.CheckStarUp(hero.Id), GameCommand.StarUpCore(hero.Id), UpgradeSound);
        // Shards are the only price, so the progress bar and note show it, and an empty spacer
        // takes the place of the cost list beside the button.
        return box.WithChildren(
            ZvKit.Progress((double)shards / Math.Max(1, cost)).WithClass("st-up__bar", "is-stars"),
            Note(
                L.T(
                    $"الشظايا: معك {shards} من {cost} · كل نجمة تفتح مهارة ثابتة وتسمح برفع المهارة",
                    $"Shards: you have {shards} of {cost} · each star opens a passive skill and lets the skill go up"
                )
            ),
            ActionRow(ZvKit.Grow(), raise)
        );
    }

    private Element SkillBox(CoreSpec hero, int level)
    {
        int skillLevel = Cores.SkillLevel(hero.Id);
        // Kept in a variable because it decides three things: whether the box ends early, whether
        // the button is enabled and what its label says.
        var check = Cores.CheckSkillUp(hero.Id);
        // The effect shown is the one in force now, from the roster; the next one is worked out
        // from the rules further down.
        var box = UpgradeBox(RoleIcon(hero.Role), SkillTitle(hero), $"{skillLevel} / {Cores.Rules.MaxSkill}")
            .WithClass("is-skill")
            .WithChildren(Note(SkillEffect(hero, Cores.SkillPower(hero))).WithClass("is-effect"));
        if (check == EconomyResult.MaxLevel)
            return box.WithChildren(Note(L.T("أعلى مستوى للمهارة", "Max skill level")));

        var raise = ActionButton(
            L.T("ارفع المهارة", "Raise skill"),
            check,
            GameCommand.SkillUpCore(hero.Id),
            UpgradeSound
        );
        // Replaces the whole label, including the reason that ActionButton has just added, with
        // what the player has to do first. The button stays disabled.
        if (check == EconomyResult.Locked)
            raise.Text = L.T("ارفع النجوم أولاً", "Raise stars first");
        // Same hero level, one skill level higher. It is reached only when the check did not
        // report MaxLevel, so a next level is there to show.
        double next = Cores.Rules.SkillPower(hero.Skill, hero.Rarity, level, skillLevel + 1);
        return box.WithChildren(
            Note(L.T("المستوى التالي: ", "Next level: ") + CoreText.Percent(next)),
            ActionRow(Costs(Cores.SkillUpCost(hero.Id)), raise)
        );
    }
}
