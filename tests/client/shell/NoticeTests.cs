/*
 * Checks which notices are planned for a player who is away, and how the game hands them to the
 * device. The first three tests give NotifyPlan clock times as text and read its answer back as
 * text through At and Clock. The last two run a game, minimise or restart it, and look at what its
 * notifier holds.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public class NoticeTests
{
    /// <summary>
    /// Has to stand above Morning: static fields are set in the order of the text, and At reads
    /// Zone, which would still be zero.
    /// </summary>
    private static readonly TimeSpan Zone = TimeSpan.FromHours(3);
    private static readonly long Morning = At("09:00");

    // Each event is "time body", and "until deadline" for a shield. 32:00 is eight the next morning.
    [Theory]
    [InlineData("09:04 a, 09:30 b", "09:30 b")]
    [InlineData("10:12 c, 10:00 a, 10:05 b", "10:05 a · b, 10:12 c")]
    [InlineData("10:00 a, 10:01 a, 10:02 a", "10:02 a")]
    [InlineData("10:00 a, 10:01 b, 10:02 c, 10:03 d", "10:03 a · b · c · …")]
    [InlineData("22:59 a, 23:30 b, 30:00 c", "22:59 a, 32:00 b, 32:00 c")]
    [InlineData("23:00 shield until 25:00", "")]
    [InlineData(
        "10:00 a, 11:00 b, 12:00 c, 13:00 d, 14:00 e, 15:00 f, 16:00 g, 20:00 shield until 22:00",
        "10:00 a, 11:00 b, 12:00 c, 13:00 d, 14:00 e, 20:00 shield"
    )]
    public void Notices_merge_keep_out_of_the_night_and_stay_few(string due, string expected)
    {
        var events = due.Split(", ")
            .Select(one => one.Split(' '))
            .Select(words =>
                words is [var time, var body, _, var deadline]
                    ? new NotifyDue(NotifyKind.Shield, At(time), body, At(deadline))
                    : new NotifyDue(NotifyKind.Build, At(words[0]), words[1])
            );

        // With 09:00 as now, 09:04 is too near and is dropped. Events close together become one
        // notice at the time of the last: 10:00 and 10:05 give "10:05 a · b", while 10:12 stands
        // alone. A repeated body is named once, and a fourth is cut to "…". Night events wait
        // until 32:00 without merging. In the last case eight events leave six notices: f and g
        // give way, and the later shield keeps its place.
        var plan = NotifyPlan.Plan(events, Morning, Zone);

        Assert.Equal(expected, string.Join(", ", plan.Select(notice => $"{Clock(notice.At)} {notice.Body}")));
    }

    [Theory]
    [InlineData("32:10", null)]
    [InlineData("20:05", "Rust Invasion starts at 20:00: ready your defense and reinforce your allies")]
    public void An_invasion_is_announced_by_the_devices_clock_and_never_for_the_night(string start, string? body)
    {
        // Start and server time are both 5,000 seconds ahead of the device. Without taking that
        // off, 20:05 would be announced as an evening hour more than 80 minutes too late.
        const long ServerAhead = 5000;
        Wording.Reads(
            body,
            () => NotifyPlan.Invasion(At(start) + ServerAhead, Morning + ServerAhead, Morning, Zone)?.Body
        );
    }

    [Theory]
    [InlineData("running", 7, "10:00 12:00 14:00")]
    [InlineData("bye", 0, "12:00 14:00")]
    [InlineData("over", 7, "14:00")]
    [InlineData("out", 7, "")]
    public void A_duel_tells_of_what_is_still_to_come(string state, int rival, string times)
    {
        var duel = new DuelMessage
        {
            state = state,
            theirs = { id = rival },
            combatFrom = At("10:00"),
            combatUntil = At("11:00"),
            endsAt = At("12:00"),
            nextAt = At("14:00"),
        };

        // A running duel tells of its combat, its end and the next duel, but not of combatUntil. A
        // bye has no rival and so no combat, and a duel that is over leaves just the next one at
        // 14:00.
        Assert.Equal(times, string.Join(' ', NotifyPlan.Duel(duel, Morning, Morning).Select(due => Clock(due.At))));
    }

    [Fact]
    public void Leaving_schedules_the_running_work_that_is_switched_on_and_coming_back_cancels_it()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Mid });
        NotifyPlan.SetKind(NotifyKind.March, false);
        List<Notification> scheduled = [];

        // The schedule is copied while the game is away, because coming back empties it, as the
        // check further down shows.
        game.Minimise(TimeSpan.FromSeconds(1), () => scheduled = [.. game.Notifier.Scheduled]);

        var research = Assert.Single(scheduled, notice => notice.Title == "Research");
        Assert.Equal(game.Session.Lab.ActiveEnd, research.At.ToUnixTimeSeconds());
        Assert.Contains(scheduled, notice => notice.Text.Contains("production done at"));
        Assert.DoesNotContain(scheduled, notice => notice.Title == "Marches");
        Assert.Empty(game.Notifier.Scheduled);

        NotifyPlan.On = false;
        game.Minimise(TimeSpan.FromSeconds(1), () => Assert.Empty(game.Notifier.Scheduled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Permission_is_asked_once_and_only_for_the_players_own_work(bool working)
    {
        var plea = Target.Containing("Allow notifications");
        // The Mid plan has work under way; without a plan the base has none, and nothing is worth
        // asking for.
        using var game = GameDriver.Start(new GameSetup { Plan = working ? GamePlan.Mid : null });
        game.Notifier.Answer = game.Notifier.Permission = NotificationPermission.NotAsked;

        game.Pass(2.5);
        Assert.Equal(working, game.Shows(plea));
        // Permission is still NotAsked after the restart, so the plea stays away because the game
        // remembers having made it.
        game.Restart();
        game.Pass(2.2);
        Assert.False(game.Shows(plea));

        game.Notifier.Permission = NotificationPermission.Denied;
        // After a refusal, turning notices on opens the device's settings for the channel.
        game.Do(LocalNotices.Instance!.TurnedOn);
        Assert.Equal([LocalNotices.Channel], game.Notifier.SettingsOpened);
    }

    private static long At(string time) =>
        new DateTimeOffset(2030, 1, 9, 0, 0, 0, Zone)
            .AddHours(int.Parse(time[..2]))
            .AddMinutes(int.Parse(time[3..]))
            .ToUnixTimeSeconds();

    private static string Clock(long at)
    {
        // Undoes At. The hours are not wrapped at 24, so eight the next morning comes back as
        // 32:00.
        long minutes = (at - At("00:00")) / 60;
        return $"{minutes / 60:00}:{minutes % 60:00}";
    }
}
