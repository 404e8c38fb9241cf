/*
 * Adds the invasion hour to a card and, while the picker is open, one button for each hour of the
 * day. The open state lives in _pickHour, outside the card, so it survives a rebuild;
 * ToggleHourPicker flips it and asks for a redraw. Tapping an hour only sends a request.
 * OnHourChanged then closes the picker and asks for fresh data, since the hour shown is read from
 * the InvasionMessage and not from the tap.
 */
namespace Zarvikon.Game;

// The hour at which the alliance is invaded, which its officers may change.
public sealed partial class EventsPanel
{
    private bool _pickHour;

    private void BuildHour(Element card, InvasionMessage invasion)
    {
        // Read once, so that the sort and all the labels work from the same moment and zone.
        var (now, deviceNow, zone) = (Now, GameClock.DeviceNow, Zone);
        string toggle = _pickHour ? L.T("إغلاق", "Close") : L.T("غيّر الساعة", "Change hour");
        card.Add(
            Line(
                L.T("ساعة الاجتياح بتوقيت هاتفك", "Invasion hour, your phone's time"),
                HudKit.Number(OnDevice(invasion.hour), "zv-invasion__hour"),
                invasion.canSetHour ? ZvKit.Button(toggle, ToggleHourPicker, "zv-btn--small", "zv-invasion__set") : null
            )
        );
        // The flag alone does not open the picker: a player without the right to set the hour gets
        // no buttons, even if _pickHour is still true.
        if (!invasion.canSetHour || !_pickHour)
            return;

        // They are the server's hours, listed as a day runs on the player's own clock.
        var hours = Enumerable
            .Range(0, TimeSpan.HoursPerDay)
            .OrderBy(hour => InvasionText.LocalSecond(hour, now, deviceNow, zone));
        card.Add(HourHint(invasion.IsRunning));
        HudKit.Box("zv-invasion__hours").AddTo(card).AddRange(hours.Select(HourButton));

        string OnDevice(int hour) => InvasionText.Hour(hour, now, deviceNow, zone);

        // The label is in the phone's time but the tap sends the server's hour. With a phone three
        // hours ahead, server hour 18 reads as 21 o'clock and still sends 18.
        Button HourButton(int hour)
        {
            bool current = hour == invasion.hour;
            var button = ZvKit.Button(
                OnDevice(hour),
                () => Send(InvasionOps.Hour, hour),
                "zv-invasion__hour-btn",
                "latin"
            );
            // Choosing the current hour would change nothing, and during an Invasion no hour can
            // be chosen, as the hint above the buttons says.
            button.Enabled = !current && !invasion.IsRunning;
            return button.WithClassIf(current, "is-selected");
        }
    }

    private static Label HourHint(bool running) =>
        ZvKit.Hint(
            running
                ? L.T(
                    "الاجتياح جارٍ: تُغيَّر الساعة بعد انتهائه",
                    "The Invasion is running: the hour can be changed after it ends"
                )
                : L.T(
                    "اختر ساعة تناسب أعضاء تحالفك. يتغيّر موعد الاجتياحات القادمة كلها",
                    "Choose an hour that suits your alliance's members. All coming Invasions move to it"
                )
        );

    private void ToggleHourPicker()
    {
        _pickHour = !_pickHour;
        RefreshAfterTap();
    }

    /// <summary>
    /// The picker is closed before OnChanged runs, so what is built from then on shows the hour
    /// without its buttons.
    /// </summary>
    private void OnHourChanged()
    {
        _pickHour = false;
        _ctx.Toast(L.T("تغيّرت ساعة الاجتياح", "Invasion hour changed"), true);
        ServerLink.TrySend(new() { op = InvasionOps.List });
        OnChanged();
    }
}
