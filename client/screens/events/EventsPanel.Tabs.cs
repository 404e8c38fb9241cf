namespace Zarvikon.Game;

// The strip: a tab for each event that the server lists, then the four that are always there.
public sealed partial class EventsPanel
{
    // A text taller than this many of its letters' heights runs to more than one line.
    private const float ParagraphLines = 1.6f;

    private Page _page;

    /// <summary>Which of the listed events <see cref="Page.Event"/> shows.</summary>
    private int _selected;

    private enum Page
    {
        Event,
        Duel,
        Invasion,
        Pass,
        Season,
    }

    private void KeepChoiceAmong(List<EventView> events)
    {
        if (events.Count == 0 && _page == Page.Event)
            _page = Page.Invasion;
        if (_selected >= events.Count)
            _selected = 0;
    }

    private void BuildTabs(ServerLink link, List<EventView> events)
    {
        foreach (var (index, each) in events.Index())
            AddTab(EventTab(each), Page.Event, index);
        AddTab(DuelTab(link.Duel), Page.Duel);
        AddTab(InvasionTab(link.Invasion), Page.Invasion);
        AddTab(PassTab(link.Pass), Page.Pass);
        AddTab(SeasonTab(link.Season), Page.Season);
    }

    private void AddTab(Button tab, Page page, int? eventIndex = null)
    {
        _tabs.Add(tab.OnClick(Choose));
        if (page == _page && (eventIndex ?? _selected) == _selected)
            _tabs.ScrollTo(tab.WithClass("is-selected"));

        void Choose()
        {
            _selected = eventIndex ?? _selected;
            TurnTo(page);
            RefreshAfterTap();
            ShowFirstClaim();
        }
    }

    private void TurnTo(Page page)
    {
        _page = page;
        _sheet.Body.Offset = 0;
    }

    /// <summary>An event's rewards lie a screen below its slots and the streak, so a badge leads down to them.</summary>
    private void ShowFirstClaim() =>
        _body.AfterLayout(() =>
        {
            // Looked for only now: a record that came in meanwhile has built the rows anew.
            if (_page == Page.Event && _body.FindByClass("is-ready") is { } reward)
                _sheet.Body.Offset += ShortOfCutting(
                    reward.WorldBounds.Center.Y - _sheet.Body.WorldBounds.Center.Y,
                    reward
                );
        });

    /// <summary>
    /// How far down the body may move to bring a reward to its middle without starting a paragraph above it midway:
    /// it stops at the paragraph's first line, while the reward stays in sight.
    /// </summary>
    private float ShortOfCutting(float distance, Element reward)
    {
        var view = _sheet.Body.WorldBounds;
        float top = view.Y + distance;
        foreach (var text in UiInspector.Shown(_body).OfType<Label>())
        {
            var box = text.WorldBounds;
            bool paragraph = box.Height > ParagraphLines * text.Resolved.FontSize;
            if (
                paragraph
                && box.Y < top
                && box.Bottom > top
                && reward.WorldBounds.Bottom - (box.Y - view.Y) <= view.Bottom
            )
                return box.Y - view.Y;
        }
        return distance;
    }

    private void RefreshAfterTap()
    {
        Refresh();
        GameAudio.Play("ui_tap");
    }

    private static Button Tab(string icon, string name, string subLine, int ready) =>
        new("", null, "zv-events__tab")
        {
            HudKit.Icon(icon),
            HudKit.Text(name, "zv-events__tab-name"),
            HudKit.Text(subLine, "zv-events__tab-sub"),
            ZvKit.Badge(ready),
        };

    private static Button EventTab(EventView view) =>
        Tab(
            KindIcon(view.kind),
            TabTitle(view, Now, GameClock.DeviceNow, Zone),
            Now < view.endsAt ? Until(view.endsAt) : Past,
            CountReady(view.rewards)
        );

    private static string KindIcon(EventKind kind) =>
        kind switch
        {
            EventKind.Weekly => "chest",
            EventKind.WeeklyRank => "medal",
            EventKind.Heart => "core",
            _ => "events",
        };
}
