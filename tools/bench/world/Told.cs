using Zarvikon.Core;

namespace Zarvikon.Tools;

/// <summary>
/// What the server has told one player of their game, over every socket: the last state, and since it, each command
/// that it acknowledged and each order, in the order they came, with the checksum after each.
/// </summary>
/// <remarks>
/// A stored game holds the last acknowledged command when it is the game as that command or anything told after it
/// left it, or such a game brought up to a later time. Its own time tells nothing: a turn that is not the player's,
/// such as a law's reach, may bring the game past a command that is still on its way and store it before the command
/// comes. So the steps told since the last state are played again from it, as the player's client plays them, to
/// find the game that each of them left, and each is brought up to the stored game's time to compare.
/// </remarks>
internal sealed class Told
{
    private readonly Lock _lock = new();

    /// <summary>Commands sent and not yet answered, by their sequence number, with their times.</summary>
    private readonly Dictionary<int, (GameCommand? Command, long At)> _sent = [];

    /// <summary>The checksums told before the last command acknowledged.</summary>
    private readonly HashSet<string> _before = [];

    /// <summary>The checksum after the last command acknowledged, and those told after it.</summary>
    private readonly HashSet<string> _since = [];

    /// <summary>Since the last state, in the order the server ran them.</summary>
    private readonly List<Step> _steps = [];
    private string? _state;

    /// <summary>
    /// What the alliance and the duel last told lay over the map, which the client keeps across its states and lays
    /// over each map, as the server does over its game.
    /// </summary>
    private MapOverlays _heard = MapOverlays.None;

    /// <summary>As <see cref="_heard"/> stood when the last state came.</summary>
    private MapOverlays _heardByState = MapOverlays.None;

    /// <summary>The reports of the bases in the last world told since the state, by the ids of their texts.</summary>
    private readonly List<int> _worldHeard = [];
    private (long At, string Sum)? _lastAcknowledged;

    /// <summary>Where the last command acknowledged stands among the steps: -1 for the state, which holds it.</summary>
    private int _acknowledgedStep = -1;

    /// <summary>What the stored game tells of the last acknowledged command.</summary>
    public enum Verdict
    {
        /// <summary>It holds it, or none was acknowledged.</summary>
        Kept,

        /// <summary>It is a game from before it.</summary>
        Lost,

        /// <summary>
        /// Not to be told: it is no game that the server told of, nor one that the steps played again make, or a step
        /// played again was refused or gave another game than the server told, so that the games after it are not known.
        /// </summary>
        Unknown,
    }

    /// <summary>
    /// A command of the player's or an order, as the server ran it, with the checksum after it, or news of the world,
    /// the alliance or its duel, which the client lays over its map as it comes, with the world's time when it came;
    /// an order's text is read when needed.
    /// </summary>
    private sealed record Step(
        GameCommand? Command,
        long At,
        string Sum,
        string? OrderText = null,
        object? News = null,
        double HeardAt = 0
    );

    /// <summary>The last command acknowledged, if any: its time and the checksum after it.</summary>
    public (long At, string Sum)? LastAcknowledged
    {
        get
        {
            lock (_lock)
                return _lastAcknowledged;
        }
    }

    public void Sent(int seq, GameCommand? command, long at)
    {
        lock (_lock)
            _sent[seq] = (command, at);
    }

    public void Refused(int seq)
    {
        lock (_lock)
            _sent.Remove(seq);
    }

    public void Acknowledged(int seq, string sum)
    {
        lock (_lock)
        {
            if (!_sent.Remove(seq, out var sent))
                return;
            _before.UnionWith(_since);
            _since.Clear();
            _since.Add(sum);
            _before.Remove(sum);
            _lastAcknowledged = (sent.At, sum);
            _steps.Add(new Step(sent.Command, sent.At, sum));
            _acknowledgedStep = _steps.Count - 1;
        }
    }

    /// <param name="text">The whole "event" message, whose checksum comes last.</param>
    public void Ordered(string text, string? sum)
    {
        if (sum is null)
            return;
        lock (_lock)
        {
            Tell(sum);
            _steps.Add(new Step(null, 0, sum, text));
        }
    }

    /// <summary>The player's alliance as the client lays it over its map: what it is, and its pacts.</summary>
    /// <param name="at">The world's time when it came, in seconds with their fractions.</param>
    public void Heard(AllianceView alliance, double at)
    {
        lock (_lock)
            Heard(alliance, _heard.With(alliance), at);
    }

    /// <summary>The alliance's duel, which the client lays over its map too: its rival and when they may fight.</summary>
    public void Heard(DuelMessage duel, double at)
    {
        lock (_lock)
            Heard(duel, _heard.With(duel), at);
    }

    /// <summary>
    /// A "world" message, kept as little as it may be: the other bases, the beacons and the holds, which the client
    /// lays over its map.
    /// </summary>
    public void HeardWorld(ReadOnlySpan<byte> message, double at)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        lock (_lock)
        {
            if (_state is null)
                return;
            _steps.Add(new Step(null, 0, "", News: HeardWorlds.Crowd.Heard(message, at, _worldHeard), HeardAt: at));
        }
        HeardWorlds.Crowd.Counted(GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>
    /// News that lays nothing new over the map is passed over, as the server passes it over: a member is sent the
    /// alliance at every hello and every change of its members, and the duel at every change of its points.
    /// </summary>
    private void Heard(object news, MapOverlays overlays, double at)
    {
        if (ReferenceEquals(overlays, _heard))
            return;
        _heard = overlays;
        if (_state is not null)
            _steps.Add(new Step(null, 0, "", News: news, HeardAt: at));
    }

    /// <param name="text">The whole "state" message.</param>
    public void Started(string text, string? sum)
    {
        if (sum is null)
            return;
        lock (_lock)
        {
            Tell(sum);
            _state = text;
            _steps.Clear();
            // The client lays the state's world over the alliance and the duel that it knew before.
            _heardByState = _heard;
            _worldHeard.Clear();
            // Each socket numbers its commands afresh, and says hello before it sends any.
            _sent.Clear();
            _acknowledgedStep = -1;
        }
    }

    /// <summary>Whether the stored game holds the last command acknowledged, played again as the client would.</summary>
    public Verdict Judge(BaseLayout stored, RulesPack pack) => Judge(stored, pack, out _);

    /// <param name="why">For a game that is neither kept nor lost, what was found of it.</param>
    public Verdict Judge(BaseLayout stored, RulesPack pack, out string why)
    {
        why = "";
        lock (_lock)
        {
            if (_lastAcknowledged is null)
                return Verdict.Kept;
            var stands = NetFormat.Sum(LayoutChecksum.Of(stored));
            if (_since.Contains(stands))
                return Verdict.Kept;
            if (_before.Contains(stands))
                return Verdict.Lost;
            if (_state is null || RecordJson.Read<StateMessage>(_state) is not { layout: not null } state)
            {
                why = "no state was told";
                return Verdict.Unknown;
            }
            return Replay(stored, stands, state, pack, out why);
        }
    }

    /// <summary>
    /// Plays the steps again from the last state, and brings the game that each left up to the stored game's time. The
    /// commands sent after the last answer are tried too, as the server may have run them before it stopped.
    /// </summary>
    /// <remarks>
    /// News is laid over the game at the second that the server laid it, once the game is ticked up to that second:
    /// the server lays it at the second it was sent in, as the client lays it over a game that stands at the present,
    /// but a game of the server's may lag behind, and so news waits there for the game to be ticked up to its second.
    /// A command that comes after the news but is of an earlier second is so run before it.
    /// </remarks>
    private Verdict Replay(BaseLayout stored, string stands, StateMessage state, RulesPack pack, out string why)
    {
        why = "";
        var news = Laid(state);
        var laid = _heardByState.With(state.World);
        var game = new GameSession(pack, RecordJson.Copy(state.layout!), state.now);
        laid.LayOn(game.World);
        var time = state.now;
        List<(long At, MapOverlays Overlays)> waiting = [];

        // Where the stored game is matched: one from before the command is lost only if none after it matches, as a
        // command may leave the checksum as it was.
        var (kept, lost) = (false, false);
        if (Sum(game, state.now) != state.sum)
        {
            why = $"the state of {state.now}, taken out again, gives another game than the server told";
            return Verdict.Unknown;
        }
        Compare(-1);
        foreach (var (index, step) in _steps.Index())
        {
            if (step.News is not null)
            {
                // News at a second that other news waits for already stands for it, as the later word.
                if (news[index] is { } heard)
                {
                    waiting.RemoveAll(other => other.At == heard.At);
                    waiting.Add(heard);
                }
                continue;
            }
            var (command, at) = step.OrderText is { } text ? Order(text) : (step.Command, step.At);
            var result = command is null ? EconomyResult.InvalidTarget : Run(command, at);
            if (result != EconomyResult.Ok || Sum(game, at) != step.Sum)
            {
                var found =
                    result == EconomyResult.Ok ? "gives another game than the server told" : $"is refused ({result})";
                why =
                    $"step {Counted(index)} of {Counted(_steps.Count - 1)} since the state of {state.now} "
                    + $"({command?.kind} at {at}) played again {found}"
                    + (state.layout!.savedAt == state.now ? "" : $", the state's game stored at {state.layout.savedAt}")
                    + $"; {Around(index, at)}";
                return Found();
            }
            Compare(index);
        }
        foreach (var (_, (command, at)) in _sent.OrderBy(sent => sent.Key))
        {
            if (kept || command is null || Run(command, at) != EconomyResult.Ok)
                break;
            Compare(_steps.Count);
        }
        if (!kept && !lost)
            why =
                $"stored at {stored.savedAt}, the last command acknowledged at {_lastAcknowledged?.At}, {_steps.Count} "
                + $"steps since the state of {state.now} and {_sent.Count} unanswered; the last step's game brought up "
                + $"to then differs in {Unlike()}";
        return Found();

        Verdict Found() =>
            kept ? Verdict.Kept
            : lost ? Verdict.Lost
            : Verdict.Unknown;

        EconomyResult Run(GameCommand command, long at)
        {
            // The server brings its game up to the command's time first, laying the news that waited for it.
            laid = LayUntil(game, ref time, laid, waiting, at);
            waiting.RemoveAll(heard => heard.At <= at);
            // The session keeps parts of a command, as the server's does, so it is given a copy.
            var result = CommandRunner.Apply(game, RecordJson.Copy(command), at).Result;
            if (result != EconomyResult.Ok)
                return result;
            // A move makes a new map, which knows nothing of what was laid over the old one.
            if (command.kind == CommandKind.Relocate)
                laid.LayOn(game.World);
            time = Math.Max(time, at);
            return result;
        }

        // Which command or order the step is, counting from 1, news left out.
        int Counted(int index) => _steps.Take(index + 1).Count(step => step.News is null);

        // The game as it stands, put away and taken out again at the stored game's time, with the news that waits and
        // what came after the step laid over it as the server laid them.
        GameSession Later(int index)
        {
            // The layout shares the marches and convoys of the game, which the later one would move on.
            var later = new GameSession(pack, RecordJson.Copy(game.ToLayout(time)), time);
            laid.LayOn(later.World);
            var at = time;
            List<(long At, MapOverlays Overlays)> coming =
            [
                .. waiting,
                .. news.Skip(index + 1).Where(heard => heard is not null).Select(heard => heard!.Value),
            ];
            LayUntil(later, ref at, laid, coming, stored.savedAt);
            later.Tick(stored.savedAt);
            return later;
        }

        // Whether the game as this step left it, brought up to the stored game's time, is the stored game.
        void Compare(int index)
        {
            if (stored.savedAt < time || (index >= _acknowledgedStep ? kept : lost))
                return;
            if (Sum(Later(index), stored.savedAt) != stands)
                return;
            if (index >= _acknowledgedStep)
                kept = true;
            else
                lost = true;
        }

        string Unlike()
        {
            if (stored.savedAt < time)
                return $"its time, {stored.savedAt} before {time}";
            var (mine, theirs) = (
                LayoutFields.Of(Later(_steps.Count).ToLayout(stored.savedAt)),
                LayoutFields.Of(stored)
            );
            return string.Join(
                "; ",
                theirs
                    .Where(field => mine.GetValueOrDefault(field.Key) != field.Value)
                    .Select(field => $"{field.Key}: {Short(mine.GetValueOrDefault(field.Key))} / {Short(field.Value)}")
            );
        }

        // The news heard nearest the step, and what the game had under way then.
        string Around(int index, long at)
        {
            var (before, after) = (
                _steps.Take(index).LastOrDefault(step => step.News is not null),
                _steps.Skip(index + 1).FirstOrDefault(step => step.News is not null)
            );
            return $"{_steps.Count(step => step.News is not null)} news since the state, the last before it "
                + (before is null ? "none" : $"{Kind(before.News)} heard at {before.HeardAt:0.000}")
                + ", the first after it "
                + (after is null ? "none" : $"{Kind(after.News)} heard at {after.HeardAt:0.000}")
                + $"; {game.World.Marches.Count} marches out";
        }
    }

    /// <summary>
    /// For each step of news, the second that the server laid it at and all that was laid over the map with it; none
    /// for news that laid nothing new. The server lays news at the second it sends it in, and never at an earlier one
    /// than news that waits already.
    /// </summary>
    private (long At, MapOverlays Overlays)?[] Laid(StateMessage state)
    {
        var news = new (long At, MapOverlays Overlays)?[_steps.Count];
        var (overlays, at) = (_heardByState.With(state.World), state.now);
        List<int> players = [];
        foreach (var (index, step) in _steps.Index())
        {
            var next = step.News switch
            {
                AllianceView alliance => overlays.With(alliance),
                DuelMessage duel => overlays.With(duel),
                HeardWorlds.World world => overlays.With(HeardWorlds.Crowd.Read(world, players)),
                _ => overlays,
            };
            if (ReferenceEquals(next, overlays))
                continue;
            (overlays, at) = (next, Math.Max(at, (long)Math.Floor(step.HeardAt)));
            news[index] = (at, overlays);
        }
        return news;
    }

    /// <summary>
    /// Ticks the game up to each news's second that comes by then and lays the news over it, as the server does when it
    /// brings its game up to a time. Of two that come by then, the first is left out when no march could tell them
    /// apart, as the server leaves it out.
    /// </summary>
    /// <returns>What the game has laid over it now.</returns>
    private static MapOverlays LayUntil(
        GameSession game,
        ref long time,
        MapOverlays laid,
        List<(long At, MapOverlays Overlays)> news,
        long until
    )
    {
        for (var index = 0; index < news.Count && news[index].At <= until; index++)
        {
            var (at, overlays) = news[index];
            if (
                index + 1 < news.Count
                && news[index + 1].At is var next
                && next <= until
                && !game.World.Marches.Any(march => WorldService.NextEvent(march) <= next)
            )
                continue;
            if (at > time)
            {
                game.Tick(at);
                time = at;
            }
            laid = overlays;
            laid.LayOn(game.World);
        }
        return laid;
    }

    private static string Kind(object? news) =>
        news switch
        {
            AllianceView => "the alliance",
            DuelMessage => "the duel",
            _ => "the world",
        };

    private static string Short(string? text) =>
        text is null ? "none"
        : text.Length <= 300 ? text
        : text[..300] + "…";

    private static (GameCommand? Command, long At) Order(string text) =>
        RecordJson.Read<EventMessage>(text) is var order ? (order.cmd, order.at) : (null, 0);

    private static string Sum(GameSession game, long at) => NetFormat.Sum(LayoutChecksum.Of(game, at));

    private void Tell(string sum)
    {
        if (_lastAcknowledged is null)
            _before.Add(sum);
        else
            _since.Add(sum);
    }
}
