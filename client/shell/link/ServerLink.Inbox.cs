/*
 * Takes the messages that have arrived on the socket and routes each one by its kind. DrainInbox
 * pulls texts one after another and passes them to Dispatch, which parses a text once for its kind
 * and then again as the type that kind carries. From there a message goes to a handler of this
 * class, replaces a stored snapshot and raises its event, or is passed to the loaded game.
 * Malformed JSON surfaces as a JsonException, which DrainInbox catches, ending that drain.
 */
using System.Text.Json;

namespace Zarvikon.Game;

// Hands each received message to the handler of its kind.
public sealed partial class ServerLink
{
    private void DrainInbox()
    {
        // Once a reload is asked for, what is left belongs to the next scene.
        _reloadAsked = false;
        // The socket field is read afresh on each turn, because a handler may close or replace the
        // connection while the loop runs.
        while (!_reloadAsked && _socket is { } socket && socket.TryReceive(out var text))
        {
            // A null text marks the end of the connection. Fail drops the socket and, by default,
            // sets a retry in RetrySeconds.
            if (text is null)
            {
                Fail(L.T("انقطع الاتصال بالخادم", "The connection to the server dropped"));
                return;
            }

            try
            {
                // Blank texts and a bare JSON null carry no message, so " null " is skipped after
                // trimming instead of being parsed.
                if (text.AsSpan().Trim() is not ("" or "null"))
                    Dispatch(text);
            }
            catch (JsonException error)
            {
                Log.Error($"[ZARVIK] A message from the server could not be read: {error.Message}");
                // It may have been the state, and then nothing else would ever end the wait for it.
                if (_helloPending)
                    Fail(Unreadable);
                return;
            }
        }
    }

    // csharpier-ignore
    private void Dispatch(string text)
    {
        // A kind without a case is ignored silently.
        switch (Read<MessageKind>().t)
        {
            case "banned":        OnBanned(Read<BannedMessage>()); break;
            case "state":         OnState(Read<StateMessage>()); break;
            case "rules":         OnRules(text); break;
            case "ack":           OnAck(Read<AckMessage>()); break;
            case "event":         OnOrder(Read<EventMessage>()); break;

            case "world":         OnWorld(Read<WorldMessage>()); break;
            case "alliance":      OnAlliance(Read<AllianceView>()); break;
            case "chat":          OnChatLine(Read<ChatMessage>().line); break;
            case "chatlog":       OnChatLog(Read<ChatLog>()); break;
            case "invasion":      OnInvasion(Read<InvasionMessage>()); break;
            case "duel":          OnDuel(Read<DuelMessage>()); break;
            case "posts":         OnPosts(Read<PostMessage>()); break;

            // Here and in the cases below, the new value is stored before the event is raised, so
            // listeners that read the property see it.
            case "alliances":     AllianceList = Read<AllianceList>().items; AllianceChanged?.Invoke(); break;
            case "allylog":       AllianceLog = Read<AllianceLog>();         AllianceLogChanged?.Invoke(); break;
            case "events":        Events = Read<EventsMessage>();            EventsChanged?.Invoke(); break;
            case "ranks":         Ranks = Read<RankMessage>();               RanksChanged?.Invoke(); break;
            case "arena":         Arena = Read<ArenaMessage>();              ArenaChanged?.Invoke(); break;
            case "convoys":       Convoys = Read<ConvoyMessage>();           ConvoysChanged?.Invoke(); break;
            case "ally_goals":    Goals = Read<AllianceGoalsMessage>();      GoalsChanged?.Invoke(); break;
            case "pass":          Pass = Read<PassMessage>();                PassChanged?.Invoke(); break;
            case "mail":          Mail = Read<MailMessage>();                MailChanged?.Invoke(); break;
            case "season":        Season = Read<SeasonMessage>();            SeasonChanged?.Invoke(); break;
            case "profile":       Profile = Read<ProfileMessage>();          ProfileChanged?.Invoke(); break;

            case "opack":         OpAnswered?.Invoke(Read<OpAck>()); break;
            // While no game is loaded, the null check skips the arguments too, and the body is
            // never parsed.
            case "invasion_wave": _game?.OnInvasionWave(Read<InvasionWaveMessage>(), PlayerId); break;
            case "report":        _game?.OnRaid(Read<ReportMessage>().raid, PlayerId, away: true, order: null); break;
            case "intel":         OnIntel(Read<IntelMessage>().intel); break;
            case "scouted":       OnScouted(Read<ScoutedMessage>().notice); break;
        }

        T Read<T>() where T : notnull => RecordJson.Read<T>(text);
    }
}
