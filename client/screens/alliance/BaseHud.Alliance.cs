/*
 * Builds the alliance panel and registers its sheet and badge; the panel can close itself or
 * switch to the chat.
 */
namespace Zarvikon.Game;

public sealed partial class BaseHud
{
    private void AddAllianceSheets()
    {
        var alliance = new AlliancePanel(_ctx, CloseSheet, openChat: () => OpenSheet(Sheet.Chat));
        AddSheet(Sheet.Alliance, new(alliance.Root) { Open = alliance.Open, SetOpen = open => alliance.IsOpen = open });
        AddBadge(Badge.Alliance, () => AlliancePanel.Pending(ServerLink.Instance));
    }
}
