namespace Zarvikon.Game;

// What is looked at twice a second: the counts on the buttons, the daily claims and the chat box.
public sealed partial class BaseHud
{
    private const int BadgeMilliseconds = 500;

    private readonly List<(Badge Badge, Func<int> Count)> _badgeCounts = [];
    private int _mailSeen;

    /// <summary>The buttons that carry a count of what waits behind them.</summary>
    public enum Badge
    {
        Alliance,
        Events,
        Bag,
        Tasks,
        Mail,
        Chat,
    }

    /// <summary>Adds to what a badge counts.</summary>
    public void AddBadge(Badge badge, Func<int> count) => _badgeCounts.Add((badge, count));

    private void RefreshAllyButton()
    {
        int mail = CountOf(Badge.Mail);
        if (mail > _mailSeen && StartScreen.Finished)
            GameAudio.Play("mail_new");
        _mailSeen = mail;

        _dock.Mail.Count = mail;
        _dock.Alliance.Count = CountOf(Badge.Alliance);
        _dock.Bag.Count = CountOf(Badge.Bag);
        _rails.Events.Count = CountOf(Badge.Events);
        _rails.Tasks.Count = CountOf(Badge.Tasks);
        _rails.Radar.Count = _ctx.Game.World.Radar.Count;

        long now = GameClock.Now;
        _dailyClaims.Claim(now, Time.Now);
        _moments.LookForTriggers(now);
        _rails.RefreshMoment(now);
        _topBar.RefreshVip(now);
        _topBar.RefreshProfile();
        _chatBox.RefreshChatBox(
            ServerLink.Instance is { Online: true } link ? link.Chat : [],
            unread: CountOf(Badge.Chat)
        );
    }

    private int CountOf(Badge badge)
    {
        int sum = 0;
        foreach (var source in _badgeCounts)
            sum += source.Badge == badge ? source.Count() : 0;
        return sum;
    }
}
