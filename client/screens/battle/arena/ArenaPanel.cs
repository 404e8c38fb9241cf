/*
 * Runs the arena sheet: asks the server for rivals, redraws when something visible has changed,
 * and sends challenges. Open sends the request and resets the state but draws nothing; the
 * following Refresh does. Refresh compares a key of everything that changes over time with _shown
 * and calls Draw on a difference. Answers arrive as link events: new arena data goes to OnNews,
 * refusals to OnAnswer, and both end the wait that Challenge began.
 */
namespace Zarvikon.Game;

/// <summary>The hero arena: the player's league, the rivals that the server offers, and the last fight it decided.</summary>
public sealed partial class ArenaPanel
{
    private readonly HudContext _ctx;
    private readonly Action<BattleReport, bool> _showReport;
    private readonly ZvSheet _sheet;

    /// <summary>What the body was last drawn from.</summary>
    private object? _shown;

    /// <summary>Whether the server could be asked when the sheet was opened.</summary>
    private bool _asked;

    /// <summary>A challenge is out and has not been answered.</summary>
    private bool _waiting;

    public ArenaPanel(HudContext context, Action close, Action<BattleReport, bool> showReport)
    {
        (_ctx, _showReport) = (context, showReport);
        _sheet = new ZvSheet(L.T("ساحة الأبطال", "Hero Arena"), "cores", close);
        Root.AddClass("st-arena");
        // The handlers are attached to the link handed to this callback, so they don't depend on
        // ServerLink.Instance being set during construction.
        ServerLink.Watch(link =>
        {
            link.ArenaChanged += () => OnNews(link.Arena);
            link.OpAnswered += OnAnswer;
        });
    }

    public Element Root => _sheet.Root;

    private ArenaState Arena => _ctx.Game.Arena;

    /// <summary>
    /// Zero stands for having no link.
    /// </summary>
    private static long PlayerId => ServerLink.Instance?.PlayerId ?? 0;

    private static string AboutText =>
        L.T(
            "أبطالك ضد أبطال لاعب آخر. الجميع يقود الفرقة نفسها، فالفرق في الأبطال وحدهم. لا تخسر شيئاً من جيشك، وخصمك لا يخسر نقاطاً.",
            "Your heroes against another player's heroes. Everyone leads the same squad, so only the heroes differ. You lose nothing from your army, and your opponent loses no points."
        );

    public void Open()
    {
        (_shown, _waiting) = (null, false);
        _asked = ServerLink.TrySend(new ClientMessage { op = ArenaOps.List });
    }

    public void Refresh(long now)
    {
        // The link replaces its record whole, so a new message is a new key.
        var message = ServerLink.Instance?.Arena;
        // Each part alters something drawn: points and fights left the head card, the day the
        // prize countdown, _waiting the challenge buttons, and the formation whether rivals appear
        // at all. Anything new that Draw reads and that can change while open belongs here too, or
        // it will go stale.
        var key = (message, Arena.Points, Arena.FightsLeft(now), GameDay.Of(now), _waiting, _ctx.Cores.HasFormation);
        if (key.Equals(_shown))
            return;
        _shown = key;
        // Before the first server message an empty one is drawn, so the head card appears from
        // local state.
        Draw(message ?? new ArenaMessage(), now);
    }

    private static Element Notice(string text) => ZvKit.Empty("cores", title: null, text).WithClass("st-arena__empty");

    private static string Explain(string reason) =>
        reason switch
        {
            ArenaOps.NoFightsLeft => L.T("انتهت قتالات اليوم", "No fights left today"),
            ArenaOps.NoHeroes => L.T("ضع بطلاً في التشكيل أولاً", "Put a hero in the formation first"),
            _ => L.T("تعذّر القتال، حاول من جديد", "The fight failed, try again"),
        };

    /// <summary>
    /// The standing cards are shown in every case. Below them, a missing connection is reported
    /// before a missing formation, and rivals appear only when neither applies.
    /// </summary>
    private void Draw(ArenaMessage message, long now)
    {
        var body = _sheet.Body;
        body.Clear();
        body.Add(
            HudKit.Text(AboutText, "st-arena__about"),
            HeadCard(message, now),
            message.fought ? ResultCard(message) : null
        );
        if (!_asked)
        {
            body.Add(Notice(L.T("الساحة تحتاج اتصالاً بالخادم.", "The Arena needs a connection to the server.")));
        }
        else if (!_ctx.Cores.HasFormation)
        {
            body.Add(
                Notice(L.T("ضع بطلاً في التشكيل لتدخل الساحة.", "Put a hero in the formation to enter the Arena."))
            );
        }
        else
        {
            AddRivals(message.rivals, canFight: Arena.FightsLeft(now) > 0 && !_waiting);
            AddTop(message.top);
        }
    }

    private void Challenge(ArenaRival rival)
    {
        // If sending fails, _waiting stays false and the buttons remain usable. If it succeeds,
        // the changed flag makes Refresh redraw with them disabled, which prevents a second
        // challenge while one is out.
        _waiting = ServerLink.TrySend(new ClientMessage { op = ArenaOps.Fight, target = rival.id });
        Refresh(GameClock.Now);
    }

    /// <summary>
    /// The wait ends before Refresh, so the redraw can enable the buttons again, provided fights
    /// are left.
    /// </summary>
    private void OnNews(ArenaMessage message)
    {
        _waiting = false;
        if (message.fought)
            GameAudio.Play(message.won ? "reward_claim" : "ui_tap");
        Refresh(GameClock.Now);
    }

    private void OnAnswer(OpAck ack)
    {
        // Successful answers are passed over because results come through ArenaChanged; answers to
        // operations outside the arena belong to others.
        if (ack.ok || !ArenaOps.Is(ack.op))
            return;
        _waiting = false;
        Refresh(GameClock.Now);
        _ctx.Toast(Explain(ack.reason), false);
    }
}
