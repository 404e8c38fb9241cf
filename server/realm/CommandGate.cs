using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Zarvikon.Server;

/// <summary>What the rules would take but no honest client sends.</summary>
internal static class CommandGate
{
    /// <summary>How long a command may have been on its way.</summary>
    public const long LateSeconds = 30;

    /// <summary>How far a client's clock may run ahead.</summary>
    public const long EarlySeconds = 2;

    /// <summary>
    /// The message that a client sent, read straight from the UTF-8 that it came in: a text made of it would be made
    /// for every message and kept by nobody. What is no UTF-8 is read as the text that it decodes to, with a stand-in
    /// for each byte that is not, as a text read from it always was.
    /// </summary>
    /// <param name="isMalformed">Whether it is a command that no rule knows, as <c>IsMalformed</c> tells.</param>
    /// <returns>Null where it is no message.</returns>
    public static ClientMessage? Read(ReadOnlySpan<byte> utf8, out bool isMalformed)
    {
        if (!Utf8.IsValid(utf8))
        {
            var text = Encoding.UTF8.GetString(utf8);
            var decoded = RecordJson.TryRead<ClientMessage>(text, out var fromText) ? fromText : null;
            isMalformed = decoded?.t == "cmd" && IsMalformed(decoded, text);
            return decoded;
        }

        var message = RecordJson.TryRead<ClientMessage>(utf8, out var read) ? read : null;
        isMalformed = message?.t == "cmd" && IsMalformed(message, utf8);
        return message;
    }

    /// <summary>
    /// Whether the command is no command that the rules know, which the message alone tells: it is worked out as the
    /// message is read, beside the writer, and the writer only decides.
    /// </summary>
    /// <param name="text">The message as it came.</param>
    public static bool IsMalformed(ClientMessage message, string text) =>
        message.cmd is not { } command || HasNull(text) || !HasDefinedNumbers(command);

    /// <summary>As <see cref="IsMalformed(ClientMessage, string)"/>, of the message in the UTF-8 it came in.</summary>
    public static bool IsMalformed(ClientMessage message, ReadOnlySpan<byte> utf8) =>
        message.cmd is not { } command || HasNull(utf8) || !HasDefinedNumbers(command);

    /// <param name="isMalformed">What <see cref="Read"/> said of the message.</param>
    /// <returns>Why the command is refused, or null.</returns>
    public static string? Refusal(ClientMessage message, bool isMalformed, long now, Player sender) =>
        message.cmd switch
        {
            _ when isMalformed => "malformed",
            { IsServerOnly: true } => "server_only",
            _ when !IsTimely(message.at, now, sender) => "time",
            _ => null,
        };

    private static bool IsTimely(long at, long now, Player sender) =>
        at >= Math.Max(now - LateSeconds, sender.LastCommandAt) && at <= now + EarlySeconds && sender.MayDate(at);

    /// <summary>The record no longer shows them: its reader puts defaults in the place of nulls.</summary>
    private static bool HasNull(string text)
    {
        // Read in an array of the pool's: every command is read so, and its UTF-8 is kept by nobody.
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            return HasNull(bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, bytes)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private static bool HasNull(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.Null)
                return true;
        }
        return false;
    }

    private static bool HasDefinedNumbers(GameCommand command) =>
        Enum.IsDefined(command.kind)
        && Enum.IsDefined(command.marchKind)
        && Enum.IsDefined(command.faction)
        && Enum.IsDefined(command.speed)
        && Enum.IsDefined(command.focus)
        && command.units.Concat(command.wounded).All(stack => Enum.IsDefined(stack.unitClass))
        && (command.kind != CommandKind.CommanderChoose || Enum.IsDefined((CommanderRole)command.slot));
}
