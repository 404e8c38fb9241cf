/*
 * Fills the card for an ally's base: room for reinforcements, army power, then a note and the
 * buttons that apply. Offline it stops at a note about the connection and offers neither button.
 * Online, joining is offered only for a rally that the owner leads and the player is not in. The
 * note comes from OfferReinforcement if it returns one, otherwise from AllyNote.
 */
namespace Zarvikon.Game;

// The base of a member of the player's alliance.
internal sealed partial class SiteCard
{
    private static string AllyRole =>
        L.T(
            "قاعدة عضو في تحالفك. تساعدان بعضكما في الترقيات، ولا يهاجم أحدكما الآخر.",
            "An alliance member's base. You help each other's upgrades and can't attack each other."
        );

    private void RefreshAllyBase(long now)
    {
        AddRoomRow(_site.GarrisonRoom);
        AddArmyPowerRow();
        if (!Sector.Online)
        {
            SetNote(
                L.T(
                    "قاعدة حليف في تحالفك. التعزيز والحشد يحتاجان الاتصال بالخادم.",
                    "An ally's base. Reinforcing and rallying need a server connection."
                )
            );
            return;
        }

        var rally = Sector.RallyLedBy(_site.Owner);
        if (rally is not null && !Sector.InRally(rally))
            Offer(_rally, L.T("انضم للحشد", "Join rally"), enabled: true);
        // Only AllyNote's text carries names that players chose, so only that branch passes them
        // on to be laid out apart; without a rally there are none to pass.
        if (OfferReinforcement(now) is { } offer)
            SetNote(offer);
        else
            SetNote(AllyNote(rally, now), L.Name(rally?.leaderName), RallyTargetName(rally));
    }

    private void AddRoomRow(long room)
    {
        // The count is shortened for display, but the noun's form is chosen from the full number.
        var (count, robots) = (EconomyText.Short(room), ArabicCount.Unit(room, ArabicCount.Robot));
        AddRow(
            L.T("مساحة التعزيز", "Reinforcement room"),
            L.T($"تتسع لـ {count} {robots} آخر", $"Room for {count} more {robots}"),
            good: room > 0
        );
    }

    // A rally on a base marches on the player who owns it, by the name that player chose.
    private static string? RallyTargetName(RallyInfo? rally) =>
        rally is { targetId: >= 0 } ? L.Name(rally.targetName) : null;

    private string AllyNote(RallyInfo? rally, long now)
    {
        if (rally is null)
        {
            return L.T(
                "قاعدة حليف: أرسل إليها روبوتات تبقى هناك وتدافع عنها حتى تستدعيها.",
                "An ally's base: send robots to stay and defend it until you recall them."
            );
        }
        // The text below holds a countdown to launchAt and goes stale as time passes. The fixed
        // note above returns before this and leaves the flag alone.
        _followsClock = true;
        string leader = L.Name(rally.leaderName);
        string target = HoldText.RallyTarget(rally, Map);
        string clock = MarchClock.Until(rally.launchAt, now);
        return L.T(
            $"يجمع {leader} حشداً على {target} · ينطلق بعد {clock}",
            $"{leader} is rallying on {target} · sets out in {clock}"
        );
    }
}
