/*
 * Draws the private room in its two states. With no peer chosen, Talks derives one row per other
 * party from the private lines in link.Chat and lists the blocked players below; a tap on a row
 * calls Enter with that peer, and the rebuild then shows PeerHead above the lines of that talk. No
 * list of talks is stored: Peer.Of decides for each line whose talk it belongs to.
 */
namespace Zarvikon.Game;

// The private room: the list of talks with the blocked players below it, and the head of an open talk.
public sealed partial class ChatPanel
{
    private void Talks(Element body, ServerLink link)
    {
        var lastLines = link
            .Chat.Where(line => line.channel == AllianceOps.Private)
            .GroupBy(line => Peer.Of(line, link.PlayerId).Id, (_, talk) => talk.Last())
            .OrderByDescending(line => line.id);
        body.AddRange(lastLines.Select(line => Talk(line, link.PlayerId)));
        // Asked before the blocked rows go in, so the hint also appears for a player who has
        // blocked somebody but has no talks.
        if (body.Children.Count == 0)
            body.Add(NoTalksCard());

        int blocked = link.Blocked.Count;
        if (blocked == 0)
            return;
        body.Add(HudKit.Text(L.T($"المحظورون ({blocked})", $"Blocked ({blocked})"), "zv-section", "st-talk__section"));
        body.AddRange(link.Blocked.Select(id => BlockedRow(id, link)));
    }

    private static Element NoTalksCard() =>
        Empty(
            "chat",
            L.T("لا محادثات خاصة بعد", "No private chats yet"),
            L.T(
                "المس رسالة أي لاعب في «القطاع» أو «التحالف» واختر «رسالة خاصة».",
                "Tap any player's message in “Sector” or “Alliance” and choose “Private message”."
            )
        );

    private Button Talk(ChatLine last, long playerId)
    {
        var peer = Peer.Of(last, playerId);
        bool mine = last.playerId == playerId;
        return new Button(
            "",
            () => Tapped(() => Enter(Room.Private, peer)),
            "zv-card",
            "st-social__card",
            "st-talk__talk"
        )
        {
            // The row is named after the peer, so when the last line is the player's own, its
            // avatar is left out.
            AlliancePanel.Avatar(coreId: mine ? null : last.avatar),
            HudKit
                .Box("st-talk__talk-words")
                .WithChildren(HudKit.Written(peer.ShownName, "st-talk__talk-name"), LastWords(last.text, mine)),
            Clock(last.at),
        };
    }

    private static Label LastWords(string text, bool mine)
    {
        string you = mine ? L.T("أنت: ", "You: ") : "";
        var label = HudKit.Text(null, "st-talk__talk-last");
        // The isolate spans the message without the prefix: after “You: ”, 5 characters long, a
        // text of 12 gets Isolate(5, 12).
        label.SetText(you + text, null, new Isolate(you.Length, text.Length));
        return label;
    }

    private Element BlockedRow(long id, ServerLink link)
    {
        // A blocked player who is not among link.Players gets an empty name, which ShownName turns
        // into “Player ” and the id.
        var player = new Peer(id, link.Players.FirstOrDefault(known => known.playerId == id)?.name ?? "");
        var unblock = ZvKit.Button(L.T("إلغاء الحظر", "Unblock"), () => Ask(AllianceOps.Unblock, id), "zv-btn--small");
        return ZvKit
            .Row(HudKit.Written(player.ShownName, "zv-label"), ZvKit.Grow(), unblock)
            .WithClass("st-talk__blocked");
    }

    private Element PeerHead(Peer peer)
    {
        return ZvKit
            .Row(
                HudKit.Written(peer.ShownName, "st-talk__peer-name"),
                ZvKit.Grow(),
                BlockButton(Block),
                ZvKit.Button(L.T("كل المحادثات", "All chats"), () => Tapped(() => Enter(Room.Private)), "zv-btn--small")
            )
            .WithClass("st-talk__peer");

        void Block()
        {
            // Cleared first, so that the next rebuild lands on the list of talks; the id for the
            // request comes from the captured peer, not from this field.
            _peer = null;
            Ask(AllianceOps.Block, peer.Id);
        }
    }

    /// <summary>The other party of a private talk.</summary>
    private sealed record Peer(long Id, string Name)
    {
        public string ShownName => Name.Length > 0 ? L.Name(Name) : L.T("لاعب ", "Player ") + Id;

        /// <summary>
        /// For player 7, a line from 7 to 9 and one from 9 to 7 both give peer 9, which joins the
        /// two directions into one talk.
        /// </summary>
        public static Peer Of(ChatLine line, long playerId) =>
            line.playerId == playerId ? new(line.toId, line.toName) : new(line.playerId, line.name);
    }
}
