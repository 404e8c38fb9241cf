/*
 * Schedules device notifications when the game pauses and cancels them on resume and on the first
 * frame. Pending gathers what is due from the session and, with a server link, from the invasion
 * and the duel, and NotifyPlan.Plan makes the final list. While the game runs, OnFrame looks now
 * and then for a reason to ask for permission. Registering the channel must succeed first: it sets
 * _ready, without which nothing is scheduled, cancelled or requested.
 */
namespace Zarvikon.Game;

/// <summary>Hands the planned notifications to the system when the player leaves, and takes them back on return.</summary>
public sealed class LocalNotices(BaseSceneController game) : Behaviour
{
    public const string Channel = "zarvik_timers";
    public const string AskedKey = "zarvik.notify.asked";
    private const string SmallIcon = "zarvik_small";
    private const float CheckEvery = 2;

    private bool _ready;
    private float _nextCheck;

    public static LocalNotices? Instance { get; private set; }
    public static NotificationPermission State => Device.Notifier.Permission;

    /// <summary>The device's offset from UTC at this moment.</summary>
    public static TimeSpan Zone => Device.Clock.GetLocalNow().Offset;

    private static Device Device => App.Current.Device;

    /// <summary>The player has switched notifications on: gets the permission, if that is still wanting.</summary>
    public void TurnedOn()
    {
        // A permission not yet asked for is requested even if AskedKey is set. A denied one leads
        // to the system settings instead.
        if (State == NotificationPermission.NotAsked)
            Ask();
        else if (State == NotificationPermission.Denied && _ready)
            Device.Notifier.OpenSettings(Channel);
    }

    /// <summary>What would be scheduled if the player left now.</summary>
    public List<NotifyOut> Pending()
    {
        // Both clocks are read once, so that every notice in the list is shifted by the same
        // difference.
        var (gameNow, deviceNow) = (GameClock.Now, GameClock.DeviceNow);
        var due = NotifyPlan.Collect(
            game.Session,
            gameNow,
            deviceNow,
            id => L.Data(game.Catalog.Get(id)?.nameAr) ?? id,
            id => ArmyText.ResearchName(game.Research, id),
            unitClass => ArmyText.ClassName(game.Units, unitClass),
            Zone
        );
        if (ServerLink.Instance is { } link)
        {
            // An allianceId of 0 means no warning. NotifyPlan.Invasion may also return null, for a
            // start already past or a warning that would ring at night.
            if (
                link.Invasion.allianceId != 0
                && NotifyPlan.Invasion(link.Invasion.nextStart, gameNow, deviceNow, Zone) is { } warning
            )
                due.Add(warning);
            due.AddRange(NotifyPlan.Duel(link.Duel, gameNow, deviceNow));
        }
        return NotifyPlan.Plan(due, deviceNow, Zone, NotifyPlan.KindOn);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer instance may have taken the place already; the old one must not wipe it when it
        // is destroyed.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFirstFrame()
    {
        string name = L.T("انتهاء الأعمال", "Finished work");
        string description = L.T(
            "حين ينتهي بناء أو بحث أو تصنيع أو زحف وأنت خارج اللعبة",
            "When a build, research, production or march finishes while you are away"
        );
        // A notifier that throws leaves _ready false, and the game goes on without notifications.
        try
        {
            Device.Notifier.RegisterChannel(new NotificationChannel(Channel, name, description));
            _ready = true;
        }
        catch (Exception failure)
        {
            Log.Warning($"[ZARVIK] Notifications unavailable: {failure.Message}");
        }
        // Has to follow the registration, because Clear does nothing until _ready is set. It
        // removes notices left from an earlier run.
        Clear();
    }

    // Permission is asked for once, when there is first some work of the player's own to tell of.
    protected override void OnFrame()
    {
        if (Time.Now < _nextCheck)
            return;
        _nextCheck = Time.Now + CheckEvery;
        // These cheap tests stand before Pending, which collects the whole plan.
        if (State != NotificationPermission.NotAsked || Device.Preferences.Integer(AskedKey) == 1 || !NotifyPlan.On)
            return;
        // Shield and duel notices are not work the player started, so they alone do not bring up
        // the question.
        if (Pending().Any(notice => notice.Kind is not (NotifyKind.Shield or NotifyKind.Duel)))
            Ask();
    }

    protected override void OnPause() => Schedule();

    protected override void OnResume() => Clear();

    private void Schedule()
    {
        // Clearing comes before the checks, so switching notifications off also drops the old
        // ones, and a second pause does not schedule them twice.
        Clear();
        if (!_ready || !NotifyPlan.On || State != NotificationPermission.Allowed)
            return;

        var notices = Pending();
        foreach (var (_, at, title, body) in notices)
            Device.Notifier.Schedule(
                new Notification(Channel, title, body, SmallIcon, DateTimeOffset.FromUnixTimeSeconds(at))
            );
        // The pattern matches a list with at least one notice, so first is not read from an empty
        // one.
        if (notices is [var first, ..])
            Log.Info(
                $"[ZARVIK] Scheduled {notices.Count} notification(s); the first in {first.At - GameClock.DeviceNow} s."
            );
    }

    private void Clear()
    {
        if (_ready)
            Device.Notifier.CancelAll();
    }

    private void Ask()
    {
        // Saved before the request goes out, so OnFrame does not ask again even if the game closes
        // while the question is open.
        Device.Preferences.Set(AskedKey, 1);
        Device.Preferences.Save();
        game.Tell(
            News.Good(
                "اسمح بالإشعارات لنخبرك حين ينتهي العمل وأنت خارج اللعبة",
                "Allow notifications and we'll tell you when work finishes while you are away"
            )
        );
        if (_ready)
            _ = Device.Notifier.RequestPermission();
    }
}
