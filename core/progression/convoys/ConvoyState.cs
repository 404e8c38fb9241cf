namespace Zarvikon.Core;

/// <summary>The player's convoys and the day's count of sends and raids.</summary>
public sealed partial class ConvoyState
{
    private readonly List<Convoy> _convoys = [];
    private DailyCount _sends;
    private DailyCount _raids;
    private int _sentEver;

    public event Action? Changed;

    /// <summary>In the order they were sent.</summary>
    public IReadOnlyList<Convoy> All => _convoys;
    public int RaidsWon { get; private set; }

    public int SendsLeft(long now) => _sends.Left(ConvoyRules.DailySends, now);

    public int RaidsLeft(long now) => _raids.Left(ConvoyRules.DailyRaids, now);

    /// <summary>How many convoys are back and unclaimed.</summary>
    public int Waiting(long now) => _convoys.Count(convoy => convoy.Back(now));

    public Convoy? Find(int id) => _convoys.Find(convoy => convoy.id == id);

    public void Load(BaseLayout? layout)
    {
        var save = layout?.convoy ?? new ConvoySave();
        _sends = new DailyCount(save.day, save.sent);
        _raids = new DailyCount(save.raidDay, save.raids);
        _sentEver = save.next;
        RaidsWon = save.raidsWon;
        _convoys.Clear();
        _convoys.AddRange(save.list.Present());
    }

    /// <summary>The layout shares its convoys with this state until it is serialised.</summary>
    public void WriteTo(BaseLayout layout) =>
        layout.convoy = new ConvoySave
        {
            day = _sends.Day,
            sent = _sends.Count,
            raidDay = _raids.Day,
            raids = _raids.Count,
            next = _sentEver,
            raidsWon = RaidsWon,
            list = [.. _convoys],
        };
}
