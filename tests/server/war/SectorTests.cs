/*
 * Gives each test its own server and a vocabulary of moves on it. Most helpers act through a
 * TestClient and assert that the server agreed, so a test that expects a refusal has to call the
 * client's Op or Do itself. Order, Shield and FreeBlockNear go straight to the realm instead.
 * Views and logs are read from the last message of their type that a client received.
 */
namespace Zarvikon.Server.Tests;

/// <summary>A server, and the moves that players make on it in the tests of raids and alliances.</summary>
public abstract class SectorTests : IDisposable
{
    /// <summary>The seconds that a rally gathers for.</summary>
    protected const int ShortWait = 60;

    /// <summary>A base with turrets and a few robots, which a small army beats.</summary>
    protected static readonly GamePlan Weak = GamePlan.Early with { RobotsPerStack = 10 };
    protected static readonly GamePlan Strong = GamePlan.Mid;

    /// <summary>
    /// The rules go through text: the pack is parsed, changed in place by the test's balance and
    /// written back, so the server loads the changed numbers as it would load its own.
    /// </summary>
    protected SectorTests(Action<RulesPack>? balance = null) =>
        Server = new TestServer(settings =>
        {
            var pack = RecordJson.Read<RulesPack>(settings.RulesText);
            balance?.Invoke(pack);
            return settings with
            {
                RulesText = RecordJson.Write(pack),
                Families = [.. settings.Families, typeof(Chronicle)],
            };
        });

    protected TestServer Server { get; }
    /// <summary>
    /// Read from the server's realm, so expectations built on it follow a test's own balance.
    /// </summary>
    protected AllianceRules Rules => Server.Realm.Pack.alliance;

    /// <summary>What the other families have been told, oldest first.</summary>
    protected List<string> Told => Server.Read(realm => realm.Family<Chronicle>().Lines.ToList());

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static AllianceView View(TestClient player) => player.Last<AllianceView>();

    protected static int BaseOf(TestClient player) => WorldMap.RivalSiteId(player.Id);

    /// <summary>
    /// The id and target mean different things to different operations: Join takes an alliance's
    /// id, while RallyStart takes the seconds to gather.
    /// </summary>
    protected static ClientMessage Ask(string op, int id = 0, long target = 0, int rank = 0) =>
        new()
        {
            op = op,
            id = id,
            target = target,
            rank = rank,
        };

    protected static ClientMessage AskAt(string op, (int X, int Y) block) =>
        new()
        {
            op = op,
            x = block.X,
            y = block.Y,
        };

    /// <returns>The id of what the operation made.</returns>
    protected static int Granted(TestClient player, ClientMessage ask)
    {
        var answer = player.Op(ask);
        Assert.True(answer.ok, $"{ask.op} was refused: {answer.reason}");
        return answer.id;
    }

    protected static int Granted(TestClient player, string op, int id = 0, long target = 0, int rank = 0) =>
        Granted(player, Ask(op, id, target, rank));

    /// <returns>The alliance's id.</returns>
    protected static int Found(string tag, TestClient leader, params TestClient[] members)
    {
        // Founding comes first because the members need the new alliance's id to join, and each of
        // them must be let in at once.
        var id = Granted(leader, AllianceRequests.Founding($"The {tag}", tag));
        foreach (var member in members)
            Granted(member, AllianceOps.Join, id);
        return id;
    }

    /// <summary>Newest first.</summary>
    protected static List<AllianceLogEntry> LogOf(TestClient member)
    {
        // Asking first makes the server send a fresh log; Last alone would give whatever log came
        // before.
        Granted(member, AllianceOps.Log);
        return member.Last<AllianceLog>().entries;
    }

    /// <summary>Sends a share of the robots at home.</summary>
    protected static March Send(TestClient player, MarchKind kind, int siteId, double share = 1, int rallyId = 0)
    {
        var command = GameCommand.Send(siteId, kind, player.Session.World.Pick(share, include: null));
        // A march names its rally in the command's count field; 0 is for a march without one.
        command.count = rallyId;
        var outcome = player.Do(command);
        Assert.Equal(EconomyResult.Ok, outcome.Result);
        return outcome.March!;
    }

    protected static (int X, int Y) BlockOf(TestClient player)
    {
        var map = player.Session.World.Map;
        // Whole-number division turns a cell into its block: with blocks of 10 cells, cell 37 lies
        // in block 3.
        return (map.BaseX / map.Rules.BlockSize, map.BaseY / map.Rules.BlockSize);
    }

    /// <summary>The blocks round one, the nearest first.</summary>
    protected static IEnumerable<(int X, int Y)> Around((int X, int Y) block) =>
        from dx in Enumerable.Range(-12, 25)
        from dy in Enumerable.Range(-12, 25)
        orderby dx * dx + dy * dy
        select (block.X + dx, block.Y + dy);

    /// <summary>A player without the beginner's shield.</summary>
    protected TestClient Join(GamePlan plan, Action<BaseLayout>? adjust = null) =>
        Server.Join(
            plan,
            layout =>
            {
                // Cleared before the test's own adjustment runs, so that a test can still set a
                // shield.
                layout.shieldUntil = 0;
                adjust?.Invoke(layout);
            }
        );

    protected void Order(TestClient player, GameCommand order) =>
        Server.Do(realm => Assert.True(realm.Find(player.Id)!.Order(order).Ok));

    protected void Shield(TestClient player) =>
        Order(player, new GameCommand { kind = CommandKind.EventReward, seconds = GameDay.Seconds });

    /// <summary>
    /// Tries up to 625 blocks, at most 12 away on either axis, and takes the nearest one to which
    /// CheckSpot has no objection. First throws if there is none.
    /// </summary>
    protected (int X, int Y) FreeBlockNear(TestClient player) =>
        Server.Read(realm =>
            Around(BlockOf(player))
                .First(block =>
                    Relocation.CheckSpot(
                        realm.SharedMap,
                        realm.Bases(),
                        null,
                        player.Id,
                        0,
                        block.X,
                        block.Y,
                        realm.Now
                    )
                        is null
                )
        );

    protected March LaunchRally(TestClient leader, int siteId, double share)
    {
        // ShortWait goes in as the id, and the target site as a negative number.
        var id = Granted(leader, AllianceOps.RallyStart, ShortWait, -siteId);
        var march = Send(leader, MarchKind.Rally, WorldMap.OwnBaseId, share, id);
        // The whole gathering time passes in here, so the caller has no chance to add other
        // members' marches to the rally.
        Server.Pass(TimeSpan.FromSeconds(ShortWait));
        return march;
    }
}
