namespace Zarvikon.Game;

/// <summary>The commander's sheet: choosing a specialty, and spending points on its tree of skills.</summary>
public sealed partial class CommanderPanel
{
    private const long SecondsPerMinute = 60;

    private readonly HudContext _ctx;
    private readonly Element _body;

    /// <summary>What the body was last built from; null forces a rebuild.</summary>
    private string? _shown;

    /// <summary>The player has a specialty but asked to see the choice again.</summary>
    private bool _changing;

    public CommanderPanel(HudContext ctx, Action close)
    {
        _ctx = ctx;
        var sheet = new ZvSheet(Title, "profile", close);
        _body = sheet.Body;
        Root = sheet.Root.WithClass("st-cmd");
    }

    public Element Root { get; }

    /// <summary>The HUD keeps this true while the sheet is on screen.</summary>
    public bool IsOpen { get; set; }

    private CommanderState Commander => _ctx.Game.Commander;
    private CommanderRules Rules => Commander.Rules;

    public void Open()
    {
        IsOpen = true;
        SetChanging(false);
    }

    public void Refresh()
    {
        long now = GameClock.Now;
        long wait = Math.Max(0, Commander.ChangeAt - now);
        // Rounded up, so that the end of the wait is a change too.
        long minutes = (wait + SecondsPerMinute - 1) / SecondsPerMinute;
        string levels = string.Join('|', Rules.skills.Select(skill => Commander.Level(skill.id)));
        string key =
            $"{Commander.Role}|{Commander.Points}|{Commander.Spent}|{_changing}|{minutes}|{_ctx.Eco.CoreLevel}|{levels}";
        if (key == _shown)
            return;
        _shown = key;

        _body.Clear();
        if (!Commander.Unlocked)
            BuildPreview(now);
        else if (Commander.Role == CommanderRole.None || _changing)
            BuildChoice(now);
        else
            BuildTree(now);
    }

    private void Redraw()
    {
        _shown = null;
        Refresh();
    }

    private void SetChanging(bool changing)
    {
        _changing = changing;
        Redraw();
    }

    private void Choose(CommanderRole role)
    {
        var outcome = _ctx.Actions.Do(GameCommand.CommanderChoose(role));
        if (outcome.Ok)
        {
            GameAudio.Play("ui_confirm");
            _ctx.Toast(L.T("تخصصك الآن: ", "Your specialty is now: ") + RoleName(role), true);
            _changing = false;
        }
        else if (outcome.Result == EconomyResult.Busy)
        {
            _ctx.Toast(L.T("لم يمرّ أسبوع على آخر تغيير", "A week has not passed since the last change"), false);
        }
        Redraw();
    }

    private void Learn(string id)
    {
        var outcome = _ctx.Actions.Do(GameCommand.CommanderLearn(id));
        if (outcome.Ok)
            GameAudio.Play("upgrade_done");
        else if (outcome.Result == EconomyResult.NoPoints)
            _ctx.Toast(L.T("لا نقاط باقية. القلب يعطي المزيد", "No points left. The Core gives more"), false);
        Redraw();
    }
}
