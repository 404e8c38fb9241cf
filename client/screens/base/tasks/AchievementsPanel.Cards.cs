/*
 * Draws one achievement ladder as a card and maps each kind to its title and icon. Card reads how
 * many steps are claimed, then takes one of two paths: a finished ladder gets a short card with a
 * tag, an unfinished one gets the bar, the count and the prize of its next step. The claim button
 * hands the index back to Claim in the panel's main part, which sends the command and redraws.
 */
namespace Zarvikon.Game;

public sealed partial class AchievementsPanel
{
    private Element Card(int index)
    {
        var spec = AchievementRules.All[index];
        int taken = State.Taken(index);
        bool ready = IsReady(index);
        var icon = ZvKit.IconBox(HudKit.Icon(IconOf(spec.kind), "st-ach__icon"));
        var name = ZvKit.Row(
            HudKit.Text(Title(spec.kind), "st-ach__name"),
            ClaimKit.Count(taken, spec.steps.Length, "st-ach__steps").WithClass("zv-tag")
        );
        if (State.Finished(index))
        {
            var complete = ZvKit.Tag(L.T("اكتمل", "Complete"), "good");
            return ClaimKit.TaskCard(icon, ready: false, complete, name).WithClass("st-ach__card", "is-done");
        }

        // The finished case has returned above, so the number of claimed steps is also the
        // zero-based index of the next one: with 2 claimed, steps[2] is the third mark.
        long target = spec.steps[taken];
        // Capped at the target, since the counter can run past the step: a value of 130 against a
        // target of 100 shows 100 / 100 and a full bar.
        long reached = Math.Min(Value(index), target);
        var progress = ZvKit.Row(
            ZvKit.Progress((double)reached / target).WithClass("st-ach__bar"),
            ClaimKit.Count(reached, target, "st-ach__count")
        );
        // The prize is looked up by the step number alone, so the kind of ladder plays no part in
        // it.
        var prize = EventsPanel.Chips(_ctx.Bag.Rules, AchievementRules.Reward(taken));
        var claim = ready ? ClaimKit.Claim(() => Claim(index), "st-ach__take") : null;
        return ClaimKit
            .TaskCard(icon, ready, claim, name, progress, prize)
            .WithClass("st-ach__card", ready ? "is-ready" : null);
    }

    /// <summary>
    /// A kind without its own arm takes the building output text, and the energy icon in IconOf, so
    /// a new kind needs an arm in both switches.
    /// </summary>
    private static string Title(AchKind kind) =>
        kind switch
        {
            AchKind.Core => L.T("مستوى القلب", "Core level"),
            AchKind.Robots => L.T("روبوتات في جيشك", "Robots in your army"),
            AchKind.Research => L.T("مستويات الأبحاث", "Research levels"),
            AchKind.Heroes => L.T("أبطال أيقظتهم", "Heroes awakened"),
            AchKind.Decodes => L.T("إشارات فككت تشفيرها", "Signals decoded"),
            AchKind.RustWins => L.T("انتصارات على الصدأ", "Wins against the Rust"),
            AchKind.Gathers => L.T("رحلات الجمع من الخريطة", "Gathering trips on the map"),
            AchKind.Campaign => L.T("مراحل حملة الصدأ", "Rust Campaign stages"),
            AchKind.ArenaWins => L.T("انتصارات ساحة الأبطال", "Hero Arena wins"),
            _ => L.T("مرات جمع إنتاج المباني", "Building output collections"),
        };

    private static string IconOf(AchKind kind) =>
        kind switch
        {
            AchKind.Core => "core",
            AchKind.Robots => "army",
            AchKind.Research => "research",
            AchKind.Heroes or AchKind.ArenaWins => "cores",
            AchKind.Decodes => "signal",
            AchKind.RustWins => "rust_lair",
            AchKind.Gathers => "gather",
            AchKind.Campaign => "battle",
            _ => "energy",
        };
}
