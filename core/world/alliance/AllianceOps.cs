/*
 * Names server operations and chat channels as string constants, without state or logic. Most
 * operations carry a prefix for their area, such as ally_ or chat_, which keeps ally_kick apart
 * from the log kind kick. The channel names at the end are bare words and not operations.
 */
namespace Zarvikon.Core;

/// <summary>The names of the server's alliance, chat and territory operations, and of the chat channels.</summary>
public static class AllianceOps
{
    public const string List = "ally_list";
    public const string Create = "ally_create";
    public const string Join = "ally_join";
    public const string Cancel = "ally_cancel";
    public const string Accept = "ally_accept";
    public const string Reject = "ally_reject";
    public const string Leave = "ally_leave";
    public const string Kick = "ally_kick";
    public const string Rank = "ally_rank";
    public const string Lead = "ally_lead";
    public const string Open = "ally_open";
    public const string Log = "ally_log";
    public const string Notice = "ally_notice";

    public const string AskHelp = "ally_askhelp";
    public const string Help = "ally_help";
    public const string HelpAll = "ally_helpall";
    public const string Donate = "ally_donate";
    public const string Recommend = "ally_recommend";
    public const string Buy = "ally_buy";
    public const string GiftOpen = "ally_gift_open";

    public const string Say = "chat_say";
    public const string Report = "chat_report";
    public const string Block = "chat_block";
    public const string Unblock = "chat_unblock";

    public const string RallyStart = "rally_start";
    public const string RallyCancel = "rally_cancel";
    /// <summary>
    /// The same text as AllianceLogKinds.BeaconPlace, as the next is of BeaconRemove there, so the
    /// string alone does not tell an operation from a log entry.
    /// </summary>
    public const string BeaconPlace = "beacon_place";
    public const string BeaconRemove = "beacon_remove";
    /// <summary>
    /// Equal in text to Relocation.Item but declared apart, so changing one leaves the other as it
    /// was.
    /// </summary>
    public const string Relocate = "relocate";

    public const string PactOffer = "pact_offer";
    public const string PactAccept = "pact_accept";
    public const string PactReject = "pact_reject";
    public const string PactEnd = "pact_end";

    // Chat channels.
    public const string Sector = "sector";
    public const string Alliance = "alliance";
    public const string Private = "private";
}
