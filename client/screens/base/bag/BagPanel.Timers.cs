/*
 * Builds the cards of speed-ups, for timers at the base and for marches on the map. BuildTimers
 * takes the candidates from Timers, keeps the running ones that the item fits and gives each a row
 * with the buttons from Buttons. BuildMarches does the same for marches that the world accepts for
 * a speed-up. Both show remaining times as of this build, so the rows move on only when the panel
 * is rebuilt.
 */
namespace Zarvikon.Game;

// Speed-ups, of timers and of marches.
public sealed partial class BagPanel
{
    private void BuildTimers(Element card, ItemSpec item)
    {
        // Timers also yields work that isn't running, so the test of Left is what keeps idle
        // research or repair off the card.
        var timers = Timers(GameClock.Now)
            .Where(timer => timer.Left > 0 && (item.target == SpeedTarget.Any || item.target == timer.Target))
            .ToList();
        if (timers.Count == 0)
            Nothing(card, L.T("لا يوجد مؤقّت يعمل الآن يناسبه", "No running timer fits it now"));

        foreach (var timer in timers)
        {
            var (main, one) = Buttons(item, timer);
            card.Add(TimerRow(timer.Icon, timer.Name, timer.Left));
            // A single timer can use the sheet's footer. With several, each row carries its own
            // buttons, so that it is clear which timer a tap shortens.
            if (timers.Count == 1)
                _sheet.SetAction(main, one);
            else
                card.Add(HudKit.Box("zv-bag__buttons").WithChildren(one, main));
        }
    }

    private (Button Main, Button? One) Buttons(ItemSpec item, Timer timer)
    {
        // Rounded up, so that the last item covers the remainder: 130 left with items of 60 gives
        // (130 + 59) / 60 = 3. An item without a positive length counts as one, which also avoids
        // dividing by zero.
        long need = item.seconds > 0 ? (timer.Left + item.seconds - 1) / item.seconds : 1;
        // With 3 needed but 2 held, the main button spends 2; its text is given both numbers.
        long most = Math.Min(need, _ctx.Bag.Count(item.id));
        // When only one would be spent, a second button would do the same as the first, so there
        // is none.
        return (
            ZvKit.Primary(ItemText.UseMany(most, need), () => Spend(most)),
            most > 1 ? ZvKit.Button(UseText(1), () => Spend(1)) : null
        );

        void Spend(long count) => Use(GameCommand.UseItem(item.id, count, timer.Target, timer.BuildingId));
    }

    /// <summary>
    /// One building can yield two timers, one for its construction or upgrade and one for
    /// production. Research and repair come once each, with building id 0.
    /// </summary>
    private IEnumerable<Timer> Timers(long now)
    {
        foreach (var building in _ctx.Eco.Base.Buildings)
        {
            // The type id stands in when the building has no name in the data.
            string name = L.Data(_ctx.Buildings.Get(building.typeId)?.nameAr) ?? building.typeId;
            string work = building.IsUnderConstruction ? L.T("بناء", "Build") : L.T("ترقية", "Upgrade");
            if (building.IsBusy)
                yield return Of(SpeedTarget.Build, $"{work} {name}", "build", building.id);
            if (building.IsTraining)
                yield return Of(SpeedTarget.Train, L.T("تصنيع في ", "Production in ") + name, "factory", building.id);
        }
        yield return Of(SpeedTarget.Research, L.T("البحث الجاري", "Current research"), "research");
        yield return Of(SpeedTarget.Repair, L.T("الإصلاح الجاري", "Current repair"), "workshop");

        // Every timer is measured against the same moment, the one passed in.
        Timer Of(SpeedTarget target, string name, string icon, int buildingId = 0) =>
            new(target, buildingId, name, icon, Bag.Remaining(_ctx.Game, target, buildingId, now));
    }

    private void BuildMarches(Element card, ItemSpec item)
    {
        long now = GameClock.Now;
        var world = _ctx.Game.World;
        // Kept as a list because the count decides below whether the reason for an empty card is
        // shown.
        var marches = world.Marches.Where(march => world.CheckSpeedUp(march.id, now) == EconomyResult.Ok).ToList();
        foreach (var march in marches)
        {
            var cut = ZvKit.Primary(
                L.T("اختصر نصف الطريق", "Cut half the way"),
                () => Use(GameCommand.UseBagItem(item.id, 1, march.id))
            );
            card.Add(
                TimerRow("marches", MarchName(march), WorldService.LegEnd(march) - now),
                HudKit.Box("zv-bag__buttons").WithChildren(cut)
            );
        }
        // The footer stays empty here, as Rebuild cleared it and each march has its own button.
        if (marches.Count > 0)
            return;
        Nothing(
            card,
            L.T(
                "لا يوجد زحف يناسبه الآن (يعمل في الطريق إلى وكر أو عقدة، وفي كل طريق عودة)",
                "No march fits it now (it works on the way to a nest or a node, and on any way back)"
            )
        );
    }

    private string MarchName(March march)
    {
        // Tested before the target, since a march on its way back is named by its direction
        // whatever its kind.
        if (march.state == MarchState.Returning)
            return L.T("زحف عائد إلى القاعدة", "March returning to base");
        // A radar march is named by its radar kind without a look at the map. Other marches are
        // named by their site, or by a general word when the map has none under that id.
        string target =
            march.kind == MarchKind.Radar ? RadarText.Name(march.radarKind)
            : _ctx.Game.World.Map.Get(march.siteId) is { } site ? WorldText.SiteName(site)
            : L.T("الهدف", "the target");
        return WorldText.KindName(march.kind) + L.T(" إلى ", ": ") + target;
    }

    private static Element TimerRow(string icon, string name, long left)
    {
        string time = EconomyText.Duration(left);
        return HudKit
            .Box("st-bag__timer")
            .WithChildren(
                ZvKit.IconBox(HudKit.Icon(icon), "zv-icon-box--small", "zv-bag__timer-box"),
                HudKit
                    .Box("zv-bag__timer-text")
                    .WithChildren(ZvKit.Label(name), ZvKit.Hint(L.T("باقٍ " + time, time + " left")))
            );
    }

    private readonly record struct Timer(SpeedTarget Target, int BuildingId, string Name, string Icon, long Left);
}
