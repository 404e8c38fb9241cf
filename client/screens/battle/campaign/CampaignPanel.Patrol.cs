/*
 * Draws the patrol card and collects the XP that the patrol has gathered. Refresh calls PatrolCard
 * while the patrol is open and passes the time from which each figure is worked out. The card's
 * button runs TakePatrol, which sends the command and, when it succeeds, announces the amount and
 * refreshes the panel.
 */
namespace Zarvikon.Game;

// The patrol, which fills with experience for the formation's heroes.
public sealed partial class CampaignPanel
{
    private static string PatrolAboutText =>
        L.T(
            "أبطال تشكيلتك يجوبون المراحل التي هزمتها ويكسبون الخبرة. كلما هزمت مراحل أكثر زادت خبرتهم.",
            "Your formation's heroes roam the stages you beat and earn XP. The more stages you beat, the more XP they earn."
        );

    private Element PatrolCard(long now)
    {
        // The cast drops the fraction, so a rate of 12.9 reads as 12 XP per hour.
        long perHour = (long)CampaignRules.PatrolXpPerHour(Campaign.Cleared);
        long xp = Campaign.PatrolXp(now);
        bool hasHeroes = _ctx.Cores.HasFormation;
        var collect = ZvKit.Button(L.T("اجمع الخبرة", "Collect XP"), TakePatrol, "zv-btn--reward", "st-camp__fight");
        // There must be a formation to receive the XP, at least 1 XP gathered, and consent from
        // the campaign state. Refresh has these three values in its key, so the button is redrawn
        // when one of them flips.
        collect.Enabled = hasHeroes && xp > 0 && Campaign.CanPatrol(now);

        return ZvKit
            .Card()
            .WithClass("st-camp__patrol")
            .WithChildren(
                ZvKit.Row(
                    HudKit.Icon("cores", "st-camp__patrol-icon"),
                    HudKit.Text(L.T("دورية الأبطال", "Heroes' Patrol"), "st-camp__patrol-title"),
                    ZvKit.Grow(),
                    ZvKit.Tag(L.T($"{perHour} خبرة في الساعة", $"{perHour} XP per hour"), "muted")
                ),
                PatrolText(PatrolAboutText),
                ZvKit.Progress(Campaign.PatrolFill(now)).WithClass("zv-progress--warn", "st-camp__bar"),
                ZvKit.Row(
                    PatrolText(L.T("الآن لكل بطل", "Now, per hero")),
                    HudKit.Number(EconomyText.Short(xp), "st-camp__patrol-n"),
                    PatrolText(L.T("خبرة", "XP")),
                    ZvKit.Grow(),
                    PatrolText(FullText(Campaign.PatrolUntilFull(now)))
                ),
                hasHeroes
                    ? null
                    : Warning(
                        L.T(
                            "ضع أبطالاً في التشكيلة ليكسبوا هذه الخبرة.",
                            "Put heroes in the formation to earn this XP."
                        )
                    ),
                collect
            );
    }

    private static Label PatrolText(string text) => HudKit.Text(text, "st-camp__patrol-text");

    /// <summary>
    /// Zero and negative times both count as full, so a duration is written only while time is
    /// left.
    /// </summary>
    private static string FullText(long seconds) =>
        seconds <= 0 ? L.T("ممتلئة", "Full") : L.T("تمتلئ بعد ", "Full in ") + EconomyText.Duration(seconds);

    private void TakePatrol()
    {
        // Read before the command runs, because the toast must name the amount collected;
        // afterwards PatrolXp would answer for the state the command left behind.
        string xp = EconomyText.Short(Campaign.PatrolXp(GameClock.Now));
        if (!_ctx.Actions.Do(GameCommand.CampaignPatrol()).Ok)
        {
            GameAudio.Play("ui_error");
            return;
        }
        GameAudio.Play("reward_claim");
        _ctx.Toast(
            L.T(
                $"عادت الدورية: {xp} خبرة لكل بطل في التشكيلة",
                $"The patrol is back: {xp} XP for each hero in the formation"
            ),
            true
        );
        // Shows the new state at once if collecting changed a value in Refresh's key; otherwise
        // the call returns early.
        Refresh(GameClock.Now);
    }
}
