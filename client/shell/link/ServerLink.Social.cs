/*
 * Takes in each social message by replacing or extending the stored copy before raising its event,
 * so listeners read the new value. Alliance and duel news is also laid over the map first, and a
 * changed alliance id discards the old alliance's log and duel.
 */
namespace Zarvikon.Game;

// News of the alliance, its duel, the sector's posts and the chat.
public sealed partial class ServerLink
{
    public const int ChatKeep = 200;

    private List<ChatLine> _chat = [];

    public RallyInfo? RallyById(int id) => id > 0 ? Alliance.rallies.Find(rally => rally.id == id) : null;

    private void OnAlliance(AllianceView alliance)
    {
        var before = Alliance;
        Alliance = alliance;
        Overlay(_overlays.With(alliance));

        // Joining, leaving and the first alliance received while in one land here, so rallies
        // already running then make no sound.
        if (alliance.id != before.id)
        {
            AllianceLog = new AllianceLog();
            Duel = new DuelMessage();
            SendOp(new ClientMessage { op = DuelOps.List });
        }
        else if (alliance.rallies.Exists(rally => rally.leaderId != PlayerId && IsNew(rally)))
        {
            GameAudio.Play("rally_call");
        }
        AllianceChanged?.Invoke();

        bool IsNew(RallyInfo rally) => !before.rallies.Exists(old => old.id == rally.id);
    }

    private void OnDuel(DuelMessage duel)
    {
        Duel = duel;
        Overlay(_overlays.With(duel));
        DuelChanged?.Invoke();
    }

    private void OnPosts(PostMessage posts)
    {
        var before = Posts;
        Posts = posts;
        PostsChanged?.Invoke();
        PostTaken?.Invoke(before, posts);
    }

    private void OnChatLine(ChatLine? line)
    {
        if (line is null || Blocked.Contains(line.playerId))
            return;

        _chat.Add(line);
        if (line.playerId != PlayerId)
            GameAudio.Play("chat_msg");
        // Drops the oldest lines: at 201 lines, one goes from the front.
        if (_chat.Count > ChatKeep)
            _chat.RemoveRange(0, _chat.Count - ChatKeep);
        ChatChanged?.Invoke();
    }

    private void OnChatLog(ChatLog log)
    {
        // Later lines are appended to this same list, which is trimmed only when the next one
        // arrives.
        _chat = log.lines;
        Blocked = log.blocked.ToHashSet();
        ChatChanged?.Invoke();
    }
}
