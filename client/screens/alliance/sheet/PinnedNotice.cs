/*
 * Holds two boxes in one card, one showing the notice and one editing it, and IsEditing decides
 * which is visible. Refresh reads the current AlliancePanel.View and never writes to the text
 * field, which is how a draft survives it. The pin callback only sends the request: the editor
 * stays open until CloseEditor, Cancel or the loss of the right to edit ends it.
 */
namespace Zarvikon.Game;

/// <summary>The alliance's notice and its editor. It outlives the page's rebuilds, so a draft is not lost to one.</summary>
internal sealed class PinnedNotice
{
    private readonly Element _show = HudKit.Box("ally-notice__show");
    private readonly Element _edit = HudKit.Box("ally-notice__edit");
    private readonly Label _text = HudKit.Text("", "ally-notice__text");
    private readonly Label _by = HudKit.Text("", "ally-notice__by");
    private readonly Button _open;
    private readonly Button _remove;
    /// <summary>
    /// The limit comes from the rules, and the label over the field reads it back from here, so the
    /// two agree.
    /// </summary>
    private readonly TextField _field = new("ally-form__field", "ally-notice__field")
    {
        Multiline = true,
        MaxLength = AlliancePanel.Rules.noticeMaxChars,
    };

    /// <param name="pin">Asks the server to pin a text; an empty one removes the notice.</param>
    public PinnedNotice(Action<string> pin)
    {
        // The caption stays empty until Refresh sets it, since it depends on whether a notice
        // exists.
        _open = ZvKit.Button("", OpenEditor, "zv-btn--quiet", "zv-btn--small");
        _remove = ZvKit.Button(L.T("إزالة", "Remove"), () => pin(""), "zv-btn--danger");
        var title = HudKit.Text(L.T("إعلان مثبت", "Pinned notice"), "ally-notice__label");
        _show.Add(HudKit.Box("ally-notice__head").WithChildren(HudKit.Icon("pin"), title, _open), _text, _by);

        string about = L.T(
            $"الإعلان المثبت (حتى {_field.MaxLength} حرف). يراه كل الأعضاء في صفحة التحالف الرئيسية.",
            $"Pinned notice (up to {_field.MaxLength} characters). All members see it on the alliance home page."
        );
        var actions = HudKit.Box("ally-actions", "zv-actions");
        actions.Add(
            ZvKit.Primary(L.T("تثبيت", "Pin"), () => pin(_field.Text)),
            _remove,
            ZvKit.Button(L.T("إلغاء", "Cancel"), Cancel)
        );
        _edit.Add(HudKit.Text(about, "ally-form__label"), _field, actions);
        Root = ZvKit.Card().WithClass("ally-notice").WithChildren(_show, _edit);
    }

    public Element Root { get; }
    public bool IsEditing { get; private set; }

    /// <summary>
    /// Changes the flag only; the boxes switch at the next Refresh.
    /// </summary>
    public void CloseEditor() => IsEditing = false;

    public void Refresh()
    {
        var view = AlliancePanel.View;
        bool mayEdit = AlliancePanel.Rules.CanAccept(view.myRank);
        bool hasNotice = view.notice != "";
        // Closes the editor of a member whose rank no longer allows it, and can't open one.
        IsEditing &= mayEdit;
        // Without a notice, those who may edit still see the card with an invitation; for others
        // it disappears.
        Root.SetClass("hidden", !mayEdit && !hasNotice);
        _show.SetClass("hidden", IsEditing);
        _edit.SetClass("hidden", !IsEditing);

        if (hasNotice)
            _text.SetText(view.notice, null, Isolate.Whole(view.notice));
        else
            _text.Text = Invitation();
        _text.SetClass("is-empty", !hasNotice);
        string by = AlliancePanel.Commander(view.noticeBy, opening: true);
        // The isolate covers just the name, from position 0, so the name must stay first in the
        // string.
        _by.SetText($"{by} · {SocialKit.LocalTime(view.noticeAt)}", null, new Isolate(0, by.Length));
        _by.SetClass("hidden", !hasNotice);
        _open.Text = hasNotice ? L.T("تعديل", "Edit") : L.T("تثبيت إعلان", "Pin a notice");
        _open.SetClass("hidden", !mayEdit);
        _remove.SetClass("hidden", !hasNotice);
    }

    private static string Invitation() =>
        L.T(
            "لا إعلان مثبت. اكتب ما يجب أن يعرفه كل الأعضاء: موعد حشد، قاعدة، هدف الأسبوع.",
            "No pinned notice. Write what every member should know: a rally time, a rule, the week's goal."
        );

    private void OpenEditor()
    {
        // Each opening starts from the pinned text, so a cancelled draft is not brought back.
        _field.Text = AlliancePanel.View.notice;
        IsEditing = true;
        Refresh();
    }

    private void Cancel()
    {
        CloseEditor();
        Refresh();
    }
}
