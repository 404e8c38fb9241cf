/*
 * Plays 600 random moves by six clients in two alliances, then checks what is left standing. Each
 * step picks a client: one that is online acts through Act, which falls back to Operate for
 * alliance business, and one that is offline reconnects. Refused moves do not fail the run,
 * because the dice can ask for the impossible. The random choices share one seeded Random, so
 * adding, removing or reordering a draw changes the rest of the war.
 */
using static Zarvikon.Core.AllianceOps;

namespace Zarvikon.Server.Tests;

/// <summary>The harness throws on any logged error and on any game that differs from the server's.</summary>
public sealed class RandomWarTests : SectorTests
{
    private const int Steps = 600;

    // csharpier-ignore
    private static readonly string[] Operations =
    [
        AllianceOps.Join, AllianceOps.Join, AllianceOps.Join, Leave, Kick, Lead, Rank, HelpAll, Donate, Buy,
        RallyStart, RallyStart, RallyStart, RallyCancel, PactOffer, PactAccept, PactEnd,
    ];

    private readonly Random _dice = new(1);

    [Fact]
    public void Days_of_muddled_war_keep_every_game_in_step_and_leave_no_march_waiting_for_ever()
    {
        List<TestClient> players = [.. Enumerable.Range(0, 6).Select(_ => Join(GamePlan.Late))];
        Found("AAA", players[0], players[2], players[4]);
        Found("BBB", players[1], players[3], players[5]);

        for (var step = 0; step < Steps; step++)
        {
            var player = Any(players);
            if (player.IsOnline)
                Act(player, Any(players));
            else
                player.Connect();
            // True on steps 99, 199 and so on to 599, which makes six restarts with 0 to 599
            // minutes of downtime each.
            if (step % 100 == 99)
                Server.Restart(down: TimeSpan.FromMinutes(_dice.Next(600)));
        }
        Server.Pass(TimeSpan.FromDays(1));
        players.ForEach(player => player.Connect());

        // Proves that the dice led to at least one joint raid; the assertion after it would also
        // pass with no marches left.
        Assert.Contains(players.SelectMany(player => player.All<EventMessage>()), order => order.raid?.attackers > 1);
        Assert.All(
            players.SelectMany(player => player.Session.World.Marches, (player, march) => (player, march)),
            left =>
            {
                Assert.Equal(MarchState.Stationed, left.march.state);
                Assert.True(left.player.Session.World.Map.IsAlly(left.player.Session.World.Map.Get(left.march.siteId)));
            }
        );
    }

    private void Act(TestClient player, TestClient other)
    {
        var world = player.Session.World;
        var squad = world.Pick(0.02, include: null);
        // A roll whose guard fails goes to Operate: with no marches and no rally in view, that is
        // 7 rolls of 12 (3 and 6 to 11).
        switch (_dice.Next(12))
        {
            case 0:
                player.Disconnect();
                break;
            case 1 or 2:
                Server.Pass(TimeSpan.FromSeconds(_dice.Next(300)));
                break;
            case 3 when world.Marches.Count > 0:
                player.Do(GameCommand.Recall(Any(world.Marches).id));
                break;
            case 4 or 5:
                player.Do(
                    GameCommand.Send(
                        BaseOf(other),
                        Any([MarchKind.Attack, MarchKind.Scout, MarchKind.Reinforce]),
                        squad
                    )
                );
                break;
            case 6 or 7 or 8 when View(player).rallies is [var rally, ..]:
                player.Do(GameCommand.Rally(WorldMap.RivalSiteId(rally.leaderId), rally.id, squad, withCores: false));
                break;
            default:
                Operate(player, other, squad);
                break;
        }
    }

    private void Operate(TestClient player, TestClient other, List<UnitStack> squad)
    {
        var op = Any(Operations);
        // The id's meaning hangs on the operation: a rally's gathering time in seconds, the first
        // rally or pact in view (0 if there is none), or the other player's alliance.
        var id = op switch
        {
            RallyStart => 600,
            RallyCancel => View(player).rallies.FirstOrDefault()?.id ?? 0,
            PactAccept or PactEnd => View(player).pacts.FirstOrDefault()?.id ?? 0,
            _ => View(other).id,
        };
        var answer = player.Op(Ask(op, id, op == Donate ? 0 : other.Id, rank: _dice.Next(6)));
        // The leader's own squad joins by a march to the leader's base that carries the new
        // rally's id.
        if (op == RallyStart && answer.ok)
            player.Do(GameCommand.Rally(WorldMap.OwnBaseId, answer.id, squad, withCores: true));
    }

    /// <summary>
    /// Throws on an empty list, so Act checks that there are marches before it picks one to recall.
    /// </summary>
    private T Any<T>(IReadOnlyList<T> choices) => choices[_dice.Next(choices.Count)];
}
