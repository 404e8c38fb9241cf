namespace Zarvikon.Game;

/// <summary>How the player makes up a squad. It carries over from one target to the next.</summary>
internal sealed class SquadChoice(WorldService world)
{
    public const int ShareStep = 10;
    public const int WholeShare = 100;

    /// <summary>Per cent of the robots in the base.</summary>
    public int Share { get; set; } = WholeShare;
    public HashSet<UnitClass> Excluded { get; } = [];
    public bool WithCores { get; set; } = true;
    public TargetFocus Focus { get; set; }

    /// <summary>The loss, in per cent, at which the squad turns back; 0 for never.</summary>
    public int Retreat { get; set; }

    /// <summary>The seconds that a new rally waits for allies.</summary>
    public long RallyWait { get; set; } = 300;

    public List<UnitStack> Squad() => Pick(Share);

    /// <summary>Every robot of the chosen classes that fits into a squad.</summary>
    public List<UnitStack> FullSquad() => Pick(WholeShare);

    /// <summary>Whether the squad is empty only because every class that has robots in the base is left out.</summary>
    public bool LeavesEveryRobotOut => FullSquad().Count == 0 && world.Pick(1, _ => true).Count > 0;

    public static string NoneChosen =>
        L.T("لم تختر أي روبوتات: اختر فئة واحدة على الأقل", "No robots chosen: pick at least one class");

    public void Toggle(UnitClass unitClass)
    {
        if (!Excluded.Remove(unitClass))
            Excluded.Add(unitClass);
    }

    /// <summary>Fights a battle that changes nothing; null when the site's defence is not known.</summary>
    public BattleReport? Simulate(BattleService battles, Site site, List<UnitStack> squad, ScoutIntel? intel)
    {
        if (intel is null)
            return world.Predict(site, squad, WithCores, Focus, Retreat);
        var attacker = world.Side(squad, WithCores, Focus, Retreat);
        var defender = intel.ToSide();
        world.ApplyTerrain(attacker, defender, site);
        // The server weakens an attack on a base out of supply, and the forecast is of the battle it will fight.
        attacker.DamageBonus += world.Map.SupplyEdge(site.X, site.Y);
        return battles.Simulate(attacker, defender, BattleKind.Players);
    }

    public bool Matches(MarchPresets.Preset? preset) =>
        MarchPresets.Matches(preset, Share, Excluded, WithCores, Focus, Retreat);

    public void SaveTo(MarchPresets presets, int slot) =>
        presets.Save(slot, Share, Excluded, WithCores, Focus, Retreat);

    public void Adopt(MarchPresets.Preset preset)
    {
        var (share, withCores) = (Share, WithCores);
        MarchPresets.ApplyTo(preset, Excluded, ref share, ref withCores);
        MarchPresets.PlanOf(preset, out var focus, out int retreat);
        (Share, WithCores, Focus, Retreat) = (share, withCores, focus, retreat);
    }

    private List<UnitStack> Pick(int share) =>
        world.Pick(share / (double)WholeShare, unitClass => !Excluded.Contains(unitClass));
}
