/*
 * Shows the time slots of an event: the theme that scores now with its countdown, then a row for
 * each slot of the day. BuildSlots finds the current slot with SlotNow and passes the match on to
 * SlotRow, which marks it. EndOf is the one place that works out a slot's end, and the countdown,
 * the search and the past mark all rely on it. ThemeHead, Theme and ThemeIcon also serve the
 * duel's cards, so a change to them shows there as well.
 */
namespace Zarvikon.Game;

// The day's four-hour themes.
public sealed partial class EventsPanel
{
    private void BuildSlots(EventView view)
    {
        // This card goes into _slotsBox and not through AddCard as the event's other cards do.
        var card = ZvKit.Card("ally").WithClass("zv-slots").AddTo(_slotsBox);
        var current = SlotNow(view, Now);
        // Between slots, or before the first and after the last, there is no theme to show and the
        // card holds only the list.
        if (current is not null)
        {
            card.Add(
                ThemeHead(L.T("موضوع الفترة الآن", "Current slot's theme"), EndOf(current)),
                Theme(current.specId, TabName(L.Data(current.name)), L.Data(current.about)),
                current.boost == "" ? null : Boosts(ZvKit.Tag(L.Data(current.boost), "good"))
            );
        }
        card.Add(Spread(SubHeading(L.T("فترات اليوم", "Today's slots")), ZvKit.Hint(PhoneTime)));
        card.Add(
            HudKit.Box("zv-slots__grid").WithChildren([.. view.slots.Select(slot => SlotRow(slot, slot == current))])
        );
    }

    /// <summary>
    /// The start is inclusive and the end exclusive, so of two adjoining slots only the later one
    /// matches at the shared second. Null when no slot holds now.
    /// </summary>
    private static SlotView? SlotNow(EventView view, long now) =>
        view.slots.Find(slot => slot.startsAt <= now && now < EndOf(slot));

    private static string SlotHour(long at) => $"{InvasionText.Local(at, Now, GameClock.DeviceNow, Zone):HH:mm}";

    private static long EndOf(SlotView slot) => slot.startsAt + EventRules.SlotSeconds;

    private static Element SlotRow(SlotView slot, bool current)
    {
        // Uses the same end as SlotNow, so a slot turns past at the second it stops being current.
        bool past = Now >= EndOf(slot);
        return ZvKit
            .Row(
                HudKit.Number(SlotHour(slot.startsAt), "zv-slots__hour"),
                HudKit.Icon(ThemeIcon(slot.specId)),
                HudKit.Text(TabName(L.Data(slot.name)), "zv-slots__name"),
                slot.twice ? ZvKit.Tag(L.T("مرتان اليوم", "Twice today")) : null,
                ZvKit.Grow(),
                current ? NowTag() : null,
                past ? StateText(EndedFeminine) : null
            )
            .WithClass(
                "zv-slots__row",
                current ? "is-now" : null,
                past ? "is-past" : null,
                slot.twice ? "is-twice" : null
            );
    }

    /// <summary>
    /// The timer gets a function and not a finished text, so the time left can be worked out again
    /// from endsAt.
    /// </summary>
    private Element ThemeHead(string caption, long endsAt) =>
        Spread(ZvKit.Hint(caption), WordTimer(() => Left(endsAt), "zv-tag"));

    /// <summary>What scores right now, in a slot or on a day of the duel.</summary>
    private static Element Theme(string id, string name, string? about)
    {
        var words = HudKit
            .Box("zv-slots__words")
            .WithChildren(HudKit.Text(name, "zv-slots__now"), string.IsNullOrEmpty(about) ? null : About(about));
        return ZvKit.Row(HudKit.Icon(ThemeIcon(id), "zv-slots__icon"), words).WithClass("zv-slots__theme");
    }

    /// <summary>
    /// Takes slot ids and duel themes alike; an id without an arm gets the general events icon.
    /// </summary>
    private static string ThemeIcon(string id) =>
        id switch
        {
            "daily_gather" => "gather",
            "daily_build" => "build",
            "daily_research" => "research",
            "daily_train" => "train",
            "daily_rust" => "rust-lair",
            DuelRules.Combat => "attack",
            _ => "events",
        };
}
