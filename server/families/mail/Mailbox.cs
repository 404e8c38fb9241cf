namespace Zarvikon.Server;

/// <summary>One player's stored letters, the newest first.</summary>
internal sealed class Mailbox
{
    public List<MailItem> letters = [];
    public long lastId;

    public IEnumerable<MailItem> Kept(long now) => letters.Where(letter => letter.expiresAt > now);

    public MailItem? Find(long id, long now) => Kept(now).FirstOrDefault(letter => letter.id == id);

    /// <summary>Numbers and dates the letter. A full box loses its oldest, but a reward only as a last resort.</summary>
    public void Add(MailItem letter, long now)
    {
        (letter.id, letter.at, letter.expiresAt) = (++lastId, now, now + MailRules.KeepSeconds);
        letters = [letter, .. Kept(now)];
        if (letters.Count > MailRules.MaxLetters)
            letters.Remove(letters.FindLast(kept => !kept.Waiting) ?? letters[^1]);
    }
}
