/*
 * Builds the message that shows a player the duel. View fills in what needs no alliance, last week
 * included, then ShowTeam adds the alliance's board and ShowOwnPart the player's points and
 * rewards. ShowOwnPart reads the day that ShowTeam has set, so it must come second. What members
 * of an alliance share is kept in dictionaries until OnPushed clears them.
 */
namespace Zarvikon.Server;

public sealed partial class Duels
{
    private const int TopRows = 10;

    // What the turn's records show of each side, which the records of all its members, and of its rival's, share.
    private readonly Dictionary<(long Week, int Alliance), DuelBoard> _pushedBoards = [];
    /// <summary>
    /// Keyed by alliance alone, as the top rows are those of the current week, while a board may be
    /// last week's too.
    /// </summary>
    private readonly Dictionary<int, List<DuelMemberRow>> _pushedTops = [];
    private readonly Dictionary<int, int> _pushedActive = [];

    public override bool LaysOverMaps => true;

    protected override bool IsViewUnchanging => true;

    protected override DuelMessage View(Player player)
    {
        var view = new DuelMessage
        {
            now = Now,
            weekStart = ThisWeek,
            endsAt = DuelRules.End(ThisWeek),
            nextAt = ThisWeek + DuelRules.Week,
            minShare = Duel.minShare,
            activeNeeded = Duel.minActive,
            last = LastOf(player),
        };
        // Last week is already filled in by now, so a player who has left every alliance still
        // sees its rewards.
        if (Alliances.PeekOf(player) is not { } alliance)
            return view;

        (view.state, view.activeNow) = ("out", SharedInPush(_pushedActive, alliance.id, () => ActiveIn(alliance)));
        // Without a team this week the state stays "out".
        if (_teams.Peek(ThisWeek, alliance.id) is { } team)
        {
            ShowTeam(view, team);
            ShowOwnPart(view, team, player);
        }
        return view;
    }

    private void ShowTeam(DuelMessage view, DuelTeam team)
    {
        var board = BoardOf(team, ThisWeek);
        // Being over goes before a bye here, so a bye that has ended reads "over"; LastOf tests
        // the rival first and calls it "bye".
        view.state =
            team.isOver ? "over"
            : team.rival == 0 ? "bye"
            : "running";
        (view.mine, view.theirs, view.days, view.result) = (board.Mine, board.Theirs, board.Days, board.Result);
        view.today = DuelRules.DayOf(Now);
        (view.combatFrom, view.combatUntil) = (DuelRules.DayStart(ThisWeek, DuelRules.CombatDay), view.endsAt);
        view.top = SharedInPush(_pushedTops, team.side.id, () => TopOf(team));
    }

    /// <summary>
    /// The rows are cut to ten only after the players are looked up, so an id that yields no player
    /// would not use up a row.
    /// </summary>
    private List<DuelMemberRow> TopOf(DuelTeam team) =>
        [
            .. PlayersOf(team.scores.OrderByDescending(score => score.Total).Select(score => score.playerId))
                .Take(TopRows)
                .Select(member => new DuelMemberRow
                {
                    playerId = member.Id,
                    name = member.Name,
                    points = team.ScoreOf(member.Id).Total,
                }),
        ];

    protected override void OnPushed()
    {
        // Kept any longer, these would show the next push old scores.
        _pushedBoards.Clear();
        _pushedTops.Clear();
        _pushedActive.Clear();
    }

    private void ShowOwnPart(DuelMessage view, DuelTeam team, Player player)
    {
        // A player who has not scored gets a blank score that is not added to the team, and a day
        // outside the array gives 0 points.
        var (score, entry) = (team.ScoreOf(player.Id), ShownEntry(player, ThisWeek));
        (view.myPoints, view.myToday) = (score.Total, score.days.ElementAtOrDefault(view.today));
        view.rewards = PersonalTiers(entry);
        // While the duel runs, the reward is that of the player's present team; once over, that of
        // the entry's alliance. Someone who scored for alliance 5 and then joined 7 sees 7's
        // prospects during the week.
        view.allianceReward = team.isOver ? SharedTier(entry) : SharedTier(entry, team);
    }

    private DuelLast LastOf(Player player)
    {
        // Blank once the claims have ended, just when Claim starts to refuse them. The team is
        // found by the entry's alliance, whichever one the player is in now.
        var entry = Now < ClaimsEnd(LastWeek) ? _books.Peek(player.Id)?.Find(LastWeek) : null;
        if (entry is null || _teams.Peek(LastWeek, entry.alliance) is not { } team)
            return new DuelLast();

        var board = BoardOf(team, LastWeek);
        return new DuelLast
        {
            state = team.rival == 0 ? "bye" : "over",
            rival = board.Theirs.name,
            result = board.Result,
            victoryMine = board.Mine.victory,
            victoryTheirs = board.Theirs.victory,
            until = ClaimsEnd(LastWeek),
            rewards = PersonalTiers(entry),
            allianceReward = SharedTier(entry),
        };
    }
}
