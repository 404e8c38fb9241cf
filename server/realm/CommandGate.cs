using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Zarvikon.Server;

/// <summary>What the rules would take but no honest client sends.</summary>
internal static class CommandGate
{
    /// <summary>How long a command may have been on its way.</summary>
    public const long LateSeconds = 30;

    /// <summary>How far a client's clock may run ahead.</summary>
    public const long EarlySeconds = 2;

    /// <summary>
    /// Whether the command is no command that the rules know, which the message alone tells: it is worked out as the
    /// message is read, beside the writer, and the writer only decides.
    /// </summary>
    /// <param name="text">The message as it came.</param>
    public static bool IsMalformed(ClientMessage message, string text) =>
        message.cmd is not { } command || HasNull(text) || !HasDefinedNumbers(command);

    /// <param name="isMalformed">What <see cref="IsMalformed"/> said of the message.</param>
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
            var reader = new Utf8JsonReader(bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, bytes)));
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.Null)
                    return true;
            }
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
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
