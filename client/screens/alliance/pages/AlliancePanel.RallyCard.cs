/*
 * Builds the card of one rally from the rally itself, the player's id and rank, and a time given
 * by the caller. Names are written into the title and roster and also handed to HudKit.Sentence
 * beside the text, so the two must stay in step. RallyActions decides which buttons the player
 * gets; cancelling goes through Ask, while joining closes this panel and passes the rally on to
 * _ctx.
 */
namespace Zarvikon.Game;

// One forming rally: its target, its clock, who is in it, and the ways to join or cancel it.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// The caller passes one reading of the time, so the launch clock and each member's arrival
    /// clock on the card are counted from the same moment.
    /// </summary>
    private Element RallyCard(ServerLink link, RallyInfo rally, long now)
    {
        long me = link.PlayerId;
        var members = rally.members;
        string strength =
            ArabicCount.Of(members.Count, ArabicCount.Player)
            + " · "
            + ArabicCount.Short(members.Sum(member => member.robots), ArabicCount.Robot);
        var clock = HudKit.Box("zv-alliance__clock");
        // A rally may still be listed after its launch time has passed; the clock then stays at
        // zero instead of running negative.
        clock.Add(
            HudKit.Text(L.T("ينطلق بعد", "Sets out in"), "zv-alliance__clock-label"),
            HudKit.Number(EconomyText.Clock(Math.Max(0, rally.launchAt - now)), "zv-alliance__clock-value")
        );
        // Without the mark, two Latin names in an Arabic line would swap places, and one would take the other's clock.
        string separator = ListSeparator + L.T("\u200F", "");
        string roster = string.Join(separator, members.Select(member => RallyMemberText(member, me, now)));
        // The player is left out because the roster calls them "You", so their name does not occur
        // in that text. When they are the only member this array is empty.
        string?[] names = [.. members.Where(member => member.playerId != me).Select(member => L.Name(member.name))];
        return ZvKit
            .Card("enemy")
            .WithClass("zv-alliance__rally")
            .WithChildren(
                ZvKit.Row(
                    IconBox("rally").WithClass("zv-alliance__rally-icon"),
                    TextColumn(
                        HudKit
                            .Sentence(RallyTitle(rally, me, link.Map), L.Name(rally.leaderName), RallyTargetName(rally))
                            .WithClass("zv-label"),
                        ZvKit.Hint(strength)
                    ),
                    clock
                ),
                Meter(L.T("المنضمون", "Joined"), members.Count, Rules.rallyMaxMembers, "zv-progress--warn"),
                members.Count > 0 ? HudKit.Sentence(roster, names).WithClass("zv-hint") : null,
                RallyActions(rally, me, link.Alliance.myRank)
            );
    }

    /// <summary>
    /// The player's own rally is worded without the leader's name, though RallyCard still passes
    /// that name to Sentence.
    /// </summary>
    private static string RallyTitle(RallyInfo rally, long me, WorldMap? map)
    {
        var (leader, target) = (L.Name(rally.leaderName), HoldText.RallyTarget(rally, map));
        return rally.leaderId == me
            ? L.T($"حشد بقيادتك على {target}", $"Your rally on {target}")
            : L.T($"حشد {leader} على {target}", $"{leader}'s rally on {target}");
    }

    // A rally on a base marches on the player who owns it, by the name that player chose.
    private static string? RallyTargetName(RallyInfo rally) => rally.targetId >= 0 ? L.Name(rally.targetName) : null;

    /// <summary>
    /// The clock is written only while the arrival lies ahead, so its value is above zero: with
    /// arriveAt 160 it counts 60 at time 100, and at 160 the name stands alone.
    /// </summary>
    private static string RallyMemberText(RallyMember member, long me, long now) =>
        (member.playerId == me ? L.T("أنت", "You") : L.Name(member.name))
        + (
            now < member.arriveAt
                ? L.T(" (يصل بعد ", " (arrives in ") + EconomyText.Clock(member.arriveAt - now) + ")"
                : ""
        );

    /// <summary>
    /// The leader may cancel but not join, being in charge already. Another player whose rank
    /// passes CanAccept may cancel too, and sees both buttons until they join. An ordinary member
    /// who has joined has nothing to press, so the result is null and no empty box is added.
    /// </summary>
    private Element? RallyActions(RallyInfo rally, long me, int myRank)
    {
        bool leading = rally.leaderId == me;
        var actions = HudKit.Box("zv-alliance__rally-actions", "zv-actions");
        if (leading || Rules.CanAccept(myRank))
            actions.Add(Danger(L.T("إلغاء الحشد", "Cancel rally"), () => Ask(AllianceOps.RallyCancel, id: rally.id)));
        if (!leading && rally.members.All(member => member.playerId != me))
            actions.Add(ZvKit.Primary(L.T("انضم", "Join"), () => JoinRally(rally)).WithClass("zv-alliance__join"));
        return actions.Children.Count > 0 ? actions : null;
    }

    /// <summary>
    /// Sends nothing through Ask: the panel is closed first, then _ctx takes over with the rally's
    /// id and its leader's id.
    /// </summary>
    private void JoinRally(RallyInfo rally)
    {
        IsOpen = false;
        _ctx.JoinRally(rally.id, rally.leaderId);
    }
}
