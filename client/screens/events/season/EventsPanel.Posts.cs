/*
 * Lists the sector's posts, lets players join or leave a line, and lets the leader keep a post for
 * the alliance or open it. BuildPosts first settles whether the player may request anything at
 * all, then adds each post's own membership rule. PostRow puts the button, the holder and the
 * place in line together from one PostView. Terms and effects come from the game's pack through
 * PostRulesNow, while holders and lines come from the PostMessage. Taps only send requests, so a
 * row changes when new data arrives.
 */
namespace Zarvikon.Game;

// The sector's posts, which a crowning opens and players hold in turn.
public sealed partial class EventsPanel
{
    /// <summary>
    /// Looked up at each use, so the rules follow the pack that the game holds at that moment.
    /// </summary>
    private PostRules PostRulesNow => _ctx.Game.Pack.events.season.posts;

    private void BuildPosts(PostMessage posts, int myAlliance)
    {
        var card = AddCard(posts.Open ? "ally" : null, "zv-posts");
        card.Add(
            Head("profile", PostText.Title, posts.Open ? ZvKit.Tag($"[{posts.tag}]", "good") : null),
            ZvKit.Hint(AboutPosts(posts))
        );
        // Closed posts show the explanation alone; there is no row to request from.
        if (!posts.Open)
            return;

        // Fixed for this build: the countdown runs on, but the request buttons come back only with
        // a rebuild after restUntil.
        bool resting = Now < posts.restUntil;
        if (resting)
        {
            string again = L.T("تطلب منصباً من جديد بعد ", "You can request a post again in ");
            card.Add(WordTimer(() => again + Until(posts.restUntil), "zv-tag", "zv-posts__rest"));
        }
        // One post at a time: a place in one line, or a post held now, blocks requests for all the
        // others. A player who is second in line for one post sees "Request" disabled on the rest.
        bool free = !resting && !posts.posts.Exists(post => post.place > 0 || HeldByMe(post));
        // A post for members only also needs the player's alliance to be the crowned one; other
        // posts skip that test.
        foreach (var post in posts.posts)
            card.Add(PostRow(post, free && (!post.membersOnly || myAlliance == posts.allianceId), posts.leader));
    }

    private string AboutPosts(PostMessage posts)
    {
        string term = PostText.Minutes(PostRulesNow.termSeconds);
        string crowned = AllianceName(posts.name, posts.tag);
        int count = PostRulesNow.posts.Count;
        return posts.Open
            ? L.T(
                $"كل منصب لمن يشغله {term}، ثم ينتقل إلى التالي في الدور. أعضاء {crowned} يتقدّمون الدور.",
                $"Each post is held for {term}, then passes to the next in line. Members of {crowned} go first in line."
            )
            : L.T(
                $"تُفتح حين يُتوَّج «{SeasonText.Owner}». يبقى للقطاع {count} مناصب طوال الموسم التالي، ومن يشغل منصباً {term} يبدأ فيها كل عمله أسرع.",
                $"They open when the “{SeasonText.Owner}” is crowned. The sector keeps {count} posts through the next season, and whoever holds a post for {term} starts all their work faster during that time."
            );
    }

    /// <summary>
    /// The holder can still be named in the data after the term has run out, so the time is tested
    /// too. At exactly post.until the post no longer counts as held, which agrees with Holder.
    /// </summary>
    private static bool HeldByMe(PostView post) => IsMe(post.holder) && Now < post.until;

    private Element PostRow(PostView post, bool mayRequest, bool leader)
    {
        var kept = post.membersOnly ? ZvKit.Tag(L.T("للمتوَّجين", "Crowned only"), "warn") : null;
        // The label names what the tap asks for, not the present state, and the request carries
        // only the post's id.
        string keep = post.membersOnly
            ? L.T("افتحه للجميع", "Open to all")
            : L.T("اجعله لتحالفنا فقط", "Our alliance only");
        return Offer(PostText.Name(post.id), kept, PostControl(post, mayRequest))
            .WithClass("zv-posts__post", HeldByMe(post) ? "is-mine" : null)
            .WithChildren(
                ZvKit.Hint(PostText.Effect(PostRulesNow.Post(post.id))),
                Spread(Holder(post), HudKit.Text(PlaceInLine(post), "zv-posts__place")).WithClass("zv-posts__state"),
                leader
                    ? ZvKit.Button(keep, () => Send(PostOps.Keep, name: post.id), "zv-btn--quiet", "zv-posts__keep")
                    : null
            );
    }

    /// <summary>
    /// Holding comes before waiting, and waiting before requesting, so a player sees one control
    /// per post. A request that is not allowed stays visible but disabled.
    /// </summary>
    private Element PostControl(PostView post, bool mayRequest)
    {
        if (HeldByMe(post))
            return ZvKit.Tag(L.T("منصبك الآن", "Your post now"), "good");
        if (post.place > 0)
            return Take(L.T("انسحب", "Leave line"), () => Send(PostOps.Leave, name: post.id), kind: null);

        var request = Take(L.T("اطلب", "Request"), () => Send(PostOps.Join, name: post.id));
        request.Enabled = mayRequest;
        return request;
    }

    private Label Holder(PostView post)
    {
        // Vacant covers both a post without a holder and one whose term ended before newer data
        // came.
        if (post.holder == 0 || Now >= post.until)
            return HudKit.Text(L.T("شاغر", "Vacant"), "zv-posts__holder");

        string who = IsMe(post.holder)
            ? L.T("تشغله أنت", "Held by you")
            : L.T("يشغله ", "Held by ") + L.Name(post.holderName);
        return WordTimer(() => who + EconomyText.Separator + Left(post.until), "zv-posts__holder");
    }

    /// <summary>
    /// The arms for a place come first, since a player in line would match the waiting arm as well.
    /// Place 3 with 5 waiting gives "3 of 5"; place 0 with 5 waiting gives only the number in line;
    /// both at 0 give an empty text.
    /// </summary>
    private static string PlaceInLine(PostView post) =>
        post switch
        {
            { place: 1 } => L.T("أنت التالي", "You are next"),
            { place: > 1 } => L.T(
                $"دورك {post.place} من {post.waiting}",
                $"Your place: {post.place} of {post.waiting}"
            ),
            { waiting: > 0 } => L.T("في الدور: ", "In line: ") + ArabicCount.Of(post.waiting, ArabicCount.Player),
            _ => "",
        };
}
