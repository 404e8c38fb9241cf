namespace Zarvikon.Core;

/// <summary>The radar's open tasks. They come from the world's hash, so client and server see the same ones.</summary>
public sealed partial class RadarState(WorldService world, BaseEconomy economy)
{
    /// <summary>"RADA" in ASCII.</summary>
    private const int SpawnKey = 0x52414441;

    private readonly List<RadarTask> _tasks = [];
    private int _counter;

    /// <summary>The core level at the last send: the odds must not depend on when a tick happens to come.</summary>
    private int _level;

    public event Action? Changed;

    public IReadOnlyList<RadarTask> Tasks => _tasks;
    public int Count => _tasks.Count;
    public bool IsFull => Count >= RadarRules.Capacity;

    /// <summary>When the next task comes; 0 while the clock stands.</summary>
    public long NextAt { get; private set; }

    public RadarTask? Find(int id) => _tasks.Find(task => task.id == id);

    /// <summary>Catches up one task for each period missed; a period that finds the radar full stops the clock.</summary>
    public void Tick(long now)
    {
        var before = Count;
        while (NextAt > 0 && now >= NextAt)
        {
            if (IsFull)
            {
                NextAt = 0;
                break;
            }
            Spawn();
            NextAt += RadarRules.EverySeconds;
        }
        if (Count > before)
            Changed?.Invoke();
    }

    /// <summary>Sends a squad to a task, fixing its rewards there and then. Heroes go only to a nest.</summary>
    public EconomyResult Send(int id, IEnumerable<UnitStack?>? units, long now, bool withCores, out March? march)
    {
        march = null;
        if (Find(id) is not { } task)
            return EconomyResult.NotFound;

        var result = world.Send(
            SiteOf(task),
            MarchKind.Radar,
            units,
            now,
            out march,
            withCores && task.kind == RadarKind.Nest
        );
        if (march is null)
            return result;

        _level = economy.CoreLevel;
        Entrust(march, task);
        _tasks.Remove(task);
        if (NextAt == 0)
            NextAt = now + RadarRules.EverySeconds;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>Takes back the task of a march recalled on its way out, even when the radar has filled meanwhile.</summary>
    public void Returned(March march)
    {
        if (Find(march.radarTask) is not null)
            return;
        _tasks.Add(
            new RadarTask
            {
                id = march.radarTask,
                kind = march.radarKind,
                rarity = march.radarRarity,
            }
        );
        _tasks.Sort((a, b) => a.id.CompareTo(b.id));
        Changed?.Invoke();
    }

    /// <summary>A radar that has never made a task starts full, with its clock standing.</summary>
    public void Load(RadarSave? save, int coreLevel)
    {
        save ??= new RadarSave();
        _counter = save.counter;
        _level = save.level > 0 ? save.level : Math.Max(1, coreLevel);
        NextAt = save.nextAt;
        _tasks.Clear();
        _tasks.AddRange(save.tasks.Present().Select(task => task.Copy()));

        if (_counter != 0 || !world.HasMap)
            return;
        while (!IsFull)
            Spawn();
    }

    public RadarSave ToSave() =>
        new()
        {
            tasks = _tasks.ConvertAll(task => task.Copy()),
            counter = _counter,
            nextAt = NextAt,
            level = _level,
        };

    private void Spawn()
    {
        var hash = WorldMap.Hash(world.Seed, ++_counter, SpawnKey);
        var rarity = RadarRules.Roll((int)((hash >> 8) % RadarRules.OddsTotal), _level);
        _tasks.Add(
            new RadarTask
            {
                id = _counter,
                kind = (RadarKind)(hash & 3),
                rarity = rarity,
            }
        );
    }

    private void Entrust(March march, RadarTask task)
    {
        march.radarTask = task.id;
        march.radarKind = task.kind;
        march.radarRarity = task.rarity;
        march.radarCargo = RadarRules.Resources(task.kind, task.rarity, RadarRules.Hour(economy));
        march.radarSignals = RadarRules.Signals(task.kind, task.rarity);
        march.xp = RadarRules.Xp(task.kind, task.rarity, _level);
        march.items = RadarRules.Items(task.kind, task.rarity);
    }
}
