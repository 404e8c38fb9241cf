namespace Zarvikon.Server.Tests;

public sealed class CrowdWatchTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly List<string> _wrong = [];
    private int _checked;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Those_who_may_be_behind_are_found_as_a_walk_of_the_world_finds_them_through_every_change_of_hands()
    {
        WatchEveryWrite();
        var leader = _server.Join(GamePlan.Late);
        var member = _server.Join(GamePlan.Mid);
        var alliance = leader.Op(AllianceRequests.Founding("The Watch", "WCH"));
        Assert.True(alliance.ok, alliance.reason);
        Assert.True(member.Op(new ClientMessage { op = AllianceOps.Join, id = alliance.id }).ok);
        var building = member.Session.State.Buildings.First(each => member.Do(GameCommand.Upgrade(each.id)).Ok);
        var idle = _server.Join(GamePlan.Early);
        var signedUp = _server.SignUp(GamePlan.Late);
        var leaving = _server.Join(GamePlan.Early);
        member.Disconnect();
        idle.Disconnect();

        // Put away, then taken out again by a timer that runs out, with a day's duties in between.
        _server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        Assert.False(_server.Read(realm => realm.Find(member.Id)!.IsAwake));
        _server.PassTo(building.timerEnd + 1);
        Assert.True(_server.Read(realm => realm.Find(member.Id)!.IsAwake));
        for (var hour = 0; hour < 26; hour++)
            _server.Pass(TimeSpan.FromHours(1));

        // A player who returns, one who is gone, one who has just come, and a command that is refused.
        idle.Connect();
        _server.Do(realm => realm.RemovePlayer(realm.Find(leaving.Id)!));
        var late = _server.Join(GamePlan.Mid);
        late.Session.State.Buildings.First(each => late.Do(GameCommand.Upgrade(each.id)).Ok);
        Assert.False(leader.Op(new ClientMessage { op = AllianceOps.Join, id = alliance.id }).ok);
        late.Disconnect();
        _server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));

        // A server that was down for two days catches up behind the players, as the walk would have it.
        _server.Restart(TimeSpan.FromDays(2));
        WatchEveryWrite();
        for (var hour = 0; hour < 30; hour++)
            _server.Pass(TimeSpan.FromHours(1));
        Assert.True(_server.Read(realm => realm.Find(signedUp.PlayerId) is not null));

        Assert.Empty(_wrong);
        Assert.True(_checked > 100, $"Only {_checked} writes were checked.");
    }

    /// <summary>
    /// At the end of each write, what is kept must be what walking every player finds: as of the clock, and as of the
    /// earlier times that duties ask about, on either side of each timer that has run out, then as of the clock again.
    /// </summary>
    private void WatchEveryWrite() =>
        _server.Read(realm =>
            realm.AfterEachWrite = () =>
            {
                _checked++;
                var timers = realm
                    .Players.Select(player => player.FirstTimerAway)
                    .Where(due => due > 0 && due <= realm.Now);
                long[] times =
                [
                    realm.Now,
                    realm.Now - GameDay.HourSeconds,
                    .. timers.SelectMany(due => (long[])[due - 1, due]),
                    realm.Now,
                ];
                foreach (var at in times)
                {
                    var walked = realm
                        .Players.Where(player =>
                            player.IsAwake || player.FirstTimerAway is > 0 and var due && due <= at
                        )
                        .Select(player => player.Id);
                    var kept = realm.MayBeBehind(at).Select(player => player.Id);
                    if (!walked.SequenceEqual(kept))
                        _wrong.Add(
                            $"As of {at}, walked [{string.Join(", ", walked)}] but kept [{string.Join(", ", kept)}]"
                        );
                }
            }
        );
}
