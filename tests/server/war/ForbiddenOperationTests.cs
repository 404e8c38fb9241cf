/*
 * Sends the server a long table of alliance operations that must be refused, checking the reason
 * given for each and that nothing but acknowledgements goes out. The setup founds three alliances
 * and leaves pacts, rallies, a beacon and a call for help in the states the cases need. Six
 * clients then ask in turn against that one shared state, so each case counts on the refusals
 * before it having changed nothing. Refusals for lack of rank or of an alliance are generated from
 * two lists of operations and appended to the table.
 */
using static Zarvikon.Core.AllianceOps;

namespace Zarvikon.Server.Tests;

public sealed class ForbiddenOperationTests : SectorTests
{
    /// <summary>
    /// The limits are set so low that the setup itself reaches them: three members fill the first
    /// alliance ("full"), one pact fills a side ("pact_full"), and an officer may remove no beacon
    /// at all ("beacon_limit"). Raising one of them makes its cases succeed and upsets those after.
    /// </summary>
    public ForbiddenOperationTests()
        : base(pack =>
            (pack.alliance.maxMembers, pack.alliance.maxPacts, pack.alliance.officerBeaconRemovalsPerDay) = (3, 1, 0)
        ) { }

    [Fact]
    public void A_forbidden_operation_is_refused_with_its_reason_and_nobody_hears_of_it()
    {
        // The member's empty wallet is what makes a donation fail with "resources"; the other two
        // keep what Strong gives them.
        var (leader, officer, member) = (Join(Strong), Join(Strong), Join(Strong, layout => layout.wallet = default));
        // The loner stays out of every alliance and is joined without Strong, and is the target
        // that must be refused as "shielded".
        var (foe, friend, loner) = (Join(Strong), Join(Strong), Server.Join());
        var (ours, theirs, friends) = (Found("AAA", leader, officer, member), Found("BBB", foe), Found("CCC", friend));
        // Rank 4 lets the officer past the rank check for removing a beacon, so that the daily
        // limit is what refuses, yet is too low to kick the leader, hand over the lead or promote
        // to 4.
        Granted(leader, Rank, target: officer.Id, rank: 4);
        // The first offer stays open, so the foe's offer back meets "pact_exists" and ending it
        // finds no pact.
        var (offer, foreign) = (Granted(leader, PactOffer, theirs), Granted(foe, PactOffer, friends));
        // Accepting uses up the single pact of both the foe's and the friend's alliance, which is
        // why a new offer to one and an acceptance by the other are "pact_full".
        Granted(friend, PactAccept, foreign);
        // The leader's own rally makes a second one "busy"; the foe's gives the leader a rally of
        // strangers that can't be cancelled.
        var (rally, theirRally) = (Granted(leader, RallyStart, 60, foe.Id), Granted(foe, RallyStart, 60, leader.Id));
        // A rally aims at a map site by its negated id, and a beacon's site id is BeaconIdOffset
        // plus its number, hence the target -BeaconIdOffset - beacon in the table.
        var beacon = Granted(leader, AskAt(BeaconPlace, FreeBlockNear(leader)));
        var buildings = foe.Session.Economy.Base.Buildings;
        var theirCall = Granted(foe, AskHelp, buildings.First(building => building.IsBusy).id);
        // Read from the foe's base but asked about by the leader, so the case needs both bases,
        // joined with Strong, to have this building idle.
        var idle = buildings.First(building => !building.IsBusy).id;

        // csharpier-ignore
        (TestClient Asker, ClientMessage Ask, string Reason)[] cases =
        [
            (loner,   AllianceRequests.Founding("ab", "NEW"),                           "name_length"),
            (loner,   AllianceRequests.Founding("New One", "N-1"),                      "tag_chars"),
            (loner,   AllianceRequests.Founding("the aaa", "NEW"),                      "name_taken"),
            (loner,   AllianceRequests.Founding("\u0422\u041D\u0415 \u0410\u0430\u0430", "NEW"), "name_taken"),
            (loner,   AllianceRequests.Founding("New One", "aaa"),                      "tag_taken"),
            (loner,   AllianceRequests.Founding($"A {Rules.chatBlockedWords[^1]}", "NEW"), "name_bad"),
            (member,  AllianceRequests.Founding("New One", "NEW"),                      "in_alliance"),
            (member,  Ask(AllianceOps.Join, theirs),                     "in_alliance"),
            (loner,   Ask(AllianceOps.Join, ours),                       "full"),
            (loner,   Ask(AllianceOps.Join, 99),                         "not_found"),
            (loner,   Ask(Cancel, ours),                                 "not_found"),
            (foe,     Ask(Accept, target: loner.Id),                     "not_found"),
            (foe,     Ask(Reject, target: loner.Id),                     "not_found"),
            (leader,  Ask(Kick, target: foe.Id),                         "not_found"),
            (leader,  Ask(Kick, target: leader.Id),                      "self"),
            (officer, Ask(Kick, target: leader.Id),                      "rank"),
            (officer, Ask(Lead, target: member.Id),                      "rank"),
            (officer, Ask(Rank, target: member.Id, rank: 4),             "rank"),
            (leader,  Ask(Rank, target: member.Id, rank: 5),             "rank"),
            (leader,  Ask(Rank, target: member.Id, rank: 0),             "rank"),
            (leader,  Ask(AskHelp, idle),                                "not_busy"),
            (leader,  Ask(AskHelp, -1),                                  "not_found"),
            (leader,  Ask(Help, theirCall),                              "not_found"),
            (leader,  Ask(Donate, Rules.techs.Count),                    "not_found"),
            (leader,  Ask(Donate, -1),                                   "not_found"),
            (leader,  Ask(Donate, target: 1L << 32),                     "not_found"),
            (member,  Ask(Donate),                                       "resources"),
            (leader,  Ask(Recommend, -2),                                "not_found"),
            (leader,  Ask(Buy),                                          "points"),
            (leader,  Ask(Buy, -1),                                      "not_found"),
            (leader,  Ask(GiftOpen),                                     "not_found"),
            (leader,  Ask(RallyStart, 60, friend.Id),                    "busy"),
            (member,  Ask(RallyStart, 61, foe.Id),                       "bad"),
            (member,  Ask(RallyStart, 60, member.Id),                    "self"),
            (member,  Ask(RallyStart, 60, leader.Id),                    "ally"),
            (member,  Ask(RallyStart, 60, loner.Id),                     "shielded"),
            (member,  Ask(RallyStart, 60, long.MinValue),                "not_found"),
            (member,  Ask(RallyStart, 60, -BaseOf(foe)),                 "not_found"),
            (member,  Ask(RallyStart, 60, -WorldMap.BeaconIdOffset - beacon), "beacon_own"),
            (member,  Ask(RallyCancel, rally),                           "rank"),
            (leader,  Ask(RallyCancel, theirRally),                      "not_found"),
            (leader,  AskAt(BeaconPlace, BlockOf(foe)),                  "occupied"),
            (leader,  AskAt(BeaconPlace, (-1, int.MaxValue)),            "bad"),
            (foe,     Ask(BeaconRemove, beacon),                         "not_found"),
            (officer, Ask(BeaconRemove, beacon),                         "beacon_limit"),
            (leader,  Ask(PactOffer, ours),                              "self"),
            (foe,     Ask(PactOffer, ours),                              "pact_exists"),
            (leader,  Ask(PactOffer, friends),                           "pact_full"),
            (foe,     Ask(PactAccept, offer),                            "pact_full"),
            (leader,  Ask(PactAccept, offer),                            "self"),
            (leader,  Ask(PactEnd, offer),                               "not_found"),
            (leader,  Ask(PactEnd, foreign),                             "not_found"),
            (foe,     Ask(PactReject, foreign),                          "not_found"),
        ];
        // Asked by the plain member without any arguments, these must answer "rank", so the rank
        // has to be checked before the target is looked up.
        string[] ofOfficers =
        [
            Accept,
            Reject,
            Open,
            Notice,
            Recommend,
            BeaconPlace,
            BeaconRemove,
            PactOffer,
            PactAccept,
            PactReject,
            PactEnd,
        ];
        // These are tried by the loner alone. Kick, Rank and Lead need a rank too, but their
        // "rank" refusals depend on the target and are written out above.
        string[] ofMembers =
        [
            Leave,
            Kick,
            Rank,
            Lead,
            AllianceOps.Log,
            AskHelp,
            Help,
            HelpAll,
            Donate,
            Buy,
            GiftOpen,
            RallyStart,
            RallyCancel,
        ];
        // Adds 11 cases for the member and 11 + 13 = 24 for the loner to the written ones.
        cases =
        [
            .. cases,
            .. ofOfficers.Select(op => (member, Ask(op), "rank")),
            .. ofOfficers.Concat(ofMembers).Select(op => (loner, Ask(op), "no_alliance")),
        ];
        TestClient[] everybody = [leader, officer, member, foe, friend, loner];
        // Founding, pacts and rallies have sent messages of their own, which must not count in the
        // last check.
        Array.ForEach(everybody, player => player.Received.Clear());

        // Donate's target 1L << 32 has 32 low zero bits: cut to an int it would become 0 and pass
        // as the first tech, so the range must be checked on the long.
        Assert.All(cases, forbidden => Assert.Equal(forbidden.Reason, forbidden.Asker.Op(forbidden.Ask).reason));

        // The askers hold their acknowledgements; news of an operation reaching anybody, asker
        // included, would show up here as another kind.
        Assert.All(everybody.SelectMany(player => player.Received), message => Assert.Equal("opack", message.Kind));
    }
}
