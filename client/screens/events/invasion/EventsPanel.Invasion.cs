/*
 * Builds the invasion's tab and page. BuildInvasion opens the main card, stops early for a player
 * without an alliance, and otherwise fills it by phase: running, over or scheduled. The phase
 * comes from IsRunning and startsAt: a startsAt above 0 without IsRunning means the invasion is
 * over, and 0 means it is still to come. Points and alliance rewards follow in every phase, the
 * list of bases only once it has started.
 */
namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    private static string NextInvasion => L.T("الاجتياح القادم", "Next Invasion");

    private static Button InvasionTab(InvasionMessage invasion)
    {
        // The order of the arms matters: a missing alliance outranks everything, and running is
        // tested before startsAt so that a live invasion isn't called past. Once nextStart has
        // gone by, the line is empty.
        string subLine = invasion switch
        {
            { allianceId: 0 } => ForAlliances,
            { IsRunning: true } => L.T("جارٍ الآن", "Running now"),
            { startsAt: > 0 } => Past,
            _ => Now < invasion.nextStart ? Until(invasion.nextStart) : "",
        };
        return Tab("rust-lair", InvasionText.Name, subLine, InvasionText.Ready(invasion))
            .WithClass("zv-events__tab--rust");
    }

    private void BuildInvasion(InvasionMessage invasion)
    {
        var card = AddCard(invasion.IsRunning ? "enemy" : null, "zv-invasion");
        card.Add(
            Head("rust-lair", InvasionText.Name, InvasionState(invasion)),
            ZvKit.Hint(L.T("حدث تعاوني للتحالف: لا خسائر ولا نهب", "A co-op alliance event: no losses, no raiding"))
        );
        // Everything below concerns the player's alliance, so only the invitation and the rules
        // are shown here.
        if (invasion.allianceId == 0)
        {
            string join = L.T(
                "انضم إلى تحالف لتشارك: الصدأ يهاجم قواعد التحالف معاً",
                "Join an alliance to take part: the Rust attacks the alliance's bases together"
            );
            card.Add(Warning(join), InvasionRulesHint(invasion));
            return;
        }

        bool started = invasion.startsAt > 0;
        // IsRunning has to be asked first, since started alone doesn't tell a running invasion
        // from a finished one.
        if (invasion.IsRunning)
            BuildRunning(card, invasion);
        else if (started)
            BuildOver(card, invasion);
        else
            BuildScheduled(card, invasion);
        // Left out here while the invasion runs; before and after it, the note tells owners of
        // small bases that they can still help and earn points.
        if (!invasion.IsRunning && _ctx.Eco.CoreLevel < invasion.minCoreLevel)
            card.Add(TooSmallToAttack(invasion.minCoreLevel));
        BuildHour(card, invasion);
        BuildPoints(invasion, started);
        BuildAllianceRewards(invasion, started);
        if (started)
            BuildBases(invasion);
    }

    private Label? InvasionState(InvasionMessage invasion)
    {
        // The floor of 1 keeps the text from reading "of 0".
        int waves = Math.Max(1, invasion.waves);
        // The wave under way is one past those done, capped at the total: with 10 waves, 3 done
        // gives wave 4, and 10 done stays at 10 and not 11.
        int wave = Math.Min(waves, invasion.wavesDone + 1);
        // The countdown needs an alliance and a start still ahead; otherwise there is no tag.
        return invasion switch
        {
            { IsRunning: true } => ZvKit.Tag(L.T($"الموجة {wave} من {waves}", $"Wave {wave} of {waves}"), "warn"),
            { startsAt: > 0 } => ZvKit.Tag(Ended, "warn"),
            { allianceId: not 0 } when Now < invasion.nextStart => WordTimer(
                () => StartsIn(invasion.nextStart),
                "zv-tag"
            ),
            _ => null,
        };
    }

    /// <summary>
    /// A nextStart of 0 means no date is set, and the headline is dropped while the rules stay.
    /// </summary>
    private static void BuildScheduled(Element card, InvasionMessage invasion) =>
        card.Add(
            invasion.nextStart > 0 ? Headline(NextInvasion, When(invasion.nextStart)) : null,
            InvasionRulesHint(invasion)
        );

    private static Label InvasionRulesHint(InvasionMessage invasion)
    {
        // Whole-number division drops the rest, so 300 seconds give 5 minutes and 90 give 1. Less
        // than a minute would give 0 and is raised to 1.
        long minutes = Math.Max(1, invasion.waveSeconds / TimeSpan.SecondsPerMinute);
        return About(
            L.T(
                $"{invasion.waves} موجات من آلات الصدأ، واحدة كل {minutes} دقائق، تهاجم قواعد أعضاء التحالف من مستوى القلب {invasion.minCoreLevel}. ",
                $"{invasion.waves} waves of Rust machines, one every {minutes} minutes, attack the bases of alliance members from Core level {invasion.minCoreLevel} up. "
            )
                + L.T(
                    "تقاتل معك أبراجك وأبطالك وتعزيزات حلفائك، والروبوتات المعطّلة تقوم فوراً. القاعدة التي تخسر موجتين تخرج من الاجتياح، وصاحبها يبقى قادراً على تعزيز غيره.",
                    "Your turrets, heroes and allies' reinforcements fight with you, and damaged robots get back up at once. A base that loses two waves is out of the Invasion, and its owner can still reinforce others."
                )
        );
    }

    private static Label TooSmallToAttack(int coreLevel) =>
        Warning(
            L.T(
                $"قاعدتك دون مستوى القلب {coreLevel}: لن تُهاجَم، وتستطيع تعزيز حلفائك وكسب النقاط",
                $"Your base is below Core level {coreLevel}: it will not be attacked, and you can reinforce your allies and earn points"
            )
        );

    /// <summary>
    /// Values may be null, so a caller can pass an optional element without testing it first.
    /// </summary>
    private static Element Line(string label, params ReadOnlySpan<Element?> values) =>
        Spread(ZvKit.Hint(label), values).WithClass("zv-invasion__line");
}
