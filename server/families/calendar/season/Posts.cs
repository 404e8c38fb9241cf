/*
 * Opens the posts to players while an alliance is crowned, and gives each player their own view of
 * them. The operations on a post run through OnPost, which finds the line by the post's index in
 * the rules, lets Join, Leave or Keep change it, and pushes the result to everybody. The hooks
 * take players who left or were deleted out of the lines, and open kept posts again when the
 * crowned alliance disbands.
 */
namespace Zarvikon.Server;

/// <summary>The sector's posts, open while there is a crown: their lines, their terms and the rest after one.</summary>
public sealed partial class Posts(Realm realm) : CalendarFamily(realm)
{
    /// <summary>By the post's place in the rules.</summary>
    private readonly Documents<PostLine> _lines = realm.Documents<PostLine>("post_line");
    private readonly Documents<Rest> _rests = realm.PlayerDocuments<Rest>("post_rest");

    public override IEnumerable<Operation> Operations =>
        [new(PostOps.List, List), OnPost(PostOps.Join, Join), OnPost(PostOps.Leave, Leave), OnPost(PostOps.Keep, Keep)];

    private PostRules Terms => Balance.season.posts;
    private Seasons Seasons => Realm.Family<Seasons>();

    public override void OnMemberLeft(Alliance alliance, Player player)
    {
        // Only kept lines are touched: in an open one the player may wait on as an outsider, and a
        // term already begun runs on.
        foreach (var line in _lines.Where(line => line.membersOnly))
            line.waiting.Remove(player.Id);
        Push(player);
    }

    /// <summary>Nobody would be left to take a post that is kept, nor to open it again.</summary>
    public override void OnDisbanded(Alliance alliance)
    {
        if (alliance.id != Seasons.Crown.allianceId)
            return;

        foreach (var line in _lines)
            line.membersOnly = false;
        PushToAll();
    }

    public override void OnDeleted(Player player)
    {
        foreach (var line in _lines)
            line.waiting.Remove(player.Id);
    }

    protected override PostMessage View(Player player)
    {
        var crown = Seasons.Crown;
        return new PostMessage
        {
            now = Now,
            allianceId = crown.allianceId,
            name = crown.name,
            tag = crown.tag,
            leader = Seasons.LeadsTheCrowned(player),
            restUntil = RestEnds(player),
            posts = crown.allianceId == 0 ? [] : [.. Terms.posts.Select(Describe)],
        };

        // Places count from 1, and 0 means that the player is not waiting, as IndexOf gives -1 for
        // an absent id. A post without a stored line is shown as a blank one.
        PostView Describe(PostSpec post, int index)
        {
            var line = _lines.Find(index) ?? new PostLine();
            return new PostView
            {
                id = post.id,
                holder = line.holder,
                holderName = Realm.Find(line.holder)?.Name ?? "",
                until = line.until,
                waiting = line.waiting.Count,
                place = line.waiting.IndexOf(player.Id) + 1,
                membersOnly = line.membersOnly,
            };
        }
    }

    /// <param name="change">Answers why it cannot be done, or null.</param>
    private Operation OnPost(string name, Func<Player, PostLine, string?> change) =>
        new(
            name,
            (player, ask) =>
            {
                var index = Terms.posts.FindIndex(post => post.id == ask.name);
                if (Seasons.Crown.allianceId == 0)
                    return OpResult.Refused("closed");
                if (index < 0)
                    return OpResult.Refused("not_found");

                // BeginTerm sends this id with its order, so the line must have it before the
                // change runs.
                _lines[index].id = ask.name;
                if (change(player, _lines[index]) is { } reason)
                    return OpResult.Refused(reason);

                Push(player);
                PushToAll();
                return OpResult.Done;
            }
        );

    /// <summary>
    /// 0 without a rest, so that Join's test of `Now` against it lets the player through.
    /// </summary>
    private long RestEnds(Player player) => _rests.Find(player.Id)?.until ?? 0;

    private sealed class Rest
    {
        public long until;
    }
}
