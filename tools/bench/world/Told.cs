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

    /// <summary>The last alliance and duel told, which the client keeps across its states and lays over each map.</summary>
    private AllianceView? _alliance;
    private DuelMessage? _duel;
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
        /// Not to be told: it is no game that the server told of, nor one that the steps played again make, or they
        /// could not all be played again, as the map that the server lays over the game is not kept here.
        /// </summary>
        Unknown,
    }

    /// <summary>
    /// A command of the player's or an order, as the server ran it, with the checksum after it, or news of the
    /// alliance or its duel, which the client lays over its map as it comes; an order's text is read when needed.
    /// </summary>
    private sealed record Step(
        GameCommand? Command,
        long At,
        string Sum,
        string? OrderText = null,
        object? News = null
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
    public void Heard(AllianceView alliance) => Heard(alliance, ref _alliance);

    /// <summary>The alliance's duel, which the client lays over its map too.</summary>
    public void Heard(DuelMessage duel) => Heard(duel, ref _duel);

    private void Heard<T>(T news, ref T? last)
        where T : class
    {
        lock (_lock)
        {
            last = news;
            if (_state is not null)
                _steps.Add(new Step(null, 0, "", News: news));
        }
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
            foreach (var known in new object?[] { _alliance, _duel })
            {
                if (known is not null)
                    _steps.Add(new Step(null, 0, "", News: known));
            }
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
    private Verdict Replay(BaseLayout stored, string stands, StateMessage state, RulesPack pack, out string why)
    {
        why = "";
        var overlays = MapOverlays.None.With(state.World);
        var game = new GameSession(pack, RecordJson.Copy(state.layout!), state.now);
        overlays.LayOn(game.World);
        var time = state.now;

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
            if (step.News is { } news)
            {
                overlays = news switch
                {
                    AllianceView alliance => overlays.With(alliance),
                    DuelMessage duel => overlays.With(duel),
                    _ => overlays,
                };
                overlays.LayOn(game.World);
                Compare(index);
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
                    + (
                        state.layout!.savedAt == state.now ? "" : $", the state's game stored at {state.layout.savedAt}"
                    );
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
            // The session keeps parts of a command, as the server's does, so it is given a copy.
            var result = CommandRunner.Apply(game, RecordJson.Copy(command), at).Result;
            if (result != EconomyResult.Ok)
                return result;
            if (command.kind == CommandKind.Relocate)
                overlays.LayOn(game.World);
            time = Math.Max(time, at);
            return result;
        }

        // Which command or order the step is, counting from 1, news left out.
        int Counted(int index) => _steps.Take(index + 1).Count(step => step.News is null);

        // The game as it stands, put away and taken out again at the stored game's time.
        GameSession Later()
        {
            var later = new GameSession(pack, game.ToLayout(time), time);
            overlays.LayOn(later.World);
            later.Tick(stored.savedAt);
            return later;
        }

        // Whether the game as this step left it, brought up to the stored game's time, is the stored game.
        void Compare(int index)
        {
            if (stored.savedAt < time || (index >= _acknowledgedStep ? kept : lost))
                return;
            if (Sum(Later(), stored.savedAt) != stands)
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
            var (mine, theirs) = (LayoutFields.Of(Later().ToLayout(stored.savedAt)), LayoutFields.Of(stored));
            return string.Join(
                "; ",
                theirs
                    .Where(field => mine.GetValueOrDefault(field.Key) != field.Value)
                    .Select(field => $"{field.Key}: {Short(mine.GetValueOrDefault(field.Key))} / {Short(field.Value)}")
            );
        }
    }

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
