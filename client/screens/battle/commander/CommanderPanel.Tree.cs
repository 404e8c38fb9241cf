/*
 * Builds the body once a specialty is set and no change is under way: a head with the points and
 * the change button, then one section for each entry in Rules.tierPoints. Stage picks the skills
 * of the current role and tier, and SkillCard adds a learn button where one can still be learnt.
 * The buttons call SetChanging or Learn, which rebuild the whole body instead of altering single
 * cards. Tiers count from 0 in the rules and from 1 on screen.
 */
namespace Zarvikon.Game;

// The chosen specialty's skills, stage by stage.
public sealed partial class CommanderPanel
{
    private void BuildTree(long now)
    {
        _body.Add(Head(now));
        _body.AddRange(Enumerable.Range(0, Rules.tierPoints.Length).Select(Stage));
    }

    private Element Head(long now)
    {
        // Above 0 the change button is disabled and shows the time left; at 0 or below it offers
        // the change. Refresh keys on this wait in minutes, rounded up, so the button is redrawn
        // when the wait ends.
        long wait = Commander.ChangeAt - now;
        var points =
            Commander.Free == 0
                ? HudKit.Text(L.T("وُزّعت كل النقاط", "All points spent"), "st-cmd__role-about")
                : HudKit.Text(L.T("لديك ", "You have ") + ToSpend(Commander.Free), "st-cmd__free");
        string text = wait > 0 ? EconomyText.Duration(wait) : L.T("غيّر", "Change");
        var change = ZvKit.Button(text, () => SetChanging(true), "st-cmd__change");
        change.Enabled = wait <= 0;

        var top = RoleTop(Commander.Role, points, HudKit.Text(PointsRule(), "st-cmd__role-about"));
        return ZvKit.Card().WithClass("st-cmd__head", RoleClass(Commander.Role)).WithChildren(top.WithChildren(change));
    }

    private string PointsRule()
    {
        var (points, most, perCore) = (Commander.Points, Rules.maxPoints, Rules.pointsPerCore);
        string sum = L.T($"النقاط {points} من {most}.", $"Points {points} of {most}.");
        // The sentence on Core levels is left out where it would be untrue: at the maximum no more
        // points come, and with perCore at 0 or less a level gives none.
        if (points >= most || perCore <= 0)
            return sum;
        // Used by the Arabic text alone, where one and two points take these forms as the verb's
        // object; Points covers other numbers.
        string given = perCore switch
        {
            1 => "نقطة واحدة",
            2 => "نقطتين",
            _ => Points(perCore),
        };
        return sum + L.T($" كل مستوى للقلب يعطي {given}.", $" Each Core level gives {Points(perCore)}.");
    }

    private Element Stage(int tier)
    {
        bool open = Commander.StageOpen(tier);
        string title = L.T($"المرحلة {tier + 1}", $"Stage {tier + 1}");
        // An open stage needs no condition, and the first stage names none even when closed. With
        // 10 in tierPoints[1], a closed tier 1 is titled as stage 2, opening after 10 points.
        if (!open && tier > 0)
        {
            string needed = Points(Rules.tierPoints[tier]);
            title += L.T($" · تُفتح بعد {needed} في الشجرة", $" · opens after {needed} in the tree");
        }
        // The rules keep both roles' skills in one list, so the tier alone would mix the two
        // trees.
        var skills = Rules.skills.Where(skill => skill.role == Commander.Role && skill.tier == tier);
        return HudKit
            .Box("st-cmd__stage", RoleClass(Commander.Role))
            .WithChildren(
                HudKit.Text(title, "zv-section", "st-cmd__stage-title", open ? null : "is-locked"),
                HudKit.Box("st-cmd__skills").WithChildren([.. skills.Select(skill => SkillCard(skill, open))])
            );
    }

    private Element SkillCard(SkillSpec skill, bool open)
    {
        int level = Commander.Level(skill.id);
        bool mastered = level >= Rules.maxSkillLevel;
        // One pip for each level that can be reached, lit while its index is below the level: at
        // level 3 of 10, pips 0 to 2 are on and 3 to 9 off.
        var pips = Enumerable
            .Range(0, Rules.maxSkillLevel)
            .Select(pip => HudKit.Box("st-cmd__pip", pip < level ? "is-on" : "is-off"));
        return ZvKit
            .Card()
            .WithClass("st-cmd__skill", open ? null : "is-locked", mastered ? "is-max" : null)
            .WithChildren(
                HudKit.Text(SkillName(skill.id), "st-cmd__skill-name"),
                HudKit.Text(What(skill), "st-cmd__skill-what"),
                HudKit
                    .Box("st-cmd__skill-row")
                    .WithChildren(
                        HudKit.Number(Effect(skill, level), "st-cmd__skill-n"),
                        HudKit.Number($"{level}/{Rules.maxSkillLevel}", "st-cmd__skill-level")
                    ),
                HudKit.Box("st-cmd__pips").WithChildren([.. pips]),
                open && !mastered ? LearnButton(skill.id) : null
            );
    }

    private Button LearnButton(string id)
    {
        var button = ZvKit.Button(L.T("تعلّم", "Learn"), () => Learn(id), "st-cmd__learn");
        // Whether the button works is up to CheckLearn, while its primary look depends only on
        // having free points.
        button.Enabled = Commander.CheckLearn(id) == EconomyResult.Ok;
        return button.WithClassIf(Commander.Free > 0, "zv-btn--primary");
    }
}
