/*
 * Runs a research from its start to its new level. TryStart repeats Check, pays and sets the end
 * time; Tick, CutTimer and TryFinishNow each lead to Complete once the research is over. No clock
 * runs here: callers pass the time in, and a research that has ended stays active until one of
 * these methods is called. Complete raises the level and tells listeners and the economy.
 */
namespace Zarvikon.Core;

// The one research that can run at a time.
public sealed partial class ResearchLab
{
    /// <summary>A node has reached a new level.</summary>
    public event Action<ResearchNode, int>? Completed;

    /// <summary>
    /// This id decides whether a research is running; the start and end times have meaning only
    /// alongside it.
    /// </summary>
    public string ActiveId { get; private set; } = "";
    public long ActiveStart { get; private set; }
    public long ActiveEnd { get; private set; }
    public bool IsResearching => ActiveId.Length > 0;
    public ResearchNode? Active => Rules.Get(ActiveId);

    public bool IsWorking(PlacedBuilding? building) => IsResearching && building?.typeId == Rules.LabTypeId;

    /// <summary>
    /// Adds the lab's own speed bonus to the one from Extra, which counts as 0 when absent.
    /// TryStart stores the resulting end time, so a bonus gained later does not shorten a research
    /// already running. An unknown node or level gives 0.
    /// </summary>
    public long Seconds(ResearchNode? node, int level) =>
        node?.Level(level) is { } spec
            ? Countdown.WithSpeed(spec.Seconds, Bonus(Stat.ResearchSpeed) + (Extra?.Bonus(Stat.ResearchSpeed) ?? 0))
            : 0;

    /// <summary>Whether a node's next level can start.</summary>
    public EconomyResult Check(string? id)
    {
        // The first failing test decides the answer, so lasting obstacles are reported before
        // passing ones such as a busy lab or a lack of resources.
        if (Rules.Get(id) is not { } node)
            return EconomyResult.NotFound;
        if (Lab is not { level: > 0 } lab)
            return EconomyResult.NoLab;
        if (!IsBranchOpen(node.Branch))
            return EconomyResult.BranchLocked;

        // Levels are asked for one ahead: a node at level 3 is checked against level 4, and no
        // entry for that level means it is finished.
        var next = Level(id) + 1;
        if (node.Level(next) is not { } spec)
            return EconomyResult.MaxLevel;
        if (MissingRequirements(node).Count > 0)
            return EconomyResult.RequirementMissing;
        if (lab.level < node.LabLevelFor(next))
            return EconomyResult.LabLevelLow;
        // Working means a research is already running; Busy, below, means the lab building itself
        // is occupied.
        if (IsResearching)
            return EconomyResult.Working;
        if (lab.IsBusy)
            return EconomyResult.Busy;
        if (!_economy.Wallet.Covers(spec.Cost))
            return EconomyResult.NotEnoughResources;
        return MedalsHeld < spec.Medals ? EconomyResult.NotEnoughItems : EconomyResult.Ok;
    }

    public EconomyResult TryStart(string id, long now)
    {
        var check = Check(id);
        if (check != EconomyResult.Ok)
            return check;

        // Check has just found both the node and its next level, so neither lookup can return null
        // here.
        var node = Rules.Get(id)!;
        var next = Level(id) + 1;
        var spec = node.Level(next)!;
        _economy.Pay(spec.Cost);
        Medals?.Take(ItemRules.DuelMedal, spec.Medals);
        SetActive(id, now, now + Seconds(node, next));
        NotifyChanged();
        // A research that takes 0 seconds completes within this call, after listeners have heard
        // that it started.
        Tick(now);
        return EconomyResult.Ok;
    }

    public long Remaining(long now) => IsResearching ? Countdown.Remaining(ActiveEnd, now) : 0;

    public double Progress(long now) => IsResearching ? Countdown.Progress(ActiveStart, ActiveEnd, now) : 0;

    public long FinishCost(long now) => _economy.FinishCostFor(Remaining(now));

    public EconomyResult TryFinishNow(long now)
    {
        if (!IsResearching)
            return EconomyResult.NotBusy;
        // Paying comes first, so a refusal leaves the timer running. The price rests on the same
        // time left as FinishCost, so both agree for the same moment.
        if (!_economy.TryPayToFinish(Remaining(now)))
            return EconomyResult.NotEnoughCredits;

        // Completes at the present moment, not at the planned end, which may still lie ahead.
        Complete(now);
        return EconomyResult.Ok;
    }

    public EconomyResult CutTimer(long seconds, long now)
    {
        if (!IsResearching)
            return EconomyResult.NotBusy;

        // Only the end moves; the start stays, so Progress jumps forward.
        ActiveEnd = Countdown.Cut(ActiveEnd, seconds, now);
        // Completes the research at once if the cut has brought its end to now or earlier.
        Tick(now);
        return EconomyResult.Ok;
    }

    /// <summary>Completes a research that has ended, at its own end, and says whether there was one.</summary>
    public bool Tick(long now)
    {
        if (!IsResearching || now < ActiveEnd)
            return false;
        // A late call does not shift the moment of completion: a research that ended at 1000 and
        // is ticked at 5000 still completes as of 1000.
        Complete(ActiveEnd);
        return true;
    }

    private void Complete(long at)
    {
        // Read before the clearing, because Active looks the node up by the id that is about to
        // go.
        var node = Active;
        // Cleared before Completed is raised, so a listener finds the lab idle. An id without a
        // node in the rules is cleared too, with no level gained.
        ClearActive();
        if (node is not null)
        {
            // A production research counts only from the moment it is done.
            _economy.BankAll(at);
            // The level must be stored before Recompute and the event, which both follow from it.
            _levels[node.Id] = Level(node.Id) + 1;
            Recompute();
            Completed?.Invoke(node, Level(node.Id));
        }
        NotifyChanged();
    }

    private void SetActive(string id, long start, long end) => (ActiveId, ActiveStart, ActiveEnd) = (id, start, end);

    private void ClearActive() => SetActive("", 0, 0);

    /// <summary>
    /// The economy is told as well, so a change in research also reaches those who listen only
    /// there.
    /// </summary>
    private void NotifyChanged()
    {
        Changed?.Invoke();
        _economy.NotifyChanged(Lab);
    }
}
