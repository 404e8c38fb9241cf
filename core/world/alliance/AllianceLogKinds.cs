/*
 * Gives each kind of alliance log entry a fixed string, with no state or logic, so that code
 * writing an entry and code reading it can agree on the same text. The values are compile-time
 * constants: an assembly that uses one keeps its own copy until it is rebuilt.
 */
namespace Zarvikon.Core;

/// <summary>What an entry of the alliance log can be about.</summary>
public static class AllianceLogKinds
{
    public const string Create = "create";
    public const string Join = "join";
    public const string Accept = "accept";
    public const string Leave = "leave";
    public const string Kick = "kick";
    public const string Promote = "promote";
    public const string Demote = "demote";
    public const string Lead = "lead";
    public const string LeadAuto = "lead_auto";
    public const string BeaconPlace = "beacon_place";
    public const string BeaconRemove = "beacon_remove";
    public const string Buy = "buy";
    public const string PactMade = "pact_made";
    public const string PactEnd = "pact_end";
    public const string PactBroke = "pact_broke";
    /// <summary>
    /// Differs from the kind above by its last letter alone, yet is a separate value; swapping the
    /// two still compiles.
    /// </summary>
    public const string PactBroken = "pact_broken";
    public const string RallyWon = "rally_won";
    public const string RallyLost = "rally_lost";
    public const string Attacked = "attacked";
    public const string Notice = "notice";
    public const string InvasionStart = "invasion_start";
    public const string InvasionEnd = "invasion_end";
    public const string InvasionHour = "invasion_hour";
    public const string GoalReached = "goal_reached";
    public const string DuelStart = "duel_start";
    public const string DuelEnd = "duel_end";
    public const string SeasonCrown = "season_crown";
    public const string SeasonLaw = "season_law";
    public const string HoldTaken = "hold_taken";
    public const string HoldLost = "hold_lost";
    public const string HoldFailed = "hold_failed";
    public const string HoldHeld = "hold_held";
}
