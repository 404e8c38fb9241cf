/*
 * Builds the form for a letter to the alliance and sends it. Refresh calls BuildWriter while
 * _writing is set; the typed words live only in the two fields, which the send button reads when
 * tapped. The form stays open after sending, and OnAnswer closes it once the server has accepted
 * the letter, so a refused one can be changed and sent again.
 */
namespace Zarvikon.Game;

// The form on which a leader or an officer writes to the whole alliance.
public sealed partial class MailPanel
{
    private void BuildWriter()
    {
        var title = new TextField("st-mail__field") { MaxLength = MailRules.TitleMaxChars };
        var text = new TextField("st-mail__field", "st-mail__field--long")
        {
            MaxLength = MailRules.BodyMaxChars,
            Multiline = true,
        };
        string limits = L.T(
            $"حتى {MailRules.BodyMaxChars} حرف. رسالة واحدة كل عشر دقائق.",
            $"Up to {MailRules.BodyMaxChars} characters. One message every ten minutes."
        );
        ZvKit
            .Card()
            .WithClass("st-mail__writer")
            .WithChildren(
                ZvKit.Label(L.T("رسالة إلى كل أعضاء تحالفك", "Message to all your Alliance members")),
                ZvKit.Hint(L.T("العنوان", "Title")),
                title,
                ZvKit.Hint(L.T("النص", "Text")),
                text,
                ZvKit.Hint(limits)
            )
            .AddTo(_sheet.Body);
        _sheet.SetAction(
            ZvKit.Primary(L.T("أرسل", "Send"), () => SendLetter(title.Text, text.Text)),
            ZvKit.Button(L.T("إلغاء", "Cancel"), () => Tapped(() => Show(writer: false)))
        );
    }

    private void SendLetter(string title, string text)
    {
        // Only the text is required, and text that Clean reduces to nothing counts as empty; a
        // letter without a title goes out. The toast uses the words for the server's own “empty”
        // refusal.
        if (MailRules.Clean(text, MailRules.BodyMaxChars).Length == 0)
        {
            _ctx.Toast(Explain("empty"), false);
            return;
        }
        Send(
            new ClientMessage
            {
                op = MailOps.Send,
                name = title,
                text = text,
            }
        );
    }
}
