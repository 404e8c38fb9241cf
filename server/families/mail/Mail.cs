namespace Zarvikon.Server;

/// <summary>The mailboxes: the game's own letters with their rewards, and letters from an alliance's leaders.</summary>
public sealed class Mail(Realm realm) : Family(realm)
{
    private const string RewardSource = "mail";

    /// <summary>Read when first asked for: most are of players who are away.</summary>
    private readonly Documents<Mailbox> _boxes = realm.PlayerDocuments<Mailbox>("mail", readWhenAsked: true);

    public override IEnumerable<Operation> Operations =>
        [
            new(MailOps.List, List),
            new(MailOps.Read, Read),
            new(MailOps.Claim, Claim),
            // They go through the whole mailbox, and store it again.
            new(MailOps.ClaimAll, ClaimAll) { Price = 2 },
            new(MailOps.DeleteRead, DeleteRead) { Price = 3 },
        ];

    private static EventRewardSpec StartingGift =>
        new() { bundle = ResourceBundle.Of(ResourceType.Credits, 50), items = [new("speed_1h", 1)] };

    public override IEnumerable<object> Records(Player player) => [View(player)];

    /// <summary>Raised before a mailbox is read or written, by its player's id; see <see cref="Documents{T}.Opening"/>.</summary>
    internal event Action<long>? Opening
    {
        add => _boxes.Opening += value;
        remove => _boxes.Opening -= value;
    }

    public override void OnJoined(Player player) =>
        Post(player, MailTexts.WelcomeTitle.Ar, MailTexts.WelcomeBody.Ar, StartingGift, "gift");

    /// <summary>Sends a letter from the game, to a player who may be away.</summary>
    /// <param name="title">In Arabic, from <see cref="MailTexts"/>, as is the body.</param>
    /// <param name="reward">As it is to be shown and paid: already scaled, with its hero named.</param>
    public void Post(Player player, string title, string body, EventRewardSpec? reward = null, string icon = "") =>
        Deliver(
            player,
            new MailItem
            {
                kind = MailKind.System,
                icon = icon,
                title = title,
                body = body,
                hasReward = reward is not null,
                reward = reward is null ? null : RecordJson.Copy(reward),
            }
        );

    /// <summary>Sends on a reward that was earned and not claimed before its event ended.</summary>
    /// <param name="eventName">In Arabic.</param>
    public void PostUnclaimed(Player player, string eventName, EventRewardSpec reward) =>
        Post(player, MailTexts.UnclaimedTitle.Ar, MailTexts.UnclaimedBody(eventName), reward, "events");

    internal void Deliver(Player player, MailItem letter)
    {
        _boxes[player.Id].Add(letter, Now);
        player.Send(View(player));
    }

    private OpResult List(Player player, ClientMessage ask) => Show(player);

    private OpResult Read(Player player, ClientMessage ask)
    {
        if (_boxes[player.Id].Find(ask.target, Now) is not { } letter)
            return OpResult.Refused("not_found");

        letter.read = true;
        return Show(player);
    }

    private OpResult Claim(Player player, ClientMessage ask) =>
        _boxes[player.Id].Find(ask.target, Now) switch
        {
            null => OpResult.Refused("not_found"),
            { hasReward: false } => OpResult.Refused("nothing"),
            { claimed: true } => OpResult.Refused("claimed"),
            var letter => TryPay(player, letter) ? Show(player) : OpResult.Refused(Rewards.NoRoom),
        };

    /// <summary>Pays what fits, the letters nearest their end first; the others go on waiting.</summary>
    private OpResult ClaimAll(Player player, ClientMessage ask)
    {
        var waiting = _boxes[player.Id].Kept(Now).Where(letter => letter.Waiting).Reverse().ToList();
        if (waiting.Count == 0)
            return OpResult.Refused("nothing");

        var paidAny = false;
        foreach (var letter in waiting)
            paidAny |= TryPay(player, letter);
        return paidAny ? Show(player) : OpResult.Refused(Rewards.NoRoom);
    }

    private OpResult DeleteRead(Player player, ClientMessage ask)
    {
        var deleted = _boxes[player.Id].letters.RemoveAll(letter => !letter.Pending);
        return deleted > 0 ? Show(player) : OpResult.Refused("nothing");
    }

    private static bool TryPay(Player player, MailItem letter)
    {
        if (letter.reward is null || !Rewards.TryPay(player, letter.reward, RewardSource))
            return false;

        (letter.claimed, letter.read) = (true, true);
        return true;
    }

    private OpResult Show(Player player)
    {
        player.Send(View(player));
        return OpResult.Done;
    }

    private MailMessage View(Player player) => new() { items = [.. _boxes.Peek(player.Id)?.Kept(Now) ?? []] };
}
