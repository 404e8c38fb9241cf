/*
 * Creates the panels for research, workshop, convoys, the bag and the tasks, and registers each
 * one's root under its Sheet key with the callbacks it needs. Open goes with opening, Tick and
 * Refresh keep the content current, and SetOpen tells the panel whether it is shown. AddBaseSheets
 * is the entry and calls the other two; the panels reach one another through OpenSheet.
 */
namespace Zarvikon.Game;

public sealed partial class BaseHud
{
    private const int LargestBagCount = 999;

    private void AddBaseSheets()
    {
        var research = new ResearchPanel(_ctx, CloseSheet);
        var workshop = new WorkshopPanel(_ctx, CloseSheet);
        var convoys = new ConvoyPanel(_ctx, () => OpenSheet(Sheet.Battle));

        AddSheet(Sheet.Research, new(research.Root) { Open = research.Open, Tick = research.Refresh });
        AddSheet(Sheet.Workshop, new(workshop.Root) { Open = workshop.Open, Tick = workshop.Refresh });
        AddSheet(Sheet.Convoys, new(convoys.Root) { Open = convoys.Open, Tick = convoys.Refresh });
        // The bag gets the research panel itself, because its duel shortcut must also choose a
        // branch there.
        AddBagSheet(research);
        AddTaskSheets();
    }

    private void AddBagSheet(ResearchPanel research)
    {
        var bag = new BagPanel(_ctx, CloseSheet, OpenMap, () => OpenSheet(Sheet.Cores))
        {
            OpenDuelResearch = OpenDuelResearch,
            OpenCompanion = () => OpenSheet(Sheet.Companion),
        };
        AddSheet(Sheet.Bag, new(bag.Root) { Open = bag.Open, SetOpen = open => bag.IsOpen = open });
        // The cap comes before the cast, so a total beyond the range of int can't overflow: 1500
        // shows as 999.
        AddBadge(Badge.Bag, () => (int)Math.Min(LargestBagCount, BagPanel.Total(_ctx.Bag)));

        void OpenMap()
        {
            CloseSheet();
            // The call is a toggle, so from the world it would lead back to the base.
            if (!InWorld)
                _toggleWorld?.Invoke();
        }

        void OpenDuelResearch()
        {
            OpenSheet(Sheet.Research);
            // Comes after the sheet opens, so that this branch has the last word over what opening
            // sets up.
            research.ShowBranch(ResearchBranch.Duel);
        }
    }

    private void AddTaskSheets()
    {
        var tasks = new ChaptersPanel(
            _ctx,
            CloseSheet,
            () => OpenSheet(Sheet.Login),
            () => OpenSheet(Sheet.Achievements)
        );
        var gift = new LoginPanel(_ctx, CloseSheet);
        var achievements = new AchievementsPanel(_ctx, () => OpenSheet(Sheet.Chapters));

        // Both tell of today's gift, which comes with midnight and no change to the game: they follow the clock too.
        AddSheet(
            Sheet.Chapters,
            new(tasks.Root)
            {
                Open = tasks.Open,
                Refresh = tasks.Refresh,
                Tick = _ => tasks.Refresh(),
            }
        );
        AddSheet(
            Sheet.Login,
            new(gift.Root)
            {
                Open = gift.Open,
                Refresh = gift.Refresh,
                Tick = _ => gift.Refresh(),
            }
        );
        AddSheet(
            Sheet.Achievements,
            new(achievements.Root) { Open = achievements.Open, Refresh = achievements.Refresh }
        );
        // The login gift counts as one at most: 2 chapter rewards, 1 achievement and a waiting
        // gift show 4.
        AddBadge(
            Badge.Tasks,
            () => ChaptersPanel.Waiting(_ctx) + AchievementsPanel.Waiting(_ctx) + (LoginPanel.Waiting(_ctx) ? 1 : 0)
        );
    }
}
