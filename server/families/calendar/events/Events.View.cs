namespace Zarvikon.Server;

public sealed partial class Events
{
    /// <summary>The same for every player all day. The records share it, and nothing changes a record once made.</summary>
    private (long Day, List<SlotView> Slots) _todaysSlots = (-1, []);

    /// <summary>The rows of each board that the turn's records show, which all of that group's records share.</summary>
    private readonly Dictionary<long, List<RankRow>> _pushedTops = [];

    /// <summary>It shares only what is never changed once made: the texts of the rules, and the rows and tiers it makes.</summary>
    protected override bool IsViewUnchanging => true;

    /// <summary>It only looks, so the turn stores none of the books and boards that it reads.</summary>
    protected override EventsMessage View(Player player)
    {
        var season = SeasonAt(Now);
        var book = _books.Peek(player.Id);
        return new EventsMessage
        {
            now = Now,
            season = new SeasonInfo
            {
                number = season.Number,
                startsAt = season.StartsAt,
                endsAt = season.EndsAt,
                heartAt = season.HeartAt,
                week = season.Week,
                featuredCore = season.Featured,
                tomorrow = Balance.RepeatFor(Now + GameDay.Seconds),
            },
            events =
            [
                .. Listed(player).Select(round => Describe(player, round, book?.Find(round) ?? Blank(player, round))),
            ],
            streak = StreakOf(player),
        };
    }

    private EventView Describe(Player player, EventRound round, EventEntry entry)
    {
        var board = BoardOf(round, entry);
        return new EventView
        {
            id = round.Id,
            specId = round.Spec.id,
            kind = round.Spec.kind,
            name = round.Spec.name,
            about = round.Spec.about,
            boost = round.Spec.boost.Text(),
            slots = round.Spec.slotted && Now < round.EndsAt ? TodaysSlots() : [],
            startsAt = round.StartsAt,
            endsAt = round.EndsAt,
            myPoints = entry.points,
            myRank = board.RankOf(player.Id),
            groupCount = board.places.Count,
            top = TopOf(round, entry, board),
            rewards = Tiers(player, round, entry),
        };
    }

    /// <summary>The tiers that the turn's records show, by the sized tier, its place and its state.</summary>
    private readonly Dictionary<(EventRewardSpec Tier, int Index, RewardState State), EventRewardView> _pushedTiers =
    [];

    protected override void OnPushed()
    {
        _pushedTops.Clear();
        _pushedTiers.Clear();
    }

    /// <summary>The rows of a group's board; an entry without points sees none, whatever the group's board holds.</summary>
    private List<RankRow> TopOf(EventRound round, EventEntry entry, EventBoard board) =>
        board.places.Count == 0
            ? []
            : SharedInPush(_pushedTops, round.BoardId(entry.group), () => [.. board.places.Select(Row)]);

    /// <summary>For reading only.</summary>
    private EventBoard BoardOf(EventRound round, EventEntry entry) =>
        (entry.points > 0 ? _boards.Peek(round.BoardId(entry.group)) : null) ?? new EventBoard();

    private List<EventRewardView> Tiers(Player player, EventRound round, EventEntry entry)
    {
        var (claims, tiers) = (entry.claims, round.Spec.rewards);
        var isOver = Now >= round.EndsAt + Calendar.CountingSeconds;
        // A deleted account moves others up, which must not earn them a second prize.
        var hasRankPrize = claims.paid.Exists(index => tiers.ElementAtOrDefault(index) is { ByRank: true });
        var rank = isOver && !hasRankPrize ? BoardOf(round, entry).RankOf(player.Id) : 0;
        var shown = new List<EventRewardView>(tiers.Count);
        for (var index = 0; index < tiers.Count; index++)
        {
            var tier = Sized(claims, tiers[index]);
            var state = claims.StateOf(index, Earns(tier), isOver);
            // Players of the same terms see the same tiers in the same states, and a record never changes its own.
            if (!IsPushing)
                shown.Add(
                    new()
                    {
                        index = index,
                        spec = tier,
                        state = state,
                    }
                );
            else if (_pushedTiers.TryGetValue((tier, index, state), out var same))
                shown.Add(same);
            else
                shown.Add(
                    _pushedTiers[(tier, index, state)] = new()
                    {
                        index = index,
                        spec = tier,
                        state = state,
                    }
                );
        }
        return shown;

        bool Earns(EventRewardSpec tier) =>
            tier.ByRank ? rank > 0 && rank >= tier.fromRank && rank <= tier.toRank : entry.points >= tier.points;
    }

    private RankRow Row(EventBoard.Place place, int index)
    {
        var row = new RankRow
        {
            rank = index + 1,
            playerId = place.playerId,
            points = place.points,
        };
        if (Realm.Find(place.playerId) is { } player)
            (row.name, row.tag) = (player.Name, Alliances.TagOf(player));
        return row;
    }

    private List<SlotView> TodaysSlots()
    {
        if (_todaysSlots.Day != GameDay.Of(Now))
            _todaysSlots = (GameDay.Of(Now), SlotsOf(Now));
        return _todaysSlots.Slots;
    }

    private List<SlotView> SlotsOf(long time)
    {
        var themes = Balance.SlotsOf(time);
        return
        [
            .. themes.Select(
                (theme, slot) =>
                    new SlotView
                    {
                        startsAt = GameDay.Start(time) + slot * EventRules.SlotSeconds,
                        specId = theme,
                        name = Balance.Spec(theme)?.name ?? "",
                        about = Balance.Spec(theme)?.about ?? "",
                        boost = Balance.Spec(theme)?.boost.Text() ?? "",
                        twice = themes.Count(other => other == theme) > 1,
                    }
            ),
        ];
    }
}
