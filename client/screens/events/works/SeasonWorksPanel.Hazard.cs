/*
 * Builds the card that sets the hazard's strength against the player's resistance. HazardCard
 * reads its figures from Works for the one time passed in, HazardState words the present effect,
 * and NextWeek announces the coming growth. The card is also drawn for players whom the hazard
 * does not affect yet, so HazardState has an answer for them too.
 */
namespace Zarvikon.Game;

public sealed partial class SeasonWorksPanel
{
    private Element HazardCard(HazardSpec hazard, long now)
    {
        int week = Works.Week(now);
        int strength = Works.Rules.Strength(week);
        int resistance = Works.Resistance(now);
        // A tie counts as enough: 30 against 30 marks the resistance tile good. Below the strength
        // it gets no state, as the strength tile already carries the bad one.
        var meter = HudKit
            .Box("st-works__meter")
            .WithChildren(
                Tile(L.T("قوة الخطر", "Hazard strength"), strength, "is-bad"),
                Tile(L.T("مقاومتك", "Your resistance"), resistance, resistance >= strength ? "is-good" : null)
            );
        // The week's growth is announced only if the week ends before the season does. In the last
        // week that child is null, since no further week of this hazard follows.
        return ZvKit
            .Card("enemy")
            .WithClass("st-works__hazard")
            .WithChildren(
                Top(
                    FlavourText.Icon(hazard.id),
                    FlavourText.Name(hazard.id),
                    FlavourText.SeasonWeek(Works.Number(now), week)
                ),
                HudKit.Text(FlavourText.About(hazard), "st-works__about"),
                meter,
                HudKit.Text(HazardState(hazard, now), "st-works__state", Works.Slow(now) > 0 ? "is-bad" : "is-good"),
                Works.WeekEnds(now) < Works.SeasonEnds(now) ? NextWeek(now) : null
            );
    }

    private string HazardState(HazardSpec hazard, long now)
    {
        int coreLevel = Works.Rules.unlockCoreLevel;
        // Comes first, so that a locked player is not told that their resistance is enough.
        if (!Works.Unlocked)
            return L.T($"لا يصيبك قبل القلب {coreLevel}.", $"Does not affect you before Core {coreLevel}.");

        double slow = Works.Slow(now);
        return slow > 0
            ? FlavourText.Slower(hazard, slow) + L.T(" الآن", " now")
            : L.T("مقاومتك تكفي: الخطر لا يبطئك", "Your resistance is enough: the hazard does not slow you");
    }

    private Label NextWeek(long now)
    {
        string wait = EventsPanel.Until(Works.WeekEnds(now));
        // In week 3 this is the strength of week 4, which has a meaning only because HazardCard
        // asks for it when such a week follows.
        int strength = Works.Rules.Strength(Works.Week(now) + 1);
        return HudKit.Text(
            L.T($"يشتد بعد {wait}: القوة {strength}", $"Grows in {wait}: strength {strength}"),
            "st-works__next"
        );
    }

    private static Element Tile(string label, int value, string? state) =>
        HudKit
            .Box("st-works__tile", state)
            .WithChildren(HudKit.Number($"{value}", "st-works__tile-n"), HudKit.Text(label, "st-works__tile-label"));
}
