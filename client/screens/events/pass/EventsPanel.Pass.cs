/*
 * Builds the Season Pass tab and its page from a PassMessage: level and progress, ways to earn
 * points, the premium offer for those who do not own it, and the reward rows. A pass with no
 * levels counts as not yet received and shows a placeholder alone. Claiming only sends a request.
 * OnAllClaimed later looks at the pass held by ServerLink, not at the page, to tell whether
 * something was left behind.
 */
namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    private static Button PassTab(PassMessage pass) =>
        Tab("gift", PassText.Name, PassText.TabSub(pass), pass.Ready).WithClass("zv-events__tab--pass");

    private void BuildPass(PassMessage pass)
    {
        // The return also keeps the cards below from showing an empty pass as "Level 0 of 0",
        // which would count as complete because 0 >= 0.
        if (pass.levels == 0)
        {
            string soon = L.T(
                "يصل تصريح الموسم من الخادم بعد لحظات.",
                "The Season Pass will arrive from the server in a moment."
            );
            _body.Add(ZvKit.Empty("gift", PassText.Name, soon));
            return;
        }

        BuildPassLevel(pass);
        BuildPassSources(pass);
        // OwnsPremium also asks for premiumOn. While the premium track is off, even a pass with
        // its premium flag set comes here and gets the closed card.
        if (!OwnsPremium(pass))
            BuildPremium(pass.premiumOn);
        BuildPassLevels(pass);
    }

    private void BuildPassLevel(PassMessage pass)
    {
        // Using >= keeps a level beyond the last one complete too. A complete pass shows a full
        // bar and no points, whatever xpInLevel says.
        bool complete = pass.level >= pass.levels;
        string level = L.T($"المستوى {pass.level} من {pass.levels}", $"Level {pass.level} of {pass.levels}");
        string points = complete
            ? L.T("اكتمل التصريح", "Pass complete")
            : L.T($"{pass.xpInLevel} / {pass.xpPerLevel} نقطة", $"{pass.xpInLevel} / {pass.xpPerLevel} points");
        var card = AddCard("ally", "zv-pass");
        // The bar takes a fraction: 150 of 600 points gives 0.25. The cast to double keeps the
        // part after the point, and Math.Max avoids dividing by zero when xpPerLevel is missing.
        card.Add(
            Head(
                "gift",
                $"{PassText.Name} · {SeasonName(pass.number)}",
                WordTimer(() => EndsIn(pass.endsAt), "zv-tag")
            ),
            Spread(HudKit.Text(level, "zv-pass__level"), HudKit.Text(points, "zv-pass__xp")),
            ZvKit.Progress(complete ? 1 : (double)pass.xpInLevel / Math.Max(1, pass.xpPerLevel)),
            ZvKit.Hint(
                L.T(
                    "خذ مكافآتك قبل نهاية الموسم: التصريح يبدأ من جديد مع كل موسم.",
                    "Claim your rewards before the season ends: the pass starts over every season."
                )
            )
        );
        // A single ready reward can be taken from its own row, so the button for all of them
        // appears from two upward.
        if (pass.Ready > 1)
        {
            string claimAll = L.T($"خذ كل الجاهز ({pass.Ready})", $"Claim all ready ({pass.Ready})");
            card.Add(ZvKit.Primary(claimAll, () => Send(PassOps.ClaimAll)).WithClass("zv-btn--reward"));
        }
    }

    /// <summary>
    /// The two amounts come from the message, so they follow the server; the sentences around them
    /// are fixed and must be edited by hand if the ways to earn points change.
    /// </summary>
    private void BuildPassSources(PassMessage pass) =>
        AddCard()
            .Add(
                Head("events", L.T("كيف تكسب نقاط التصريح", "How to earn pass points")),
                RuleList(
                    L.T(
                        $"كل هدف نقاط تبلغه في «أوامر اليوم» يعطيك {pass.dailyGoalXp} نقطة تصريح.",
                        $"Every point goal you reach in “Daily Orders” gives you {pass.dailyGoalXp} pass points."
                    ),
                    L.T(
                        $"كل هدف تبلغه في «صندوق الأسبوع» يعطيك {pass.weeklyGoalXp} نقطة تصريح.",
                        $"Every goal you reach in “Weekly Chest” gives you {pass.weeklyGoalXp} pass points."
                    ),
                    L.T(
                        "النقاط بالنشاط وحده: لا تُشترى، ولا يسبقك بها صاحب الجيش الأكبر.",
                        "Points come from activity alone: they cannot be bought, and a bigger army does not earn them faster."
                    )
                )
            );

    /// <summary>The server sends the pass before its answer, so whatever is still ready did not fit.</summary>
    private void OnAllClaimed()
    {
        // This relies on that order: if the answer were handled before the new pass, the old Ready
        // count would raise the toast even after a full claim. A null Instance fails the pattern
        // as well and ends here.
        if (ServerLink.Instance is not { Pass.Ready: > 0 })
            return;
        _ctx.Toast(
            L.T(
                "أُخذ ما اتسعت له مخازنك. أنفق من مواردك ثم خذ الباقي",
                "Claimed what your storage could hold. Spend some resources, then claim the rest"
            ),
            false
        );
    }
}
