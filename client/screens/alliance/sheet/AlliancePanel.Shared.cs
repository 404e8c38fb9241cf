namespace Zarvikon.Game;

// The figures and faces of the alliance that other screens show too.
public sealed partial class AlliancePanel
{
    private const float AvatarSize = 100;

    public static AllianceRules Rules { get; } = new();
    public static AllianceGoalRules GoalNames { get; } = new();

    /// <summary>The number on the alliance button: helps to give, applicants, goal rewards and gifts.</summary>
    public static int Pending(ServerLink? link) =>
        link is { Online: true, Alliance: { id: not 0 } alliance }
            ? CanHelp(alliance, link.PlayerId)
                + alliance.applicants.Count
                + GoalsReady(link.Goals)
                + alliance.gifts.Count
            : 0;

    /// <summary>How many requests of other members this player has not helped yet.</summary>
    public static int CanHelp(AllianceView alliance, long playerId) =>
        alliance.helps.Count(request => request.playerId != playerId && !request.helpers.Contains(playerId));

    public static int GoalsReady(AllianceGoalsMessage? goals) =>
        goals is { alliance: not 0 }
            ? goals.goals.Concat(goals.last).Count(goal => goal.reward.state == RewardState.Ready)
            : 0;

    /// <summary>A member's hero, or the plain figure; with a dot when it is known whether they are online.</summary>
    public static Element Avatar(bool? online = null, string? coreId = null)
    {
        var avatar = HudKit.Box("zv-alliance__avatar");
        if (!string.IsNullOrEmpty(coreId) && ReportPanel.CorePortrait(coreId) is not null)
        {
            var face = HudKit.Ignore(ReportPanel.CoreBadge(coreId, AvatarSize), "zv-alliance__face");
            face.Style.Width = face.Style.Height = Length.Percent(100);
            avatar.WithClass("has-face").Add(face);
        }
        else
        {
            avatar.Add(HudKit.Icon("profile"));
        }
        if (online is { } isOnline)
            avatar.Add(HudKit.Box("zv-alliance__dot", isOnline ? "is-on" : null));
        return avatar;
    }
}
