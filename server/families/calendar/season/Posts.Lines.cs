/*
 * Moves players through the lines of the posts: Join puts them in `waiting`, BeginTerm makes the
 * first of them holder, and EndTerm vacates the post and starts a rest that Join respects. Duties
 * turns the stored `until` times into the calls that pass a post on or end a rest.
 */
namespace Zarvikon.Server;

public sealed partial class Posts
{
    public override IEnumerable<Duty> Duties() =>
        [
            .. _lines
                .Where(line => line.holder != 0)
                .Select(line => new Duty(line.until, () => PassOn(line), Moment: "A post's term passed on")),
            .. _rests.Ids.Select(id => new Duty(_rests[id].until, () => EndRest(id), Moment: "A post's rest ended")),
        ];

    /// <summary>Ends every term and empties every line, as a new season does.</summary>
    public void Vacate()
    {
        foreach (var id in _lines.Ids)
        {
            EndTerm(_lines[id]);
            _lines.Remove(id);
        }
    }

    private string? Join(Player player, PostLine line)
    {
        var isCrowned = Seasons.IsCrowned(player);
        if (player.Session.Economy.CoreLevel < Terms.minCoreLevel)
            return "level";
        if (_lines.Any(any => any.Has(player.Id)))
            return "busy";
        if (Now < RestEnds(player))
            return "rest";
        if (line.membersOnly && !isCrowned)
            return "kept";
        if (line.waiting.Count >= Terms.maxWaiting)
            return "full";

        // Crowned players go behind the crowned at the front and before the first outsider: with
        // two crowned and three outsiders waiting, a crowned one is inserted at 2, an outsider at
        // 5.
        var ahead = isCrowned ? PlayersOf(line.waiting).TakeWhile(Seasons.IsCrowned).Count() : line.waiting.Count;
        line.waiting.Insert(ahead, player.Id);
        // Duties lists only posts that are held, so a vacant one has no duty to fill it and the
        // term has to start here.
        if (line.holder == 0)
            BeginTerm(line);
        return null;
    }

    private static string? Leave(Player player, PostLine line) => line.waiting.Remove(player.Id) ? null : "not_found";

    /// <summary>Outsiders lose their places in a line that is kept; one who holds the post finishes the term.</summary>
    private string? Keep(Player player, PostLine line)
    {
        if (!Seasons.LeadsTheCrowned(player))
            return "not_leader";

        line.membersOnly = !line.membersOnly;
        if (line.membersOnly)
            line.waiting = [.. PlayersOf(line.waiting).Where(Seasons.IsCrowned).Select(member => member.Id)];
        return null;
    }

    private void PassOn(PostLine line)
    {
        // The old term has to end first: EndTerm clears `holder` and `until`, and would wipe out
        // the new holder's term if it came second.
        EndTerm(line);
        BeginTerm(line);
        PushToAll();
    }

    private void BeginTerm(PostLine line)
    {
        // With nobody to take it, the post stays vacant until the next Join.
        if (PlayersOf(line.waiting).FirstOrDefault() is not { } next)
            return;

        line.waiting.Remove(next.Id);
        (line.holder, line.until) = (next.Id, Now + Terms.termSeconds);
        next.Order(
            new GameCommand
            {
                kind = CommandKind.PostTerm,
                typeId = line.id,
                count = line.until,
            }
        );
    }

    private void EndTerm(PostLine line)
    {
        if (Realm.Find(line.holder) is { } holder)
        {
            holder.Order(new GameCommand { kind = CommandKind.PostTerm });
            _rests[holder.Id].until = Now + Terms.restSeconds;
        }
        (line.holder, line.until) = (0, 0);
    }

    private void EndRest(long playerId)
    {
        // Duties would go on listing a rest that is over for as long as it is stored.
        _rests.Remove(playerId);
        Push(PlayersOf([playerId]));
    }
}
