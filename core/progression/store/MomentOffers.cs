namespace Zarvikon.Core;

/// <summary>The saved form of <see cref="MomentOffers"/>, kept on the device.</summary>
public sealed class MomentSave
{
    /// <summary>A <see cref="MomentKind"/>, or -1 for none.</summary>
    public int kind = MomentOffers.NoKind;
    public int detail;
    public long until;

    /// <summary>The day on which each kind last started.</summary>
    public List<long> days = [];
}

/// <summary>The one moment offer that is live. Each kind comes at most once a day.</summary>
public sealed class MomentOffers
{
    internal const int NoKind = -1;

    private readonly long[] _startedOnDay = new long[Enum.GetValues<MomentKind>().Length];
    private int _kind = NoKind;

    public event Action? Changed;

    public MomentKind Kind => (MomentKind)Math.Max(0, _kind);
    public int Detail { get; private set; }
    public long Until { get; private set; }

    public static long DayOf(long now) => GameDay.Of(now);

    public bool IsLive(long now) => _kind >= 0 && now < Until;

    public OfferSpec? Current(long now) => IsLive(now) ? MomentRules.Offer(Kind, Detail) : null;

    /// <summary>Tells of a moment; true when it started an offer.</summary>
    public bool Trigger(MomentKind kind, long now, int detail = 0)
    {
        var hasOffer = kind == MomentKind.CoreLevel ? MomentRules.CoreLevels.Contains(detail) : Enum.IsDefined(kind);
        if (!hasOffer || IsLive(now) || _startedOnDay[(int)kind] == DayOf(now))
            return false;

        _kind = (int)kind;
        _startedOnDay[_kind] = DayOf(now);
        Detail = detail;
        Until = now + MomentRules.LifeSeconds;
        Changed?.Invoke();
        return true;
    }

    /// <summary>Closes the offer; its kind still does not come back the same day.</summary>
    public void Dismiss()
    {
        if (_kind >= 0)
        {
            _kind = NoKind;
            Changed?.Invoke();
        }
    }

    public MomentSave Save() =>
        new()
        {
            kind = _kind,
            detail = Detail,
            until = Until,
            days = [.. _startedOnDay],
        };

    public void Load(MomentSave? save)
    {
        save ??= new MomentSave();
        _kind = save.kind;
        Detail = save.detail;
        Until = save.until;
        for (var kind = 0; kind < _startedOnDay.Length; kind++)
            _startedOnDay[kind] = save.days.ElementAtOrDefault(kind);
    }
}
