using System.Text.Json;

namespace Zarvikon.Game;

// Keeps the local game equal to the server's: every command and order is confirmed by a checksum, and on any
// difference the server's copy wins.
public sealed partial class ServerLink
{
    /// <summary>How often in a row the server's copy is taken before the link gives up.</summary>
    public const int MaxReloads = 2;

    /// <summary>The checksum that each command not yet acknowledged should give, by its sequence number.</summary>
    private readonly Dictionary<int, string> _expected = [];
    private int _seq;
    private bool _helloPending;
    private int _reloads;
    private bool _reloadAsked;

    public bool Banned { get; private set; }
    public string BanText { get; private set; } = "";

    public void Send(GameCommand command, long at)
    {
        if (_socket is null || _game is null || _helloPending)
            return;

        _expected[++_seq] = SumOf(_game.Session, at);
        Post(
            new ClientMessage
            {
                t = "cmd",
                seq = _seq,
                at = at,
                cmd = command,
            }
        );
    }

    /// <summary>Asks for the server's whole state, to compare it with the local one.</summary>
    public void Hello()
    {
        _rulesSent = false;
        _helloPending = true;
        _expected.Clear();
        SetState(LinkState.Syncing);
        Post(new ClientMessage { t = "hello", rules = _game?.RulesHash ?? "" });
    }

    private static string SumOf(GameSession session, long at) => NetFormat.Sum(LayoutChecksum.Of(session, at));

    private static void SetClock(long serverNow) =>
        GameClock.ServerOffsetSeconds = serverNow - GameClock.DeviceNow - GameClock.DebugOffsetSeconds;

    private void OnAck(AckMessage ack)
    {
        SetClock(ack.now);
        if (_helloPending || (_expected.Remove(ack.seq, out var expected) && ack.ok && expected == ack.sum))
            return;

        Log.Warning(
            $"[ZARVIK] Server answer to command {ack.seq}: ok={ack.ok} code={(EconomyResult)ack.code} "
                + $"reason={ack.reason}; resyncing."
        );
        Hello();
    }

    private void OnState(StateMessage state)
    {
        if (state.layout is not { } layout || layout.buildings.TrueForAll(building => building is null))
            throw new JsonException("The state holds no base.");

        _helloPending = false;
        _viewSent = null;
        (Banned, BanText) = (false, "");
        SetClock(state.now);
        Profile = null;
        PlayerId = state.playerId;
        // A scene that is about to be replaced would take the warnings of raids with it.
        OnWorld(state.World, announce: false);
        if (_game is not { } game)
        {
            AnnounceIncoming();
            return;
        }

        if (TakeRulesChange())
        {
            Log.Info("[ZARVIK] Opening the game again with the server's numbers.");
            Reload(game, layout);
            return;
        }

        var local = SumOf(game.Session, state.now);
        if (local == state.sum)
        {
            game.Session.World.ForgetFreedSlots();
            _reloads = 0;
            SetState(LinkState.Online);
            AnnounceIncoming();
        }
        else if (_reloads >= MaxReloads)
        {
            Log.Error(
                $"[ZARVIK] The game still differs from the server after {_reloads} reloads "
                    + $"(local {local}, server {state.sum})."
            );
            // Kept rules that were damaged still bear the server's hash, so it would never send them again.
            ServerRulesCache.Clear();
            Fail(L.T("اللعبة لا تطابق الخادم", "The game doesn't match the server"), retryAfter: null);
            AnnounceIncoming();
        }
        else
        {
            _reloads++;
            Log.Info($"[ZARVIK] Taking the server's game (local {local}, server {state.sum}).");
            Reload(game, layout);
        }
    }

    private void Reload(ILinkedGame game, BaseLayout layout)
    {
        game.ReplaceSave(layout);
        App.Current.ReloadScene();
        _reloadAsked = true;
        // The session is spent: nothing more of it may be sent before the next scene says hello.
        _helloPending = true;
    }

    private void OnOrder(EventMessage message)
    {
        if (_game is not { } game || message.cmd is not { } order)
            return;

        // The state that answers a pending hello holds the order's effect already.
        if (!_helloPending)
            RunOrder(game, order, message);

        if (order.kind == CommandKind.AllianceHelp)
            game.OnHelped(order);
        else if (IsAllyOrder(order.kind))
            game.OnAllyOrder(order, message.at);
        if (message.raid is { attackerId: not 0 } or { defenderId: not 0 })
            game.OnRaid(message.raid, PlayerId, away: false, order);
    }

    private void RunOrder(ILinkedGame game, GameCommand order, EventMessage message)
    {
        game.Actions.RunOrder(order, message.at);
        // A move makes a new map, which knows nothing of the duel.
        if (order.kind == CommandKind.Relocate)
            Overlay(_overlays);

        var local = SumOf(game.Session, message.at);
        if (local == message.sum)
            return;

        Log.Warning(
            $"[ZARVIK] After the server's order the game differs (local {local}, server {message.sum}); resyncing."
        );
        Hello();
    }

    private static bool IsAllyOrder(CommandKind kind) =>
        kind
            is CommandKind.RallyLaunch
                or CommandKind.MarchHome
                or CommandKind.AllianceGift
                or CommandKind.AllianceTech
                or CommandKind.EventReward
                or CommandKind.Relocate
                or CommandKind.SeasonLaw;

    private void OnBanned(BannedMessage ban)
    {
        (Banned, BanText) = (true, BanNotice.BanWords(ban.until, ban.now, ban.reason));
        Fail(BanText, BannedRetrySeconds);
    }
}
