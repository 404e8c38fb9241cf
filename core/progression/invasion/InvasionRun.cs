namespace Zarvikon.Core;

/// <summary>
/// One alliance's invasion on the server. Whenever a wave is due, the server fights it at every standing base,
/// records each result and then closes the wave.
/// </summary>
public sealed class InvasionRun
{
    public long allianceId;

    /// <summary>The time of the first wave.</summary>
    public long startsAt;
    public int wavesDone;
    public List<InvasionBase> bases = [];
    public List<InvasionHelper> helpers = [];

    public static InvasionRun Start(
        InvasionRules rules,
        long allianceId,
        long startsAt,
        IEnumerable<(long PlayerId, int CoreLevel)>? members
    )
    {
        var targets = (members ?? [])
            .Where(member => rules.Targets(member.CoreLevel))
            .DistinctBy(member => member.PlayerId)
            .Select(member => new InvasionBase { playerId = member.PlayerId, coreLevel = member.CoreLevel });
        return new InvasionRun
        {
            allianceId = allianceId,
            startsAt = startsAt,
            bases = [.. targets],
        };
    }

    public InvasionBase? Base(long playerId) => bases.Find(target => target.playerId == playerId);

    public InvasionHelper? Helper(long playerId) => helpers.Find(helper => helper.playerId == playerId);

    public List<InvasionBase> Standing() => bases.FindAll(target => !target.fallen);

    public long WaveAt(InvasionRules rules, int wave) =>
        startsAt + (Math.Max(1, wave) - 1) * Math.Max(1, rules.waveSeconds);

    public long EndsAt(InvasionRules rules) => startsAt + rules.Seconds;

    public bool IsOver(InvasionRules rules) => wavesDone >= rules.waves;

    /// <summary>The wave to fight now; 0 when none is due.</summary>
    public int DueWave(InvasionRules rules, long now) =>
        IsOver(rules) || now < WaveAt(rules, wavesDone + 1) ? 0 : wavesDone + 1;

    /// <summary>Takes one base's result in the open wave, once; false when it is refused.</summary>
    public bool Record(InvasionRules rules, int wave, long playerId, bool held, IEnumerable<long>? helperIds)
    {
        if (Base(playerId) is not { fallen: false } target || wave != wavesDone + 1)
            return false;

        // After a missed wave the counts lag behind, and only the marks show that this one is already in.
        if (target.held + target.lost >= wave || target.marks.Length >= wave)
            return false;

        target.marks =
            target.marks.PadRight(wave - 1, InvasionBase.MissedMark)
            + (held ? InvasionBase.HeldMark : InvasionBase.LostMark);
        if (held)
        {
            target.held++;
            target.points += rules.HoldPoints(wave);
            Credit((helperIds ?? []).Except([playerId]), rules.HelpPoints(wave));
        }
        else
        {
            target.lost++;
            target.fallen = target.lost >= rules.lossesToFall;
        }

        return true;
    }

    /// <summary>Closes the open wave; any other number is ignored.</summary>
    public void Close(int wave)
    {
        if (wave == wavesDone + 1)
            wavesDone = wave;
    }

    /// <summary>Takes a member's base out of the run, as when they leave the alliance.</summary>
    public bool Remove(long playerId) => bases.RemoveAll(target => target.playerId == playerId) > 0;

    public long PointsOf(long playerId) => (Base(playerId)?.points ?? 0) + (Helper(playerId)?.points ?? 0);

    public bool TookPart(long playerId) => Base(playerId)?.held > 0 || Helper(playerId)?.waves > 0;

    /// <summary>The share of all waves at all bases, fallen ones included, that were held.</summary>
    public double HeldShare(InvasionRules rules) =>
        bases.Count == 0 || rules.waves <= 0
            ? 0
            : bases.Sum(target => target.held) / ((double)bases.Count * rules.waves);

    private void Credit(IEnumerable<long> helperIds, long points)
    {
        foreach (var id in helperIds)
        {
            if (Helper(id) is not { } helper)
            {
                helper = new InvasionHelper { playerId = id };
                helpers.Add(helper);
            }

            helper.waves++;
            helper.points += points;
        }
    }
}
