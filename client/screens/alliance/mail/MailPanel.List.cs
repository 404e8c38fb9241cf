/*
 * Fills the mail sheet when the link is up and no letter is being written. BuildList is called
 * from Refresh on an emptied body; it puts in the write button for those who may use it, then the
 * rows of the current tab, then a closing note or an empty card. The two buttons at the foot send
 * one request each for the whole mailbox, and the rows change when the server's new copy brings
 * another Refresh.
 */
namespace Zarvikon.Game;

// The list of letters, with the buttons that act on the whole mailbox.
public sealed partial class MailPanel
{
    private void BuildList(ServerLink link)
    {
        var body = _sheet.Body;
        // Alliance id 0 means no alliance, and is ruled out before the rank is looked at. The
        // right to write is the same rank check as the right to accept members.
        bool mayWrite = link.Alliance.id != 0 && AlliancePanel.Rules.CanAccept(link.Alliance.myRank);
        if (CurrentFilter == Filter.Alliance && mayWrite)
        {
            string write = L.T("اكتب رسالة لتحالفك", "Write to your alliance");
            body.Add(ZvKit.Button(write, () => Tapped(() => Show(writer: true)), "zv-btn--primary", "st-mail__write"));
        }

        // Taken once, so that the ages in all rows are reckoned from the same moment.
        long now = GameClock.Now;
        var shown = link.Mail.items.FindAll(mail => InFilter(mail, CurrentFilter));
        body.AddRange(shown.Select(mail => Row(mail, now)));
        body.Add(shown.Count > 0 ? KeepNote() : EmptyCard());
        // Both buttons are judged by the whole mailbox, not by the letters shown, because their
        // requests name no tab.
        _sheet.SetAction(ClaimAllButton(link.Mail.Waiting), DeleteReadButton(link.Mail));
    }

    private static Label KeepNote() =>
        HudKit.Text(
            L.T("تُحذف الرسالة بعد 30 يوماً من وصولها", "A message is deleted 30 days after it arrives"),
            "st-mail__foot"
        );

    private Element EmptyCard() =>
        Empty(
            L.T("لا رسائل هنا", "No messages here"),
            CurrentFilter == Filter.Alliance
                ? L.T(
                    "رسائل قائد تحالفك وضباطه تظهر هنا.",
                    "Messages from your Alliance leader and officers appear here."
                )
                : L.T(
                    "مكافآت الأحداث والتعويضات وإعلانات اللعبة تظهر هنا.",
                    "Event rewards, compensation and game announcements appear here."
                )
        );

    private Button ClaimAllButton(int waiting)
    {
        string text = L.T("استلم الكل", "Claim all") + (waiting > 0 ? $" ({waiting})" : "");
        var button = ZvKit.Button(text, () => Send(MailOps.ClaimAll), "zv-btn--reward");
        button.Enabled = waiting > 0;
        return button;
    }

    private Button DeleteReadButton(MailMessage mailbox)
    {
        var button = ZvKit.Button(L.T("حذف المقروء", "Delete read"), () => Send(MailOps.DeleteRead), "st-mail__wipe");
        // One letter that is no longer pending is enough; an empty mailbox leaves the button
        // disabled, since Any is then false.
        button.Enabled = mailbox.items.Any(mail => !mail.Pending);
        return button;
    }
}
