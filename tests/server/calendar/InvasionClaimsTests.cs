using static Zarvikon.Core.RewardState;

namespace Zarvikon.Server.Tests;

/// <summary>With a run a week, so that its claims run out before the next one starts and closes them.</summary>
public sealed class InvasionClaimsTests()
    : CalendarTests(pack => pack.events.invasion.weekdays = [(int)DayOfWeek.Tuesday])
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Claims_that_run_out_close_a_few_to_a_write_and_whoever_looks_first_finds_theirs_closed_as_all_were_then(
        bool restarts
    )
    {
        // The last two go away for good, their games put away: one comes back before the duty reaches them.
        var members = Enumerable.Range(0, 6).Select(index => Join(GamePlan.Late, index < 4 ? null : NoTimers)).ToList();
        Found("AAA", members[0], [.. members.Skip(1)]);
        var leader = members[0];
        Server.PassTo(Invasion(leader).nextStart + Balance.invasion.Seconds);
        PaysOnce(leader, Invasion(leader).rewards[0].spec, Ask(InvasionOps.Claim));
        var claimUntil = Invasion(leader).claimUntil;
        Assert.True(claimUntil < Invasion(leader).nextStart);
        var owed = members.ToDictionary(member => member.Id, member => Owed(Invasion(member), claimUntil));
        Assert.All(owed.Values, letters => Assert.NotEmpty(letters));
        Assert.Equal(owed[members[1].Id].Count - 1, owed[leader.Id].Count);
        var (back, away) = (members[4], members[5]);
        back.Disconnect();
        away.Disconnect();
        // With no slice, a write closes a single entry; the family is then held back, as if the server stopped there.
        Server.Restart(adjust: settings => settings with { BeatSlice = TimeSpan.Zero });
        Server.PassTo(claimUntil - 1);
        Assert.False(IsAwake(back) || IsAwake(away));
        var isFirst = true;
        Server.Do(realm =>
            realm.TurnEnded += () =>
            {
                if (isFirst && realm.Storage.ReadDocumentIds("invasion_entry").Count < members.Count)
                    (isFirst, DayCountTests.PausedUntil(realm)[realm.Family<Invasions>()]) = (false, long.MaxValue);
            }
        );

        Server.PassTo(claimUntil);
        Server.Pass(TimeSpan.FromSeconds(5));
        Assert.Equal(members.Count - 1, Entries().Count);
        Assert.DoesNotContain(leader.Id, Entries());

        // Those still owed look at the invasion, claim, and come back: each finds theirs closed, and mailed by then.
        var (viewer, claimer) = (members[1], members[2]);
        Granted(viewer, InvasionOps.List);
        Assert.DoesNotContain(Ready, States(Invasion(viewer).rewards.Concat(Invasion(viewer).allianceRewards)));
        // A claim is refused as it would have been with the entry closed, and so is what it closed.
        Assert.Equal("locked", claimer.Op(Ask(InvasionOps.Claim, target: 0)).reason);
        Assert.Equal(owed[claimer.Id], Letters(claimer));
        back.Connect();
        Assert.Equal(owed[back.Id], Letters(back));
        Assert.Equal([members[3].Id, away.Id], Entries());

        if (restarts)
            Server.Restart(down: TimeSpan.FromMinutes(1));
        else
        {
            Server.Do(realm => DayCountTests.PausedUntil(realm).Remove(realm.Family<Invasions>()));
            Server.Pass(TimeSpan.FromMinutes(1));
        }

        Assert.Empty(Entries());
        Assert.False(IsAwake(away));
        Assert.All(members, member => Assert.Equal(owed[member.Id], Letters(member)));
    }

    /// <summary>The letters that the rewards left unclaimed bring, oldest first, as the rules give them at the end.</summary>
    private static List<(long At, string Title, string Reward)> Owed(InvasionMessage run, long claimUntil) =>
        [
            .. run
                .rewards.Concat(run.allianceRewards)
                .Where(tier => tier.state == Ready)
                .Select(tier => (claimUntil, MailTexts.UnclaimedTitle.Ar, RecordJson.Write(tier.spec!))),
        ];

    private static List<(long At, string Title, string Reward)> Letters(TestClient player)
    {
        if (!player.IsOnline)
            player.Connect();
        Granted(player, MailOps.List);
        return
        [
            .. player
                .Last<MailMessage>()
                .items.Where(letter => letter.body == MailTexts.UnclaimedBody(MailTexts.InvasionName.Ar))
                .Reverse()
                .Select(letter => (letter.at, letter.title!, RecordJson.Write(letter.reward!))),
        ];
    }

    private static void NoTimers(BaseLayout layout)
    {
        layout.buildings.ForEach(building =>
            (building.timerStart, building.timerEnd, building.trainStart, building.trainEnd) = (0, 0, 0, 0)
        );
        (layout.researchEnd, layout.repairEnd) = (0, 0);
    }

    private static InvasionMessage Invasion(TestClient player) => player.Last<InvasionMessage>();

    private bool IsAwake(TestClient player) => Server.Read(realm => realm.Find(player.Id)!.IsAwake);

    private IReadOnlyList<long> Entries() => Server.Read(realm => realm.Storage.ReadDocumentIds("invasion_entry"));
}
