/*
 * Builds the panels once and hands each root to the HUD as a sheet, with callbacks instead of
 * direct ties between panels. Chat and mail are also told when they open or close, and carry a
 * badge.
 */
namespace Zarvikon.Game;

// The sheets in which the player meets the others: chat, mail, the profile and the leaderboards.
public sealed partial class BaseHud
{
    private void AddSocialSheets()
    {
        var chat = new ChatPanel(_ctx, CloseSheet);
        AddSheet(Sheet.Chat, new(chat.Root) { Open = chat.Open, SetOpen = open => chat.IsOpen = open });
        AddBadge(Badge.Chat, () => ChatPanel.Pending(ServerLink.Instance));
        // Gives holders of the context a way into a private chat: the panel turns to that player
        // before its sheet opens.
        _ctx.OpenPrivate = (player, name) =>
        {
            chat.OpenPrivate(player, name);
            OpenSheet(Sheet.Chat);
        };

        var mail = new MailPanel(_ctx, CloseSheet);
        AddSheet(Sheet.Mail, new(mail.Root) { Open = mail.Open, SetOpen = open => mail.IsOpen = open });
        AddBadge(Badge.Mail, () => MailPanel.Pending(ServerLink.Instance));

        var profile = new ProfilePanel(_ctx, CloseSheet, OpenSheet);
        AddSheet(Sheet.Profile, new(profile.Root) { Open = profile.Open });

        var ranks = new RanksPanel(() => OpenSheet(Sheet.Battle));
        AddSheet(Sheet.Ranks, new(ranks.Root) { Open = ranks.Open, Refresh = ranks.Refresh });
    }
}
