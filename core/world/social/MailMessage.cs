namespace Zarvikon.Core;

/// <summary>The player's whole mailbox.</summary>
public sealed class MailMessage
{
    public string t = "mail";
    public List<MailItem> items = [];

    /// <summary>The letters that want attention: the number on the mail badge.</summary>
    public int Pending => items.Count(letter => letter.Pending);

    /// <summary>The letters with a reward to claim.</summary>
    public int Waiting => items.Count(letter => letter.Waiting);
}
