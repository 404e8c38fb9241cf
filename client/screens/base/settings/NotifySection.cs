using static Zarvikon.Game.SettingsKit;

namespace Zarvikon.Game;

/// <summary>The notifications: their master switch, the device's permission and a switch for each kind.</summary>
internal sealed class NotifySection
{
    private readonly Button _master;
    private readonly Label _hint = Note();
    private readonly Label _state = ZvKit.Tag("", "warn");
    private readonly Element _permission = HudKit.Box("zv-settings__permission");
    private readonly Element _kindRows = HudKit.Box("zv-settings__kinds");
    private readonly Dictionary<NotifyKind, Button> _kindSwitches = [];

    public NotifySection()
    {
        _master = Switch(Turn);
        _permission.Add(_state, ZvKit.Grow(), ZvKit.Button(L.T("السماح", "Allow"), Allow));
        foreach (var kind in Enum.GetValues<NotifyKind>())
        {
            _kindSwitches[kind] = Switch(on => NotifyPlan.SetKind(kind, on));
            _kindRows.Add(Line(NotifyPlan.Label(kind), _kindSwitches[kind]));
        }
        var line = Line(L.T("إشعارات وأنت خارج اللعبة", "Notifications while you are away"), _master, _hint);
        Root.Add(line, _permission, _kindRows);
    }

    public Element Root { get; } = Group("notifications", L.T("الإشعارات", "Notifications"));

    public void RefreshNotify()
    {
        bool on = NotifyPlan.On;
        bool denied = LocalNotices.State == NotificationPermission.Denied;
        SetSwitch(_master, on);
        _state.Text = denied ? L.T("مرفوضة", "Denied") : L.T("لم يُطلب الإذن", "Permission not asked");
        _hint.Text =
            denied && on
                ? L.T(
                    "رفض الجهاز الإذن. اضغط «السماح» لفتح إعدادات الجهاز.",
                    "The phone refused permission. Press “Allow” to open the phone's settings."
                )
                : L.T(
                    "تنبيه حين ينتهي العمل وأنت خارج اللعبة. لا تنبيهات من 23:00 إلى 08:00.",
                    "An alert when work finishes while you are away. No alerts from 23:00 to 08:00."
                );
        HudKit.Show(_permission, on && LocalNotices.State != NotificationPermission.Allowed);
        HudKit.Show(_kindRows, on);
        foreach (var (kind, toggle) in _kindSwitches)
            SetSwitch(toggle, NotifyPlan.KindOn(kind));
    }

    private void Turn(bool on)
    {
        NotifyPlan.On = on;
        if (on)
            LocalNotices.Instance?.TurnedOn();
        RefreshNotify();
    }

    private void Allow()
    {
        LocalNotices.Instance?.TurnedOn();
        RefreshNotify();
        GameAudio.Play("ui_confirm");
    }
}
