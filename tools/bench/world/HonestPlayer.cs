using System.Collections.Concurrent;
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>What was asked, when it was answered, and how long that took.</summary>
/// <param name="At">When it was asked, in Unix seconds.</param>
internal readonly record struct Answer(string Kind, double At, double Milliseconds);

/// <summary>
/// Plays as a person does: a command every few seconds, now and then a screen that asks the server for its page or a
/// change of some family's, and at times a return to the game, which says hello again.
/// </summary>
internal sealed class HonestPlayer(WorldAccount account, int seed)
{
    public const string Command = "cmd";
    public const string Hello = "hello";

    private const double SecondsBetweenCommands = 3;
    private const double SecondsBetweenOperations = 20;

    /// <summary>Of a player's returns to the game in the length of the play.</summary>
    private const double ReturnShare = 0.4;

    private static readonly string[] Lines =
    [
        "Rally at the tower in five",
        "Who needs help with research?",
        "Shields up tonight",
        "شكراً على المساعدة",
    ];

    /// <summary>
    /// Every family's operations, about as often as players open their screens or use them. Where a refusal is
    /// likely, it is the common case for a player too.
    /// </summary>
    private static readonly (double Weight, Func<Random, PlayerView, ClientMessage> Make)[] Operations =
    [
        (2, (random, _) => Op(RankOps.List, name: RankKinds.All[random.Next(RankKinds.All.Length)])),
        (2, (_, _) => Op(MailOps.List)),
        (1, (random, _) => Op(MailOps.Read, target: random.Next(1, 8))),
        (0.5, (_, _) => Op(MailOps.ClaimAll)),
        (0.3, (_, _) => Op(MailOps.DeleteRead)),
        (1, (random, _) => Op(AllianceOps.Say, channel: AllianceOps.Alliance, text: Lines[random.Next(Lines.Length)])),
        (0.3, (random, _) => Op(AllianceOps.Say, channel: AllianceOps.Sector, text: Lines[random.Next(Lines.Length)])),
        (1, (_, _) => Op(AllianceOps.List)),
        (1, (_, _) => Op(AllianceOps.Log)),
        (0.7, (random, _) => Op(AllianceOps.Donate, target: random.Next(2), id: -1)),
        (0.5, (_, _) => Op(AllianceOps.AskHelp)),
        (0.7, (_, _) => Op(AllianceOps.HelpAll)),
        (1, (_, _) => Op(ArenaOps.List)),
        (0.3, (random, view) => Op(ArenaOps.Fight, target: view.AnyRival(random))),
        (0.7, (_, _) => Op(ConvoyOps.List)),
        (0.5, (_, _) => Op(EventOps.List)),
        (0.5, (_, _) => Op(PassOps.List)),
        (0.3, (_, _) => Op(PassOps.ClaimAll)),
        (0.5, (_, _) => Op(SeasonOps.List)),
        (0.5, (_, _) => Op(DuelOps.List)),
        (0.5, (_, _) => Op(InvasionOps.List)),
        (0.5, (_, _) => Op(AllianceGoalOps.List)),
        (0.5, (_, _) => Op(PostOps.List)),
        (0.2, (random, view) => Op(AllianceOps.RallyStart, target: view.AnyRival(random), id: 0)),
        (0.1, (random, view) => Op(AllianceOps.BeaconPlace, x: view.BlockX + random.Next(-4, 5), y: view.BlockY)),
        (0.05, (random, view) => Op(AllianceOps.Relocate, x: view.BlockX + random.Next(-6, 7), y: view.BlockY + 3)),
        (0.1, (random, _) => Op(ProfileOps.Avatar, name: $"a{random.Next(8)}")),
        (0.05, (_, _) => Op(FeedbackOps.Send, text: "The map is easier to read at night now")),
    ];

    /// <summary>Commands are refused once they have been on their way for this long.</summary>
    private const double CommandGateLate = 25;

    private readonly Random _random = new(seed);
    private StateMessage? _state;
    private List<ClientMessage> _commands = [];
    private BenchClient? _client;
    private PlayerView _view = new(0, 0, []);

    public WorldAccount Account => account;
    public ConcurrentBag<Answer> Answers { get; } = [];

    /// <summary>What the server has acknowledged of this player's game, over every socket.</summary>
    public Told Told { get; } = new();

    /// <summary>How long from opening the socket to the "state", in milliseconds, and its size in bytes.</summary>
    public (double Milliseconds, int Bytes)? Joined { get; private set; }

    public async Task Join(string url, Func<double> clock)
    {
        var opened = clock();
        try
        {
            _client = await BenchClient.Connect(url, account.Token, Told);
            if (await _client.Hello() is { } state)
            {
                Joined = ((clock() - opened) * 1000, state.Length);
                Learn(state);
            }
        }
        catch (System.Net.WebSockets.WebSocketException) { }
    }

    /// <summary>Works out the commands for the play ahead, each of which will succeed.</summary>
    public void Plan(RulesPack pack, long from, double seconds)
    {
        if (_state is not { } state)
            return;

        var session = new GameSession(pack, state.layout, state.now);
        MapOverlays.None.With(state.World).LayOn(session.World);
        var commands = new RandomCommands(seed) { ServerOrders = false, NonsenseShare = 0 };
        for (double at = from + _random.NextDouble() * SecondsBetweenCommands; at < from + seconds; )
        {
            var message = new ClientMessage { t = "cmd", at = (long)at };
            for (var tries = 0; tries < 20 && !CommandRunner.Apply(session, message.cmd, message.at).Ok; tries++)
                message.cmd = commands.Next(session, message.at);
            if (message.cmd is not null)
                _commands.Add(message);
            at += SecondsBetweenCommands * (0.3 + 1.4 * _random.NextDouble());
        }
        _state = null;
    }

    /// <param name="clock">Unix seconds, with their fractions.</param>
    public async Task Play(string url, Func<double> clock, double until)
    {
        var nextOperation = clock() + _random.NextDouble() * SecondsBetweenOperations * 2;
        var returnAt = _random.NextDouble() < ReturnShare ? clock() + _random.NextDouble() * (until - clock()) : until;
        foreach (var command in _commands.TakeWhile(_ => clock() < until))
        {
            while (nextOperation < command.at && nextOperation < until)
            {
                await Pacer.Until(nextOperation);
                await Operate(clock);
                nextOperation += SecondsBetweenOperations * (0.2 + 1.6 * _random.NextDouble());
            }
            if (command.at >= until)
                break;

            if (command.at >= returnAt)
            {
                await Return(url, clock);
                returnAt = until;
            }
            await Pacer.Until(command.at + _random.NextDouble() * 0.9);
            if (_client is { IsOpen: true } client && command.at > clock() - CommandGateLate)
                Note(Command, clock, await BenchClient.Timed(() => client.Ask(command)));
        }
        await Leave();
    }

    public async Task Leave()
    {
        if (_client is { } client)
            await client.DisposeAsync();
        _client = null;
    }

    private void Learn(string state)
    {
        _state = RecordJson.Read<StateMessage>(state);
        var (world, block) = (_state.layout?.world ?? new WorldSave(), StarterWorld.Create().BlockSize);
        _view = new PlayerView(
            world.baseX / block,
            world.baseY / block,
            [.. _state.players.Select(other => other.playerId)]
        );
    }

    private async Task Operate(Func<double> clock)
    {
        if (_client is not { IsOpen: true } client)
            return;

        var message = Pick();
        var answer = await BenchClient.Timed(() => client.Ask(message));
        Note(message.op == RankOps.List ? RankOps.List : "op", clock, answer);
    }

    private ClientMessage Pick()
    {
        var pick = _random.NextDouble() * Operations.Sum(operation => operation.Weight);
        foreach (var (weight, make) in Operations)
        {
            pick -= weight;
            if (pick < 0)
                return make(_random, _view);
        }
        return Operations[0].Make(_random, _view);
    }

    private async Task Return(string url, Func<double> clock)
    {
        await Leave();
        try
        {
            _client = await BenchClient.Connect(url, account.Token, Told);
            var client = _client;
            Note(Hello, clock, await BenchClient.Timed(client.Hello));
        }
        // As when the server has been told to stop.
        catch (Exception error) when (error is System.Net.WebSockets.WebSocketException or HttpRequestException) { }
    }

    private void Note(string kind, Func<double> clock, (double Milliseconds, string? Text) answer)
    {
        // One that never came counts as the slowest of all. Each is counted when it was asked, so that a stop of the
        // server shows in the second that it began.
        Answers.Add(
            answer.Text is null
                ? new Answer(kind, clock(), double.PositiveInfinity)
                : new Answer(kind, clock() - answer.Milliseconds / 1000, answer.Milliseconds)
        );
    }

    private static ClientMessage Op(
        string op,
        string name = "",
        string text = "",
        string channel = "",
        long target = 0,
        int id = 0,
        int x = 0,
        int y = 0
    ) =>
        new()
        {
            t = "op",
            op = op,
            name = name,
            text = text,
            channel = channel,
            target = target,
            id = id,
            x = x,
            y = y,
        };
}

/// <summary>What a player's operations aim at: their own block and the bases that they were told of.</summary>
internal sealed record PlayerView(int BlockX, int BlockY, List<long> Rivals)
{
    public long AnyRival(Random random) => Rivals.Count == 0 ? 0 : Rivals[random.Next(Rivals.Count)];
}
