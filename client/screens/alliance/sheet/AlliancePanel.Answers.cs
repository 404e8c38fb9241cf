/*
 * Sends the alliance's operations and reacts to the answers, which come later and are told apart
 * only by their operation name. OnAnswer passes goal operations to their own handler, drops those
 * that another screen answers, and splits the rest into accepted and refused. An accepted one may
 * show a toast, move to another tab or play a sound, and then refreshes the page if it is open. A
 * refused one only explains itself.
 */
namespace Zarvikon.Game;

// Requests to the server, and its answers. The sheet also answers for the chat and for a building's call for help, so
// it listens while closed.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// Matched as prefixes, so one entry covers a whole family of operations. A new family that
    /// another screen answers has to be added here, or this panel would react to it as well.
    /// </summary>
    private static readonly string[] OtherScreensOps =
    [
        "event_",
        "invasion_",
        "duel_",
        "season_",
        "posts_",
        "pass_",
        "mail_",
        "arena_",
        "convoy_",
    ];

    /// <summary>The door through which every page sends an operation. Nothing waits for the answer.</summary>
    /// <returns>Whether it was sent.</returns>
    public bool Ask(
        string op,
        string name = "",
        string tag = "",
        int id = 0,
        long target = 0,
        int rank = 0,
        bool open = false,
        string text = ""
    )
    {
        var message = new ClientMessage
        {
            op = op,
            name = name,
            tag = tag,
            id = id,
            target = target,
            rank = rank,
            open = open,
            text = text,
        };
        // A failed send is reported to the player here, so callers need the result only to decide
        // what they do next.
        bool sent = ServerLink.TrySend(message);
        if (!sent)
            _ctx.Toast(ServerLink.NotConnected, false);
        return sent;
    }

    private void OnAnswer(OpAck answer)
    {
        if (AllianceGoalOps.Is(answer.op))
            OnGoalAnswer(answer);
        else if (IsAnsweredElsewhere(answer.op))
            return;
        else if (answer.ok)
            OnAccepted(answer.op);
        else if (answer is { op: AllianceOps.HelpAll, reason: "nothing" })
            Refuse(L.T("لا توجد طلبات مساعدة يمكنك تلبيتها الآن", "No help requests you can answer right now"));
        else
            Refuse(Explain(answer.reason));
    }

    /// <summary>
    /// The beacon operations depend on the sheet: while it is open this panel answers them, and
    /// while it is closed they are left alone. The other operations listed here are skipped in both
    /// cases.
    /// </summary>
    private bool IsAnsweredElsewhere(string op) =>
        op is AllianceOps.RallyStart or AllianceOps.Relocate or FeedbackOps.Send
        || (op is AllianceOps.BeaconPlace or AllianceOps.BeaconRemove && !IsOpen)
        || ProfileOps.Is(op)
        || OtherScreensOps.Any(prefix => op.StartsWith(prefix, StringComparison.Ordinal));

    private void OnAccepted(string op)
    {
        if (Confirmation(op) is { } text)
            _ctx.Toast(text, true);
        switch (op)
        {
            // The tab changes before the refresh at the end, so the page that is built is already
            // the list of alliances. The list itself is requested here and comes with a later
            // answer.
            case AllianceOps.Leave:
                _tab = Tab.Browse;
                Ask(AllianceOps.List);
                break;
            case AllianceOps.Create:
                _tab = Tab.Home;
                break;
            case AllianceOps.Notice:
                _notice.CloseEditor();
                break;
            case AllianceOps.Help or AllianceOps.HelpAll or AllianceOps.Donate or AllianceOps.PactAccept:
                GameAudio.Play("ui_confirm");
                break;
            case AllianceOps.GiftOpen:
                GameAudio.Play("reward_claim");
                break;
        }
        RefreshIfOpen();
    }

    /// <summary>
    /// Only a claim gets a reaction. Other goal operations pass in silence, even when they are
    /// refused.
    /// </summary>
    private void OnGoalAnswer(OpAck answer)
    {
        if (answer.op != AllianceGoalOps.Claim)
            return;
        if (answer.ok)
            GameAudio.Play("reward_claim");
        else
            Refuse(ExplainGoal(answer.reason));
    }

    private static string ExplainGoal(string reason) =>
        reason switch
        {
            "locked" => L.T("لم تستحق هذه المكافأة بعد", "You haven't earned this reward yet"),
            "no_alliance" => L.T("لست في تحالف", "You are not in an alliance"),
            _ => EventsPanel.Explain(reason),
        };

    private void Refuse(string why) => SocialKit.Refuse(_ctx, why);
}
