/*
 * Shows the row of daily gifts and claims the one that is due. The number of gifts taken decides
 * the state of each card: days below it are claimed, and the day equal to it is today's if the
 * clock allows a claim. Refresh redraws when that number or the claimable flag changes, and Claim
 * sends the command and then refreshes. Other panels use the static Title and Waiting to label and
 * highlight the way here.
 */
namespace Zarvikon.Game;

/// <summary>The seven-day gift: one gift for each day on which the player comes back.</summary>
public sealed class LoginPanel
{
    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;

    /// <summary>What the body was last built from.</summary>
    private (int Taken, bool CanClaim)? _shown;

    public LoginPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(Title, "gift", close);
        Root.AddClass("st-login");
    }

    public static string Title => L.T("هدية الأيام السبعة", "Seven-Day Gift");

    public Element Root => _sheet.Root;

    private LoginState Login => _ctx.Game.Login;

    /// <summary>Whether today's gift can be claimed.</summary>
    public static bool Waiting(HudContext context) => context.Game.Login.CanClaim(GameClock.Now);

    public void Open()
    {
        // With no last state the comparison in Refresh cannot match, so the body is built at each
        // opening.
        _shown = null;
        Refresh();
    }

    public void Refresh()
    {
        bool canClaim = Waiting(_ctx);
        // The flag is compared as well as the count, because the time can make a gift claimable
        // while the count stays the same.
        if (_shown == (Login.Taken, canClaim))
            return;
        _shown = (Login.Taken, canClaim);
        _sheet.Body.Clear();
        _sheet.Body.Add(HudKit.Text(Status(canClaim), "st-login__about"));
        // Days count from zero, so with 2 gifts taken the card at index 2, shown as day 3, is the
        // one due. If nothing can be claimed yet, no card is marked as today's.
        _sheet.Body.AddRange(LoginRules.Days.Select((gift, day) => DayCard(gift, day, canClaim && day == Login.Taken)));
    }

    private string Status(bool canClaim)
    {
        // Must be tested first, as both texts below speak of a next gift.
        if (Login.AllTaken)
            return L.T("أخذت الهدايا السبع كلها.", "You claimed all seven gifts.");
        return canClaim
            ? L.T(
                "هدية اليوم جاهزة. كل يوم تعود فيه تأخذ الهدية التالية.",
                "Today's gift is ready. Each day you come back you get the next one."
            )
            : L.T(
                "أخذت هدية اليوم. عد غداً للهدية التالية.",
                "You claimed today's gift. Come back tomorrow for the next one."
            );
    }

    private Element DayCard(ChapterReward gift, int day, bool today)
    {
        bool taken = day < Login.Taken;
        bool last = day == LoginRules.Days.Length - 1;
        var number = HudKit
            .Box("st-login__number")
            .WithChildren(
                HudKit.Text(L.T("اليوم", "Day"), "st-login__number-label"),
                HudKit.Number($"{day + 1}", "st-login__number-value")
            );
        var contents = HudKit.Box("st-login__what").WithChildren(EventsPanel.Chips(_ctx.Bag.Rules, gift));
        // Index 1 is the second day. That card and the last one also name a hero, and the last
        // day's hero wins if the two should ever be the same card.
        if (last || day == 1)
        {
            string hero = CoreText.Name(last ? LoginRules.LastDayHero : LoginRules.SecondDayHero);
            contents.Add(HudKit.Text(L.T("تكفي لإيقاظ البطل ", "Enough to awaken ") + hero, "st-login__hero"));
        }
        // A day cannot be both below the count and equal to it, so a card has the claimed mark,
        // the claim button or neither, but not both.
        return ZvKit
            .Card(today ? "warn" : null)
            .WithClass("st-login__day", taken ? "is-taken" : null, today ? "is-today" : null, last ? "is-last" : null)
            .WithChildren(
                number,
                contents,
                taken ? ClaimKit.Claimed() : null,
                today ? ClaimKit.Claim(Claim, "st-login__take") : null
            );
    }

    private void Claim()
    {
        if (_ctx.Actions.Do(GameCommand.LoginClaim()).Ok)
        {
            GameAudio.Play("reward_claim");
            _ctx.Toast(L.T("استلمت هدية اليوم", "Today's gift claimed"), true);
        }
        // Also runs after a refusal, and then returns early if the state is still what was last
        // drawn.
        Refresh();
    }
}
