/*
 * Rebuilds the chat sheet for the selected tab. Refresh empties the scrolling body and lets
 * FillRoom put in either the room's lines or a page that stands in for them. FillRoom's answer,
 * whether there is somebody to write to, then decides over the writing bar, the reading direction
 * and the scroll to the end. Each change redraws the room from link.Chat; nothing is added to the
 * old rows.
 */
namespace Zarvikon.Game;

// What each room shows.
public sealed partial class ChatPanel
{
    private string NoLinesText =>
        CurrentRoom switch
        {
            Room.Alliance => L.T("لا رسائل في التحالف بعد.", "No messages in the alliance yet."),
            Room.Sector => L.T("لا رسائل في القطاع بعد. قل مرحباً.", "No messages in the sector yet. Say hello."),
            _ => L.T("اكتب أول رسالة.", "Write the first message."),
        };

    private void Refresh()
    {
        var body = _sheet.Body;
        // Measured before Clear, while the offset still belongs to the old rows. With a MaxOffset
        // of 500, a reader at 460 is taken to the newest line and one at 459 is not; _stick
        // overrides this for one rebuild.
        bool follow = _stick || body.Offset >= body.MaxOffset - FollowDistance;
        _stick = false;
        body.Clear();
        // The head of an open talk sits in Fixed, which body.Clear does not reach, so the last one
        // is taken out before FillRoom may add another.
        _sheet.Fixed.FindByClass<Element>("st-talk__peer")?.RemoveFromParent();

        bool canWrite = FillRoom(body);
        // A room's lines are read from the newest up; the list of talks and the empty pages from the top.
        body.ReadsFromEnd = canWrite;
        HudKit.Show(_bar, canWrite);
        RefreshBadge();
        if (canWrite && follow)
            body.ScrollToEnd();
    }

    /// <returns>Whether there is somebody to write to.</returns>
    private bool FillRoom(Element body)
    {
        if (SocialKit.OnlineLink is not { } link)
        {
            body.Add(OfflineCard());
            return false;
        }
        if (CurrentRoom == Room.Alliance && link.Alliance.id == 0)
        {
            body.Add(NoAllianceCard());
            return false;
        }
        if (CurrentRoom == Room.Private)
        {
            // Comes before the peer check because the mark is one id for all private talks: seeing
            // the list already counts as reading.
            PrivateReadMark.MarkRead(link.Chat);
            if (_peer is not { } peer)
            {
                Talks(body, link);
                return false;
            }
            _sheet.Fixed.Add(PeerHead(peer));
        }

        foreach (var line in link.Chat.Where(line => IsInRoom(line, link.PlayerId)))
            body.Add(Line(line, link.PlayerId));
        // The peer's head went into Fixed, so an open talk without lines still counts as empty
        // here.
        if (body.Children.Count == 0)
            body.Add(HudKit.Text(NoLinesText, "st-talk__none"));
        return true;
    }

    private static Element Empty(string icon, string title, string hint) =>
        ZvKit.Empty(icon, title, hint).WithClass("st-talk__empty");

    /// <summary>
    /// Without a peer the channel alone decides. In an open talk the other party must match too,
    /// whether that player wrote the line or received it.
    /// </summary>
    private bool IsInRoom(ChatLine line, long playerId) =>
        line.channel == Channel && (_peer is null || Peer.Of(line, playerId).Id == _peer.Id);

    private static Element OfflineCard() =>
        Empty(
            "chat",
            L.T("الدردشة تحتاج اتصالاً بالخادم", "Chat needs a connection to the server"),
            L.T("تعود الرسائل حين يعود الاتصال.", "Messages return when the connection is back.")
        );

    private static Element NoAllianceCard() =>
        Empty(
            "alliance",
            L.T("لست في تحالف", "You are not in an alliance"),
            L.T(
                "انضمّ إلى تحالف لتتحدث مع أعضائه. دردشة القطاع مفتوحة للجميع.",
                "Join an alliance to talk with its members. Sector chat is open to everyone."
            )
        );
}
