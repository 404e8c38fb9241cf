/*
 * Holds the buttons that lead from the battlefield to other sheets; a press hands the button's
 * Sheet to the open callback. The arena and leaderboard buttons get their text once, at
 * construction. The campaign and convoy buttons start without text and are kept as fields, so
 * Refresh has to run before they read properly and again whenever progress or the clock moves on.
 */
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game;

/// <summary>The battlefield's buttons to the campaign, the arena, the leaderboards and the convoys.</summary>
internal sealed class BattleLinks
{
    private readonly HudContext _ctx;
    private readonly Button _campaign;
    private readonly Button _convoys;

    public BattleLinks(HudContext context, Action<Sheet> open)
    {
        _ctx = context;
        _campaign = Link("", "rust-lair", Sheet.Campaign).WithClass("zv-btn--primary", "zv-battle__campaign");
        _convoys = Link("", "marches", Sheet.Convoys).WithClass("zv-battle__convoys");
        var pair = HudKit
            .Box("zv-battle__pair")
            .WithChildren(
                Link(L.T("ساحة الأبطال", "Hero Arena"), "cores", Sheet.Arena),
                Link(L.T("لوحات الترتيب", "Leaderboards"), "medal", Sheet.Ranks)
            );
        Root = HudKit.Box("zv-battle__links").WithChildren(_campaign, pair, _convoys);

        Button Link(string text, string icon, Sheet sheet) =>
            ZvKit.Button(text, () => open(sheet)).WithChildren(HudKit.Icon(icon));
    }

    public Element Root { get; }

    public void Refresh()
    {
        var campaign = _ctx.Game.Campaign;
        // The next stage is read only while some stage is still uncleared.
        _campaign.Text = campaign.AllCleared
            ? L.T("حملة الصدأ: اكتملت", "Rust Campaign: complete")
            : L.T("حملة الصدأ: المرحلة ", "Rust Campaign: stage ") + campaign.Next;

        // Counted against the present clock, so the result can change without any action in the
        // game. With 3 back the button reads "Convoys: 3 back" and is highlighted; at 0 the same
        // call takes the highlight away again.
        int back = _ctx.Game.Convoys.Waiting(GameClock.Now);
        _convoys.Text = back > 0 ? L.T($"القوافل: عادت {back}", $"Convoys: {back} back") : L.T("القوافل", "Convoys");
        _convoys.SetClass("zv-btn--primary", back > 0);
    }
}
