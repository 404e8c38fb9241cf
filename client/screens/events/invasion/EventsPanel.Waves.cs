/*
 * Draws an invasion from the player's side, during it and after it. BuildRunning shows the
 * countdown, a strip of pips and then either what awaits the base or why it is not attacked;
 * BuildOver shows the alliance's share, the base's results and the time left to claim. Both go
 * through Pips and OwnTally, so a wave looks the same in either phase. Results come from the
 * InvasionMessage, while the running clocks read the time anew through timers.
 */
namespace Zarvikon.Game;

// How the waves go at the player's own base, and how they went.
public sealed partial class EventsPanel
{
    /// <summary>
    /// Being a property, it calls L.T at each read instead of fixing the text when the class is
    /// loaded.
    /// </summary>
    private static string YourBase => L.T("قاعدتك", "Your base");
    private static string WavesHeld => L.T("صدّ التحالف من الموجات", "Waves the alliance held");

    private void BuildRunning(Element card, InvasionMessage invasion)
    {
        card.Add(NextWave(invasion));
        // A base that is not attacked has no results of its own. Empty marks make the waves
        // already fought show as past, neither held nor lost, and the return skips the tally.
        if (!invasion.targeted)
        {
            card.Add(Pips(invasion, marks: "", next: false), NotTargeted(invasion.minCoreLevel));
            return;
        }

        // The coming wave is pointed out only while the base still stands and another wave has a
        // time; after a fall the remaining waves no longer concern it.
        card.Add(Pips(invasion, invasion.marks, next: invasion is { fallen: false, nextWaveAt: > 0 }));
        // The fall is tested first, so a base that is out gets the warning and not the size of a
        // wave, whatever nextWaveRobots holds.
        if (invasion.fallen)
        {
            string fallen = L.T(
                "خسرت قاعدتك موجتين وخرجت من الاجتياح: عزّز حلفاءك لتكسب النقاط",
                "Your base lost two waves and is out of the Invasion: reinforce your allies to earn points"
            );
            card.Add(Warning(fallen));
        }
        else if (invasion.nextWaveRobots > 0)
        {
            card.Add(
                Line(
                    L.T("حجم الموجة القادمة عند قاعدتك", "Next wave's size at your base"),
                    HudKit.Number(Points(invasion.nextWaveRobots), "zv-invasion__size"),
                    ZvKit.Hint(L.T("آلة", "machines"))
                )
            );
        }
        card.Add(OwnTally(invasion));
    }

    private Element NextWave(InvasionMessage invasion)
    {
        // A time below 1 means that no further wave is coming, so there is nothing to count down
        // to.
        if (invasion.nextWaveAt < 1)
            return Headline(
                L.T("قاتلت كل الموجات: تُحسب النتيجة الآن", "All waves fought: the result is being counted")
            );

        int wave = invasion.wavesDone + 1;
        // The lambda reads Now each time it is called. Math.Max holds the clock at zero if the
        // wave is due but newer data has not arrived yet.
        var clock = Timer(() => EconomyText.Clock(Math.Max(0, invasion.nextWaveAt - Now)), "zv-events__heart-time");
        return Headline(
            L.T($"الموجة {wave} تصل بعد", $"Wave {wave} arrives in"),
            clock.WithClass("zv-invasion__clock")
        );
    }

    /// <summary>
    /// Compares with the Core level the player has now. With a minimum of 10, a base at 9 is told
    /// its level is too low; one at 10 or above gets the general text, as the level no longer
    /// explains why it was left out.
    /// </summary>
    private Label NotTargeted(int coreLevel) =>
        Warning(
            _ctx.Eco.CoreLevel < coreLevel
                ? L.T(
                    $"قاعدتك دون مستوى القلب {coreLevel}: لا تُهاجَم. عزّز حلفاءك لتكسب النقاط",
                    $"Your base is below Core level {coreLevel}: it is not attacked. Reinforce your allies to earn points"
                )
                : L.T(
                    "قاعدتك ليست ضمن هذا الاجتياح. عزّز حلفاءك لتكسب النقاط",
                    "Your base is not in this Invasion. Reinforce your allies to earn points"
                )
        );

    private void BuildOver(Element card, InvasionMessage invasion)
    {
        card.Add(Headline(WavesHeld, HudKit.Number(WholePercent(invasion.heldShare), "zv-events__heart-time")));
        if (invasion.targeted)
            card.Add(Pips(invasion, invasion.marks, next: false), OwnTally(invasion));
        // The reminder needs both a deadline still ahead and a reward ready to take. This is
        // decided when the card is built; only the countdown beside it runs on.
        if (Now < invasion.claimUntil && InvasionText.Ready(invasion) > 0)
        {
            var left = WordTimer(() => Left(invasion.claimUntil), "zv-invasion__left");
            card.Add(Spread(Warning(ClaimSoon), left).WithClass("zv-invasion__line"));
        }
        if (invasion.nextStart > 0)
            card.Add(Line(NextInvasion, When(invasion.nextStart)));
    }

    /// <param name="marks">A letter for each wave fought: 'h' held, 'l' lost.</param>
    /// <param name="next">Whether the coming wave is pointed out.</param>
    private static Element Pips(InvasionMessage invasion, string marks, bool next)
    {
        // With 4 waves, 2 done, marks "hl" and next set, the pips are held, lost, next and plain.
        var pips = HudKit.Box("zv-invasion__pips");
        // Waves count from 1 and marks from 0, hence wave - 1 below. Math.Max draws one pip even
        // when the message has no wave count.
        for (int wave = 1; wave <= Math.Max(1, invasion.waves); wave++)
        {
            // Past the end of marks ElementAtOrDefault gives a null character, which falls to the
            // last arm: a finished wave without a letter is past, a later one gets no class.
            string? result = marks.ElementAtOrDefault(wave - 1) switch
            {
                'h' => "is-held",
                'l' => "is-lost",
                _ => wave <= invasion.wavesDone ? "is-past" : null,
            };
            HudKit
                .Box("zv-invasion__pip", result)
                .WithClassIf(next && wave == invasion.wavesDone + 1, "is-next")
                .WithChildren(HudKit.Number($"{wave}", "zv-invasion__pip-n"))
                .AddTo(pips);
        }
        return pips;
    }

    private static Element OwnTally(InvasionMessage invasion) =>
        Line(YourBase, HeldTag(invasion.held), LostTag(invasion.lost, "bad"));

    private static Label HeldTag(int held) => ZvKit.Tag(L.T($"صدّت {held}", $"Held {held}"), "good");

    /// <summary>
    /// Null when nothing was lost, so a clean record shows the held tag alone and no "Lost 0".
    /// </summary>
    private static Label? LostTag(int lost, string kind) =>
        lost > 0 ? ZvKit.Tag(L.T($"خسرت {lost}", $"Lost {lost}"), kind) : null;

    /// <summary>
    /// Also handed to the alliance's goal bar as its formatter, so the bar and the figures beside
    /// it round in the same way.
    /// </summary>
    private static string WholePercent(double share) => $"{Share.WholePercent(share)}%";
}
