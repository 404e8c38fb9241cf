namespace Zarvikon.Game;

/// <summary>The player's card with their power and record, and the editor of their name and picture.</summary>
public sealed partial class ProfilePanel
{
    private readonly HudContext _ctx;
    private readonly Action<BaseHud.Sheet> _open;
    private readonly ZvSheet _sheet;

    /// <summary>Null while the card is shown.</summary>
    private ProfileEditor? _editor;

    /// <param name="open">Goes to the settings, the alliance or the commander's specialty.</param>
    public ProfilePanel(HudContext context, Action close, Action<BaseHud.Sheet> open)
    {
        (_ctx, _open) = (context, open);
        _sheet = new ZvSheet("", "profile", close);
        Root.AddClass("zv-me");

        var gear = new Button("", () => open(BaseHud.Sheet.Settings), "zv-me__gear") { HudKit.Icon("settings") };
        _sheet.AddToHeader(gear);
        ServerLink.Watch(link =>
        {
            link.ProfileChanged += OnProfile;
            link.OpAnswered += OnAnswer;
        });
    }

    public Element Root => _sheet.Root;

    /// <summary>Shows the card, leaving the editor if that was open.</summary>
    public void Open()
    {
        _editor = null;
        StartPage(L.T("البروفايل", "Profile"), back: null);
        _sheet.SetAction();
        BuildProfile();
    }

    private void Edit()
    {
        StartPage(L.T("تعديل البروفايل", "Edit Profile"), back: Open);
        _editor = new ProfileEditor(_ctx, _sheet.Body, leave: Open);
        _sheet.SetAction(_editor.SaveButton, ZvKit.Button(L.T("رجوع", "Back"), Open));
    }

    private void StartPage(string title, Action? back)
    {
        _sheet.Title.Text = title;
        _sheet.SetBack(back);
        _sheet.Body.Clear();
        _sheet.Body.Offset = 0;
    }

    private void OnProfile()
    {
        if (_editor is not null || !ZvSheet.OnScreen(Root))
            return;
        _sheet.Body.Clear();
        BuildProfile();
    }

    private void OnAnswer(OpAck answer)
    {
        if (!ProfileOps.Is(answer.op))
            return;
        if (answer.ok)
        {
            _ctx.Toast(Success(answer.op), true);
            GameAudio.Play("ui_confirm");
        }
        else
        {
            SocialKit.Refuse(_ctx, Explain(answer.reason));
        }
        _editor?.OnAnswer(answer.ok);
    }
}
