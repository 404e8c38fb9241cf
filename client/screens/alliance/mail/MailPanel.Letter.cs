/*
 * Builds the row of one letter, which is itself a button that folds and unfolds it. The id in
 * _open is the only record of which letter is unfolded, so at most one letter id is open at a
 * time. Toggle changes that id, marks the letter read and calls Refresh, which builds the rows
 * anew; Row then compares each letter with _open and has Unfold add the full text, the reward, the
 * claim button and the time left.
 */
namespace Zarvikon.Game;

// One letter, folded or unfolded.
public sealed partial class MailPanel
{
    private Button Row(MailItem mail, long now)
    {
        bool open = mail.id == _open;
        var words = HudKit
            .Box("st-mail__words")
            .WithChildren(Words(mail, L.Data(mail.title), "st-mail__title"), Preview(mail, open));
        var side = HudKit
            .Box("st-mail__side")
            .WithChildren(HudKit.Text(Ago(now, mail.at), "st-mail__time"), RewardTag(mail));
        var row = new Button("", () => Toggle(mail), "zv-card", "st-social__card", "st-mail__row")
        {
            ZvKit.Row(Art(mail), words, side).WithClass("st-mail__head"),
        };
        if (open)
            Unfold(row, mail, now);
        // The look of a read letter follows Pending, as the dot in Art does, so the two change
        // together.
        return row.WithClassIf(open, "is-open").WithClassIf(!mail.Pending, "is-read");
    }

    private static Element Art(MailItem mail)
    {
        // The name comes from the server, so only one of our own icons is taken.
        string icon = mail.icon is { } name && Picture.Find("Icons/" + name) is not null ? name : "mail";
        return HudKit
            .Box("zv-icon-box", "st-mail__art", mail.kind == MailKind.Alliance ? "is-alliance" : null)
            .WithChildren(HudKit.Icon(icon), mail.Pending ? HudKit.Box("st-mail__dot") : null);
    }

    /// <summary>
    /// Folded, this is the start of the letter. Unfolded, Unfold shows the whole body, so the line
    /// names the sender instead, or is left out when there is none or the letter is the game's.
    /// </summary>
    private static Label? Preview(MailItem mail, bool open)
    {
        if (!open)
            return Words(mail, L.Data(mail.body), "st-mail__preview");
        if (mail is not { kind: MailKind.Alliance, from: { Length: > 0 } from })
            return null;
        string name = NameOf(from);
        return HudKit.Sentence(L.T("من ", "From ") + name, name).WithClass("st-mail__preview");
    }

    /// <summary>An alliance letter is a member's own words; the others are the game's.</summary>
    private static Label Words(MailItem mail, string? text, string className) =>
        mail.kind == MailKind.Alliance ? HudKit.Written(text, className) : HudKit.Text(text, className);

    /// <summary>
    /// The order matters: a reward still to be taken is caught by the first case, so the second is
    /// left with those that no longer wait.
    /// </summary>
    private static Label? RewardTag(MailItem mail) =>
        mail switch
        {
            { Waiting: true } => ZvKit.Tag(L.T("مرفق", "Reward"), "warn"),
            { hasReward: true } => ZvKit.Tag(L.T("أُخذت", "Claimed"), "muted"),
            _ => null,
        };

    private void Unfold(Element row, MailItem mail, long now)
    {
        row.Add(Words(mail, L.Data(mail.body), "st-mail__text"));
        if (mail is { hasReward: true, reward: { } reward })
            row.Add(HudKit.Box("st-mail__gift").WithChildren(EventsPanel.Chips(_ctx.Bag.Rules, reward)));
        if (mail.Waiting)
            row.Add(
                ZvKit.Button(L.T("خذ", "Claim"), () => Send(MailOps.Claim, mail.id), "zv-btn--reward", "st-mail__take")
            );
        // An expiry that is zero or already past gets no line, so Expiry is given positive seconds
        // only.
        if (mail.expiresAt > now)
            row.Add(HudKit.Text(Expiry(mail.expiresAt - now), "st-mail__expiry"));
    }

    private void Toggle(MailItem mail)
    {
        GameAudio.Play("ui_tap");
        // With letter 5 open, a tap on 5 gives null and folds it, while a tap on 8 gives 8 and
        // folds 5 in the same rebuild.
        _open = mail.id == _open ? null : mail.id;
        // Folding sends nothing, and neither does opening a letter that is already read, so the
        // server is told on the first opening only.
        if (_open is not null && !mail.read)
        {
            // The dot goes at once, without waiting for the server's copy.
            mail.read = true;
            ServerLink.TrySend(new ClientMessage { op = MailOps.Read, target = mail.id });
        }
        Refresh();
    }
}
