/*
 * Gathers the ends of builds, research, training, repairs, marches and the shield into one list of
 * NotifyDue entries, all in the game's clock. Collect asks Work for each building and NextStop for
 * each march, adds the rest itself, and lets OnDeviceClock filter and shift the list as its last
 * step. Nothing is merged or held back for the night here; Plan does that and expects device time.
 */
namespace Zarvikon.Game;

public static partial class NotifyPlan
{
    private const long ShieldWarn = 7200;

    /// <summary>The ends of the session's timers, moved from the game's clock to the device's.</summary>
    public static List<NotifyDue> Collect(
        GameSession game,
        long gameNow,
        long deviceNow,
        Func<string, string> buildingName,
        Func<string, string> researchName,
        Func<UnitClass, string> className,
        TimeSpan utcOffset
    )
    {
        List<NotifyDue> due =
        [
            .. game.State.Buildings.SelectMany(one => Work(one, buildingName(one.typeId), className)),
        ];
        if (game.Lab.IsResearching)
        {
            // ActiveId is taken as set whenever IsResearching is true.
            string name = researchName(game.Lab.ActiveId!);
            due.Add(
                new(NotifyKind.Research, game.Lab.ActiveEnd, L.T($"اكتمل بحث «{name}»", $"Research “{name}” done"))
            );
        }
        if (game.Workshop.IsRepairing)
        {
            string repaired = L.T("انتهى إصلاح روبوتاتك في الورشة", "Your robots are repaired in the Workshop");
            due.Add(new(NotifyKind.Repair, game.Workshop.RepairEnd, repaired));
        }
        due.AddRange(game.World.Marches.Select(NextStop).OfType<NotifyDue>());
        // The warning falls ShieldWarn seconds before the end, and the end itself is the deadline
        // past which Plan drops it. With 7000 seconds left, the warning would lie 200 seconds
        // back, so OnDeviceClock removes it. The text is built before the shift, so its end is
        // moved to the device's clock here.
        if (game.Pvp.PublicShield(gameNow) is > 0 and var end)
            due.Add(new(NotifyKind.Shield, end - ShieldWarn, ShieldText(end + deviceNow - gameNow, utcOffset), end));
        return OnDeviceClock(due, gameNow, deviceNow);
    }

    private static IEnumerable<NotifyDue> Work(PlacedBuilding building, string name, Func<UnitClass, string> className)
    {
        // Building and training are tested apart, so one building can yield both.
        if (building.IsBusy)
        {
            int level = building.level + 1;
            string done = building.IsUnderConstruction
                ? L.T($"اكتمل بناء {name}", $"{name} built")
                : L.T($"اكتملت ترقية {name} إلى المستوى {level}", $"{name} upgraded to Level {level}");
            yield return new(NotifyKind.Build, building.timerEnd, done);
        }
        if (building.IsTraining)
        {
            string robots = className(building.trainClass);
            string done = L.T($"اكتمل تصنيع {robots} في {name}", $"{robots} production done at {name}");
            yield return new(NotifyKind.Train, building.trainEnd, done);
        }
    }

    /// <summary>
    /// Gives one event per march: a gathering march of workEnd 1000 and travelSeconds 300 is
    /// announced at 1300, when it is home. Any other state gives null, which OfType drops.
    /// </summary>
    private static NotifyDue? NextStop(March march)
    {
        string arrived = L.T("وصل زحفك إلى هدفه", "Your march reached its target");
        string returned = L.T("عاد زحفك إلى القاعدة", "Your march returned to base");
        return march.state switch
        {
            MarchState.Outbound => new(NotifyKind.March, march.arriveAt, arrived),
            MarchState.Gathering => new(NotifyKind.March, march.workEnd + march.travelSeconds, returned),
            MarchState.Returning => new(NotifyKind.March, march.returnAt, returned),
            _ => null,
        };
    }

    private static string ShieldText(long deviceEnd, TimeSpan utcOffset) =>
        L.T("ينتهي درعك عند ", "Your shield ends at ") + TimeOfDay(deviceEnd, utcOffset);

    private static string TimeOfDay(long at, TimeSpan utcOffset) => $"{Local(at, utcOffset):HH:mm}";

    /// <summary>Drops what has passed already.</summary>
    private static List<NotifyDue> OnDeviceClock(List<NotifyDue> due, long gameNow, long deviceNow)
    {
        // With gameNow 1000 and deviceNow 1500, an end at 1200 becomes 1700. A Deadline of 0 means
        // none and must stay 0, or Plan would take the shifted value for a real one.
        long shift = deviceNow - gameNow;
        return
        [
            .. due.Where(one => gameNow < one.At)
                .Select(one =>
                    one with
                    {
                        At = one.At + shift,
                        Deadline = one.Deadline > 0 ? one.Deadline + shift : 0,
                    }
                ),
        ];
    }
}
