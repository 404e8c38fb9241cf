namespace Zarvikon.Server;

/// <summary>The land of all beacons and holds together, and the income that it pays every member on the hour.</summary>
public sealed partial class Territory(Realm realm) : AllianceFamily(realm)
{
    private readonly Document<Payroll> _payroll = realm.Document<Payroll>("land_income");
    private readonly LandIncomes _landIncomes = new();

    public List<BeaconInfo> Land => [.. Realm.Families<Objectives>().SelectMany(objectives => objectives.Land)];

    /// <summary>The same, for reading only; see <see cref="Objectives.ShownLand"/>.</summary>
    public List<BeaconInfo> ShownLand =>
        [.. Realm.Families<Objectives>().SelectMany(objectives => objectives.ShownLand)];

    private long Period => Math.Max(1, Rules.territoryEverySeconds);

    /// <summary>Nothing is due for the hours in which nobody had any land.</summary>
    public override IEnumerable<Duty> Duties()
    {
        var since = ShownLand
            .Select(land => land.readyAt)
            .Concat(Realm.Family<Holds>().Held.Select(hold => hold.since));
        if (since.Min(at => (long?)at) is { } first)
            yield return new Duty((Math.Max(first, _payroll.Value.paidAt) / Period + 1) * Period, Pay);
        if (IsReaching)
            yield return new Duty(_payroll.Peeked!.reachAt, ReachOn, IsLocal: true);
    }

    public override void FillSharedWorld(WorldMessage world) => world.beacons = ShownLand;

    public override void FillView(Alliance alliance, AllianceView view)
    {
        var land = ShownLand;
        view.beacons = land.FindAll(each => each.allianceId == alliance.id);
        view.landIncome = IncomeOf(alliance, land);
    }

    /// <summary>The income is paid as a gift, which grows with the member's core.</summary>
    public override void FillOwnView(Seat seat, AllianceView view) =>
        view.landIncome = BaseEconomy.ScaleReward(view.landIncome, seat.Player.Digest.coreLevel);

    /// <summary>
    /// Every alliance's land looked at once for all, as a world has hundreds of alliances. In plain loops: the generic
    /// code that queries over pairs of values would make, first run an hour or more into the play, would be compiled
    /// there, on the writer.
    /// </summary>
    private void Pay()
    {
        _payroll.Value.paidAt = Now;
        var land = _landIncomes.OfAll(Rules, Realm.SharedMap, ShownLand, Now);
        Dictionary<int, List<HoldInfo>> held = [];
        foreach (var hold in Realm.Family<Holds>().Held)
        {
            if (!held.TryGetValue(hold.allianceId, out var holds))
                held[hold.allianceId] = holds = [];
            holds.Add(hold);
        }
        List<Alliance> paid = [];
        List<ResourceBundle> incomes = [];
        foreach (var alliance in Alliances.Shown)
        {
            var income = land.GetValueOrDefault(alliance.id) + IncomeOf(held.GetValueOrDefault(alliance.id) ?? []);
            if (income.IsZero)
                continue;
            paid.Add(alliance);
            incomes.Add(income);
        }
        Owe(paid, incomes);
    }

    private ResourceBundle IncomeOf(Alliance alliance, List<BeaconInfo> land) =>
        _landIncomes.Of(Rules, Realm.SharedMap, land, alliance.id, Now)
        + IncomeOf(Realm.Family<Holds>().Held.Where(hold => hold.allianceId == alliance.id));

    /// <summary>What an alliance's holds pay it every period.</summary>
    private ResourceBundle IncomeOf(IEnumerable<HoldInfo> holds)
    {
        ResourceBundle hourly = default;
        foreach (var hold in holds)
            hourly += Rules.holds.Spec(hold.kind)?.income ?? default;
        return hourly.Scale((double)Period / GameDay.HourSeconds);
    }
}
