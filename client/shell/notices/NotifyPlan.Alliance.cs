/*
 * Plans the alliance's notices: the warning before an invasion and the messages of the weekly
 * duel. Both methods receive game times and return them on the device's clock, which is what the
 * notifications are scheduled by. Invasion checks the quiet hours itself and gives up its warning,
 * while Duel returns its notices without such a check.
 */
namespace Zarvikon.Game;

public static partial class NotifyPlan
{
    private const long InvasionWarn = 900;

    /// <summary>The warning of an invasion, unless it would ring at night: in the morning it would be no use.</summary>
    public static NotifyDue? Invasion(long start, long gameNow, long deviceNow, TimeSpan utcOffset)
    {
        // Shifts the start by the gap between the clocks. With start 10000, game 9000 and device
        // 9060 it becomes 10060, and the warning falls 900 seconds earlier, at 9160.
        long deviceStart = start + deviceNow - gameNow;
        long at = deviceStart - InvasionWarn;
        // Quiet returns the same time when it may ring then; a different result means night, and
        // the warning is dropped, not moved.
        if (gameNow >= start || Quiet(at, utcOffset) != at)
            return null;

        string time = TimeOfDay(ToQuarter(deviceStart), utcOffset);
        string body = L.T(
            $"يبدأ اجتياح الصدأ عند {time}: جهّز دفاعك وعزّز حلفاءك",
            $"Rust Invasion starts at {time}: ready your defense and reinforce your allies"
        );
        return new NotifyDue(NotifyKind.Invasion, at, body, deviceStart);
    }

    /// <summary>The duel's battle day, its end and the next week's start.</summary>
    public static List<NotifyDue> Duel(DuelMessage duel, long gameNow, long deviceNow)
    {
        if (duel.state is "" or "none" or "out")
            return [];

        List<NotifyDue> due = [];
        if (duel.state is "running" or "bye")
        {
            // The text quotes the rival's tag, so a week without a rival skips this notice and
            // keeps the one for the duel's end.
            if (duel.HasRival)
                due.Add(new(NotifyKind.Duel, duel.combatFrom, BattleDayText(duel.theirs.tag), duel.combatUntil));
            due.Add(new(NotifyKind.Duel, duel.endsAt, DuelOverText, duel.nextAt));
        }
        due.Add(new(NotifyKind.Duel, duel.nextAt, NewDuelText, duel.nextAt + GameDay.Seconds));
        // Drops notices whose deadline is not later than their time, such as a duel's end that
        // equals the next start. Both values are still game times here; the shift to the device's
        // clock comes after.
        return OnDeviceClock(due.FindAll(one => one.At < one.Deadline), gameNow, deviceNow);
    }

    private static string DuelOverText =>
        L.T(
            "انتهت مبارزة الأسبوع: افتح الأحداث لترى النتيجة وتأخذ مكافأتك",
            "This week's Duel is over: open Events to see the result and claim your reward"
        );

    private static string NewDuelText =>
        L.T(
            "بدأ أسبوع جديد من مبارزة التحالفات: افتح الأحداث لترى خصمكم وموضوع اليوم",
            "A new Alliance Duel week has begun: open Events to see your rival and today's theme"
        );

    private static string BattleDayText(string rivalTag) =>
        L.T(
            $"اليوم يوم المعركة ضد [{rivalTag}]: الفوز على أعضائهم يُحسب مضاعفاً، ولا حدّ للهجمات بينكم",
            $"Today is battle day against [{rivalTag}]: wins over their members count double, and attacks between you have no cap"
        );
}
