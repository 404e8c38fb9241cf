namespace Zarvikon.Server;

// A run. Its fights cost nobody a robot, so they give no orders.
public sealed partial class Invasions
{
    public override void FillWorld(Player player, WorldMessage world)
    {
        if (_plans.Find(Alliances.IdOf(player))?.Running is not { } run || !AwaitsWave(run, player))
            return;

        var wave = run.wavesDone + 1;
        world.incoming.Add(new IncomingRaid { marchId = -wave, arriveAt = run.WaveAt(Rust, wave) });
    }

    /// <summary>The list of bases shows the room that reinforcements have left.</summary>
    public override void OnCommand(Player player, GameCommand command, CommandOutcome outcome)
    {
        if (outcome.March is { kind: MarchKind.Reinforce } && _plans.Find(Alliances.IdOf(player))?.Running is not null)
            Push(Alliances.MembersOf(Alliances.Of(player)));
    }

    private bool AwaitsWave(InvasionRun run, Player player) =>
        !run.IsOver(Rust) && run.Base(player.Id) is { fallen: false };

    private void Begin(Alliance alliance)
    {
        var (plan, members) = (_plans[alliance.id], Alliances.MembersOf(alliance));
        plan.notBefore = GameDay.Start(Now) + GameDay.Seconds;
        var run = InvasionRun.Start(
            Rust,
            alliance.id,
            Now,
            members.Select(member => (member.Id, member.Digest.coreLevel))
        );
        if (run.bases.Count == 0)
            return;

        (plan.run, plan.isOver) = (run, false);
        members.ForEach(member => CloseEarlier(member, run));
        Alliances.Log(alliance, AllianceLogKinds.InvasionStart, detail: $"{run.bases.Count}");
    }

    /// <summary>
    /// The first base of the open wave that is still to be fought, in the order of the run's bases. Each is fought in a
    /// turn of its own, as a wave at every base of a hundred alliances at once would hold everybody up; the fights cost
    /// nobody a robot, so none of them changes another's.
    /// </summary>
    private Player? NextHost(InvasionRun run)
    {
        var wave = run.wavesDone + 1;
        return PlayersOf(
                run.bases.Where(target =>
                        !target.fallen && target.held + target.lost < wave && target.marks.Length < wave
                    )
                    .Select(target => target.playerId)
            )
            .FirstOrDefault();
    }

    private void FightNext(Alliance alliance)
    {
        var run = RunOf(alliance);
        if (NextHost(run) is { } host)
            Fight(run, run.wavesDone + 1, host);
    }

    /// <summary>Once the wave has been fought at every standing base.</summary>
    private void CloseWave(Alliance alliance)
    {
        var run = RunOf(alliance);
        var wave = run.wavesDone + 1;
        run.Close(wave);

        foreach (var member in Participants(alliance, run))
        {
            var entry = EntryIn(run, member);
            entry.points = Math.Max(entry.points, run.PointsOf(member.Id));
        }
    }

    private void Fight(InvasionRun run, int wave, Player host)
    {
        host.Advance();
        var garrisons = Realm.Family<Garrisons>().StationedIn(host);
        var parties = garrisons.ConvertAll(garrison => garrison.Party);
        var result = Invasion.Fight(host.Session, parties, wave, Now, Rust);
        run.Record(Rust, wave, host.Id, result.Held, result.HelperIds);

        var battle = RaidSummary.Of(result.Report);
        (battle.defenderId, battle.defenderName) = (host.Id, host.Name);
        (battle.defenders, battle.defenderIds) = (parties.Count + 1, parties.ConvertAll(party => party.PlayerId));
        var news = new InvasionWaveMessage
        {
            wave = wave,
            baseId = host.Id,
            baseName = host.Name,
            held = result.Held,
            raid = battle,
        };
        foreach (var defender in garrisons.Select(garrison => garrison.Owner).Prepend(host).Distinct())
            defender.Send(news);
    }

    private void End(Alliance alliance)
    {
        var run = RunOf(alliance);
        _plans[alliance.id].isOver = true;
        var share = run.HeldShare(Rust);
        Alliances.Log(alliance, AllianceLogKinds.InvasionEnd, detail: $"{Math.Round(share * 100)}");
        if (Rust.AllianceReward(share) is not { } reached)
            return;

        foreach (var entry in Participants(alliance, run).Select(member => EntryIn(run, member)))
        {
            // The first run of the day to end decides, so that a second alliance pays nothing more.
            if (entry.sharedTier < 0)
                entry.sharedTier = Rust.allianceRewards.IndexOf(reached);
        }
    }

    private InvasionRun RunOf(Alliance alliance) =>
        _plans[alliance.id].run ?? throw new InvalidOperationException($"Alliance {alliance.id} has no run.");

    private List<Player> Participants(Alliance alliance, InvasionRun run) =>
        Alliances.MembersOf(alliance).FindAll(member => run.TookPart(member.Id));
}
