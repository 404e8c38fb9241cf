/*
 * Names the mail operations; Is goes by the prefix alone, so a name added here must start with
 * mail_ to be recognised as one.
 */
namespace Zarvikon.Core;

/// <summary>The names of the server's mail operations.</summary>
public static class MailOps
{
    public const string List = "mail_list";
    public const string Read = "mail_read";
    public const string Claim = "mail_claim";
    public const string ClaimAll = "mail_claim_all";
    public const string DeleteRead = "mail_delete_read";
    public const string Send = "mail_send";

    public static bool Is(string? op) => OpName.HasPrefix(op, "mail_");
}
