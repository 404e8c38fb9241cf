/*
 * Turns members' donations into points for a tech, and enough points into a level for the whole
 * alliance. Donate charges the giver's game and books the gift on the giver's standing, then
 * Advance spends the points on levels. Each player's game holds its own levels, which Cover brings
 * into line when a member joins or leaves or a level is gained. Techs are known throughout by
 * their index in Rules.techs.
 */
namespace Zarvikon.Server;

/// <summary>Alliance research: members donate to a tech, and each level that it reaches covers them all.</summary>
public sealed class Donations(Realm realm) : AllianceFamily(realm)
{
    /// <summary>
    /// Sent to Recommend to clear the mark. No donation matches it, since CheckTech refuses
    /// negative ids.
    /// </summary>
    private const int NoTech = -1;

    public override IEnumerable<Operation> Operations =>
        [ForMembers(AllianceOps.Donate, Donate), ForOfficers(AllianceOps.Recommend, Recommend)];

    public override void OnMemberJoined(Alliance alliance, Player player)
    {
        FitTechs(alliance);
        Cover(player, alliance.techLevels);
    }

    public override void OnMemberLeft(Alliance alliance, Player player) => Cover(player, []);

    public override void FillView(Alliance alliance, AllianceView view) =>
        (view.techLevels, view.techPoints, view.recommended) = (
            alliance.techLevels,
            alliance.techPoints,
            alliance.recommended
        );

    public override void FillOwnView(Seat seat, AllianceView view)
    {
        view.donateFrom = Alliances.ShownStandingOf(seat.Player).donateFrom;
        view.donatedToday = Alliances.ShownTodayOf(seat.Player).donations;
    }

    /// <summary>
    /// Orders the player's game to take these levels, unless it has them already. The command gets
    /// a copy, because Advance changes the alliance's list in place.
    /// </summary>
    private static void Cover(Player player, List<int> levels)
    {
        if (!player.Session.Ally.SameAs(levels))
            player.Order(new GameCommand { kind = CommandKind.AllianceTech, levels = [.. levels] });
    }

    private OpResult Donate(Seat seat, ClientMessage ask)
    {
        var (player, alliance) = seat;
        var standing = Alliances.StandingOf(player);
        if (ask.target < 0 || ask.target >= Rules.donations.Count)
            return OpResult.Refused("not_found");
        if (CheckTech(alliance, ask.id) is { } refusal)
            return OpResult.Refused(refusal);
        if (Rules.Charges(standing.donateFrom, Now) < 1)
            return OpResult.Refused("charges");

        var kind = (int)ask.target;
        var (amount, points) = Rules.DonationFor(
            kind,
            player.Session.Economy.CoreLevel,
            ask.id == alliance.recommended
        );
        var gift = ResourceBundle.Of(Rules.donations[kind].resource, amount);
        // The last check, because it takes the resources: nothing after it refuses, and a failed
        // order leaves the charge, points and tallies untouched.
        if (!player.Order(new GameCommand { kind = CommandKind.AllianceDonate, bundle = gift }).Ok)
            return OpResult.Refused("resources");

        standing.donateFrom = Rules.SpendCharge(standing.donateFrom, Now);
        standing.points += points;
        Alliances.TodayOf(player).donations++;
        Alliances.WeekOf(player).donations++;
        player.Score(ScoreSource.Donate, 1);
        Advance(alliance, ask.id, points);
        return Published(alliance);
    }

    /// <summary>
    /// Points above a level's cost carry over, and one donation can gain several levels. At 90
    /// points, with costs of 100 and then 150, a gift of 30 gains one level and leaves 20 points.
    /// </summary>
    private void Advance(Alliance alliance, int tech, int points)
    {
        FitTechs(alliance);
        var (levels, gathered) = (alliance.techLevels, alliance.techPoints);
        var reached = levels[tech];
        gathered[tech] += points;
        while (levels[tech] < Rules.TopTechLevel && gathered[tech] >= Rules.TechCost(levels[tech]))
        {
            gathered[tech] -= Rules.TechCost(levels[tech]);
            levels[tech]++;
            Announce(Announcement.TechUp(alliance, Rules.techs[tech], levels[tech]));
        }

        // Most donations only add points, and the members' games are taken out only for a new level.
        if (levels[tech] == reached)
            return;
        foreach (var member in Alliances.MembersOf(alliance))
            Cover(member, levels);
    }

    private OpResult Recommend(Seat seat, ClientMessage ask)
    {
        if (ask.id != NoTech && CheckTech(seat.Alliance, ask.id) is { } refusal)
            return OpResult.Refused(refusal);

        // Compared before the mark is overwritten, so marking the same tech again, or clearing the
        // mark, announces nothing.
        if (ask.id != NoTech && ask.id != seat.Alliance.recommended)
            Announce(Announcement.TechMarked(seat, Rules.techs[ask.id]));
        seat.Alliance.recommended = ask.id;
        return Published(seat.Alliance);
    }

    private string? CheckTech(Alliance alliance, int tech)
    {
        if (tech < 0 || tech >= Rules.techs.Count)
            return "not_found";
        return AllianceRules.LevelOf(alliance.techLevels, tech) >= Rules.TopTechLevel ? "max" : null;
    }

    /// <summary>Gives every tech its place in the lists, also one that a new balance pack has added.</summary>
    private void FitTechs(Alliance alliance)
    {
        // Only appends, and to both lists together, so a tech keeps its progress only while its
        // index in the rules stays the same.
        while (alliance.techLevels.Count < Rules.techs.Count)
        {
            alliance.techLevels.Add(0);
            alliance.techPoints.Add(0);
        }
    }
}
