namespace Zarvikon.Game;

public sealed partial class BaseHud
{
    private void AddEventSheets()
    {
        var events = new EventsPanel(_ctx, CloseSheet) { OpenWorks = () => OpenSheet(Sheet.SeasonWorks) };
        AddSheet(Sheet.Events, new(events.Root) { Open = events.Open, SetOpen = open => events.IsOpen = open });
        AddBadge(Badge.Events, () => EventsPanel.Pending(ServerLink.Instance));

        var works = new SeasonWorksPanel(_ctx, close: () => OpenSheet(Sheet.Events));
        // Its key holds the minutes to the week's end, so following the clock rebuilds it only when they change.
        AddSheet(
            Sheet.SeasonWorks,
            new(works.Root)
            {
                Open = works.Open,
                Refresh = works.Refresh,
                Tick = _ => works.Refresh(),
            }
        );
    }
}
