using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Zarvikon.Core;

namespace Zarvikon.Tools;

/// <summary>
/// A player's socket as the server sees it: it says hello, sends commands and operations, and times each answer.
/// It decodes only what it waits for, as the crowd shares the server's cores.
/// </summary>
internal sealed class BenchClient : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ClientWebSocket _socket = new() { Options = { Proxy = null } };
    private readonly ConcurrentDictionary<int, TaskCompletionSource<string>> _answers = [];
    private readonly SemaphoreSlim _sending = new(1);
    private TaskCompletionSource<string>? _state;
    private Task _listening = Task.CompletedTask;
    private int _seq;
    private bool _hasEnded;
    private Told? _told;

    public bool IsOpen => _socket.State == WebSocketState.Open;

    /// <param name="told">Keeps the checksums that the server tells this player, across the player's sockets.</param>
    public static async Task<BenchClient> Connect(string url, string token, Told? told = null)
    {
        var client = new BenchClient { _told = told };
        await client._socket.ConnectAsync(new Uri($"{url.Replace("http", "ws")}/ws?token={token}"), default);
        client._listening = client.Listen();
        return client;
    }

    /// <returns>The "state", or null when none came in time.</returns>
    public async Task<string?> Hello()
    {
        var state = _state = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        await Send(new ClientMessage { t = "hello", rules = ShippedBalance.Hash });
        return await Within(state.Task);
    }

    /// <returns>The answer, "ack" or "opack", or null when none came in time.</returns>
    public async Task<string?> Ask(ClientMessage message)
    {
        message.seq = Interlocked.Increment(ref _seq);
        var answer = _answers[message.seq] = new TaskCompletionSource<string>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        if (message.t == "cmd")
            _told?.Sent(message.seq, message.cmd, message.at);
        await Send(message);
        // Once the socket has ended, nothing more will come.
        if (Volatile.Read(ref _hasEnded))
            answer.TrySetResult(null!);
        var text = await Within(answer.Task);
        _answers.TryRemove(message.seq, out _);
        return text;
    }

    /// <summary>Sends without waiting for the answer, as a client that floods the server does.</summary>
    public Task Fire(ClientMessage message)
    {
        message.seq = Interlocked.Increment(ref _seq);
        return Send(message);
    }

    /// <summary>How long an answer takes, in milliseconds; null when none came.</summary>
    public static async Task<(double Milliseconds, T? Answer)> Timed<T>(Func<Task<T?>> ask)
        where T : class
    {
        var sent = Stopwatch.GetTimestamp();
        var answer = await ask();
        return (Stopwatch.GetElapsedTime(sent).TotalMilliseconds, answer);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (IsOpen)
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default);
            await _listening.WaitAsync(TimeSpan.FromSeconds(5));
        }
        catch (Exception error) when (error is WebSocketException or TimeoutException or OperationCanceledException) { }
        _socket.Dispose();
    }

    private static async Task<string?> Within(Task<string> answer) =>
        await Task.WhenAny(answer, Task.Delay(Patience)) == answer ? answer.Result : null;

    private async Task Send(ClientMessage message)
    {
        await _sending.WaitAsync();
        try
        {
            if (IsOpen)
                await _socket.SendAsync(
                    Encoding.UTF8.GetBytes(RecordJson.Write(message)),
                    WebSocketMessageType.Text,
                    true,
                    default
                );
        }
        catch (WebSocketException) { }
        finally
        {
            _sending.Release();
        }
    }

    private async Task Listen()
    {
        var buffer = new byte[64 * 1024];
        try
        {
            for (var length = 0; _socket.State is WebSocketState.Open or WebSocketState.CloseSent; )
            {
                if (length == buffer.Length)
                    Array.Resize(ref buffer, buffer.Length * 2);
                var part = await _socket.ReceiveAsync(buffer.AsMemory(length), default);
                length += part.Count;
                if (!part.EndOfMessage)
                    continue;

                Take(buffer.AsSpan(0, length));
                length = 0;
            }
        }
        catch (WebSocketException) { }
        finally
        {
            // What is still awaited will never come, as when the server has ended.
            Volatile.Write(ref _hasEnded, true);
            _state?.TrySetResult(null!);
            foreach (var waiting in _answers.Values)
                waiting.TrySetResult(null!);
        }
    }

    private void Take(ReadOnlySpan<byte> message)
    {
        if (message.StartsWith("{\"t\":\"state\""u8))
        {
            // A flood's states are read by nobody: made into strings, they would keep the crowd's process collecting.
            var text =
                _state is { Task.IsCompleted: false } || _told is not null ? Encoding.UTF8.GetString(message) : null;
            if (_state is { Task.IsCompleted: false } waiting)
                waiting.TrySetResult(text!);
            if (_told is { } told)
                told.Started(text!, SumIn(message, "\"sum\":\""u8, last: false));
        }
        else if (message.StartsWith("{\"t\":\"world\""u8))
            _told?.HeardWorld(message, WorldClock.Now);
        else if (message.StartsWith("{\"t\":\"alliance\""u8))
            _told?.Heard(AllianceOnMap(message), WorldClock.Now);
        else if (message.StartsWith("{\"t\":\"duel\""u8))
            _told?.Heard(DuelOnMap(message), WorldClock.Now);
        else if (message.StartsWith("{\"t\":\"event\""u8))
            _told?.Ordered(Encoding.UTF8.GetString(message), SumIn(message, "\"sum\":\""u8, last: true));
        else if (message.StartsWith("{\"t\":\"ack\""u8) || message.StartsWith("{\"t\":\"opack\""u8))
        {
            var text = Encoding.UTF8.GetString(message);
            var seq = 0;
            if (message.StartsWith("{\"t\":\"ack\""u8) && RecordJson.Read<AckMessage>(text) is var ack)
            {
                seq = ack.seq;
                if (ack.ok)
                    _told?.Acknowledged(seq, ack.sum);
                else
                    _told?.Refused(seq);
            }
            else
                seq = RecordJson.Read<OpAck>(text).seq;
            if (_answers.TryGetValue(seq, out var waiting))
                waiting.TrySetResult(text);
        }
    }

    /// <summary>
    /// Of an "alliance" message, only what the client lays over its map: the alliance and its pacts. The whole view,
    /// its members and rallies, comes often and would keep the crowd's process collecting.
    /// </summary>
    private static AllianceView AllianceOnMap(ReadOnlySpan<byte> message)
    {
        var alliance = new AllianceView();
        var reader = new Utf8JsonReader(message);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("id"u8) && reader.Read())
                alliance.id = reader.GetInt32();
            else if (reader.ValueTextEquals("pacts"u8) && reader.Read())
            {
                while (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
                {
                    var pact = new PactInfo();
                    while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                    {
                        if (reader.ValueTextEquals("allianceId"u8) && reader.Read())
                            pact.allianceId = reader.GetInt32();
                        else if (reader.ValueTextEquals("active"u8) && reader.Read())
                            pact.active = reader.GetBoolean();
                        else
                        {
                            reader.Read();
                            reader.Skip();
                        }
                    }
                    alliance.pacts.Add(pact);
                }
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }
        return alliance;
    }

    /// <summary>
    /// Of a "duel" message, only what the client lays over its map: the rival, and when the two may fight. The whole
    /// duel comes at every change of its points.
    /// </summary>
    private static DuelMessage DuelOnMap(ReadOnlySpan<byte> message)
    {
        var duel = new DuelMessage();
        var reader = new Utf8JsonReader(message);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("combatFrom"u8) && reader.Read())
                duel.combatFrom = reader.GetInt64();
            else if (reader.ValueTextEquals("combatUntil"u8) && reader.Read())
                duel.combatUntil = reader.GetInt64();
            else if (reader.ValueTextEquals("theirs"u8) && reader.Read())
            {
                // None, for a duel without a rival.
                if (reader.TokenType != JsonTokenType.StartObject)
                    continue;
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    if (reader.ValueTextEquals("id"u8) && reader.Read())
                        duel.theirs.id = reader.GetInt32();
                    else
                    {
                        reader.Read();
                        reader.Skip();
                    }
                }
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }
        return duel;
    }

    /// <summary>The checksum that a message carries, read from its bytes: an event's comes last, a state's first.</summary>
    private static string? SumIn(ReadOnlySpan<byte> message, ReadOnlySpan<byte> field, bool last)
    {
        var at = last ? message.LastIndexOf(field) : message.IndexOf(field);
        if (at < 0)
            return null;
        var rest = message[(at + field.Length)..];
        return rest.IndexOf((byte)'"') is >= 0 and var end ? Encoding.UTF8.GetString(rest[..end]) : null;
    }
}
