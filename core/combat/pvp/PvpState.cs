namespace Zarvikon.Core;

/// <summary>The player's standing towards other players: shields, recent attacks and today's raid losses.</summary>
public sealed class PvpState(BaseEconomy economy, PvpRules? rules)
{
    private readonly List<AttackMark> _attacks = [];

    public event Action? Changed;

    public PvpRules Rules { get; } = rules ?? new PvpRules();

    /// <summary>The end of the beginner shield, which also stops counting once the core has outgrown it.</summary>
    public long ShieldUntil { get; private set; }

    /// <summary>The end of the shield that items and rewards grant.</summary>
    public long PeaceUntil { get; private set; }

    /// <summary>The UTC day that <see cref="LootLost"/> counts.</summary>
    public long LootDay { get; private set; }

    public ResourceBundle LootLost { get; private set; }

    /// <summary>The player's own attacks, oldest first.</summary>
    public IReadOnlyList<AttackMark> Attacks => _attacks;

    /// <summary>The UTC day number of a time.</summary>
    public static long Day(long now) => GameDay.Of(now);

    public bool HasBeginnerShield(long now) => now < ShieldUntil && economy.CoreLevel < Rules.shieldEndsAtCoreLevel;

    public bool IsShielded(long now) => HasBeginnerShield(now) || now < PeaceUntil;

    /// <summary>The end of the shield as other players see it; 0 without one.</summary>
    public long PublicShield(long now) =>
        Math.Max(HasBeginnerShield(now) ? ShieldUntil : 0, now < PeaceUntil ? PeaceUntil : 0);

    /// <summary>Lengthens the peace; it is never shortened.</summary>
    public void GrantPeace(long until) => SetShields(ShieldUntil, Math.Max(PeaceUntil, until));

    public void DropBeginnerShield() => SetShields(0, PeaceUntil);

    public void DropShield() => SetShields(0, 0);

    public int AttacksOn(long target, long now) => RecentAttacksOn(target, now).Count(mark => mark.at <= now);

    public bool AttackLimitReached(long target, long now) =>
        Rules.attacksPerTarget > 0 && AttacksOn(target, now) >= Rules.attacksPerTarget;

    /// <summary>When the oldest counted attack leaves the window; 0 while the target may be attacked.</summary>
    public long NextAttackAt(long target, long now) =>
        AttackLimitReached(target, now)
            ? RecentAttacksOn(target, now).Min(mark => mark.at) + Rules.attackWindowSeconds
            : 0;

    public void RecordAttack(long target, long now)
    {
        _attacks.RemoveAll(mark => !IsRecent(mark, now));
        _attacks.Add(new AttackMark { target = target, at = now });
        Changed?.Invoke();
    }

    /// <summary>What raids may still take today.</summary>
    public ResourceBundle LossRoom(long now)
    {
        var lost = LostToday(now);
        var caps = economy.Caps;
        ResourceBundle room = default;
        foreach (var resource in PvpRules.Lootable)
            room[resource] = Math.Max(0, (long)Math.Floor(Rules.dailyLossShare * caps[resource]) - lost[resource]);
        return room;
    }

    public void RecordLoss(ResourceBundle lost, long now)
    {
        var total = LostToday(now);
        foreach (var resource in ResourceBundle.Types)
            total[resource] = Saturating.Add(total[resource], lost[resource]);
        LootLost = total;
        LootDay = Day(now);
        Changed?.Invoke();
    }

    public void Load(BaseLayout? layout)
    {
        ShieldUntil = layout?.shieldUntil ?? 0;
        PeaceUntil = layout?.peaceUntil ?? 0;
        LootDay = layout?.lootDay ?? 0;
        LootLost = layout?.lootLost ?? default;
        _attacks.Clear();
        _attacks.AddRange(Copies(layout?.attacks));
    }

    public void WriteTo(BaseLayout layout)
    {
        layout.shieldUntil = ShieldUntil;
        layout.peaceUntil = PeaceUntil;
        layout.lootDay = LootDay;
        layout.lootLost = LootLost;
        layout.attacks = _attacks.ConvertAll(Copy);
    }

    private static IEnumerable<AttackMark> Copies(IEnumerable<AttackMark?>? marks) => marks.Present().Select(Copy);

    private static AttackMark Copy(AttackMark mark) => new() { target = mark.target, at = mark.at };

    private bool IsRecent(AttackMark mark, long now) => mark.at > now - Rules.attackWindowSeconds;

    private IEnumerable<AttackMark> RecentAttacksOn(long target, long now) =>
        _attacks.Where(mark => mark.target == target && IsRecent(mark, now));

    private ResourceBundle LostToday(long now) => Day(now) == LootDay ? LootLost : default;

    private void SetShields(long shieldUntil, long peaceUntil)
    {
        if (shieldUntil == ShieldUntil && peaceUntil == PeaceUntil)
            return;

        ShieldUntil = shieldUntil;
        PeaceUntil = peaceUntil;
        Changed?.Invoke();
    }
}
