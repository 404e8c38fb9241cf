namespace Zarvikon.Server;

/// <summary>A part of the game that runs by the <see cref="Calendar"/> and shows each player one record.</summary>
public abstract class CalendarFamily(Realm realm) : AllianceFamily(realm)
{
    /// <summary>Those whom this turn's record is still to be sent.</summary>
    private readonly HashSet<Player> _pushed = [];
    private Turn? _pushingIn;

    /// <summary>
    /// The tiers of the rules as sized for a scale and a featured hero, which many players share: so do their records.
    /// What keeps a tier, as a letter does, keeps a copy.
    /// </summary>
    private readonly Dictionary<(EventRewardSpec Tier, double Scale, string Featured), EventRewardSpec> _sized = [];

    protected EventRules Balance => Pack.events;

    /// <summary>By the Monday on which it starts, as is the last.</summary>
    protected long ThisWeek => EventRules.Monday(Now);
    protected long LastWeek => ThisWeek - GameDay.WeekSeconds;

    public override IEnumerable<object> Records(Player player) => [View(player)];

    public override bool RecordsAreUnchanging => IsViewUnchanging;

    public override void OnMemberJoined(Alliance alliance, Player player) => Push(player);

    public override void OnMemberLeft(Alliance alliance, Player player) => Push(player);

    /// <summary>It is midnight. Deeds of yesterday's last seconds may still come in.</summary>
    public virtual void OnDayBegan() { }

    /// <summary>
    /// Every deed of yesterday has been scored: what the count ends for the whole world. Each player's share follows
    /// in later turns, at the count's time (<see cref="CountFor"/>).
    /// </summary>
    public virtual void OnDayCounted() { }

    /// <summary>
    /// When each player's documents next hold something that a day's count ends, if the family keeps that: the count
    /// goes through those due a few to a turn, and before anything reads or writes one of them, that player's share
    /// is done first.
    /// </summary>
    private protected virtual IDocumentsDue? CountedDue => null;

    internal IDocumentsDue? DueAtCount => CountedDue;

    /// <summary>Ends what the day's count ends of the player's, if anything; within a turn at the count's time.</summary>
    public virtual void CountFor(Player player) { }

    /// <summary>Every player's share of the day's count is done.</summary>
    public virtual void OnCountEnded() { }

    /// <summary>Has the day's count under way do a player's share before anything looks at their document.</summary>
    private protected void CountedFirst<T>(Documents<T> documents)
        where T : class, new() => documents.Opening += Realm.Family<Calendar>().CountFirst;

    /// <summary>
    /// Sends the record to those of the players who are online, once in a turn however often it changes, as the turn
    /// leaves it.
    /// </summary>
    public void Push(params IEnumerable<Player> players)
    {
        foreach (var player in players.Where(player => player.IsOnline))
        {
            PushWhenClosing();
            _pushed.Add(player);
        }
    }

    /// <summary>
    /// As <see cref="Push"/> to everybody online, but a few at a time once the turn is stored, as the beat goes through
    /// the crowd: a thousand records made in one turn would keep everybody waiting.
    /// </summary>
    public void PushToAll() => Realm.Spread(Realm.Online, player => Push(player));

    protected abstract object View(Player player);

    /// <summary>
    /// Whether <see cref="View"/> makes a record that shares nothing that may change: no document, nothing of one,
    /// only what it makes itself and what is never changed once made.
    /// </summary>
    protected virtual bool IsViewUnchanging => false;

    private void PushWhenClosing()
    {
        if (_pushingIn == Realm.CurrentTurn)
            return;

        // Anything still here is from a turn that was rolled back.
        _pushed.Clear();
        _pushingIn = Realm.CurrentTurn;
        _pushingIn.Closing.Add(SendPushed);
    }

    private void SendPushed()
    {
        IsPushing = true;
        try
        {
            // A deleted account is signed out without it.
            foreach (var player in _pushed.Where(player => Realm.Find(player.Id) is not null))
            {
                if (IsViewUnchanging)
                    player.SendUnchanging(View(player));
                else
                    player.Send(View(player));
            }
        }
        finally
        {
            IsPushing = false;
            OnPushed();
        }
        _pushed.Clear();
        _pushingIn = null;
    }

    /// <summary>
    /// While the turn's records are made, as the turn leaves them: nothing changes until they all are, so they may
    /// share what does not depend on the player.
    /// </summary>
    protected bool IsPushing { get; private set; }

    /// <summary>The turn's records are made; whatever they shared may change from here on.</summary>
    protected virtual void OnPushed() { }

    /// <summary>
    /// Made once for all the records that the turn sends, and kept in <paramref name="made"/> until
    /// <see cref="OnPushed"/> clears it; made afresh for any other record.
    /// </summary>
    protected TValue SharedInPush<TKey, TValue>(Dictionary<TKey, TValue> made, TKey key, Func<TValue> make)
        where TKey : notnull
    {
        if (!IsPushing)
            return make();
        if (!made.TryGetValue(key, out var value))
            made[key] = value = make();
        return value;
    }

    protected OpResult List(Player player, ClientMessage ask) => Shown(player, OpResult.Done);

    /// <summary>Ends an operation, with the new record if it has succeeded.</summary>
    protected OpResult Shown(Player player, OpResult result)
    {
        if (result.Ok)
            Push(player);
        return result;
    }

    protected IEnumerable<Player> PlayersOf(IEnumerable<long> ids) => ids.Select(Realm.Find).OfType<Player>();

    private protected SeasonDate SeasonAt(long time) => new(Balance, Realm.SeasonFirst, time);

    /// <summary>The terms on which a player enters something at that time.</summary>
    private protected Claims Enter(Player player, long time) => Enter(player.Session.Economy.CoreLevel, time);

    private protected Claims Enter(int coreLevel, long time) =>
        new() { scale = Balance.Scale(coreLevel), featured = SeasonAt(time).Featured };

    /// <param name="tier">One of the rules, which stays the same object.</param>
    private protected EventRewardSpec Sized(Claims claims, EventRewardSpec tier)
    {
        var key = (tier, claims.scale, claims.featured);
        if (!_sized.TryGetValue(key, out var sized))
            _sized[key] = sized = claims.Sized(tier);
        return sized;
    }

    /// <param name="eventName">In Arabic.</param>
    protected void MailUnclaimed(Player player, string eventName, IEnumerable<EventRewardView> tiers)
    {
        foreach (var tier in tiers)
        {
            // The letter keeps a tier of its own, since records may share theirs.
            if (tier is { state: RewardState.Ready, spec: { } reward })
                Realm.Family<Mail>().PostUnclaimed(player, eventName, RecordJson.Copy(reward));
        }
    }
}
