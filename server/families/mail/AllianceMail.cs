/*
 * Checks an officer's letter, then puts a separate copy in each member's mailbox through Mail,
 * which numbers, dates and shows it. The wait between letters is counted per sender, not per
 * alliance.
 */
namespace Zarvikon.Server;

/// <summary>Letters from an alliance's leader and officers to all its members.</summary>
public sealed class AllianceMail(Realm realm) : AllianceFamily(realm)
{
    private readonly Documents<Writer> _writers = realm.PlayerDocuments<Writer>("mail_writer");
    private readonly ChatFilter _filter = ChatFilter.From(realm.Pack.alliance);

    public override IEnumerable<Operation> Operations => [ForOfficers(MailOps.Send, Send)];

    private OpResult Send(Seat seat, ClientMessage ask)
    {
        var title = _filter.Mask(MailRules.Clean(ask.name, MailRules.TitleMaxChars));
        var body = _filter.Mask(MailRules.Clean(ask.text, MailRules.BodyMaxChars));
        // Tested after cleaning and masking, and before the wait is stamped, so a refused empty
        // letter costs the sender no waiting.
        if (body.Length == 0)
            return OpResult.Refused("empty");

        var writer = _writers[seat.Player.Id];
        if (Now - writer.wroteAt < MailRules.AllianceCooldownSeconds)
            return OpResult.Refused("wait");
        writer.wroteAt = Now;

        foreach (var member in Alliances.MembersOf(seat.Alliance))
        {
            // Made anew for each member, since the mailbox writes its own id and dates into it,
            // and reading marks it; the sender's copy starts read.
            var letter = new MailItem
            {
                kind = MailKind.Alliance,
                icon = "alliance",
                title = title.Length > 0 ? title : MailTexts.LeadershipTitle.Ar,
                body = body,
                from = $"{seat.Player.Id}:{seat.Player.Name}",
                read = member == seat.Player,
            };
            Realm.Family<Mail>().Deliver(member, letter);
        }
        return OpResult.Done;
    }

    private sealed class Writer
    {
        public long wroteAt;
    }
}
