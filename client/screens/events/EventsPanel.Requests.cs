/*
 * Sends the events sheet's requests to the server and reacts to the link's signals. Send reports
 * at once when a request cannot go out; an answer that comes later reaches OnAnswer, where the
 * operation decides whose wording explains a refusal and what an acceptance sets off. Changed
 * records take a separate path through OnChanged, which rebuilds the sheet only while it is open.
 */
namespace Zarvikon.Game;

// An answer only makes a sound or a toast: what it changed arrives as the server's next record.
public sealed partial class EventsPanel
{
    /// <summary>
    /// Used twice: AskForRecords sends each of these, and OnAnswer drops their answers, so an
    /// operation added here is both requested on opening and kept silent.
    /// </summary>
    private static readonly string[] ListOps =
    [
        EventOps.List,
        InvasionOps.List,
        DuelOps.List,
        SeasonOps.List,
        PostOps.List,
        PassOps.List,
    ];

    private void Follow(ServerLink link)
    {
        link.Changed += OnChanged;
        link.EventsChanged += OnChanged;
        link.InvasionChanged += OnChanged;
        link.DuelChanged += OnChanged;
        link.SeasonChanged += OnChanged;
        link.PostsChanged += OnChanged;
        link.PassChanged += OnChanged;
        link.OpAnswered += OnAnswer;
    }

    private void OnChanged()
    {
        // A closed sheet can skip the rebuild, since Open always refreshes from the link's current
        // records.
        if (IsOpen)
            Refresh();
    }

    private static void AskForRecords()
    {
        // The result of TrySend is ignored here, unlike in Send, so opening the sheet without a
        // connection raises no toast.
        foreach (string op in ListOps)
            ServerLink.TrySend(new() { op = op });
    }

    private void Send(string op, int target = 0, int id = 0, string name = "")
    {
        var request = new ClientMessage
        {
            op = op,
            target = target,
            id = id,
            name = name,
        };
        if (!ServerLink.TrySend(request))
            _ctx.Toast(ServerLink.NotConnected, false);
    }

    private void OnAnswer(OpAck answer)
    {
        if (ListOps.Contains(answer.op) || ExplainerOf(answer.op) is not { } explain)
            return;

        if (answer.ok)
            OnAccepted(answer.op);
        else
            SocialKit.Refuse(_ctx, explain(answer.reason));
    }

    /// <summary>Who words the refusals of an operation; null for one that another screen sent.</summary>
    private static Func<string?, string>? ExplainerOf(string op) =>
        op switch
        {
            EventOps.Claim or EventOps.Streak => Explain,
            _ when InvasionOps.Is(op) => InvasionText.Explain,
            _ when DuelOps.Is(op) => DuelText.Explain,
            _ when SeasonOps.Is(op) => SeasonText.Explain,
            _ when PostOps.Is(op) => PostText.Explain,
            _ when PassOps.Is(op) => PassText.Explain,
            _ => null,
        };

    private void OnAccepted(string op)
    {
        switch (op)
        {
            // Returns instead of breaking, so a changed hour does not reach the sound below.
            case InvasionOps.Hour:
                OnHourChanged();
                return;
            case SeasonOps.Law:
                OnLawSet();
                break;
            case PassOps.ClaimAll:
                OnAllClaimed();
                break;
        }
        GameAudio.Play(PostOps.Is(op) ? "ui_confirm" : "reward_claim");
    }
}
