using static Zarvikon.Core.FeedbackRules;
using static Zarvikon.Game.SettingsKit;

namespace Zarvikon.Game;

/// <summary>A note to the developers. Its text stays in the field until the server has taken it.</summary>
internal sealed class NoteSection
{
    private readonly TextField _note = Field(MaxLength, "zv-settings__note");
    private readonly Label _count = HudKit.Number("", "zv-settings__percent");
    private readonly Label _status = Status();
    private readonly Button _send;
    private bool _waiting;

    public NoteSection()
    {
        _send = ZvKit.Primary(L.T("إرسال", "Send"), SendNote);
        _note.Multiline = true;
        _note.TextChanged += _ => RefreshNote();
        string invitation = L.T(
            "وجدت خطأ أو لديك اقتراح؟ اكتبه هنا ويصلنا مع رقم نسختك ومستوى قاعدتك. لا تكتب معلومات شخصية.",
            "Found a bug or have an idea? Write it here; it reaches us with your version number and base level. Do not write personal details."
        );
        Root.Add(Note(invitation), _note, Buttons(_send, ZvKit.Grow(), _count), _status);
        RefreshNote();
        ServerLink.Watch(link =>
        {
            link.OpAnswered += OnAnswer;
            link.Changed += () => GiveUpUnlessOnline(link);
        });
    }

    public Element Root { get; } =
        Group("report", L.T("ملاحظة للمطوّرين", "Note to the developers")).WithClass(KeyboardLift.GroupClass);

    private static string NotConnected =>
        L.T("غير متصل بالخادم الآن. حاول بعد قليل.", "Not connected to the server right now. Try again shortly.");

    private static string ExplainNote(string reason) =>
        reason switch
        {
            "note_short" => L.T($"اكتب {MinLength} أحرف على الأقل", $"Write at least {MinLength} characters"),
            "note_long" => L.T($"الملاحظة أطول من {MaxLength} حرف", $"The note is longer than {MaxLength} characters"),
            "note_limit" => L.T(
                $"أرسلت {PerDay} ملاحظات اليوم. جرّب غداً.",
                $"You sent {PerDay} notes today. Try tomorrow."
            ),
            _ => L.T("تعذّر الإرسال، حاول مرة أخرى", "Could not send, try again"),
        };

    private void RefreshNote()
    {
        int length = Clean(_note.Text).Length;
        _count.Text = $"{length}/{MaxLength}";
        _send.Enabled = !_waiting && length >= MinLength;
    }

    private void SendNote()
    {
        string text = Clean(_note.Text);
        if (ServerLink.Instance is not { } link)
        {
            _status.Text = TurnServerOnFirst;
        }
        else if (Check(text) is { } reason)
        {
            Report(_status, ExplainNote(reason), ok: false);
        }
        else
        {
            _waiting = link.SendOp(
                new ClientMessage
                {
                    op = FeedbackOps.Send,
                    text = text,
                    name = BuildInfo.Version,
                }
            );
            _status.Text = _waiting ? L.T("جارٍ الإرسال…", "Sending…") : NotConnected;
            RefreshNote();
        }
    }

    private void OnAnswer(OpAck answer)
    {
        if (!_waiting || !FeedbackOps.Is(answer.op))
            return;
        _waiting = false;
        if (answer.ok)
            _note.Text = "";
        string thanks = L.T("وصلت ملاحظتك. شكراً لك.", "Your note arrived. Thank you.");
        Report(_status, answer.ok ? thanks : ExplainNote(answer.reason), answer.ok);
        RefreshNote();
    }

    // No answer comes over a link that has dropped or was shut down.
    private void GiveUpUnlessOnline(ServerLink link)
    {
        if (!_waiting || link.Online)
            return;
        _waiting = false;
        _status.Text = NotConnected;
        RefreshNote();
    }
}
