/*
 * Carries a parcel from the sender's message to the receiver's reward. PostParcel stores it under
 * the ledger's next id, Duties offers each undelivered one as a duty due at its arriveAt, and
 * Deliver orders the reward and marks it delivered. Parcels, ledger and deeds live in the realm's
 * documents, while the two callbacks are plain properties that a test has to set on the instance
 * it watches.
 */
namespace Zarvikon.Server.Tests;

/// <summary>
/// A small family that uses all that a real one can: a player posts credits, which arrive some seconds later.
/// </summary>
public sealed class Parcels(Realm realm) : Family(realm)
{
    public const string Post = "parcel_post";
    public const int Credits = 10;

    private readonly Documents<Parcel> _parcels = realm.Documents<Parcel>("parcel");
    private readonly Document<Ledger> _ledger = realm.Document<Ledger>("parcel_ledger");
    private readonly Documents<Deeds> _deeds = realm.PlayerDocuments<Deeds>("parcel_deeds");

    public override IEnumerable<Operation> Operations => [new(Post, PostParcel)];

    /// <summary>
    /// The moments at which Deliver ran, by Now, which need not equal the arriveAt that the parcels
    /// were due at.
    /// </summary>
    public IReadOnlyList<long> DeliveredAt => _ledger.Value.deliveredAt;
    public int LastId => _ledger.Value.lastId;

    /// <summary>For each delivery, whether the receiver's game was out when it came.</summary>
    public IReadOnlyList<bool> FoundOut => _ledger.Value.foundOut;
    public Documents<Deeds> AllDeeds => _deeds;

    /// <summary>Told of each delivery as it is made, and of each game whose time changed something.</summary>
    public Action? Delivering { get; set; }
    public Action<Player>? Ticked { get; set; }

    /// <summary>The parcel's note, and its whole record as text; null for none.</summary>
    public (string Note, string Text)? Shown(long id) =>
        _parcels.Peek(id) is { } parcel ? (parcel.note, RecordJson.Write(parcel)) : null;

    /// <summary>
    /// Built from the stored parcels on each call, so the delivered flag is what keeps a parcel
    /// from being offered again.
    /// </summary>
    public override IEnumerable<Duty> Duties() =>
        _parcels.Where(parcel => !parcel.delivered).Select(parcel => new Duty(parcel.arriveAt, () => Deliver(parcel)));

    public override IEnumerable<object> Records(Player player) =>
        [new DuelMessage { theirs = new() { id = 9 } }, new AllianceView { id = 4 }];

    public override bool LaysOverMaps => true;

    public override void FillWorld(Player player, WorldMessage world) =>
        world.incoming.AddRange(
            _parcels
                .Where(parcel => parcel.to == player.Id && !parcel.delivered)
                .Select(parcel => new IncomingRaid { arriveAt = parcel.arriveAt })
        );

    public override void OnScored(Player player, ScoreEntry deed) => _deeds[player.Id].sources.Add(deed.source);

    public override void OnTick(Player player) => Ticked?.Invoke(player);

    /// <summary>
    /// The message's fields are borrowed: target is the receiver, id the delay added to Now, and
    /// text both the note and the choice of outcome.
    /// </summary>
    private OpResult PostParcel(Player sender, ClientMessage ask)
    {
        // Incremented before use, so the first parcel has id 1.
        var id = ++_ledger.Value.lastId;
        _parcels[id] = new Parcel
        {
            to = ask.target,
            arriveAt = Now + ask.id,
            note = ask.text,
        };
        sender.Send(new RankMessage());
        sender.Order(
            new GameCommand
            {
                kind = CommandKind.AllianceDonate,
                bundle = new() { credits = Credits },
            }
        );
        sender.Score(ScoreSource.Donate, 1);
        // Chosen last on purpose: by the time "refuse" or "throw" takes effect, the parcel,
        // message, order and score have all been made, so a test can see what becomes of them.
        return ask.text switch
        {
            "refuse" => OpResult.Refused("no"),
            "throw" => throw new InvalidOperationException("The parcel burst."),
            _ => OpResult.Made(id),
        };
    }

    private void Deliver(Parcel parcel)
    {
        // Throws before anything is changed, so a parcel to an unknown player stays undelivered.
        var receiver = Realm.Find(parcel.to) ?? throw new InvalidOperationException("Nobody lives there.");
        // Runs ahead of the writes below, so a callback that throws leaves ledger and parcel
        // untouched.
        Delivering?.Invoke();
        // Read before the order is given, so that it tells how the delivery found the receiver.
        _ledger.Value.foundOut.Add(receiver.IsAwake);
        receiver.Order(
            new GameCommand
            {
                kind = CommandKind.EventReward,
                bundle = new() { credits = Credits },
            }
        );
        parcel.delivered = true;
        _ledger.Value.deliveredAt.Add(Now);
    }

    public sealed class Deeds
    {
        public List<ScoreSource> sources = [];
    }

    private sealed class Parcel
    {
        public long to;
        public long arriveAt;
        public bool delivered;
        public string note = "";
    }

    private sealed class Ledger
    {
        public int lastId;
        public List<long> deliveredAt = [];
        public List<bool> foundOut = [];
    }
}
